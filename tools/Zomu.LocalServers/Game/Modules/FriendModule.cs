namespace Zomu.LocalServers.Game;

/// <summary>
/// The friend module: so far the cards friends lend for a battle. Every role has one sample friend, who lends two
/// cards; the battle module asks here whether a borrowed card is one of them.
/// </summary>
public sealed class FriendModule : GameModule
{
    /// <summary>The sample friend's player id; no role of the store is given an id this high.</summary>
    public const long LenderId = 880001;

    public const string LenderName = "Tidewalker";

    /// <summary>The sample friend's lendable cards: kind, level and stars. Fen completes the Friends of the Tide with Bron and Lysa.</summary>
    private static readonly (int baseId, int level, int star)[] Lent = [(9, 14, 2), (14, 12, 1)];

    private readonly Lazy<List<CardRecord>> _cards;

    public FriendModule(GameWorld world)
        : base(GameModuleId.Friend, world)
    {
        _cards = new Lazy<List<CardRecord>>(() => Lent
            .Select((c, i) => CardMaker.Make(BattleContent.Default, c.baseId, CardId(i), c.level, c.star))
            .OfType<CardRecord>()
            .ToList());
        On(FriendCommand.GetAssistCard, AssistCards);
    }

    /// <summary>The friend's cards as lent, each a copy.</summary>
    public List<CardRecord> LentCards => _cards.Value.ConvertAll(c => c.Copy());

    /// <summary>The card a friend lends under that id, or none: an unknown friend or a card the friend does not lend.</summary>
    public CardRecord? Lendable(long playerId, long cardId) =>
        playerId == LenderId ? _cards.Value.Find(c => c.cardId == cardId)?.Copy() : null;

    private static long CardId(int i) => (LenderId << 32) | (uint)(i + 1);

    private void AssistCards(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is null)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var list = LentCards.ConvertAll(c => new { assistCard = c, playerId = LenderId, playerName = LenderName });
        r.Reply(new { result = GameResult.Ok, assistList = list });
    }
}
