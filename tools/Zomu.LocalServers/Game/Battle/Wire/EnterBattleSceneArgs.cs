namespace Zomu.LocalServers.Game;

/// <summary>Request 6/6: the battle of the entered level, with the chosen cards and a borrowed friend's id.</summary>
public sealed class EnterBattleSceneArgs
{
    public int battleType;
    public List<long> group = new();
    public long playerId;
}
