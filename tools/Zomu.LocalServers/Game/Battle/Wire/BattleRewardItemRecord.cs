namespace Zomu.LocalServers.Game;

/// <summary>One granted goods entry of a reward.</summary>
public sealed class BattleRewardItemRecord
{
    public int itemId;
    public int num;
    public int Addition;
    public int index;
}
