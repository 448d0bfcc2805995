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

    /// <summary>
    /// The side's name as a text shows it: a player's (or team's) name as written, never read as a key; a monster
    /// group, which no player leads, is named by a text key.
    /// </summary>
    public string ShownName() => playerId > 0 ? LabelTextUtil.ShortName(name) : Language.text(name ?? string.Empty);

    public int totalSpeed;
    public bool isRobot;
    public List<BattleWaveCardRecord> cardSVos = new();
}
