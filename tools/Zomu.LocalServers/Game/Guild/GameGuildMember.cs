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

    /// <summary>The day (server days since 1970) the building fields below count for; another day starts them over.</summary>
    public long buildDay = -1;

    public bool watered;
    public int fertilizeNum;
    public bool mineral;
    public int sparNum;

    /// <summary>Prayer rows made today.</summary>
    public List<int> hasPrayed = new();

    /// <summary>The tree level whose fruit this member picked, 0 for none; a new level ripens a new fruit.</summary>
    public int pickedAt;

    /// <summary>The furnace level whose reward this member collected, 0 for none.</summary>
    public int coinAt;

    /// <summary>Set for a sample member only.</summary>
    public GameGuildSample? sample;
}
