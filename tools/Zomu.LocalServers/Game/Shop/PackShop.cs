using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The discounted packs: the rows the role's level shows, each with its purchases of the current limit period (the
/// role's own day, ISO week or month, or all time). A pack is bought through its product, from the wallet at the
/// product's price, and pays the pack's own reward; past its limit it is refused with nothing taken.
/// </summary>
public sealed class PackShop
{
    /// <summary>The answer of "can it be bought" for a pack at its limit, or a product no pack sells.</summary>
    public const int PastLimit = 1;

    public const int NoSuchPack = 2;

    /// <summary>The gain way of a pack's goods.</summary>
    public const int PackWay = 31;

    private static readonly Lazy<BattleTable> Shipped = new(() => new BattleTable("FixedActivityCfg", ShippedTables.Read(ShippedTables.Prefix + "FixedActivityCfg.txt") ?? throw new InvalidDataException("the pack table is not shipped")));

    private readonly GameWorld _world;
    private readonly object _gate = new();

    public PackShop(GameWorld world) => _world = world;

    /// <summary>The clock the periods are counted by; tests move it.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>The period a purchase counts in: a day, an ISO week or a month of the role's zone, or "all" for the total.</summary>
    public static string Period(int type, DateTimeOffset now, int zoneHours)
    {
        var local = now.UtcDateTime.AddHours(zoneHours);
        return type switch
        {
            1 => local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            2 => ISOWeek.GetYear(local).ToString(CultureInfo.InvariantCulture) + "-W" + ISOWeek.GetWeekOfYear(local).ToString(CultureInfo.InvariantCulture),
            3 => local.ToString("yyyy-MM", CultureInfo.InvariantCulture),
            _ => "all",
        };
    }

    /// <summary>The packs the role's level shows, in table order, as the pack list sends them.</summary>
    public List<object> List(GamePlayer player)
    {
        var level = _world.Store.Read(() => player.level);
        var list = new List<object>();
        foreach (var row in Shipped.Value.All().Where(r => r.Int("showLv") <= level))
        {
            var count = Bought(player, row);
            list.Add(new { id = row.Int("id"), state = count >= row.Int("buyCount") ? 0 : 1, count });
        }
        return list;
    }

    /// <summary>0 while the pack its product sells can still be bought this period.</summary>
    public int CanBuy(GamePlayer player, int orderId)
    {
        if (PackOf(orderId) is not { } row) return NoSuchPack;
        return Bought(player, row) < row.Int("buyCount") ? GameResult.Ok : PastLimit;
    }

    /// <summary>Buys the pack of a product: counted and paid from the wallet in one step, then its reward is paid.</summary>
    public int Buy(GamePlayer player, int orderId)
    {
        if (_world.Server is not { } server) return GameResult.ServerError;
        if (PackOf(orderId) is not { } row || OrderShop.Product(orderId) is not { } product || OrderShop.WalletPrice(product) <= 0)
        {
            ServerLog.Write("packs: product " + orderId.ToString(CultureInfo.InvariantCulture) + " sells no pack for the wallet; refused");
            return NoSuchPack;
        }
        var orders = server.Module<ShopModule>().Orders;
        var id = row.Int("id");
        var period = Period(row.Int("type"), Clock(), _world.Store.Read(() => player.ZoneHours));
        lock (_gate)
        {
            if (Bought(player, row) >= row.Int("buyCount"))
            {
                ServerLog.Write("packs: pack " + id.ToString(CultureInfo.InvariantCulture) + " is past its limit; refused");
                return GameResult.NotPossible;
            }
            if (!orders.Charge(player, OrderShop.WalletPrice(product))) return OrderShop.WalletShort;
            _world.Store.Update(player, p =>
            {
                p.packsBought.RemoveAll(b => b.id == id && b.period != period);
                if (p.packsBought.Find(b => b.id == id) is { } kept) kept.count++;
                else p.packsBought.Add(new GamePackBuy { id = id, period = period, count = 1 });
            });
        }
        orders.PushWallet(player);
        var paid = RewardPayment.Pay(server, player, row.Int("rewardId"), null, PackWay);
        if (paid != GameResult.Ok) ServerLog.Write("packs: the reward of pack " + id.ToString(CultureInfo.InvariantCulture) + " could not be paid (" + paid.ToString(CultureInfo.InvariantCulture) + ")");
        return GameResult.Ok;
    }

    private static BattleTableRow? PackOf(int orderId) => Shipped.Value.Find(r => r.Int("orderId") == orderId);

    private int Bought(GamePlayer player, BattleTableRow row)
    {
        var id = row.Int("id");
        var period = Period(row.Int("type"), Clock(), _world.Store.Read(() => player.ZoneHours));
        return _world.Store.Read(() => player.packsBought.Find(b => b.id == id && b.period == period)?.count ?? 0);
    }
}
