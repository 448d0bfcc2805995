using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The shop module: gold bought with diamonds, the item shops' goods, the VIP gifts bought and the card pools' state,
/// each from the role's own state in the players file. A gold purchase n of the day (counted from the role's purchases
/// so far) costs the price ladder's row n and gives the day's base gold plus a step for each purchase before it, times
/// the multiple of a lucky draw. An item shop shows six goods of its own drawn by weight (all of them when it has
/// fewer), kept until the next refresh hour passes on the role's clock. The pools in service are the visible ones the
/// role's level reaches, inside their time window when they have one.
/// </summary>
public sealed class ShopModule : GameModule
{
    /// <summary>The gain way the bag pushes of a gold purchase carry.</summary>
    public const int BuyGoldWay = 24;

    public const int DiamondsShort = 9;
    public const int NoPurchasesLeft = 1403;
    public const int NoPurchaseAsked = 1318;

    /// <summary>The answer to a purchase of goods the role lacks the currency for, other than diamonds.</summary>
    public const int ItemsShort = 3;

    /// <summary>The gain way the bag pushes of an item shop purchase and refresh carry.</summary>
    public const int ShopWay = 25;

    /// <summary>How many goods an item shop shows at once.</summary>
    public const int GoodsShown = 6;

    /// <summary>The item shops, by their <c>ShopType</c> numbers.</summary>
    public const int FirstShop = 1;

    public const int LastShop = 8;

    private readonly ShopContent _content;
    private readonly object _gate = new();
    private readonly Random _random = new();

    public ShopModule(GameWorld world, ShopContent? content = null)
        : base(GameModuleId.Shop, world)
    {
        _content = content ?? ShopContent.Default;
        On(ShopCommand.DiamondBuyGold, BuyGold);
        On(ShopCommand.GetShopInfo, ShopInfo);
        On(ShopCommand.BuyItem, BuyItem);
        On(ShopCommand.RefreshShop, RefreshShop);
        On(ShopCommand.GetVipGiftRecord, VipGiftRecord);
        On(ShopCommand.BuyVipGift, BuyVipGift);
        On(ShopCommand.GetOpenAndEndTime, Pools);
        On(ShopCommand.GetCardPoolShopInfo, PoolShop);
        Orders = new OrderShop(world);
        PoolRewards = new PoolRewards(world, this, _content);
        On(ShopCommand.GetCardPoolReward, PoolRewards.ClaimProgress);
        On(ShopCommand.GetCardTaskReward, PoolRewards.ClaimTask);
        On(ShopCommand.BuyWithWallet, r =>
        {
            if (!PoolRewards.TryBuyGoods(r)) Orders.BuyWithWallet(r);
        });
        Draws = new PoolDraw(world, _content, PoolsInService) { Clock = () => Clock().ToUnixTimeMilliseconds() };
        On(ShopCommand.OpenTreasure, Draws.Open);
        Tickets = new PoolTicketSale(world, _content);
        On(ShopCommand.BuyTreasureCard, r =>
        {
            if (Player(r) is { } player) Tickets.Buy(r, player);
        });
    }

    /// <summary>The pools' progress rewards, task rewards and pool shop purchases.</summary>
    public PoolRewards PoolRewards { get; }

    /// <summary>The card pools' draws.</summary>
    public PoolDraw Draws { get; }

    /// <summary>The pools' draw tickets, sold for diamonds.</summary>
    public PoolTicketSale Tickets { get; }

    /// <summary>The products: bought from the wallet here, or settled by a payment notice.</summary>
    public OrderShop Orders { get; }

    /// <summary>The lucky multiple id of each purchase; by the multiples' weights unless a test scripts it.</summary>
    public Func<int>? DrawCrit { get; set; }

    /// <summary>The server clock; tests move it across refresh hours and pool windows.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>The gain way of a VIP gift's goods.</summary>
    public const int VipGiftWay = 26;

    private static readonly Lazy<BattleTable> VipGifts = new(() => new BattleTable("VipGiftCfg", ShippedTables.Read(ShippedTables.Prefix + "VipGiftCfg.txt") ?? throw new InvalidDataException("the VIP gift table is not shipped")));

    /// <summary>
    /// A level's VIP gift, sold once to a role whose VIP level reached it, for its diamonds, paying its reward; a gift
    /// bought, above the role's level, without a row or short of diamonds is refused with nothing taken.
    /// </summary>
    private void BuyVipGift(GameRequest r)
    {
        if (Player(r) is not { } player || World.Server is not { } server) return;
        var giftId = r.Int("giftId");
        int code;
        lock (_gate)
        {
            var (vipLevel, bought) = World.Store.Read(() => (player.vipLevel, player.vipGiftsBought.Contains(giftId)));
            if (VipGifts.Value.Row(giftId) is not { } row) code = GameResult.DataId;
            else if (bought || giftId > vipLevel) code = GameResult.NotPossible;
            else code = RewardPayment.Pay(server, player, row.Int("rewardId"), (GameGoods.Diamonds, -row.Int("needDiamond")), VipGiftWay);
            if (code == GameResult.Ok) World.Store.Update(player, p => p.vipGiftsBought.Add(giftId));
        }
        if (code != GameResult.Ok) ServerLog.Write("shop: VIP gift " + giftId + " is refused (" + code + ")");
        r.Reply(new { result = code, giftId });
    }

    private void VipGiftRecord(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var bought = World.Store.Read(() => player.vipGiftsBought.ToList());
        r.Reply(new { getedList = bought });
    }

    private void ShopInfo(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var shopType = r.Int("shopType");
        if (shopType is < FirstShop or > LastShop)
        {
            ServerLog.Write("shop: the goods of shop " + shopType + " are asked for; there is no such shop");
            r.Reply(new { result = GameResult.DataId, shopType, goods = Array.Empty<int>(), isSold = Array.Empty<bool>(), refreshCountToDay = 0 });
            return;
        }
        var now = Clock();
        GameShopStock shown = new();
        World.Store.Update(player, p =>
        {
            var stock = p.shops.stocks.Find(s => s.shopType == shopType);
            if (stock == null || !StillShown(stock.drawnAt, now, p.ZoneHours))
            {
                p.shops.stocks.RemoveAll(s => s.shopType == shopType);
                var goods = DrawGoods(shopType);
                stock = new GameShopStock { shopType = shopType, goods = goods, isSold = goods.ConvertAll(_ => false), drawnAt = now.ToUnixTimeMilliseconds() };
                p.shops.stocks.Add(stock);
            }
            shown = new GameShopStock { shopType = shopType, goods = stock.goods.ToList(), isSold = stock.isSold.ToList(), refreshCountToDay = stock.refreshCountToDay };
        });
        r.Reply(new { result = GameResult.Ok, shopType, shown.goods, shown.isSold, shown.refreshCountToDay });
    }

    /// <summary>
    /// Buys the goods at a position of the list the role was shown: a position outside it, or goods sold, are refused
    /// with nothing changed; the price comes off and the goods go in as one change, pushed before the answer.
    /// </summary>
    private void BuyItem(GameRequest r)
    {
        if (Player(r) is not { } player || World.Server is not { } server) return;
        var shopType = r.Int("shopType");
        var index = r.Int("index");
        var bags = server.Module<BagModule>();
        var shopId = 0;
        List<GoodsChange> done;
        lock (_gate)
        {
            var stock = World.Store.Read(() => player.shops.stocks.Find(s => s.shopType == shopType) is { } s ? (goods: s.goods.ToList(), sold: s.isSold.ToList()) : default);
            if (stock.goods == null || index < 0 || index >= stock.goods.Count || (index < stock.sold.Count && stock.sold[index]) || _content.Goods(stock.goods[index]) is not { } row)
            {
                ServerLog.Write("shop: a purchase at position " + index + " of shop " + shopType + " is refused; no such goods on sale");
                r.Reply(new { result = GameResult.DataId, shopType, index, shopId = 0 });
                return;
            }
            shopId = row.Int("id");
            var code = bags.Bag.Change(player, [(row.Int("moneyType"), -row.Int("moneyNum")), (row.Int("itemId"), row.Int("number"))], ShopWay, out done);
            if (code != GameResult.Ok)
            {
                r.Reply(new { result = code == DiamondsShort ? DiamondsShort : ItemsShort, shopType, index, shopId = 0 });
                return;
            }
            World.Store.Update(player, p =>
            {
                if (p.shops.stocks.Find(s => s.shopType == shopType) is not { } kept) return;
                while (kept.isSold.Count < kept.goods.Count) kept.isSold.Add(false);
                kept.isSold[index] = true;
            });
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok, shopType, index, shopId });
    }

    /// <summary>
    /// A paid refresh: the day's next price of the ladder in diamonds, new goods drawn, the answer, and then the new
    /// list sent as a goods reply the client did not ask for.
    /// </summary>
    private void RefreshShop(GameRequest r)
    {
        if (Player(r) is not { } player || World.Server is not { } server) return;
        var shopType = r.Int("shopType");
        if (shopType is < FirstShop or > LastShop)
        {
            ServerLog.Write("shop: a refresh of shop " + shopType + " is refused; there is no such shop");
            r.Reply(new { result = GameResult.DataId });
            return;
        }
        var bags = server.Module<BagModule>();
        List<GoodsChange> done;
        GameShopStock shown;
        lock (_gate)
        {
            var count = World.Store.Read(() => player.shops.stocks.Find(s => s.shopType == shopType)?.refreshCountToDay ?? 0);
            var price = _content.RefreshPrice(count + 1);
            var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], ShopWay, out done);
            if (code != GameResult.Ok)
            {
                r.Reply(new { result = DiamondsShort });
                return;
            }
            var goods = DrawGoods(shopType);
            shown = new GameShopStock { shopType = shopType, goods = goods, isSold = goods.ConvertAll(_ => false), drawnAt = Clock().ToUnixTimeMilliseconds(), refreshCountToDay = count + 1 };
            var kept = shown;
            World.Store.Update(player, p =>
            {
                p.shops.stocks.RemoveAll(s => s.shopType == shopType);
                p.shops.stocks.Add(new GameShopStock { shopType = kept.shopType, goods = kept.goods.ToList(), isSold = kept.isSold.ToList(), drawnAt = kept.drawnAt, refreshCountToDay = kept.refreshCountToDay });
            });
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok });
        Push(r.Connection, ShopCommand.GetShopInfo, JsonSerializer.Serialize(new { result = GameResult.Ok, shopType, shown.goods, shown.isSold, shown.refreshCountToDay }, LocalGameServer.JsonOptions));
    }

    /// <summary>Goods drawn at <paramref name="drawnAt"/> still show at <paramref name="now"/>: no refresh hour of the role's day has come between.</summary>
    public bool StillShown(long drawnAt, DateTimeOffset now, int zoneHours)
    {
        var hours = _content.RefreshHours;
        if (hours.Count == 0) return true;
        var drawn = DateTimeOffset.FromUnixTimeMilliseconds(drawnAt).ToOffset(TimeSpan.FromHours(zoneHours));
        var day = new DateTimeOffset(drawn.Date, drawn.Offset);
        // the first refresh hour after the draw, today's or tomorrow's first
        var next = hours.Select(h => day.AddHours(h)).Where(t => t > drawn).DefaultIfEmpty(day.AddDays(1).AddHours(hours[0])).First();
        return now < next;
    }

    /// <summary>Six distinct goods of the shop by weight, in the order drawn; every one of them when it has fewer.</summary>
    private List<int> DrawGoods(int shopType)
    {
        var left = _content.GoodsOf(shopType).ToList();
        var drawn = new List<int>();
        lock (_gate)
        {
            while (drawn.Count < GoodsShown && left.Count > 0)
            {
                var total = left.Sum(g => (long)Math.Max(0, g.weight));
                var at = 0;
                if (total > 0)
                {
                    var roll = _random.NextInt64(total);
                    while (roll >= Math.Max(0, left[at].weight))
                    {
                        roll -= Math.Max(0, left[at].weight);
                        at++;
                    }
                }
                drawn.Add(left[at].id);
                left.RemoveAt(at);
            }
        }
        return drawn;
    }

    private void Pools(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var now = Clock().ToUnixTimeMilliseconds();
        var infos = new List<object>();
        var poolVos = new List<object>();
        var taskVos = new List<object>();
        World.Store.Read(() =>
        {
            var sites = new List<int>();
            foreach (var (pool, window) in InService(player, now))
            {
                var type = pool.Int("id");
                var state = player.shops.pools.Find(p => p.type == type);
                var free = pool.Int("canFree") == 1 && state != null && state.freeTime > now ? state.freeTime : 0;
                infos.Add(new { type, openTime = window?.open ?? 0, endTime = window?.end ?? 0, LuckValue = state?.LuckValue ?? 0, LuckState = 1, freeTime = free });
                if (!sites.Contains(pool.Int("siteType"))) sites.Add(pool.Int("siteType"));
            }
            foreach (var site in sites)
            {
                var kept = player.shops.sites.Find(s => s.siteType == site);
                poolVos.Add(new { siteType = site, count = kept?.count ?? 0, drawList = kept?.drawList.ToList() ?? [] });
            }
            foreach (var task in _content.PoolTasks.All().Where(t => sites.Contains(t.Int("siteType"))))
            {
                var id = task.Int("id");
                var kept = player.shops.tasks.Find(t => t.id == id);
                var num = kept?.num ?? 0;
                var reached = num >= task.Int("args") && task.Int("args") > 0;
                // a ticket offer has no reward to claim: once it has sold all it may it is done
                var offer = task.Int("item") != 0 && task.Text("reward").Length == 0;
                var type = kept?.claimed == true || (reached && offer) ? 2 : reached ? 1 : 0;
                taskVos.Add(new { id, siteType = task.Int("siteType"), num, type });
            }
            return infos.Count;
        });
        r.Reply(new { result = GameResult.Ok, infos, poolVos, taskVos });
    }

    /// <summary>The pools the role finds in service at <paramref name="now"/> (ms), in table order: read under the store's lock.</summary>
    public IReadOnlyList<int> PoolsInService(GamePlayer player, long now) => InService(player, now).Select(p => p.pool.Int("id")).ToList();

    /// <summary>The visible pools the role's level reaches, inside their window when they have one, each with that window.</summary>
    private IEnumerable<(BattleTableRow pool, (long open, long end)? window)> InService(GamePlayer player, long now)
    {
        foreach (var pool in _content.Pools.All())
        {
            var window = Window(pool, player.ZoneHours);
            if (pool.Int("hide") != 0 || pool.Int("openLevel") > player.level) continue;
            if (window is var (open, end) && (now < open || now > end)) continue;
            yield return (pool, window);
        }
    }

    /// <summary>A pool's time window in ms when both its ends are set, read on the role's clock; none otherwise.</summary>
    private static (long open, long end)? Window(BattleTableRow pool, int zoneHours)
    {
        if (!Moment(pool.Text("openTime"), zoneHours, out var open) || !Moment(pool.Text("endTime"), zoneHours, out var end)) return null;
        return (open, end);
    }

    private static bool Moment(string text, int zoneHours, out long ms)
    {
        ms = 0;
        if (!DateTime.TryParseExact(text, "yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var time)) return false;
        ms = new DateTimeOffset(time, TimeSpan.FromHours(zoneHours)).ToUnixTimeMilliseconds();
        return true;
    }

    private void PoolShop(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        var site = r.Int("siteType");
        var list = World.Store.Read(() => _content.PoolShop.All().Where(g => g.Int("siteType") == site)
            .Select(g => (object)new { id = g.Int("id"), buyNum = PoolRewards.Bought(player, g) }).ToList());
        r.Reply(new { siteType = site, list });
    }

    private GamePlayer? Player(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        if (player == null) r.Reply(new { result = GameResult.PlayerNotFound });
        return player;
    }

    private void BuyGold(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var count = r.Int("buyNum");
        if (count <= 0)
        {
            ServerLog.Write("shop: a gold purchase of " + count + " is refused");
            r.Reply(new { result = NoPurchaseAsked, records = Array.Empty<object>() });
            return;
        }
        var bags = server.Module<BagModule>();
        var records = new List<object>();
        List<GoodsChange> done;
        lock (_gate)
        {
            var first = player.buyGoldCount + 1;
            if ((long)player.buyGoldCount + count > _content.DailyGoldPurchases(player.vipLevel))
            {
                r.Reply(new { result = NoPurchasesLeft, records });
                return;
            }
            long cost = 0;
            for (var n = first; n < first + count; n++) cost += _content.GoldPrice(n);
            // the price is known before the luck is drawn: a refused purchase draws none
            if (cost > bags.Bag.Count(player, GameGoods.Diamonds))
            {
                r.Reply(new { result = DiamondsShort, records });
                return;
            }
            long gold = 0;
            for (var n = first; n < first + count; n++)
            {
                var crit = Draw();
                var added = (int)Math.Min(int.MaxValue, _content.GoldAmount(n) * _content.Multiple(crit));
                gold += added;
                records.Add(new { cost = _content.GoldPrice(n), addGold = added, crits = crit });
            }
            var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -cost), (GameGoods.Gold, gold)], BuyGoldWay, out done);
            if (code != GameResult.Ok)
            {
                r.Reply(new { result = code, records = Array.Empty<object>() });
                return;
            }
            World.Store.Update(player, p => p.buyGoldCount += count);
        }
        r.Reply(JsonSerializer.Serialize(new { result = GameResult.Ok, records }, LocalGameServer.JsonOptions));
        // the reply first, then the bag's new totals: the exchange counts the purchases before the wallet changes
        bags.PushChanges(player, done);
    }

    private int Draw()
    {
        if (DrawCrit is { } scripted) return scripted();
        var crits = _content.Crits;
        var total = crits.Sum(c => Math.Max(0, c.weight));
        if (total <= 0) return 0;
        var roll = _random.Next(total);
        foreach (var (id, _, weight) in crits)
        {
            roll -= Math.Max(0, weight);
            if (roll < 0) return id;
        }
        return 0;
    }
}
