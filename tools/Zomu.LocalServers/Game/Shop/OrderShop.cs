using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The products of the order table. One with a wallet price is bought from the role's wallet (kept in hundredths);
/// one without is paid with real money, which only a payment notice of its configured price settles, once per order.
/// Either way the wallet's new balance is pushed first, then the diamonds, goods and VIP experience the product gives.
/// </summary>
public sealed class OrderShop
{
    public const int WalletShort = 5001;
    public const int NoSuchProduct = 1320;

    /// <summary>The gain way of a product's goods.</summary>
    public const int OrderWay = 30;

    /// <summary>The player field a real-money purchase adds its product id to.</summary>
    public const int PaidProductParam = 18;

    private static readonly Lazy<BattleTable> Shipped = new(() => new BattleTable("OrderCfg", ShippedTables.Read(ShippedTables.Prefix + "OrderCfg.txt") ?? throw new InvalidDataException("the order table is not shipped")));

    private readonly GameWorld _world;
    private readonly object _gate = new();

    public OrderShop(GameWorld world) => _world = world;

    /// <summary>The price of a product in hundredths of the wallet currency; 0 for real money.</summary>
    public static int WalletPrice(BattleTableRow row) => (int)Math.Round(row.Double("cost") * 100, MidpointRounding.AwayFromZero);

    public static BattleTableRow? Product(int id)
    {
        foreach (var row in Shipped.Value.All())
        {
            if (row.Int("id") == id) return row;
        }
        return null;
    }

    /// <summary>SHOP 10: a wallet-priced product; a short wallet or a real-money product is refused with nothing taken.</summary>
    public void BuyWithWallet(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { error = GameResult.PlayerNotFound });
            return;
        }
        var id = r.Int("giftId");
        if (Product(id) is not { } row || WalletPrice(row) <= 0)
        {
            ServerLog.Write("orders: product " + id.ToString(CultureInfo.InvariantCulture) + " is not sold for the wallet; refused");
            r.Reply(new { error = NoSuchProduct });
            return;
        }
        var welfare = _world.Server?.Module<WelfareModule>();
        if (id == WelfareModule.FundProduct && welfare != null && welfare.IsFundBought(player))
        {
            ServerLog.Write("orders: the growth fund is bought already; refused");
            r.Reply(new { error = GameResult.NotPossible });
            return;
        }
        if (!Charge(player, WalletPrice(row)))
        {
            r.Reply(new { error = WalletShort });
            return;
        }
        Grant(player, row, 0);
        var cards = WelfareContent.Default.CardProducts;
        if (id == cards.month || id == cards.super) _world.Server?.Module<OperationsModule>().CardBought(player, id == cards.super);
        if (id == WelfareModule.FundProduct) welfare?.FundBought(player, r.Connection);
        r.Reply(new { error = GameResult.Ok });
    }

    /// <summary>Takes a price in hundredths from the wallet, or nothing when it is short; whether it was taken.</summary>
    public bool Charge(GamePlayer player, int price)
    {
        lock (_gate)
        {
            var paid = false;
            _world.Store.Update(player, p =>
            {
                if (p.wallet < price) return;
                p.wallet -= price;
                paid = true;
            });
            return paid;
        }
    }

    /// <summary>Sends the wallet's balance to the role's connections.</summary>
    public void PushWallet(GamePlayer player) =>
        _world.Server?.Module<BagModule>().PushFenMoney(player, (float)_world.Store.Read(() => player.FenMoney));

    /// <summary>
    /// A payment service's notice: settles the order for a real-money product whose configured price equals the amount,
    /// for a role of that server, once per order. The status and reason the notice is answered with.
    /// </summary>
    public (int status, string reason) Settle(string order, int product, long playerId, int serverId, int amount)
    {
        if (order.Length == 0) return (400, "no order");
        if (Product(product) is not { } row) return (400, "unknown product");
        if (WalletPrice(row) != 0) return (400, "product is sold for the wallet");
        if (row.Int("rmbCost") != amount) return (400, "amount does not match the price");
        var player = _world.Store.Read(() => _world.Store.Players().FirstOrDefault(p => p.guid == playerId && p.serverId == serverId));
        if (player == null) return (400, "unknown role");
        var key = serverId.ToString(CultureInfo.InvariantCulture) + ":" + order;
        int fencoins;
        lock (_gate)
        {
            var settled = false;
            var first = false;
            _world.Store.Update(player, p =>
            {
                if (p.settledOrders.Contains(key)) return;
                p.settledOrders.Add(key);
                first = !p.pay_item_count.Contains(product);
                settled = true;
            });
            if (!settled) return (400, "order already settled");
            fencoins = (int)Math.Round(row.Double("getFencoins") * 100, MidpointRounding.AwayFromZero);
            if (first && row.Int("isdouble") == 1) fencoins *= 2;
            _world.Store.Update(player, p => p.realMoneyPurchases++);
        }
        Grant(player, row, fencoins);
        _world.Server?.Module<RoleModule>().PushParam(player, PaidProductParam, product.ToString(CultureInfo.InvariantCulture));
        ServerLog.Write("orders: order " + order + " of product " + product.ToString(CultureInfo.InvariantCulture) + " settled");
        return (200, "ok");
    }

    /// <summary>The wallet's balance (after what it gained), then diamonds, goods and VIP experience.</summary>
    private void Grant(GamePlayer player, BattleTableRow row, int fencoins)
    {
        if (fencoins > 0) _world.Store.Update(player, p => p.wallet += fencoins);
        if (_world.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        bags.PushFenMoney(player, (float)_world.Store.Read(() => player.FenMoney));
        var goods = new List<(int id, long delta)>();
        var diamonds = (long)row.Int("diamond") + row.Int("giftDiamond");
        if (diamonds > 0) goods.Add((GameGoods.Diamonds, diamonds));
        // diamonds a product grants, bought with real money or the wallet, count as topped up
        server.Module<OperationsModule>().AddTopup(player, (int)diamonds);
        foreach (var part in row.Text("giftProps").Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = part.Split('_');
            if (pair.Length == 2 && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0)
            {
                goods.Add((item, count));
            }
        }
        foreach (var rewardText in row.Text("rewardId").Split(new[] { ',', '|', ';' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(rewardText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rewardId)) continue;
            foreach (var drop in bags.Bag.Content.Reward(rewardId) ?? new List<BagDrop>())
            {
                if (drop.Card == 0 && drop.Item != 0) goods.Add((drop.Item, drop.Number));
            }
        }
        if (goods.Count > 0 && bags.Bag.Change(player, goods, OrderWay, out var done) == GameResult.Ok) bags.PushChanges(player, done);
        server.Module<RoleModule>().GiveVipExp(player, row.Int("addVipExp"));
        server.Module<BattlePassModule>().JoinPass(player, row.Int("id"));
    }
}
