namespace Zomu.LocalServers.Game;

/// <summary>
/// What the shop module keeps of a role, saved with it in the players file: the goods each item shop shows until its
/// next refresh hour, and the card pools' luck, free draws, site progress, tasks and pool-shop purchases. A pool, site,
/// task or goods of the pool shop the role has not met yet has no entry and stands at zero.
/// </summary>
public sealed class GameShops
{
    public List<GameShopStock> stocks = new();
    public List<GamePoolState> pools = new();
    public List<GamePoolSite> sites = new();
    public List<GamePoolTask> tasks = new();
    public List<GamePoolBuy> poolShop = new();

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        stocks ??= new List<GameShopStock>();
        pools ??= new List<GamePoolState>();
        sites ??= new List<GamePoolSite>();
        tasks ??= new List<GamePoolTask>();
        poolShop ??= new List<GamePoolBuy>();
        stocks.RemoveAll(s => s == null);
        pools.RemoveAll(p => p == null);
        sites.RemoveAll(s => s == null);
        tasks.RemoveAll(t => t == null);
        poolShop.RemoveAll(b => b == null);
        foreach (var stock in stocks)
        {
            stock.goods ??= new List<int>();
            stock.isSold ??= new List<bool>();
        }
        foreach (var site in sites) site.drawList ??= new List<int>();
    }
}
