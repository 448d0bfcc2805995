namespace Zomu.Client.Battle.Session;

/// <summary>The end of a guild-boss or world-boss battle.</summary>
public class BossBattleEndReply
{
    /// <summary>A guild boss's <see cref="GuildBossCfg"/> key, or a world boss's <see cref="WorldBossCfg"/> key.</summary>
    public int bossId;

    public int myDamage;
    public EBattleType battleType;

    /// <summary>The player who dealt the final blow; empty while the boss lives.</summary>
    public string? lastKillName;

    /// <summary>Items in the tables' item list form.</summary>
    public string? rewards;

    public long captainId;
}
