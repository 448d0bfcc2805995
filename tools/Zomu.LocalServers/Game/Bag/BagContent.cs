using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the bag plays by: items, drop groups, rewards, the purchase price ladder and the global rules,
/// compiled into this assembly from the same sources the content build packs, read by column name.
/// </summary>
public sealed class BagContent
{
    private static readonly Lazy<BagContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly Dictionary<string, BattleTable> _tables;
    private readonly Dictionary<int, BagItem> _items = new();

    private BagContent(Dictionary<string, BattleTable> tables)
    {
        _tables = tables;
        var items = tables["ItemCfg"];
        foreach (var cells in items.Rows)
        {
            var row = new BattleTableRow(items, cells);
            var id = row.Int("id");
            var where = "ItemCfg " + id.ToString(CultureInfo.InvariantCulture);
            _items.TryAdd(id, new BagItem
            {
                Id = id,
                CanUse = row.Int("canUse"),
                CanSell = row.Int("canSell"),
                Price = row.Int("price"),
                UseArg = row.Int("useArg"),
                Choices = row.Text("selectUseArg").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(g => ParseInt(g, where + " selectUseArg")).ToList(),
                CanCompound = row.Int("canCompound") == 1,
                IsFragment = row.Int("bagType") == 2,
                Materials = ParseItems(row.Text("needItem"), where + " needItem"),
                NeedGold = row.Int("needGold"),
                MaxCount = row.Int("maxCount"),
            });
        }
        var rule = tables["WorldRule"].First();
        CouponsPerPurchase = rule.Int("buy_coupon_num");
    }

    /// <summary>The content this build of the stand-in was compiled with.</summary>
    public static BagContent Default => Shipped.Value;

    /// <summary>Entry tickets one purchase gives.</summary>
    public int CouponsPerPurchase { get; }

    /// <summary>Content from table sources other than the shipped ones (tests).</summary>
    public static BagContent Load(Func<string, string?> read)
    {
        var tables = new Dictionary<string, BattleTable>(StringComparer.Ordinal);
        foreach (var name in new[] { "ItemCfg", "DropOutCfg", "RewardCfg", "BuyCountCfg", "WorldRule" })
        {
            var text = read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the bag content lacks the table " + name);
            tables[name] = new BattleTable(name, text);
        }
        return new BagContent(tables);
    }

    public BagItem? Item(int id) => _items.GetValueOrDefault(id);

    /// <summary>The first drop of a group, as the client shows a choose-one option, or none.</summary>
    public BagDrop? FirstDrop(int group) => Drops(group).Cast<BagDrop?>().FirstOrDefault();

    /// <summary>Every drop of a group in table order.</summary>
    public IEnumerable<BagDrop> Drops(int group)
    {
        var table = _tables["DropOutCfg"];
        foreach (var cells in table.Rows)
        {
            var drop = new BattleTableRow(table, cells);
            if (drop.Int("group") != group) continue;
            yield return new BagDrop(drop.Int("itemId"), drop.Int("cardId"), drop.Int("star"), drop.Int("number"));
        }
    }

    /// <summary>What a reward row gives: its currencies as goods, then its drop group; none without a row.</summary>
    public List<BagDrop>? Reward(int rewardId)
    {
        if (_tables["RewardCfg"].Row(rewardId) is not { } row) return null;
        var gains = new List<BagDrop>();
        void Money(int id, string column)
        {
            var n = row.Int(column);
            if (n > 0) gains.Add(new BagDrop(id, 0, 0, n));
        }
        Money(GameGoods.Gold, "coin");
        Money(GameGoods.Diamonds, "diamonds");
        Money(3, "jjcCoin");
        Money(5, "power");
        if (row.Int("dropOutId") is var group and > 0) gains.AddRange(Drops(group));
        return gains;
    }

    /// <summary>The diamonds of purchase number <paramref name="number"/> of entry tickets, by the client's rule: past the ladder its last step, below it its first.</summary>
    public int CouponPrice(int number) => _tables["BuyCountCfg"].Ladder(number, "buyFubenCoupon");

    /// <summary>The diamonds of purchase number <paramref name="number"/> of a price column, by the same rule.</summary>
    public int Price(int number, string column) => _tables["BuyCountCfg"].Ladder(number, column);

    private static List<(int item, int num)> ParseItems(string text, string where) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(part =>
        {
            var pieces = part.Split('_');
            if (pieces.Length < 2) throw new InvalidDataException(where + ": \"" + part + "\" has no count");
            return (ParseInt(pieces[0], where), ParseInt(pieces[1], where));
        }).ToList();

    private static int ParseInt(string text, string where) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new InvalidDataException(where + ": \"" + text + "\" is not a whole number");
}
