using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The equipment module: a role's pieces and bag room, making, strengthening with a bought chance, the up-star,
/// decomposing and buying room. A growth charges its materials, gold and diamonds (the bag's count pushes), then
/// pushes the piece's sync, then answers, so what the client redraws on the answer shows the new stock and piece. A
/// refusal changes nothing. An enchant charges its scroll and price and draws a preview the role may save into the
/// piece. Wearing puts a piece on a card's slot (in place of what it wore there) or takes it off, and the one-key
/// wear fills each empty slot with the best unworn piece the card may wear: the pieces whose worn flag changed are
/// pushed, then the card comes back with the answer.
/// </summary>
public sealed class EquipModule : GameModule
{
    /// <summary>The room a role starts with when its record names none.</summary>
    public const int DefaultRoom = 30;

    /// <summary>The room one purchase adds.</summary>
    public const int RoomPerPurchase = 5;

    // the ways the bag pushes name: a piece made, a piece grown, a piece decomposed, room bought
    private const int WayMake = 17;
    private const int WayGrow = 0;
    private const int WayDecompose = 11;
    private const int WayEnchant = 21;

    private const int ErrorDiamonds = 9;
    private const int ErrorItems = 801;
    private const int ErrorGold = 802;
    private const int ErrorConfig = 803;
    private const int ErrorRoomFull = 804;
    private const int ErrorLevelAtEnd = 806;
    private const int ErrorStarAtEnd = 807;
    private const int ErrorNoPiece = 809;
    private const int ErrorWornElsewhere = 810;
    private const int ErrorWrongSlot = 812;
    private const int ErrorEmptySlot = 813;
    private const int ErrorWorn = 814;

    /// <summary>The slots a card has, one piece each: weapon, helmet, clothing, shoes.</summary>
    public const int Slots = 4;
    private const int ErrorNoPreview = 815;

    private readonly object _gate = new();
    private readonly EquipContent _content;
    private readonly Dictionary<string, EnchantDraw> _previews = new();
    private Random _draws;

    public EquipModule(GameWorld world, EquipContent? content = null, int seed = 1)
        : base(GameModuleId.Equipment, world)
    {
        _content = content ?? EquipContent.Default;
        _draws = new Random(seed);
        On(EquipCommand.SyncPackage, SyncPackage);
        On(EquipCommand.Make, r => Grow(r, WayMake, Make));
        On(EquipCommand.UpLevel, r => Grow(r, WayGrow, UpLevel));
        On(EquipCommand.UpStar, r => Grow(r, WayGrow, UpStar));
        On(EquipCommand.Decompose, Decompose);
        On(EquipCommand.EnchantPreview, EnchantPreview);
        On(EquipCommand.EnchantSave, EnchantSave);
        On(EquipCommand.GetBagRoom, r => Room(r, buy: false));
        On(EquipCommand.BuyBagRoom, r => Room(r, buy: true));
        On(EquipCommand.Wear, Wear);
        On(EquipCommand.WearBest, WearBest);
    }

    /// <summary>The outcome of every strengthening and up-star from now on, when set; drawn by the chance bought otherwise.</summary>
    public bool? ForcedOutcome { get; set; }

    /// <summary>Draws strengthenings anew from <paramref name="seed"/>, so equal seeds and requests give equal outcomes.</summary>
    public void Seed(int seed)
    {
        lock (_gate) _draws = new Random(seed);
    }

    /// <summary>The role's pieces, each with its uid and stats once the role has been seen.</summary>
    public List<GameEquipment> PiecesOf(GamePlayer player)
    {
        Ready(player);
        lock (_gate) return player.equipments.ToList();
    }

    private void SyncPackage(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        string body;
        lock (_gate) body = JsonSerializer.Serialize(new { equipPackageNum = player.equipPackageNum, equipments = player.equipments }, LocalGameServer.JsonOptions);
        r.Reply(body);
    }

    /// <summary>Runs one growth on the stored role; its pushes go out before the answer.</summary>
    private void Grow(GameRequest r, int wayType, Func<GameRequest, GamePlayer, EquipWallet, (int error, bool success, GameEquipment? piece)> growth)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var wallet = new EquipWallet(Bags.Bag, player, wayType);
        (int error, bool success, GameEquipment? piece) outcome = default;
        List<GoodsChange> done = [];
        List<CardRecord> moved = [];
        lock (_gate)
        {
            World.Store.Update(player, _ =>
            {
                // a worn piece that grows takes its card's stats with it
                moved = WornStats.Follow(player, () => outcome = growth(r, player, wallet));
                done = wallet.Apply();
            });
        }
        Bags.PushChanges(player, done);
        if (outcome.piece != null) Push(r.Connection, EquipCommand.PieceSync, JsonSerializer.Serialize(new { equipment = outcome.piece }, LocalGameServer.JsonOptions));
        PushMoved(player, moved);
        r.Reply(new { error = outcome.error, isSuccess = outcome.error == 0 && outcome.success });
    }

    private (int, bool, GameEquipment?) Make(GameRequest r, GamePlayer player, EquipWallet wallet)
    {
        var equipId = r.Int("equipId");
        if (_content.Recipe(equipId) is not { } recipe || _content.Piece(equipId) == null) return (ErrorConfig, false, null);
        if (player.equipments.Count >= player.equipPackageNum) return (ErrorRoomFull, false, null);
        var needs = EquipContent.Items(recipe, "NeedItems");
        if (!wallet.Holds(needs)) return (ErrorItems, false, null);
        var gold = recipe.Int("goldNum");
        if (wallet.Held(EquipWallet.Gold) < gold) return (ErrorGold, false, null);
        foreach (var (item, num) in needs) wallet.Take(item, num);
        wallet.Take(EquipWallet.Gold, gold);
        var piece = new GameEquipment { uid = NewUid(player), equipId = equipId };
        _content.Restat(piece);
        player.equipments.Add(piece);
        return (0, true, piece);
    }

    private (int, bool, GameEquipment?) UpLevel(GameRequest r, GamePlayer player, EquipWallet wallet)
    {
        if (Piece(r, player) is not { } piece) return (ErrorNoPiece, false, null);
        var row = _content.Piece(piece.equipId);
        if (row == null || piece.lv >= row.Value.Int("maxUpLvTimes") || _content.Upgrade(piece.lv) is not { } upgrade) return (ErrorLevelAtEnd, false, null);
        var needs = EquipContent.Items(upgrade, "NeedItems");
        if (!wallet.Holds(needs)) return (ErrorItems, false, null);
        var gold = upgrade.Int("goldNum");
        if (wallet.Held(EquipWallet.Gold) < gold) return (ErrorGold, false, null);
        // a chance below the starting one is the starting one, and none is above certainty
        var chance = Math.Clamp(EquipContent.Percent(Fraction(r, "upSuccess_p")), EquipContent.Percent(upgrade.Double("beginsuccessratio")), 100);
        var price = EquipContent.Price(upgrade, chance);
        if (wallet.Held(EquipWallet.Diamonds) < price) return (ErrorDiamonds, false, null);
        foreach (var (item, num) in needs) wallet.Take(item, num);
        wallet.Take(EquipWallet.Gold, gold);
        wallet.Take(EquipWallet.Diamonds, price);
        var success = ForcedOutcome ?? _draws.Next(100) < chance;
        if (success)
        {
            piece.lv++;
            _content.Restat(piece);
        }
        return (0, success, piece);
    }

    private (int, bool, GameEquipment?) UpStar(GameRequest r, GamePlayer player, EquipWallet wallet)
    {
        if (Piece(r, player) is not { } piece) return (ErrorNoPiece, false, null);
        var row = _content.Piece(piece.equipId);
        if (row == null || piece.star >= row.Value.Int("maxStar") || _content.Star(piece.equipId, piece.star + 1) is not { } star) return (ErrorStarAtEnd, false, null);
        var needs = EquipContent.Items(star, "NeedItems");
        if (!wallet.Holds(needs)) return (ErrorItems, false, null);
        foreach (var (item, num) in needs) wallet.Take(item, num);
        var success = ForcedOutcome ?? true;
        if (success)
        {
            piece.star++;
            _content.Restat(piece);
        }
        return (0, success, piece);
    }

    /// <summary>The piece leaves the bag and its recipe's returns come back as goods.</summary>
    private void Decompose(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var uid = Text(r, "equipUId");
        var wallet = new EquipWallet(Bags.Bag, player, WayDecompose);
        var error = 0;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var piece = p.equipments.Find(e => e.uid == uid);
                if (piece == null || piece.isEquip)
                {
                    error = piece == null ? ErrorNoPiece : ErrorWorn;
                    return;
                }
                p.equipments.Remove(piece);
                _previews.Remove(uid);
                foreach (var (item, num) in _content.Returns(piece)) wallet.Give(item, num);
                done = wallet.Apply();
            });
        }
        Bags.PushChanges(player, done);
        r.Reply(new { error, isSuccess = error == 0, equipUId = uid });
    }

    /// <summary>Charges the scroll and its price, then draws an enchant of the scroll's set and keeps it for the piece.</summary>
    private void EnchantPreview(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var scroll = r.Int("itemId");
        var wallet = new EquipWallet(Bags.Bag, player, WayEnchant);
        var error = 0;
        EnchantDraw? draw = null;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var piece = Piece(r, p);
                var row = _content.EnchantOf(scroll);
                if (piece == null) error = ErrorNoPiece;
                else if (row == null) error = ErrorConfig;
                else if (wallet.Held(scroll) < 1) error = ErrorItems;
                else if (wallet.Held(EquipWallet.Gold) < row.Value.Int("money")) error = ErrorGold;
                if (error != 0) return;
                wallet.Take(scroll, 1);
                wallet.Take(EquipWallet.Gold, row!.Value.Int("money"));
                done = wallet.Apply();
                draw = EnchantDraw.Draw(_draws, row.Value.Int("id"), row.Value.Int("enchantType"));
                _previews[piece!.uid] = draw;
            });
        }
        Bags.PushChanges(player, done);
        if (draw == null) r.Reply(new { error });
        else r.Reply(draw.Record());
    }

    /// <summary>Saves the kept preview into the piece and pushes the piece; without one the save is refused.</summary>
    private void EnchantSave(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var error = 0;
        GameEquipment? saved = null;
        List<CardRecord> moved = [];
        lock (_gate)
        {
            World.Store.Update(player, p => moved = WornStats.Follow(p, () =>
            {
                var piece = Piece(r, p);
                if (piece == null)
                {
                    error = ErrorNoPiece;
                }
                else if (!_previews.Remove(piece.uid, out var draw))
                {
                    error = ErrorNoPreview;
                }
                else
                {
                    draw.SaveInto(piece);
                    saved = piece;
                }
            }));
        }
        if (saved != null) Push(r.Connection, EquipCommand.PieceSync, JsonSerializer.Serialize(new { equipment = saved }, LocalGameServer.JsonOptions));
        PushMoved(player, moved);
        r.Reply(new { error });
    }

    /// <summary>How often room was bought; a purchase charges the next one's price and adds its room.</summary>
    private void Room(GameRequest r, bool buy)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var wallet = new EquipWallet(Bags.Bag, player, WayGrow);
        var result = 0;
        var count = 0;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                count = p.equipBagBuys;
                if (!buy) return;
                var price = _content.BagRoomPrice(p.equipBagBuys + 1);
                if (wallet.Held(EquipWallet.Diamonds) < price)
                {
                    result = ErrorDiamonds;
                    return;
                }
                wallet.Take(EquipWallet.Diamonds, price);
                count = ++p.equipBagBuys;
                p.equipPackageNum += RoomPerPurchase;
                done = wallet.Apply();
            });
        }
        Bags.PushChanges(player, done);
        r.Reply(new { result, count });
    }

    /// <summary>Puts the named piece on the card's slot, or with an empty uid takes off what the slot holds.</summary>
    private void Wear(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var uid = Text(r, "uid");
        var slot = r.Int("slots", -1);
        var cardId = r.Long("CardId");
        var error = 0;
        CardRecord? card = null;
        List<GameEquipment> changed = [];
        lock (_gate)
        {
            World.Store.Update(player, p => WornStats.Follow(p, () =>
            {
                card = p.cards.Find(c => c.cardId == cardId);
                if (card == null || slot < 0 || slot >= Slots)
                {
                    error = card == null ? GameResult.NotYourCard : ErrorWrongSlot;
                    return;
                }
                var worn = WornIn(p, card, slot);
                if (uid.Length == 0)
                {
                    if (worn == null)
                    {
                        error = ErrorEmptySlot;
                        return;
                    }
                    TakeOff(card, worn);
                    changed.Add(worn);
                    return;
                }
                var piece = p.equipments.Find(e => e.uid == uid);
                error = piece == null ? ErrorNoPiece
                    : piece.isEquip && piece.cardId != card.cardId ? ErrorWornElsewhere
                    : piece.slot != slot || !MayWear(card, piece) ? ErrorWrongSlot
                    : 0;
                if (error != 0 || ReferenceEquals(piece, worn)) return;
                if (worn != null)
                {
                    TakeOff(card, worn);
                    changed.Add(worn);
                }
                PutOn(card, piece!, slot);
                changed.Add(piece!);
            }));
        }
        if (error != 0)
        {
            r.Reply(new { result = error });
            return;
        }
        PushPieces(player, changed);
        r.Reply(new { result = 0, isEquip = uid.Length > 0, cardSVo = card!.Copy() });
    }

    /// <summary>Each empty slot gets the unworn piece of the card's list with the highest quality, then level, then stars.</summary>
    private void WearBest(GameRequest r)
    {
        if (Player(r) is not { } player) return;
        Ready(player);
        var cardId = r.Long("CardId");
        CardRecord? card = null;
        List<GameEquipment> changed = [];
        lock (_gate)
        {
            World.Store.Update(player, p => WornStats.Follow(p, () =>
            {
                card = p.cards.Find(c => c.cardId == cardId);
                if (card == null) return;
                for (var slot = 0; slot < Slots; slot++)
                {
                    if (WornIn(p, card, slot) != null) continue;
                    var best = p.equipments
                        .Where(e => !e.isEquip && e.slot == slot && MayWear(card, e))
                        .OrderByDescending(e => _content.Piece(e.equipId)?.Int("quality") ?? 0)
                        .ThenByDescending(e => e.lv)
                        .ThenByDescending(e => e.star)
                        .FirstOrDefault();
                    if (best == null) continue;
                    PutOn(card, best, slot);
                    changed.Add(best);
                }
            }));
        }
        if (card == null)
        {
            r.Reply(new { result = GameResult.NotYourCard });
            return;
        }
        PushPieces(player, changed);
        r.Reply(new { result = 0, isEquipId = changed.ConvertAll(e => e.uid), cardSVo = card.Copy() });
    }

    /// <summary>Whether the card's row lists the piece's kind among what it may wear.</summary>
    private bool MayWear(CardRecord card, GameEquipment piece) =>
        World.Cards.Content.Card(card.baseId) is { } row && row.Numbers("occupation").Contains(piece.equipId);

    private static GameEquipment? WornIn(GamePlayer player, CardRecord card, int slot) =>
        player.equipments.Find(e => e.isEquip && e.cardId == card.cardId && e.slot == slot);

    private static void TakeOff(CardRecord card, GameEquipment piece)
    {
        piece.isEquip = false;
        piece.cardId = 0;
        for (var i = 0; i < card.equipList.Count; i++)
        {
            if (card.equipList[i] == piece.uid) card.equipList[i] = string.Empty;
        }
    }

    /// <summary>The card's list holds one uid per slot, in slot order, empty where nothing is worn.</summary>
    private static void PutOn(CardRecord card, GameEquipment piece, int slot)
    {
        piece.isEquip = true;
        piece.cardId = card.cardId;
        while (card.equipList.Count < Slots) card.equipList.Add(string.Empty);
        card.equipList[slot] = piece.uid;
    }

    /// <summary>Takes off every piece the card wears, as for a card about to leave the role, and pushes each.</summary>
    public void TakeOffAll(GamePlayer player, long cardId)
    {
        List<GameEquipment> off = [];
        lock (_gate)
        {
            World.Store.Update(player, p => WornStats.Follow(p, () =>
            {
                foreach (var piece in p.equipments.Where(e => e.cardId == cardId))
                {
                    piece.isEquip = false;
                    piece.cardId = 0;
                    off.Add(piece);
                }
            }));
        }
        PushPieces(player, off);
    }

    private void PushPieces(GamePlayer player, List<GameEquipment> pieces)
    {
        foreach (var piece in pieces)
        {
            var json = JsonSerializer.Serialize(new { equipment = piece }, LocalGameServer.JsonOptions);
            foreach (var c in World.ConnectionsOf(player)) Push(c, EquipCommand.PieceSync, json);
        }
    }

    /// <summary>The bag that charges and pushes a growth's goods; a request only comes once the world is attached to a server.</summary>
    private BagModule Bags => World.Server!.Module<BagModule>();

    /// <summary>Pushes the cards a worn piece's growth moved, whose screens show the new stats.</summary>
    private void PushMoved(GamePlayer player, List<CardRecord> moved)
    {
        if (moved.Count > 0) World.Server!.Module<CardModule>().ChangeCards(player, [.. moved.Select(c => c.Copy())]);
    }

    /// <summary>The role of the connection; a connection that has not logged in is answered with a refusal.</summary>
    private GamePlayer? Player(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        if (player == null) r.Reply(new { result = GameResult.PlayerNotFound, error = GameResult.PlayerNotFound });
        return player;
    }

    /// <summary>
    /// Seeded pieces get their uid, slot and stats the first time the role is seen; the room its default. A seeded
    /// piece worn by a seeded card names its uid, which the card's list holds: it is given its slot and stats, and is
    /// marked as worn by that card.
    /// </summary>
    internal void Ready(GamePlayer player)
    {
        lock (_gate)
        {
            if (player.equipPackageNum > 0 && player.equipments.TrueForAll(e => e.uid.Length > 0 && !Unstatted(e)) && !Unlinked(player).Any()) return;
            // the start-up batch asks for the pieces before the cards, so a seeded card is sent with its pieces' stats
            World.Store.Update(player, p => WornStats.Follow(p, () =>
            {
                if (p.equipPackageNum <= 0) p.equipPackageNum = DefaultRoom;
                foreach (var piece in p.equipments.Where(e => e.uid.Length == 0 || Unstatted(e)))
                {
                    if (piece.uid.Length == 0) piece.uid = NewUid(p);
                    _content.Restat(piece);
                }
                foreach (var (card, piece) in Unlinked(p).ToList())
                {
                    piece.isEquip = true;
                    piece.cardId = card.cardId;
                }
            }));
        }
    }

    /// <summary>The pieces a card's list names that are not marked as worn by that card: a seeded card's, until the first sync.</summary>
    private static IEnumerable<(CardRecord card, GameEquipment piece)> Unlinked(GamePlayer player) =>
        from card in player.cards
        from uid in card.equipList
        where uid.Length > 0
        let piece = player.equipments.Find(e => e.uid == uid)
        where piece != null && (!piece.isEquip || piece.cardId != card.cardId)
        select (card, piece);

    /// <summary>Every piece's row gives it some stat, so a piece with none has not been given its stats yet.</summary>
    private static bool Unstatted(GameEquipment e) =>
        e.hp == 0 && e.mp == 0 && e.patk == 0 && e.matk == 0 && e.pdef == 0 && e.mdef == 0 && e.hit == 0 && e.eva == 0 && e.critical == 0 && e.resistCritical == 0;

    /// <summary>A uid no piece of any role had: the role's id and a count that only grows.</summary>
    private static string NewUid(GamePlayer player) =>
        player.guid.ToString(CultureInfo.InvariantCulture) + "-" + (++player.equipUidCount).ToString(CultureInfo.InvariantCulture);

    private static GameEquipment? Piece(GameRequest r, GamePlayer player)
    {
        var uid = Text(r, "equipUId");
        return player.equipments.Find(e => e.uid == uid);
    }

    private static string Text(GameRequest r, string key)
    {
        try
        {
            using var body = r.Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    private static double Fraction(GameRequest r, string key)
    {
        try
        {
            using var body = r.Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.TryGetDouble(out var d) ? d : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
