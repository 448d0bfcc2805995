using System.Text.Json.Serialization;

namespace Zomu.Client.Battle.Session;

/// <summary>The end of a guild drill battle.</summary>
public class GuildWarBattleEndReply
{
    /// <summary>Damage the player's guild dealt in this battle.</summary>
    [JsonPropertyName("currBattleUnionDamge")]
    public int currBattleGuildDamge;

    public EBattleType battleType;
    [JsonPropertyName("lastKillUnionName")]
    public string? lastKillGuildName;
    public long captainId;
}
