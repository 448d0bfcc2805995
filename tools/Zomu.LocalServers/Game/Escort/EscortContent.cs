namespace Zomu.LocalServers.Game;

/// <summary>What the escort plays by: the car types, the global escort rules, the VIP limits and the purchase prices.</summary>
public sealed class EscortContent
{
    private static readonly Lazy<EscortContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _cars;
    private readonly BattleTable _vip;
    private readonly BattleTable _prices;
    private readonly BattleTable _items;
    private readonly BattleTableRow _rule;

    private EscortContent(Func<string, BattleTable> table)
    {
        _cars = table("ConvoyCfg");
        _vip = table("VipCfg");
        _prices = table("BuyCountCfg");
        _items = table("ItemCfg");
        _rule = table("WorldRule").First();
    }

    public static EscortContent Default => Shipped.Value;

    public static EscortContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "escort"));

    /// <summary>A car type's journey in minutes, its diamond price and its load; none for a type without a row.</summary>
    public (int minutes, int needDiamond, int itemId, int itemNum)? Car(int typeId) =>
        _cars.Row(typeId) is { } row ? (row.Int("finishTime"), row.Int("needDiamond"), row.Int("itemId"), row.Int("itemNum")) : null;

    /// <summary>The text key of an item's name, as the log's item parameters carry it.</summary>
    public string ItemName(int itemId) => _items.Row(itemId)?.Text("_name") ?? itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Rule(string column) => _rule.Int(column);

    /// <summary>The share of a car's load a won loot takes.</summary>
    public double LootShare => _rule.Double("convoy_gadget_get");

    public int Lanes => Math.Max(1, Rule("convoy_lineNum"));

    /// <summary>Convoys a role may have on the road at once.</summary>
    public int TeamLimit(int vipLevel) => _vip.Row(vipLevel)?.Int("convoy_team_num") ?? 0;

    /// <summary>Convoy purchases a day.</summary>
    public int ConvoyPurchases(int vipLevel) => _vip.Row(vipLevel)?.Int("buy_convoy") ?? 0;

    /// <summary>Loot purchases a day.</summary>
    public int LootPurchases(int vipLevel) => _vip.Row(vipLevel)?.Int("bug_gadget_num") ?? 0;

    /// <summary>The diamonds of purchase <paramref name="number"/> of a column.</summary>
    public int Price(int number, string column) => _prices.Ladder(number, column);
}
