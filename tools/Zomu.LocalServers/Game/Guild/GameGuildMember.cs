namespace Zomu.LocalServers.Game;

/// <summary>
/// A member of a stand-in guild: a role of the store, or a sample member who is no account and carries its own
/// profile (name, look, level, cards and how long ago it left).
/// </summary>
public sealed class GameGuildMember
{
    public long playerId;

    /// <summary>0 member, 1 elder, 2 president.</summary>
    public int position;

    /// <summary>The member's contribution.</summary>
    public int honor;

    /// <summary>The guild-war defence team: a role's card ids (a sample member defends with its own cards).</summary>
    public List<long> defence = new();

    /// <summary>Dispatched against one of the guild's attack targets.</summary>
    public bool isSend;

    /// <summary>The stronghold it is dispatched to; 0 when at home.</summary>
    public int sendTo;

    /// <summary>Fragments given on <see cref="giveDay"/> (days since 1970, server time).</summary>
    public int giveCount;

    public long giveDay;

    /// <summary>Set for a sample member only.</summary>
    public GameGuildSample? sample;
}
