namespace Zomu.Client.Battle.Session;

/// <summary>One side of a battle, with its cards by wave: entry 0 is the first wave, and our side has only that one.</summary>
public class BattleGroupRecord
{
    public long playerId;

    /// <summary>Every card of the side carries it.</summary>
    public int groupId;

    public int serverId;

    /// <summary>Player, team or monster group name.</summary>
    public string? name;

    /// <summary>Portrait icon name.</summary>
    public string? icon;

    public int totalSpeed;
    public bool isRobot;
    public List<BattleWaveCardRecord> cardSVos = new();
}
