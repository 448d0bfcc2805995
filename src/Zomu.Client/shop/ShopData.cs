namespace Zomu.Client.Shop;

/// <summary>
/// One item shop as the client holds it: its goods (<c>ShopCfg</c> ids) without the server's empty entries, a sold flag
/// each, today's diamond refreshes, and for each shown goods its position in the list the server sent.
/// </summary>
public sealed class ShopData
{
    public readonly List<int> shopItems;
    public readonly List<bool> itemSold;
    public readonly int refreshCountToDay;

    private readonly List<int> _serverIndex;

    public ShopData(List<int> goods, List<bool> sold, int refreshCountToDay, List<int>? serverIndex = null)
    {
        shopItems = goods;
        // a flag the server left out reads as not sold, so both lists keep one entry per goods
        itemSold = Enumerable.Range(0, goods.Count).Select(i => i < sold.Count && sold[i]).ToList();
        this.refreshCountToDay = refreshCountToDay;
        _serverIndex = serverIndex ?? Enumerable.Range(0, goods.Count).ToList();
    }

    /// <summary>The server's position of the goods shown at <paramref name="shown"/>; a position outside the list is sent as it stands.</summary>
    public int ServerIndexOf(int shown) => shown >= 0 && shown < _serverIndex.Count ? _serverIndex[shown] : shown;

    /// <summary>Where the goods at the server's position <paramref name="serverIndex"/> is shown; -1 for one not shown.</summary>
    public int ShownIndexOf(int serverIndex) => _serverIndex.IndexOf(serverIndex);
}
