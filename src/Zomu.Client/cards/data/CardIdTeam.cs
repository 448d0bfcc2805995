namespace Zomu.Client.Cards;

/// <summary>
/// A mode's team being edited, as card ids in team order. It takes a card the player owns while it holds at most
/// four ids, so it never grows past five; the screens stop earlier where their mode says so.
/// </summary>
public sealed class CardIdTeam
{
    /// <summary>The most cards a mode's own team holds.</summary>
    public const int Capacity = 5;

    /// <summary>The ids in team order; the list the team builder hands out, not a copy.</summary>
    public List<long> ids = new();

    /// <summary>The cards of the team the player still owns, in team order.</summary>
    public List<PlayerCardRecord> Cards => ids.Select(id => UICardDataMgr.instance.GetCard(id)).OfType<PlayerCardRecord>().ToList();

    public bool Contains(long cardId) => ids.Contains(cardId);

    /// <summary>Whether the card joined: an owned card not yet in it, while there is room.</summary>
    public bool Add(long cardId)
    {
        if (ids.Count >= Capacity || ids.Contains(cardId) || UICardDataMgr.instance.GetCard(cardId) == null) return false;
        ids.Add(cardId);
        return true;
    }

    public bool Remove(long cardId) => ids.Remove(cardId);

    /// <summary>The team becomes these ids, in their order.</summary>
    public void Set(IEnumerable<long> cardIds)
    {
        ids.Clear();
        ids.AddRange(cardIds);
    }
}
