namespace Zomu.LocalServers.Game;

/// <summary>One entry of a role's bag as the server keeps it and sends it: one entry per item id, the total held.</summary>
public sealed class GameGoods
{
    public const int Gold = 1;
    public const int Diamonds = 2;

    public int wayType;
    public int baseId;
    public int goodsNum;
    public long effectiveTime;
    public int place;

    /// <summary>Refuses a starting bag the server could not serve: an id without an item row, a count below 1, or an id twice.</summary>
    public static void CheckStart(List<GameGoods>? goods, string what)
    {
        if (goods == null) return;
        var seen = new HashSet<int>();
        foreach (var g in goods)
        {
            if (g == null) throw new InvalidDataException("seed: " + what + ": goods holds an empty entry");
            if (BagContent.Default.Item(g.baseId) == null) throw new InvalidDataException("seed: " + what + ": goods " + g.baseId + " has no item row");
            if (g.goodsNum < 1) throw new InvalidDataException("seed: " + what + ": goods " + g.baseId + " has the count " + g.goodsNum);
            if (!seen.Add(g.baseId)) throw new InvalidDataException("seed: " + what + ": goods " + g.baseId + " is listed twice");
        }
    }
}
