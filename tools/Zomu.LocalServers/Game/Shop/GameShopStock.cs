namespace Zomu.LocalServers.Game;

/// <summary>The goods one item shop shows a role (<c>ShopCfg</c> ids, in the order sent), their sold flags and when they were drawn.</summary>
public sealed class GameShopStock
{
    public int shopType;
    public List<int> goods = new();
    public List<bool> isSold = new();

    /// <summary>When the goods were drawn, in ms of the server clock.</summary>
    public long drawnAt;

    public int refreshCountToDay;
}
