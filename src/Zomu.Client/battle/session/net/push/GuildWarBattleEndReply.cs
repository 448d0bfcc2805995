namespace Zomu.Client.Battle.Session;

/// <summary>The end of a guild drill battle.</summary>
public class GuildWarBattleEndReply
{
    /// <summary>Damage the player's guild dealt in this battle.</summary>
    public int currBattleUnionDamge;

    public EBattleType battleType;
    public string? lastKillUnionName;
    public long captainId;
}
