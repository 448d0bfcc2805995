using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The equipment tables the equipment module plays by (pieces, strengthening, stars, recipes and the bag room's
/// prices), compiled into this assembly from the same sources the content build packs, read by column name.
/// </summary>
public sealed class EquipContent
{
    /// <summary>The stats of a piece in the order of its record, attribute 1 to 12.</summary>
    public static readonly string[] Stats = ["hp", "mp", "patk", "matk", "pdef", "mdef", "hit", "eva", "critical", "resistCritical", "movement", "speed"];

    /// <summary>The child type of an enchant scroll.</summary>
    public const int EnchantScrollType = 706;

    private static readonly Lazy<EquipContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _pieces;
    private readonly BattleTable _upgrades;
    private readonly BattleTable _stars;
    private readonly BattleTable _recipes;
    private readonly BattleTable _buyCounts;
    private readonly BattleTable _enchants;
    private readonly BattleTable _items;

    private EquipContent(Func<string, BattleTable> table)
    {
        _pieces = table("EquipCfg");
        _upgrades = table("EquipUpgradeCfg");
        _stars = table("EquipUpstarCfg");
        _recipes = table("MadeEquipCfg");
        _buyCounts = table("BuyCountCfg");
        _enchants = table("EnchantCfg");
        _items = table("ItemCfg");
    }

    public static EquipContent Default => Shipped.Value;

    /// <summary>Content from table sources other than the shipped ones (tests).</summary>
    public static EquipContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "equipment"));

    public BattleTableRow? Piece(int equipId) => _pieces.Row(equipId);

    /// <summary>The strengthening from <paramref name="level"/> to the next level; none past the table.</summary>
    public BattleTableRow? Upgrade(int level) => _upgrades.Row(level);

    /// <summary>The row that leads a piece to <paramref name="star"/>; none past its stars.</summary>
    public BattleTableRow? Star(int equipId, int star)
    {
        foreach (var cells in _stars.Rows)
        {
            var row = new BattleTableRow(_stars, cells);
            if (row.Int("equipId") == equipId && row.Int("star") == star) return row;
        }
        return null;
    }

    public BattleTableRow? Recipe(int equipId) => _recipes.Row(equipId);

    /// <summary>The enchant row an enchant scroll names; none for an item that is no scroll or names no row.</summary>
    public BattleTableRow? EnchantOf(int scrollItemId)
    {
        if (_items.Row(scrollItemId) is not { } item || item.Int("childType") != EnchantScrollType) return null;
        return _enchants.Row(item.Int("useArg"));
    }

    /// <summary>
    /// What decomposing gives back: half of the making (gold first, then its materials), of the strengthenings of the
    /// levels from 1 below the piece's level and of its first stars' rows, each total halved toward zero; a half of 0
    /// is left out.
    /// </summary>
    public List<(int item, int num)> Returns(GameEquipment piece)
    {
        var totals = new List<(int item, long num)>();
        void Add(int item, long num)
        {
            var i = totals.FindIndex(t => t.item == item);
            if (i < 0) totals.Add((item, num));
            else totals[i] = (item, totals[i].num + num);
        }
        if (Recipe(piece.equipId) is { } recipe)
        {
            Add(EquipWallet.Gold, recipe.Int("goldNum"));
            foreach (var (item, num) in Items(recipe, "NeedItems")) Add(item, num);
        }
        for (var level = 1; level < piece.lv; level++)
        {
            if (Upgrade(level) is not { } upgrade) continue;
            Add(EquipWallet.Gold, upgrade.Int("goldNum"));
            foreach (var (item, num) in Items(upgrade, "NeedItems")) Add(item, num);
        }
        for (var star = 1; star <= piece.star; star++)
        {
            if (Star(piece.equipId, star) is not { } row) continue;
            foreach (var (item, num) in Items(row, "NeedItems")) Add(item, num);
        }
        return totals.Where(t => t.num / 2 > 0).Select(t => (t.item, (int)(t.num / 2))).ToList();
    }

    /// <summary>The diamonds the <paramref name="purchase"/>-th purchase of bag room costs; past the table, the last row's price.</summary>
    public int BagRoomPrice(int purchase) => _buyCounts.Ladder(purchase, "buyEquNum");

    /// <summary>A list cell of item ids and counts: "10101_2|10104_1".</summary>
    public static List<(int item, int num)> Items(BattleTableRow row, string column)
    {
        var list = new List<(int, int)>();
        foreach (var entry in row.Text(column).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('_');
            list.Add((int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture), int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture)));
        }
        return list;
    }

    /// <summary>
    /// The diamonds a strengthening's chance of <paramref name="percent"/> % costs, as the client shows it: nothing up to
    /// the starting chance; above it each step of the bought chance costs the step before times the growth factor, a last
    /// partial step in proportion, all in whole percents, the sum rounded up to a whole diamond.
    /// </summary>
    public static int Price(BattleTableRow upgrade, int percent)
    {
        var begin = Percent(upgrade.Double("beginsuccessratio"));
        var step = Percent(upgrade.Double("successratio"));
        var factor = (float)upgrade.Double("successratio_p");
        var first = upgrade.Int("diamondNum");
        var gap = percent - begin;
        if (gap <= 0) return 0;
        var count = step == 0 ? 0 : gap / step;
        double sum = 0;
        for (var k = 0; k <= count; k++)
        {
            var price = (float)Math.Pow(factor, k) * first;
            sum += gap > step ? price : price * gap / step;
            gap -= step;
        }
        return (int)Math.Ceiling(Math.Round(sum, 4));
    }

    /// <summary>A fraction of the tables (0.3) or of the wire (0.29) in whole percents.</summary>
    public static int Percent(double fraction) => (int)Math.Round(fraction * 100, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Sets a piece's stats from its row, level and star: each stat the row gives grows by its gain per level and per
    /// star, and each star reached adds its reward (an attribute, or the buff). Stats 5 to 10 of a star's reward are
    /// written in hundredths.
    /// </summary>
    public void Restat(GameEquipment piece)
    {
        if (Piece(piece.equipId) is not { } row) return;
        piece.slot = row.Int("slot");
        var values = new float[Stats.Length];
        for (var i = 0; i < Stats.Length; i++)
        {
            var stat = Stats[i];
            var value = row.Double(stat);
            if (value > 0) value += piece.lv * row.Double(stat + "_lv_p") + piece.star * row.Double(stat + "_star_p");
            values[i] = (float)value;
        }
        for (var s = 1; s <= piece.star; s++)
        {
            if (Star(piece.equipId, s) is not { } star) continue;
            if (star.Int("buffId") > 0)
            {
                piece.buffId = star.Int("buffId");
                continue;
            }
            var attribute = star.Int("atrId");
            if (attribute is < 1 or > 12) continue;
            var amount = star.Double("attrNum");
            values[attribute - 1] += (float)(attribute is >= 5 and <= 10 ? amount / 100 : amount);
        }
        (piece.hp, piece.mp, piece.patk, piece.matk, piece.pdef, piece.mdef) = (values[0], values[1], values[2], values[3], values[4], values[5]);
        (piece.hit, piece.eva, piece.critical, piece.resistCritical, piece.movement, piece.speed) = (values[6], values[7], values[8], values[9], values[10], values[11]);
    }
}
