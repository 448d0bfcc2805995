namespace Zomu.LocalServers.Game;

/// <summary>The tables the workshop plays by: the machines and their needs, the productions, the items' kinds and the rules.</summary>
public sealed class WorkShopContent
{
    /// <summary>The item kind a production takes in.</summary>
    public const int RawMaterial = 1001;

    private static readonly Lazy<WorkShopContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _machines;
    private readonly BattleTable _productions;
    private readonly BattleTable _items;
    private readonly BattleTableRow _rule;

    private WorkShopContent(Func<string, BattleTable> table)
    {
        _machines = table("MachineCfg");
        _productions = table("ProductionCfg");
        _items = table("ItemCfg");
        _rule = table("WorldRule").First();
    }

    public static WorkShopContent Default => Shipped.Value;

    public static WorkShopContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "workshop"));

    /// <summary>Every machine's number, lowest first.</summary>
    public List<int> Machines => _machines.All().Select(r => r.Int("id")).Order().ToList();

    /// <summary>
    /// Whether a role of this level and VIP level may use the machine: each need that is set must be met, both when
    /// both are set. A machine without row is never open.
    /// </summary>
    public bool Open(int machineId, int level, int vipLevel) =>
        _machines.Row(machineId) is { } row && level >= row.Int("needLv") && vipLevel >= row.Int("needVip");

    /// <summary>The production of a raw material: its seconds, product and units; none for an item no row takes or one of another kind.</summary>
    public (int seconds, int product, int units)? Production(int material)
    {
        if (_items.Row(material)?.Int("childType") != RawMaterial) return null;
        return _productions.Find(r => r.Int("itemId") == material) is { } row
            ? (row.Int("productionTime"), row.Int("productioItemId"), row.Int("productioItemNum"))
            : null;
    }

    /// <summary>The item's name key, which the log's item parameters carry.</summary>
    public string ItemName(int id) => _items.Row(id)?.Text("_name") is { Length: > 0 } name ? name : "item_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Rule(string name) => _rule.Int(name);
}
