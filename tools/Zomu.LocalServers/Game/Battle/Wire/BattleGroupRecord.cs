namespace Zomu.LocalServers.Game;

/// <summary>One side of a battle; our side has one wave entry, the enemy one per wave.</summary>
public sealed class BattleGroupRecord
{
    public long playerId;
    public int groupId;
    public int serverId;
    public string name = string.Empty;
    public string icon = string.Empty;
    public int totalSpeed;
    public bool isRobot;
    public List<BattleWaveCardRecord> cardSVos = new();
}
