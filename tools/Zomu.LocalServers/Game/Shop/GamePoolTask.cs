namespace Zomu.LocalServers.Game;

/// <summary>A role's count of one pool task (<c>TreasureTaskCfg</c> id) and whether its reward is claimed.</summary>
public sealed class GamePoolTask
{
    public int id;
    public int num;
    public bool claimed;
}
