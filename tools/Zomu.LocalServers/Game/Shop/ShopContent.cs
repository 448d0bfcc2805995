namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the gold exchange and the miracle hunt's points are sold by (the price ladder, the lucky multiples, the
/// VIP rows' daily limits, the global rules' gold amounts and the hunt's settings), and those the item shops and card
/// pools are served by (the goods, the refresh hours, the pools, their tasks and shop goods), compiled into this
/// assembly from the sources the content build packs, read by column name.
/// </summary>
public sealed class ShopContent
{
    private static readonly Lazy<ShopContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _prices;
    private readonly BattleTable _crits;
    private readonly BattleTable _vips;
    private readonly BattleTable _hunt;
    private readonly BattleTable _goods;
    private readonly BattleTable _items;

    private ShopContent(Func<string, BattleTable> table)
    {
        _prices = table("BuyCountCfg");
        _crits = table("CritChanceCfg");
        _vips = table("VipCfg");
        _hunt = table("DefenseWarCfg");
        _goods = table("ShopCfg");
        _items = table("ItemCfg");
        Pools = table("TreasureTypeCfg");
        PoolTasks = table("TreasureTaskCfg");
        PoolShop = table("TreasureShopCfg");
        PoolRewards = table("TreasureGiveawayCfg");
        var rule = table("WorldRule").First();
        GoldBase = rule.Int("buy_gold_base");
        GoldStep = rule.Int("buy_gold_by");
        RefreshHours = rule.Text("shop_refresh_times").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(h => int.TryParse(h, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var hour) ? hour : -1)
            .Where(h => h is >= 0 and < 24).Distinct().Order().ToList();
    }

    /// <summary>The card pools, their tasks and the pool shops' goods.</summary>
    public BattleTable Pools { get; }

    public BattleTable PoolTasks { get; }

    public BattleTable PoolShop { get; }

    /// <summary>The sites' progress rewards.</summary>
    public BattleTable PoolRewards { get; }

    /// <summary>The hours of the role's day the item shops draw new goods at, rising; a cell that is no hour is left out.</summary>
    public IReadOnlyList<int> RefreshHours { get; }

    /// <summary>The goods an item shop may show: id and weight, in table order.</summary>
    public IReadOnlyList<(int id, int weight)> GoodsOf(int shopType) =>
        _goods.All().Where(r => r.Int("pos") == shopType).Select(r => (r.Int("id"), r.Int("weight"))).ToList();

    /// <summary>The goods row of an id; none for an id without one.</summary>
    public BattleTableRow? Goods(int id) => _goods.Row(id);

    /// <summary>The diamonds one draw ticket costs (its <c>useArg</c>); none for an item without a row.</summary>
    public int? TicketPrice(int itemId) => _items.Row(itemId)?.Int("useArg");

    /// <summary>The diamonds the <paramref name="refresh"/>-th paid refresh of a day costs; past the ladder, its last price.</summary>
    public int RefreshPrice(int refresh) => _prices.Ladder(refresh, "refreshShop");

    public static ShopContent Default => Shipped.Value;

    /// <summary>The gold of the first purchase of a day.</summary>
    public int GoldBase { get; }

    /// <summary>What each later purchase of the day gives more.</summary>
    public int GoldStep { get; }

    /// <summary>The lucky multiples: id, multiple and weight, in table order.</summary>
    public IReadOnlyList<(int id, int multiple, int weight)> Crits =>
        _crits.Rows.Select(c => new BattleTableRow(_crits, c)).Select(r => (r.Int("id"), r.Int("multiple"), r.Int("weight"))).ToList();

    public static ShopContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "shop"));

    /// <summary>The diamonds the <paramref name="purchase"/>-th gold purchase of the day costs; past the ladder, its last price.</summary>
    public int GoldPrice(int purchase) => _prices.Ladder(purchase, "buyGold");

    /// <summary>The diamonds of the <paramref name="purchase"/>-th ranked fight bought in a day; none past the ladder.</summary>
    public int? BattleCountsPrice(int purchase) => _prices.Row(purchase)?.Int("battleCounts");

    /// <summary>The gold the <paramref name="purchase"/>-th purchase gives before its multiple.</summary>
    public long GoldAmount(int purchase) => GoldBase + ((long)GoldStep * (purchase - 1));

    /// <summary>The VIP experience that fills a VIP level; none at the top level (no row past it) or past the table.</summary>
    public int? VipExpToNext(int vipLevel) => _vips.Row(vipLevel + 1) != null ? _vips.Row(vipLevel)?.Int("needExp") : null;

    /// <summary>The gold purchases a day the VIP level allows; a level past the table has the last row's.</summary>
    public int DailyGoldPurchases(int vipLevel)
    {
        var row = _vips.Row(vipLevel);
        if (row == null && _vips.Rows.Count > 0) row = new BattleTableRow(_vips, _vips.Rows[^1]);
        return row?.Int("buy_gold_everyday") ?? 0;
    }

    /// <summary>The multiple of a lucky multiple id; 1 for an id without a row.</summary>
    public int Multiple(int critId) => _crits.Row(critId)?.Int("multiple") is > 0 and var m ? m : 1;

    /// <summary>The hunt's settings: its first row.</summary>
    public BattleTableRow Hunt => _hunt.First();
}
