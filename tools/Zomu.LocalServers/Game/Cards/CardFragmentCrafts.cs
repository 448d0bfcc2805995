namespace Zomu.LocalServers.Game;

/// <summary>
/// Summoning a card from its fragments and extracting a full-star card's spare fragments, by the shipped tables. A
/// success pushes every count it changed (and the new card) before its reply; a refusal changes nothing.
/// </summary>
public sealed class CardFragmentCrafts
{
    /// <summary>The way of a card made from fragments.</summary>
    public const int CompoundWay = 8;

    /// <summary>The goods way of fragments spent or extracted.</summary>
    public const int FragmentWay = 4;

    /// <summary>The extraction currency.</summary>
    public const int ExtractionCurrency = 13;

    public const int NoSynthesis = 470;
    public const int KindOwned = 475;
    public const int BelowStarCap = 472;

    private readonly GameWorld _world;
    private readonly CardFragmentContent _content;

    public CardFragmentCrafts(GameWorld world, CardFragmentContent content)
    {
        _world = world;
        _content = content;
    }

    private BagModule Bags => _world.Server!.Module<BagModule>();

    private CardModule Cards => _world.Server!.Module<CardModule>();

    /// <summary>4/10 {itemId}: the synthesis of the card whose first fragment is the item.</summary>
    public void Compound(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var itemId = r.Int("itemId");
        if (_content.SynthesisOf(itemId) is not { } synthesis)
        {
            r.Reply(new { result = NoSynthesis });
            return;
        }
        var fragments = _content.Fragments(synthesis.card);
        if (_world.Cards.List(player).Exists(c => _content.Fragments(c.baseId).Contains(itemId)))
        {
            r.Reply(new { result = KindOwned });
            return;
        }
        var deltas = new List<(int id, long delta)>();
        for (var k = 0; k < fragments.Count && k < synthesis.counts.Count; k++) deltas.Add((fragments[k], -(long)synthesis.counts[k]));
        var code = Bags.Bag.Change(player, deltas, FragmentWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        Bags.PushChanges(player, done);
        Cards.GiveCard(player, synthesis.card, 1, synthesis.star, CompoundWay);
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>4/15 {card, count}: that many of a full-star card's fragments into the extraction currency.</summary>
    public void Extract(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var id = r.Long("card");
        var count = r.Long("count");
        if (_world.Cards.List(player).Find(c => c.cardId == id) is not { } card)
        {
            r.Reply(new { result = GameResult.NotYourCard });
            return;
        }
        if (_content.StarCap(card) is not { } cap || card.star < cap)
        {
            r.Reply(new { result = BelowStarCap });
            return;
        }
        if (count < 1 || _content.Fragments(card.baseId) is not [var fragment, ..])
        {
            r.Reply(new { result = BagResult.ItemNotEnough });
            return;
        }
        var code = Bags.Bag.Change(player, [(fragment, -count), (ExtractionCurrency, count * _content.Refine(card.baseId))], FragmentWay, out var done);
        if (code == GameResult.Ok) Bags.PushChanges(player, done);
        r.Reply(new { result = code });
    }

    /// <summary>The fragments a kind already owned turns into, added and pushed before the card itself.</summary>
    public void PayDuplicate(GamePlayer player, int baseId, int star, int wayType)
    {
        var fragments = _content.DuplicateFragments(baseId, star);
        if (fragments.Count == 0)
        {
            ServerLog.Write($"game server: no duplicate fragment row for card kind {baseId} at {star} stars; the duplicate gives none");
            return;
        }
        var code = Bags.Bag.Change(player, fragments.ConvertAll(f => (f.item, (long)f.num)), wayType, out var done);
        if (code == GameResult.Ok) Bags.PushChanges(player, done);
    }
}
