namespace Zomu.LocalServers.Game;

/// <summary>One mail of a role's mailbox, kept in the players file and sent as the client reads a mail.</summary>
public sealed class GameMail
{
    public int id;
    public string? from;
    public string name = string.Empty;
    public string content = string.Empty;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long sendTime;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long endTime;

    public bool isRead;
    public bool isGetItem;
    public List<GameMailItem> items = new();
    public List<GameMailCard> cards = new();
    public List<string> paramList = new();
    public bool isNeedTurn;

    /// <summary>Whether anything attached waits to be collected; a card entry of 0 counts, as the client counts it.</summary>
    public bool HasGoods => !isGetItem && (items.Count > 0 || cards.Count > 0);

    public GameMail Copy()
    {
        var copy = (GameMail)MemberwiseClone();
        copy.items = items.ConvertAll(i => new GameMailItem { itemId = i.itemId, num = i.num });
        copy.cards = cards.ConvertAll(c => new GameMailCard { cardId = c.cardId, star = c.star });
        copy.paramList = [.. paramList];
        return copy;
    }

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        name ??= string.Empty;
        content ??= string.Empty;
        items ??= new List<GameMailItem>();
        cards ??= new List<GameMailCard>();
        paramList ??= new List<string>();
        items.RemoveAll(i => i == null);
        cards.RemoveAll(c => c == null);
        paramList.RemoveAll(p => p == null);
    }
}
