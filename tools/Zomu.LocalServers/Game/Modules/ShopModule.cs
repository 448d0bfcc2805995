using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The shop module: gold bought with diamonds, and the shop of a card pool site, which has nothing on offer here. A
/// gold purchase n of the day (counted from the role's purchases so far) costs the price ladder's row n and gives the
/// day's base gold plus a step for each purchase before it, times the multiple of a lucky draw.
/// </summary>
public sealed class ShopModule : GameModule
{
    /// <summary>The gain way the bag pushes of a gold purchase carry.</summary>
    public const int BuyGoldWay = 24;

    public const int DiamondsShort = 9;
    public const int NoPurchasesLeft = 1403;
    public const int NoPurchaseAsked = 1318;

    private readonly ShopContent _content;
    private readonly object _gate = new();
    private readonly Random _random = new();

    public ShopModule(GameWorld world, ShopContent? content = null)
        : base(GameModuleId.Shop, world)
    {
        _content = content ?? ShopContent.Default;
        On(ShopCommand.DiamondBuyGold, BuyGold);
        On(ShopCommand.GetCardPoolShopInfo, r => r.Reply(new { result = GameResult.Ok, siteType = r.Int("siteType"), list = Array.Empty<object>() }));
    }

    /// <summary>The lucky multiple id of each purchase; by the multiples' weights unless a test scripts it.</summary>
    public Func<int>? DrawCrit { get; set; }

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
