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

    /// <summary>The bag's new-total push.</summary>
    private const int BagChangeGoods = 7;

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
        if (World.PlayerOf(r.Connection) is not { } player)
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
        var result = GameResult.Ok;
        var records = new List<object>();
        long spent = 0;
        long gained = 0;
        var wallet = new EquipWallet(player, BuyGoldWay);
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var first = p.buyGoldCount + 1;
                if ((long)p.buyGoldCount + count > _content.DailyGoldPurchases(p.vipLevel))
                {
                    result = NoPurchasesLeft;
                    return;
                }
                long cost = 0;
                for (var n = first; n < first + count; n++) cost += _content.GoldPrice(n);
                if (cost > wallet.Held(EquipWallet.Diamonds))
                {
                    result = DiamondsShort;
                    return;
                }
                for (var n = first; n < first + count; n++)
                {
                    var crit = Draw();
                    var gold = (int)Math.Min(int.MaxValue, _content.GoldAmount(n) * _content.Multiple(crit));
                    var price = _content.GoldPrice(n);
                    wallet.Take(EquipWallet.Diamonds, price);
                    wallet.Give(EquipWallet.Gold, gold);
                    spent += price;
                    gained += gold;
                    records.Add(new { cost = price, addGold = gold, crits = crit });
                }
                p.buyGoldCount += count;
            });
        }
        r.Reply(JsonSerializer.Serialize(new { result, records }, LocalGameServer.JsonOptions));
        if (result != GameResult.Ok) return;
        // the reply first, then one new total per currency: the exchange counts the purchases before the wallet changes
        Total(r, EquipWallet.Diamonds, player.diamond, -spent);
        Total(r, EquipWallet.Gold, player.gold, gained);
    }

    private static void Total(GameRequest r, int goodsId, int total, long change) =>
        r.Connection.Push((int)GameModuleId.Bag, BagChangeGoods, JsonSerializer.Serialize(new { wayType = BuyGoldWay, goodsId, goodsNum = total, number = change }));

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
