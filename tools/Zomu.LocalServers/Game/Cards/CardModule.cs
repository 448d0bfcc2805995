using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The card module: the card list the start-up batch asks for, the pushes of a given card, of changed cards and of
/// the two formations, which tests and later modules send through <see cref="GiveCard"/>, <see cref="ChangeCards"/>
/// and <see cref="SetFormations"/>; and of the growth commands the level-up with pills (chosen or picked here), the
/// advance, the up-star and the skill-point purchase, each charged through the role's bag (its spent goods pushed
/// before the reply) or refused with the shortage's code.
/// </summary>
public sealed class CardModule : GameModule
{
    /// <summary>The bag's way for goods spent on a card's growth.</summary>
    public const int GrowWay = 4;

    private readonly CardGrowthContent _growth;
    private readonly CardFragmentCrafts _fragments;

    public CardModule(GameWorld world)
        : this(world, CardGrowthContent.Default)
    {
    }

    public CardModule(GameWorld world, CardGrowthContent growth)
        : base(GameModuleId.Card, world)
    {
        _growth = growth;
        On(CardCommand.GetCard, GetCard);
        On(CardCommand.UpgradeCard, UpgradeCard);
        On(CardCommand.CardUpLevel, CardUpLevel);
        On(CardCommand.AdvanceCard, Advance);
        On(CardCommand.AddStarCard, AddStar);
        On(CardCommand.BuySkillPoint, BuySkillPoint);
        On(CardCommand.SkillUpgrade, SkillUpgrade);
        On(CardCommand.SkillAdvance, SkillAdvance);
        var crafts = new CardCrafts(world, CardCraftContent.Default);
        On(CardCommand.Transfer, crafts.Transfer);
        On(CardCommand.Product, crafts.Product);
        On(CardCommand.UpCrystal, crafts.UpCrystal);
        On(CardCommand.DownCrystal, crafts.DownCrystal);
        On(CardCommand.OneKeyRunes, crafts.OneKeyRunes);
        On(CardCommand.EatFood, crafts.EatFood);
        On(CardCommand.TuPo, crafts.TuPo);
        _fragments = new CardFragmentCrafts(world, CardFragmentContent.Default);
        On(CardCommand.CardCompound, _fragments.Compound);
        On(CardCommand.CardExtraction, _fragments.Extract);
    }

    /// <summary>
    /// Gives the role a card and pushes it; a kind it owns arrives turned into its fragment row's fragments, pushed
    /// first, and is not kept. None without a card row.
    /// </summary>
    public CardRecord? GiveCard(GamePlayer player, int baseId, int level = 1, int star = 0, int wayType = 0)
    {
        var card = World.Cards.Give(player, baseId, level, star, wayType);
        if (card == null) return null;
        if (card.isDecompose) _fragments.PayDuplicate(player, baseId, star, wayType);
        PushAdded(player, card);
        return card;
    }

    /// <summary>Pushes a card the role now holds, however it came.</summary>
    public void PushAdded(GamePlayer player, CardRecord card)
    {
        var json = JsonSerializer.Serialize(card, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.AddCard, json);
    }

    /// <summary>Stores new versions of the role's cards and pushes them.</summary>
    public void ChangeCards(GamePlayer player, params CardRecord[] cards) => PushChanged(player, World.Cards.Change(player, cards));

    private void PushChanged(GamePlayer player, List<CardRecord> cards)
    {
        var json = JsonSerializer.Serialize(new { cardSVos = cards }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.SynCardInfo, json);
    }

    /// <summary>Stores the role's two formations and pushes them.</summary>
    public void SetFormations(GamePlayer player, List<CardPosition> cardPositions, List<CardPosition> troopPositions)
    {
        World.Cards.SetFormations(player, cardPositions, troopPositions);
        var (cards, troops) = World.Cards.Formations(player);
        var json = JsonSerializer.Serialize(new { mCardPosList = cards, troopsCardPosList = troops }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.TwoEnterInfo, json);
    }

    private void GetCard(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        World.Cards.EnsureStarted(player);
        r.Reply(new { result = GameResult.Ok, cardList = World.Cards.List(player) });
    }

    /// <summary>Pills of one kind fed to the card: it levels up as far as their experience reaches, never past the role's level.</summary>
    private void UpgradeCard(GameRequest r)
    {
        if (Owned(r) is not { } owned) return;
        var (player, card) = owned;
        var item = IntOf(r, "item");
        var number = IntOf(r, "number");
        if (card.level >= player.level)
        {
            r.Reply(new { result = CardAtPlayerLevel });
            return;
        }
        if (!_growth.Pills.TryGetValue(item, out var perPill) || number <= 0 || Bags.Bag.Count(player, item) <= 0)
        {
            r.Reply(new { result = NoPill });
            return;
        }
        if (Bags.Bag.Count(player, item) < number)
        {
            r.Reply(new { result = BagResult.ItemNotEnough });
            return;
        }
        LevelUp(r, player, card, [(item, -(long)number)], (long)number * perPill);
    }

    /// <summary>The held pills picked smallest gain first, as many as bring the card to the role's level.</summary>
    private void CardUpLevel(GameRequest r)
    {
        if (Owned(r) is not { } owned) return;
        var (player, card) = owned;
        if (card.level >= player.level)
        {
            r.Reply(new { result = CardAtPlayerLevel });
            return;
        }
        var room = _growth.Room(card.level, card.exp, player.level);
        var spent = new List<(int, long)>();
        long gain = 0;
        foreach (var (item, perPill) in _growth.Pills.Where(p => p.Value > 0).OrderBy(p => p.Value).ThenBy(p => p.Key))
        {
            if (gain >= room) break;
            var held = Bags.Bag.Count(player, item);
            if (held <= 0) continue;
            var use = Math.Min(held, (room - gain + perPill - 1) / perPill);
            spent.Add((item, -use));
            gain += use * perPill;
        }
        if (spent.Count == 0)
        {
            r.Reply(new { result = NoPill });
            return;
        }
        LevelUp(r, player, card, spent, gain);
    }

    private void LevelUp(GameRequest r, GamePlayer player, CardRecord card, List<(int id, long delta)> spent, long gain)
    {
        var (level, exp) = _growth.Gain(card.level, card.exp, gain, player.level);
        Grow(r, player, spent, () =>
        {
            var grown = CardMaker.AtLevel(World.Cards.Content, card, level);
            grown.exp = exp;
            return grown;
        });
    }

    /// <summary>The card becomes its next form, keeping its id, level, experience and stars.</summary>
    private void Advance(GameRequest r)
    {
        if (Owned(r) is not { } owned) return;
        var (player, card) = owned;
        var row = World.Cards.Content.Card(card.baseId);
        var next = row?.Int("advanceTo") ?? 0;
        if (next == 0 || _growth.Advance(row!.Value.Int("suitId")) is not { } cost || World.Cards.Content.Card(next) == null)
        {
            r.Reply(new { result = NoAdvance });
            return;
        }
        if (card.level < cost.level)
        {
            r.Reply(new { result = CardLevelShort });
            return;
        }
        var deltas = cost.items.Select(i => (i.item, -(long)i.num)).Append((GameGoods.Gold, -(long)cost.coin)).ToList();
        Grow(r, player, deltas, () =>
        {
            var advanced = CardMaker.Make(World.Cards.Content, next, card.cardId, card.level, card.star)!;
            advanced.exp = card.exp;
            advanced.wayType = card.wayType;
            return advanced;
        });
    }

    /// <summary>One star more, paid with the card's own pieces and gold.</summary>
    private void AddStar(GameRequest r)
    {
        if (Owned(r) is not { } owned) return;
        var (player, card) = owned;
        var row = World.Cards.Content.Card(card.baseId);
        var tier = (row?.Int("cardMinType") ?? 0) + card.minTypeAdd;
        if (row == null || _growth.UpStar(tier, card.star) is not { } cost)
        {
            r.Reply(new { result = TopStar });
            return;
        }
        var pieces = row.Value.Text("pcs").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => int.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var deltas = new List<(int, long)>();
        for (var i = 0; i < cost.num.Count && i < pieces.Count; i++) deltas.Add((pieces[i], -(long)cost.num[i]));
        deltas.Add((GameGoods.Gold, -(long)cost.coin));
        Grow(r, player, deltas, () =>
        {
            var starred = card.Copy();
            starred.star++;
            return starred;
        });
    }

    /// <summary>One level more for a levelling skill below the card's level, for a skill point and the level's gold.</summary>
    private void SkillUpgrade(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        var type = IntOf(r, "skillType");
        if (SkillAt(card, type) is not { id: not 0 } skill || _growth.SkillUpgradeType(skill.id) != LevellingSkill)
        {
            r.Reply(new { result = NotLevellingSkill });
            return;
        }
        if (skill.level >= card.level)
        {
            r.Reply(new { result = SkillAtCardLevel });
            return;
        }
        if (Bags.Bag.Count(player, SkillPointItem) < 1)
        {
            r.Reply(new { result = NoSkillPoints });
            return;
        }
        // a skill without its upgrade row costs what the client shows for it: nothing
        var gold = _growth.SkillLevelGold(skill.id, skill.level) ?? 0;
        Grow(r, player, [(SkillPointItem, -1L), (GameGoods.Gold, -gold)], () =>
        {
            var grown = card.Copy();
            SkillAt(grown, type)!.level++;
            return grown;
        });
    }

    /// <summary>An advancing skill becomes its next skill, at its level, for the items its row names.</summary>
    private void SkillAdvance(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        var type = IntOf(r, "skillType");
        if (SkillAt(card, type) is not { id: not 0 } skill || _growth.SkillUpgradeType(skill.id) != AdvancingSkill || _growth.SkillAdvance(skill.id) is not { } advance)
        {
            r.Reply(new { result = NotLevellingSkill });
            return;
        }
        var cost = advance.item == 0 ? new List<(int, long)>() : [(advance.item, -(long)advance.num)];
        Grow(r, player, cost, () =>
        {
            var grown = card.Copy();
            SkillAt(grown, type)!.id = advance.evolve;
            return grown;
        });
    }

    /// <summary>The skill of a slot, by the client's skill types Attack 1 to ActiveSpirit3 9; none for another number.</summary>
    internal static CardSkill? SkillAt(CardRecord card, int type) => type switch
    {
        1 => card.attackSkill,
        2 => card.activeSkill,
        3 => card.mergeSkill,
        4 => card.superSkill,
        5 => card.activeSpiritSkill,
        6 => card.activeSpiritSkill2,
        7 => card.passiveSpiritSkill,
        8 => card.passiveSpiritSkill2,
        9 => card.activeSpiritSkill3,
        _ => null,
    };

    /// <summary>Skill points bought up to the cap, for the one price whatever the role held.</summary>
    private void BuySkillPoint(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var bag = Bags.Bag;
        var held = bag.Count(player, SkillPointItem);
        if (held >= _growth.SkillPointMax)
        {
            r.Reply(new { result = BagResult.NotMatchCondition });
            return;
        }
        var code = bag.Change(player, [(GameGoods.Diamonds, -(long)_growth.SkillPointPrice), (SkillPointItem, _growth.SkillPointMax - held)], GrowWay, out var done);
        if (code == GameResult.Ok) Bags.PushChanges(player, done);
        r.Reply(new { result = code });
    }

    private const int SkillPointItem = 6;

    private const int AdvancingSkill = 1;
    private const int LevellingSkill = 2;

    public const int NoAdvance = 452;
    public const int CardLevelShort = 453;
    public const int TopStar = 462;
    public const int SkillAtCardLevel = 463;
    public const int NoSkillPoints = 464;
    public const int NotLevellingSkill = 466;

    /// <summary>A level-up with no such pill held.</summary>
    public const int NoPill = 442;

    /// <summary>A level-up of a card already at the role's level.</summary>
    public const int CardAtPlayerLevel = 444;

    private BagModule Bags => World.Server!.Module<BagModule>();

    /// <summary>The role and its card the request names; a refusal already sent when either is missing, the card's with <paramref name="missing"/>.</summary>
    internal (GamePlayer player, CardRecord card)? Owned(GameRequest r, string key = "card", int missing = GameResult.NotYourCard)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return null;
        }
        var id = r.Long(key);
        if (World.Cards.List(player).Find(c => c.cardId == id) is not { } card)
        {
            r.Reply(new { result = missing });
            return null;
        }
        return (player, card);
    }

    /// <summary>
    /// Charges the goods and, when they were there, keeps the grown card; the spent goods are pushed first, then the card
    /// when <paramref name="pushCard"/> (for replies that do not carry it), then the reply, by default the card in it.
    /// </summary>
    internal void Grow(GameRequest r, GamePlayer player, List<(int id, long delta)> deltas, Func<CardRecord> grown, bool pushCard = false, Func<CardRecord, object>? reply = null)
    {
        var code = Bags.Bag.Change(player, deltas, GrowWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        var changed = World.Cards.Change(player, [grown()]);
        Bags.PushChanges(player, done);
        if (pushCard) PushChanged(player, changed);
        r.Reply(reply?.Invoke(changed[0]) ?? new { result = GameResult.Ok, cardSVo = changed[0] });
    }

    private static int IntOf(GameRequest r, string key) => (int)Math.Clamp(r.Long(key), int.MinValue, int.MaxValue);
}
