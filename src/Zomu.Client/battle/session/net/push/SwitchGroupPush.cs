namespace Zomu.Client.Battle.Session;

/// <summary>The turn passes to the other side (or a wave is checked), with the full state of every living card.</summary>
public class SwitchGroupPush
{
    public int offensiveGroupId;
    public long offensiveCardId;
    public int currRound;
    public long roundEndTime;
    public long captainId;
    public List<BattleCardRecord> ourarmyCards = new();
    public List<BattleCardRecord> enemyCards = new();
}
