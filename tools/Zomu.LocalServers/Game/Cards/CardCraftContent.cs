using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What awakening, quality up, runes, meals and breakthroughs read from the shipped tables: the awakening rows, the
/// quality steps, the rune groups and rune stats, the foods with their thresholds and reaction bands, the
/// breakthrough trees and their node steps, and the item kinds.
/// </summary>
public sealed class CardCraftContent
{
    private static readonly Lazy<CardCraftContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _evolution;
    private readonly BattleTable _minTypeUp;
    private readonly BattleTable _crystal;
    private readonly BattleTable _attrPlus;
    private readonly BattleTable _food;
    private readonly BattleTable _eatFood;
    private readonly BattleTable _eatProb;
    private readonly BattleTable _breach;
    private readonly BattleTable _breachNode;
    private readonly BattleTable _items;

    private CardCraftContent(Func<string, BattleTable> table)
    {
        _evolution = table("CardEvolutionCfg");
        _minTypeUp = table("CardMinTypeUpCfg");
        _crystal = table("CrystalCfg");
        _attrPlus = table("AttrPlusCfg");
        _food = table("FoodCfg");
        _eatFood = table("EatFoodCfg");
        _eatProb = table("EatProbCfg");
        _breach = table("BreachCfg");
        _breachNode = table("BreachNodeCfg");
        _items = table("ItemCfg");
    }

    public static CardCraftContent Default => Shipped.Value;

    /// <summary>The rune stats a group sums, in the order the card screen shows them.</summary>
    public static readonly string[][] GroupStats =
    [
        ["patk", "matk"],
        ["pdef", "mdef"],
        ["hp", "mp"],
        ["hit", "eva"],
        ["critical", "resistCritical"],
    ];

    /// <summary>Every stat a rune row may give.</summary>
    public static readonly string[] RuneStats = ["hp", "mp", "patk", "matk", "pdef", "mdef", "hit", "eva", "critical", "resistCritical"];

    public static CardCraftContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "card"));

    public BattleTableRow? Awakening(int id) => id == 0 ? null : _evolution.Row(id);

    /// <summary>The first quality step starting from a grade.</summary>
    public BattleTableRow? QualityStep(int minType) => _minTypeUp.Find(r => r.Int("minType") == minType);

    /// <summary>The item sub-kinds a rune group (1 to 5) takes; none for another group.</summary>
    public IReadOnlyList<int> GroupKinds(int area) => _crystal.Row(area) is { } row ? Ints(row.Text("limitType"), ',') : [];

    public int ChildType(int itemId) => _items.Row(itemId)?.Int("childType") ?? 0;

    /// <summary>One stat a rune gives; 0 for a rune without its row.</summary>
    public double RuneStat(int itemId, string stat) => _attrPlus.Row(itemId)?.Double(stat) ?? 0;

    public BattleTableRow? Food(int itemId) => _food.Row(itemId);

    /// <summary>A taste's row at a talent level for a career; tastes are 1 sweet, 2 crisp, 3 delicious, 4 pungent.</summary>
    public BattleTableRow? Threshold(int talent, int taste, int career) =>
        _eatFood.Find(r => r.Int("id") == talent && r.Int("foodParamType") == taste && r.Int("career") == career);

    /// <summary>The reaction band holding a satiety, both ends included.</summary>
    public BattleTableRow? Reaction(int satiety) =>
        _eatProb.Find(r => r.Int("minSatiety") <= satiety && satiety <= r.Int("maxSatiety"));

    /// <summary>The first tree of a breakthrough group for a skill type.</summary>
    public BattleTableRow? Tree(int group, int skillType) =>
        group == 0 ? null : _breach.Find(r => r.Int("breachGrounpId") == group && r.Int("skillType") == skillType);

    /// <summary>The node steps of a tree's node group.</summary>
    public List<BattleTableRow> Steps(int nodeGroup) => _breachNode.All().Where(r => r.Int("nodeGrounpId") == nodeGroup).ToList();

    /// <summary>A cost text of id_count pairs joined by '|'; none when a pair does not read.</summary>
    public static List<(int item, int num)>? Cost(string text)
    {
        var cost = new List<(int, int)>();
        foreach (var pair in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item) || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num)) return null;
            cost.Add((item, num));
        }
        return cost;
    }

    private static List<int> Ints(string text, char by) =>
        text.Split(by, StringSplitOptions.RemoveEmptyEntries).Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n != 0).ToList();
}
