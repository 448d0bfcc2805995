namespace Zomu.LocalServers.Game;

/// <summary>
/// The roles' cards, kept in each role of the account store (and so in its players file). A new role starts with the
/// card it chose and the companions its seed names, all of them its team and its formation. A card id is the role's
/// id shifted above 2^32 with a serial of the role's below it, the start card being serial 1, so every id travels
/// as 64 bits and the battle side finds the start card by the same rule. Every change and every read goes through
/// the store's lock; what leaves here is a copy.
/// </summary>
public sealed class CardStore
{
    private readonly GameAccountStore _store;
    private readonly BattleContent _content;

    public CardStore(GameAccountStore store, BattleContent? content = null)
    {
        _store = store;
        _content = content ?? BattleContent.Default;
    }

    /// <summary>The card rows the store makes cards from.</summary>
    public BattleContent Content => _content;

    /// <summary>The id of a role's card of that serial.</summary>
    public static long CardId(GamePlayer player, int serial) => (player.guid << 32) | (uint)serial;

    /// <summary>
    /// Gives a new role its starting cards: the start card, then the companions the role was made with (each named by
    /// kind, level and stars), made whole. They make its team and its default formation (the first <see cref="GamePlayer.teamSize"/>
    /// of them when the seed says so). A kind without a card row is
    /// left out with a line saying so.
    /// </summary>
    public void Start(GamePlayer player) => _store.Update(player, p =>
    {
        var companions = p.cards;
        p.cards = new List<CardRecord>();
        p.lastCardSerial = 0;
        Keep(p, p.startCardId, Math.Max(1, p.startCardLevel), 0, "start card");
        // serial 1 stays the start card's even when its kind has no row, as the battle side counts on it
        p.lastCardSerial = Math.Max(p.lastCardSerial, 1);
        foreach (var c in companions) Keep(p, c, "companion");
        var team = p.cards.Take(p.teamSize ?? p.cards.Count).ToList();
        p.battleGroup = team.ConvertAll(c => c.cardId);
        p.mCardPosList = team.Select((c, i) => new CardPosition { cardId = c.cardId, index = i, playerId = p.guid }).ToList();
    });

    /// <summary>A role from a players file written before roles kept cards is given its starting cards the first time they are asked for.</summary>
    public void EnsureStarted(GamePlayer player)
    {
        if (_store.Read(() => player.cards.Count == 0)) Start(player);
    }

    /// <summary>The role's cards as they stand.</summary>
    public List<CardRecord> List(GamePlayer player) => _store.Read(() => player.cards.ConvertAll(c => c.Copy()));

    /// <summary>
    /// A card given to the role. A kind it owns already is a duplicate: it comes back marked as turned into pieces, with
    /// an id of its own, and is not kept. None when the content has no card row of that kind.
    /// </summary>
    public CardRecord? Give(GamePlayer player, int baseId, int level = 1, int star = 0, int wayType = 0)
    {
        CardRecord? given = null;
        _store.Update(player, p =>
        {
            if (CardMaker.Make(_content, baseId, CardId(p, p.lastCardSerial + 1), level, star) is not { } card)
            {
                ServerLog.Write($"game server: no card row of kind {baseId}; player {p.guid} is given nothing");
                return;
            }
            p.lastCardSerial++;
            card.wayType = wayType;
            card.isDecompose = p.cards.Exists(c => c.baseId == baseId);
            if (!card.isDecompose) p.cards.Add(card);
            given = card.Copy();
        });
        return given;
    }

    /// <summary>New versions of the role's cards, each taking the place of the card of its id; a card it did not own is added.</summary>
    public List<CardRecord> Change(GamePlayer player, IEnumerable<CardRecord> cards)
    {
        var changed = cards.Select(c => c.Copy()).ToList();
        _store.Update(player, p =>
        {
            foreach (var card in changed)
            {
                var index = p.cards.FindIndex(c => c.cardId == card.cardId);
                if (index >= 0) p.cards[index] = card.Copy();
                else p.cards.Add(card.Copy());
            }
        });
        return changed;
    }

    /// <summary>Takes a card from the role; false when it held none of that id.</summary>
    public bool Remove(GamePlayer player, long cardId)
    {
        var removed = false;
        _store.Update(player, p => removed = p.cards.RemoveAll(c => c.cardId == cardId) > 0);
        return removed;
    }

    /// <summary>The role's two formations: its default team's and its giants' troops'.</summary>
    public void SetFormations(GamePlayer player, List<CardPosition> cardPositions, List<CardPosition> troopPositions) => _store.Update(player, p =>
    {
        p.mCardPosList = cardPositions.ConvertAll(Copy);
        p.troopsCardPosList = troopPositions.ConvertAll(Copy);
    });

    /// <summary>The role's two formations as they stand.</summary>
    public (List<CardPosition> cards, List<CardPosition> troops) Formations(GamePlayer player) =>
        _store.Read(() => (player.mCardPosList.ConvertAll(Copy), player.troopsCardPosList.ConvertAll(Copy)));

    private static CardPosition Copy(CardPosition p) => new() { cardId = p.cardId, index = p.index, playerId = p.playerId };

    private void Keep(GamePlayer p, int baseId, int level, int star, string what) => Keep(p, new CardRecord { baseId = baseId, level = level, star = star }, what);

    /// <summary>
    /// A starting card made whole. A seed may name its id (a sample card whose id needs all 64 bits) and its
    /// experience; an id the role holds already is given a serial instead.
    /// </summary>
    private void Keep(GamePlayer p, CardRecord wanted, string what)
    {
        var own = wanted.cardId != 0 && !p.cards.Exists(c => c.cardId == wanted.cardId);
        var id = own ? wanted.cardId : CardId(p, p.lastCardSerial + 1);
        if (CardMaker.Make(_content, wanted.baseId, id, wanted.level, wanted.star) is not { } card)
        {
            ServerLog.Write($"game server: the {what} of player {p.guid} is of kind {wanted.baseId}, which has no card row; left out");
            return;
        }
        if (!own) p.lastCardSerial++;
        card.exp = Math.Max(0, wanted.exp);
        Grown(card, wanted);
        // a seeded card may wear seeded pieces, named by their uids in slot order
        card.equipList = new List<string>(wanted.equipList ?? []);
        p.cards.Add(card);
    }

    /// <summary>What a seed may say of a card's growth past its level and stars: grade, meals, runes and skill slot levels.</summary>
    private static void Grown(CardRecord card, CardRecord wanted)
    {
        card.minTypeAdd = Math.Max(0, wanted.minTypeAdd);
        (card.satiety, card.sweet, card.crisp, card.delicious, card.pungent) = (wanted.satiety, wanted.sweet, wanted.crisp, wanted.delicious, wanted.pungent);
        card.talent = Math.Max(1, wanted.talent);
        card.crystalVos = wanted.Copy().crystalVos;
        // a slot level the seed leaves out stays the one the card was made with
        card.attlevel = wanted.attlevel != 0 ? wanted.attlevel : card.attlevel;
        card.levelOne = wanted.levelOne != 0 ? wanted.levelOne : card.levelOne;
        card.levelTwo = wanted.levelTwo != 0 ? wanted.levelTwo : card.levelTwo;
        card.skilllevel = wanted.skilllevel != 0 ? wanted.skilllevel : card.skilllevel;
    }
}
