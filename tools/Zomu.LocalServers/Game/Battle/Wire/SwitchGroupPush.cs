namespace Zomu.LocalServers.Game;

/// <summary>Pushes 10005 and 10014: who acts now, with the full state of every living card.</summary>
public sealed class SwitchGroupPush
{
    public int offensiveGroupId;
    public long offensiveCardId;
    public int currRound;
    public long roundEndTime;
    public long captainId;
    public List<BattleCardRecord> ourarmyCards = new();
    public List<BattleCardRecord> enemyCards = new();
}
