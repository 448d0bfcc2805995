namespace Zomu.LocalServers.Game;

/// <summary>
/// The tables the bless altars play by: the altar levels, the fragments' stone types and cards, and the hero stones
/// and exchange price of the global rules, compiled into this assembly from the sources the content build packs.
/// </summary>
public sealed class BlessContent
{
    private static readonly Lazy<BlessContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _levels;
    private readonly BattleTable _items;
    private readonly BattleTable _compounds;
    private readonly BattleTable _cards;
    private readonly int[] _stones;

    private BlessContent(Func<string, BattleTable> table)
    {
        _levels = table("AltarCfg");
        _items = table("ItemCfg");
        _compounds = table("PcsCompoundCfg");
        _cards = table("CardCfg");
        var rule = table("WorldRule").First();
        _stones = [rule.Int("bless_spirit_1"), rule.Int("bless_spirit_2"), rule.Int("bless_spirit_3"), rule.Int("bless_spirit_4")];
        ExchangeNeed = rule.Int("bless_exchange_need_count");
    }

    public static BlessContent Default => Shipped.Value;

    /// <summary>The hero stones one exchange of one fragment costs.</summary>
    public int ExchangeNeed { get; }

    public static BlessContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "bless"));

    public BattleTableRow? Level(int level) => _levels.Row(level);

    /// <summary>The hero stone an altar's fragment is bought with; 0 for a fragment without a stone type.</summary>
    public int StoneOf(int itemId)
    {
        var type = _items.Row(itemId)?.Int("stoneType") ?? 0;
        return type is >= 1 and <= 4 ? _stones[type - 1] : 0;
    }

    /// <summary>The element of the card the fragment makes; 0 when the fragment names no card the tables hold.</summary>
    public int ElementOf(int itemId)
    {
        if (_items.Row(itemId) is not { } item || _compounds.Row(item.Int("useArg")) is not { } compound) return 0;
        return _cards.Row(compound.Int("targetCard"))?.Int("element") ?? 0;
    }
}
