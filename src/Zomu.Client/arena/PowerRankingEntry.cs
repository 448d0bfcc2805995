namespace Zomu.Client.Arena;

/// <summary>One entry of the combat-power ranking: the player and the cards his power is made of.</summary>
public sealed class PowerRankingEntry
{
    public long playerId;
    public string? name;

    /// <summary>Shown as it comes.</summary>
    public string? serverName;

    public string? icon;
    public List<PlayerCardRecord>? infos;
    public int rank;
}
