using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What summoning from fragments, extraction and a duplicate's fragments read from the shipped tables: the card rows'
/// fragments, kind and yield, the syntheses, the duplicate fragment rows and the star cap of each tier.
/// </summary>
public sealed class CardFragmentContent
{
    private static readonly Lazy<CardFragmentContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _cards;
    private readonly BattleTable _syntheses;
    private readonly BattleTable _duplicates;
    private readonly List<int> _starCaps;

    private CardFragmentContent(Func<string, BattleTable> table)
    {
        _cards = table("CardCfg");
        _syntheses = table("PcsCompoundCfg");
        _duplicates = table("CardPcsCfg");
        _starCaps = Ints(table("WorldRule").First().Text("card_max_level_rare_level"));
    }

    public static CardFragmentContent Default => Shipped.Value;

    public static CardFragmentContent Load(Func<string, string?> read) =>
        new(ShippedTables.Tables(read, "card"));

    /// <summary>A card row's fragment items, first the card's own; none without the row.</summary>
    public IReadOnlyList<int> Fragments(int cardId) => _cards.Row(cardId) is { } row ? Ints(row.Text("pcs")) : [];

    /// <summary>What one fragment of the card yields in the extraction currency.</summary>
    public int Refine(int cardId) => _cards.Row(cardId)?.Int("refine") ?? 0;

    /// <summary>The synthesis whose card's first fragment is the item: its card, star and the count of each fragment.</summary>
    public (int card, int star, List<int> counts)? SynthesisOf(int fragmentId)
    {
        foreach (var cells in _syntheses.Rows)
        {
            var row = new BattleTableRow(_syntheses, cells);
            var card = row.Int("targetCard");
            if (Fragments(card) is [var first, ..] && first == fragmentId) return (card, row.Int("targetStar"), Ints(row.Text("num")));
        }
        return null;
    }

    /// <summary>The star cap of the card's tier (its row's grade plus its own quality steps); none when the rules give none.</summary>
    public int? StarCap(CardRecord card)
    {
        var tier = (_cards.Row(card.baseId)?.Int("cardMinType") ?? 0) + card.minTypeAdd;
        return tier >= 1 && tier <= _starCaps.Count ? _starCaps[tier - 1] : null;
    }

    /// <summary>The fragments a kind already owned turns into at a star count: entry i of the row is of fragment item i.</summary>
    public List<(int item, int num)> DuplicateFragments(int cardId, int star)
    {
        var kind = _cards.Row(cardId)?.Int("type") ?? 0;
        var fragments = Fragments(cardId);
        foreach (var cells in _duplicates.Rows)
        {
            var row = new BattleTableRow(_duplicates, cells);
            if (row.Int("type") != kind || row.Int("star") != star) continue;
            var counts = Ints(row.Text("value"));
            return counts.Select((n, i) => (i < fragments.Count ? fragments[i] : 0, n)).Where(x => x.Item1 != 0).ToList();
        }
        return [];
    }

    private static List<int> Ints(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0).ToList();
}
