/*
 * Checks card-growing requests against the shipped rows, charges the bag and stores a changed copy
 * of the card. Quality up, runes and meals find the card through Owned, then hand Charge their
 * costs and a callback that yields the changed copy; CardModule.Grow carries that out. Transfer
 * and TuPo call the bag themselves, because one replaces two cards and the other returns the card
 * in its reply, and both answer under "error" where the rest use "result". The class holds no role
 * state of its own: cards live in the world's card store and goods in the bag.
 */
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The card module's answers to awakening, quality up, runes, meals and breakthroughs, each computed from the shipped
/// rows. A refusal changes nothing; on success the spent goods go out first (Bag 5/7), then the changed card
/// (SYN_CARDINFO, or inside the breakthrough's own reply), then the reply.
/// </summary>
public sealed class CardCrafts
{
    /// <summary>
    /// These codes go out as the reply's error or result, so their values are part of the protocol.
    /// </summary>
    public const int CardMissing = 2;
    public const int NoAwakening = 452;
    public const int BrokenThrough = 463;
    public const int NoTree = 467;
    public const int NoRuneFits = 478;
    public const int SlotTaken = 479;
    public const int SlotEmpty = 480;
    public const int RuneNotAllowed = 481;
    public const int NotFood = 541;
    public const int StarsShort = 716;

    /// <summary>How the awakened card says it came.</summary>
    public const int AwakenWay = 7;

    /// <summary>The bag's way for goods spent on or given back by these commands.</summary>
    public const int Way = CardModule.GrowWay;

    /// <summary>Slots a rune group has.</summary>
    public const int GroupSlots = 3;

    /// <summary>
    /// A card at this satiety or above is refused a meal, and a meal's gain is cut to it: 90 plus
    /// 30 gives 100.
    /// </summary>
    public const int FullSatiety = 100;

    private readonly GameWorld _world;
    private readonly CardCraftContent _content;

    public CardCrafts(GameWorld world, CardCraftContent content)
    {
        _world = world;
        _content = content;
    }

    /// <summary>
    /// Looked up at each use, so the world's Server must be set before a request is handled, though
    /// not yet when this object is built.
    /// </summary>
    private BagModule Bags => _world.Server!.Module<BagModule>();

    private CardModule Module => _world.Server!.Module<CardModule>();

    /// <summary>The awakening: the consumed card's runes and pieces come back, both cards go, and the awakened form arrives under the same id.</summary>
    public void Transfer(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { error = GameResult.PlayerNotFound });
            return;
        }
        var cards = _world.Cards.List(player);
        var card = cards.Find(c => c.cardId == r.Long("cardId"));
        var gulp = cards.Find(c => c.cardId == r.Long("gulpCard"));
        // The card can't consume itself: both ids must name different cards of this role.
        if (card == null || gulp == null || gulp.cardId == card.cardId)
        {
            r.Reply(new { error = CardMissing });
            return;
        }
        var rows = _world.Cards.Content;
        // An owned card's baseId must have a row in the card table; Value throws without one.
        var cardRow = rows.Card(card.baseId)!.Value;
        // A super_evolution_id of 0 or without a row ends here. The target card's row is checked
        // too, before anything is charged, because the result of CardMaker.Make is used below
        // without a null test.
        if (_content.Awakening(cardRow.Int("super_evolution_id")) is not { } row || rows.Card(row.Int("cardTarget")) == null)
        {
            r.Reply(new { error = NoAwakening });
            return;
        }
        if (card.star < row.Int("star"))
        {
            r.Reply(new { error = StarsShort });
            return;
        }
        var gulpRow = rows.Card(gulp.baseId)!.Value;
        // copyCard chooses how the consumed card must resemble the awakened one: 1 asks for the
        // same career, 2 for the same element and element2, and another value accepts any card.
        // Star and quality minimums apply in each case.
        var kind = row.Int("copyCard") switch
        {
            1 => gulp.career == card.career,
            2 => gulp.element == card.element && gulpRow.Int("element2") == cardRow.Int("element2"),
            _ => true,
        };
        if (!kind || gulp.star < row.Int("copyCardStar") || gulpRow.Int("quality") < row.Int("copyCardQuality"))
        {
            r.Reply(new { error = GameResult.NotPossible });
            return;
        }
        // The gold cost and the returned runes go into one bag change, so a refusal for missing
        // gold returns no rune either. Two equal runes make two entries of +1; slots with
        // baseItemId 0 are skipped.
        var deltas = new List<(int, long)> { (GameGoods.Gold, -(long)row.Int("gold")) };
        deltas.AddRange(gulp.crystalVos.Where(c => c.baseItemId != 0).Select(c => (c.baseItemId, 1L)));
        var code = Bags.Bag.Change(player, deltas, Way, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { error = code });
            return;
        }
        Bags.PushChanges(player, done);
        // Done while the consumed card is still in the role's list, since the call finds its
        // equipment by card id. The awakened card's own equipment stays on and is carried over
        // below.
        _world.Server!.Module<EquipModule>().TakeOffAll(player, gulp.cardId);
        _world.Cards.Remove(player, gulp.cardId);
        // The old form must leave before the awakened one is stored, because both use the same
        // cardId.
        _world.Cards.Remove(player, card.cardId);
        // Both deletions are pushed ahead of PushAdded; in the other order a client would drop the
        // awakened card, which arrives under the id just deleted.
        foreach (var gone in new[] { gulp.cardId, card.cardId })
        {
            foreach (var c in _world.ConnectionsOf(player)) c.Push((int)GameModuleId.Card, (int)CardCommand.DeleteCard, JsonSerializer.Serialize(new { result = 0, card = gone }, LocalGameServer.JsonOptions));
        }
        // The new form is built from the target's row with the old id and level and the row's
        // starTarget. Experience, equipment and runes are not arguments of Make, so they are
        // carried over by hand; equipList becomes a new list, not shared with the removed card.
        var awakened = CardMaker.Make(rows, row.Int("cardTarget"), card.cardId, card.level, row.Int("starTarget"))!;
        awakened.exp = card.exp;
        awakened.wayType = AwakenWay;
        awakened.equipList = new List<string>(card.equipList);
        awakened.crystalVos = card.Copy().crystalVos;
        _world.Cards.Change(player, [awakened]);
        Module.PushAdded(player, awakened);
        r.Reply(new { error = GameResult.Ok });
    }

    /// <summary>One quality step: the first step row of the card's grade, paid with its first piece and the row's item.</summary>
    public void Product(GameRequest r)
    {
        // This request names its card under "card", while the other commands here use "cardId".
        if (Owned(r, "card") is not { } owned) return;
        var (player, card) = owned;
        var cardRow = _world.Cards.Content.Card(card.baseId)!.Value;
        // The current grade is the row's cardMinType plus the steps already taken: 3 with
        // minTypeAdd 2 looks for the step starting at 5. A grade without a step row can't go
        // further.
        if (_content.QualityStep(cardRow.Int("cardMinType") + card.minTypeAdd) is not { } step)
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var pieces = cardRow.Text("pcs").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Only the first id of the comma-separated list pays: "101,102" charges piece 101.
        if (pieces.Length == 0 || !int.TryParse(pieces[0], System.Globalization.CultureInfo.InvariantCulture, out var piece))
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        Charge(r, player, [(piece, -(long)step.Int("number")), (step.Int("item"), -(long)step.Int("itemNumber"))], () =>
        {
            // Works on a copy, so the stored card stays as it is if the charge is refused. The
            // raised minTypeAdd makes the next request look one grade higher.
            var up = card.Copy();
            up.minTypeAdd++;
            return up;
        });
    }

    /// <summary>A held rune into an empty slot of a group that takes its kind; its stats join the card's.</summary>
    public void UpCrystal(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        var (area, grid, item) = (r.Int("area"), r.Int("grid"), r.Int("itemId"));
        // An item without a row has child type 0, which GroupKinds filters out, so it fails here
        // as well. Whether the role holds the rune is left to the charge.
        if (!Slot(area, grid) || item == 0 || !_content.GroupKinds(area).Contains(_content.ChildType(item)))
        {
            r.Reply(new { result = RuneNotAllowed });
            return;
        }
        // A slot entry with baseItemId 0 counts as empty, as does a slot with no entry.
        if (card.crystalVos.Exists(c => c.area == area && c.grid == grid && c.baseItemId != 0))
        {
            r.Reply(new { result = SlotTaken });
            return;
        }
        Charge(r, player, [(item, -1L)], () => WithRune(card, area, grid, item));
    }

    /// <summary>A slot's rune back into the bag; its stats leave the card.</summary>
    public void DownCrystal(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        var (area, grid) = (r.Int("area"), r.Int("grid"));
        if (!Slot(area, grid))
        {
            r.Reply(new { result = RuneNotAllowed });
            return;
        }
        if (card.crystalVos.Find(c => c.area == area && c.grid == grid && c.baseItemId != 0) is not { } rune)
        {
            r.Reply(new { result = SlotEmpty });
            return;
        }
        // The delta is positive: the charge puts the rune into the bag, and item 0 tells WithRune
        // to empty the slot.
        Charge(r, player, [(rune.baseItemId, 1L)], () => WithRune(card, area, grid, 0));
    }

    /// <summary>Every empty slot takes the held fitting rune whose group's two stats sum highest; refused when none fits anywhere.</summary>
    public void OneKeyRunes(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        // A working tally by item id, counted down as slots are filled, so that a single held rune
        // isn't planned for two slots. The bag list must give one entry per baseId, since
        // ToDictionary throws on a duplicate key.
        var held = Bags.Bag.List(player).Where(g => g.goodsNum > 0).ToDictionary(g => g.baseId, g => (long)g.goodsNum);
        var filled = card.Copy();
        var spent = new List<(int, long)>();
        for (var area = 1; area <= CardCraftContent.GroupStats.Length; area++)
        {
            var kinds = _content.GroupKinds(area);
            var stats = CardCraftContent.GroupStats[area - 1];
            for (var grid = 0; grid < GroupSlots; grid++)
            {
                // An occupied slot keeps its rune even when a stronger one is held.
                if (filled.crystalVos.Exists(c => c.area == area && c.grid == grid && c.baseItemId != 0)) continue;
                // In group 1 a rune with patk 30 and matk 5 scores 35 and beats one with 20 and
                // 10; equal scores go to the lower item id. FirstOrDefault yields 0 when no held
                // rune fits.
                var best = held.Where(h => h.Value > 0 && kinds.Contains(_content.ChildType(h.Key)))
                    .OrderByDescending(h => _content.RuneStat(h.Key, stats[0]) + _content.RuneStat(h.Key, stats[1])).ThenBy(h => h.Key)
                    .Select(h => h.Key).FirstOrDefault();
                // Fitting depends on the group and not on the slot, so the group's remaining slots
                // would find nothing either; the next group is still tried.
                if (best == 0) break;
                held[best]--;
                spent.Add((best, -1L));
                filled = WithRune(filled, area, grid, best);
            }
        }
        if (spent.Count == 0)
        {
            r.Reply(new { result = NoRuneFits });
            return;
        }
        // The whole plan is paid in one charge, and the filled copy was only built in memory until
        // then.
        Charge(r, player, spent, () => filled);
    }

    /// <summary>
    /// A meal: the reaction is the band of the card's satiety, each taste gains the food's amount scaled by it (cut
    /// toward zero, kept between 0 and the talent's threshold), satiety fills to 100, and four full tastes raise the
    /// talent and start again at 0.
    /// </summary>
    public void EatFood(GameRequest r)
    {
        if (Owned(r, "cardId") is not { } owned) return;
        var (player, card) = owned;
        var item = r.Int("itemId");
        if (_content.Food(item) is not { } food)
        {
            r.Reply(new { result = NotFood });
            return;
        }
        // Refused before the charge, so a full card spends no food.
        if (card.satiety >= FullSatiety)
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        // The band is taken from the satiety before this meal. Without one, reaction 2 and effect
        // 1.0 apply, which leaves the food's amounts unscaled.
        var band = _content.Reaction(card.satiety);
        if (band == null) ServerLog.Write($"game server: no reaction band holds satiety {card.satiety}; the meal counts as plain");
        var (reaction, effect) = band is { } b ? (b.Int("id"), b.Double("effect")) : (2, 1.0);
        Charge(r, player, [(item, -1L)], () =>
        {
            var fed = card.Copy();
            fed.satiety = Math.Min(FullSatiety, fed.satiety + food.Int("satiety"));
            // The order must match the taste numbers 1 to 4 used by Taste, SetTaste and the
            // threshold rows.
            string[] columns = ["sweet", "crisp", "delicious", "pungent"];
            var full = 0;
            for (var taste = 1; taste <= 4; taste++)
            {
                // The threshold is that of the talent held before the meal; a missing row gives 0,
                // which pins the taste at 0.
                var cap = _content.Threshold(card.talent, taste, card.career)?.Int("foodParamValue") ?? 0;
                // With effect 1.5 and amount 15 the gain is 22.5, cut to 22; a taste of 40 becomes
                // 62 and is held at a threshold of 60. The inner Max matters because Clamp throws
                // when its upper bound is below 0.
                var value = Math.Clamp(Taste(fed, taste) + (int)Math.Truncate(effect * food.Int(columns[taste - 1])), 0, Math.Max(0, cap));
                SetTaste(fed, taste, value);
                // A threshold of 0 never counts as full, so a talent level lacking any of its four
                // rows can't be raised by eating.
                if (cap > 0 && value >= cap) full++;
            }
            if (full == 4)
            {
                // What a taste gained beyond its threshold is not carried into the next talent;
                // satiety keeps its new value.
                fed.talent++;
                for (var taste = 1; taste <= 4; taste++) SetTaste(fed, taste, 0);
            }
            return fed;
        }, reaction);
    }

    /// <summary>
    /// One breakthrough of a skill type's tree: below its step count the next node step is paid and counted; at it the
    /// tree's skill is paid for and takes the slot, and the count passes the steps.
    /// </summary>
    public void TuPo(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { error = GameResult.PlayerNotFound });
            return;
        }
        if (_world.Cards.List(player).Find(c => c.cardId == r.Long("cardId")) is not { } card)
        {
            r.Reply(new { error = CardMissing });
            return;
        }
        var type = r.Int("skillType");
        var cardRow = _world.Cards.Content.Card(card.baseId)!.Value;
        // Skill types outside 1 to 9 have no slot level and are refused here, so SetSlotLevel
        // further down only sees valid ones.
        if (_content.Tree(cardRow.Int("breachId"), type) is not { } tree || SlotLevel(card, type) is not { } level)
        {
            r.Reply(new { error = NoTree });
            return;
        }
        if (cardRow.Int("quality") < tree.Int("breachQuality"))
        {
            r.Reply(new { error = GameResult.NotPossible });
            return;
        }
        var steps = _content.Steps(tree.Int("breachNodeId"));
        // With 5 steps, levels 0 to 4 pay for steps 1 to 5, level 5 pays for the new skill and
        // moves to 6, and level 6 is refused as already broken through.
        if (level > steps.Count)
        {
            r.Reply(new { error = BrokenThrough });
            return;
        }
        string costText;
        if (level < steps.Count)
        {
            // Rows are structs, so the cast to a nullable type is what lets FirstOrDefault give
            // null when no step matches.
            if (steps.Cast<BattleTableRow?>().FirstOrDefault(s => s!.Value.Int("GrounpLV") == level + 1) is not { } step)
            {
                ServerLog.Write($"game server: node group {tree.Int("breachNodeId")} has no step {level + 1}; the breakthrough is refused");
                r.Reply(new { error = GameResult.NotPossible });
                return;
            }
            costText = step.Text("consume");
        }
        else
        {
            costText = tree.Text("skillNodeUp");
        }
        // "101_5|102_3" reads as 5 of item 101 and 3 of item 102. An empty text reads as an empty
        // cost, not as a failure.
        if (CardCraftContent.Cost(costText) is not { } cost)
        {
            ServerLog.Write($"game server: the breakthrough cost \"{costText}\" does not read; refused");
            r.Reply(new { error = GameResult.NotPossible });
            return;
        }
        var code = Bags.Bag.Change(player, cost.ConvertAll(c => (c.item, -(long)c.num)), Way, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { error = code });
            return;
        }
        var grown = card.Copy();
        if (level == steps.Count)
        {
            // SkillAt must return the skill object held by the copy, because the new id is written
            // straight into it. The level one past the steps marks the tree as finished.
            CardModule.SkillAt(grown, type)!.id = tree.Int("newSkillId");
            SetSlotLevel(grown, type, steps.Count + 1);
        }
        else
        {
            SetSlotLevel(grown, type, level + 1);
        }
        var changed = _world.Cards.Change(player, [grown]);
        Bags.PushChanges(player, done);
        // The reply carries the card as Change returned it, so the client gets its new state here
        // without a separate card push.
        r.Reply(new { error = GameResult.Ok, card = changed[0] });
    }

    /// <summary>
    /// Groups count from 1 and slots from 0: group 5 slot 2 is valid, slot 3 is not. The five
    /// groups match the entries of GroupStats.
    /// </summary>
    private static bool Slot(int area, int grid) => area is >= 1 and <= 5 && grid is >= 0 and < GroupSlots;

    /// <summary>A copy of the card with the slot holding the item (0 empties it), its stats moved by the rune's row.</summary>
    private CardRecord WithRune(CardRecord card, int area, int grid, int item)
    {
        var copy = card.Copy();
        var old = copy.crystalVos.Find(c => c.area == area && c.grid == grid);
        // The old rune's stats come off before its entry is dropped, as the entry names the row to
        // subtract. RemoveAll also clears an empty entry, so the slot ends with at most one.
        if (old is { baseItemId: not 0 }) Stats(copy, old.baseItemId, -1);
        copy.crystalVos.RemoveAll(c => c.area == area && c.grid == grid);
        if (item != 0)
        {
            copy.crystalVos.Add(new CardRune { baseItemId = item, area = area, grid = grid });
            Stats(copy, item, 1);
        }
        return copy;
    }

    private void Stats(CardRecord card, int item, int sign)
    {
        // The stat is cut to a whole number before the sign is applied, so removal takes off
        // exactly what was added: 12.7 gives +12 and later -12.
        int By(string stat) => sign * (int)_content.RuneStat(item, stat);
        card.hp += By("hp");
        card.mp += By("mp");
        card.patk += By("patk");
        card.matk += By("matk");
        card.pdef += By("pdef");
        card.mdef += By("mdef");
        card.hit += By("hit");
        card.eva += By("eva");
        card.critical += By("critical");
        card.resistCritical += By("resistCritical");
    }

    /// <summary>
    /// Callers pass only 1 to 4; the default arm stands for 4. SetTaste must keep the same mapping.
    /// </summary>
    private static int Taste(CardRecord card, int taste) => taste switch
    {
        1 => card.sweet,
        2 => card.crisp,
        3 => card.delicious,
        _ => card.pungent,
    };

    private static void SetTaste(CardRecord card, int taste, int value)
    {
        switch (taste)
        {
            case 1: card.sweet = value; break;
            case 2: card.crisp = value; break;
            case 3: card.delicious = value; break;
            default: card.pungent = value; break;
        }
    }

    /// <summary>A slot's breakthrough level field, by the client's skill types Attack 1 to ActiveSpirit3 9.</summary>
    private static int? SlotLevel(CardRecord card, int type) => type switch
    {
        1 => card.attlevel,
        2 => card.levelOne,
        3 => card.levelTwo,
        4 => card.skilllevel,
        5 => card.joinAttlevel,
        6 => card.bigMovelevel,
        7 => card.activelevel,
        8 => card.passivelevel,
        9 => card.activespiritlevel,
        _ => null,
    };

    /// <summary>
    /// Must mirror SlotLevel field for field, otherwise TuPo would read one slot's count and raise
    /// another's. The default arm stands for type 9.
    /// </summary>
    private static void SetSlotLevel(CardRecord card, int type, int level)
    {
        switch (type)
        {
            case 1: card.attlevel = level; break;
            case 2: card.levelOne = level; break;
            case 3: card.levelTwo = level; break;
            case 4: card.skilllevel = level; break;
            case 5: card.joinAttlevel = level; break;
            case 6: card.bigMovelevel = level; break;
            case 7: card.activelevel = level; break;
            case 8: card.passivelevel = level; break;
            default: card.activespiritlevel = level; break;
        }
    }

    /// <summary>Pays the goods and keeps the changed card; the goods and the card are pushed before the reply.</summary>
    private void Charge(GameRequest r, GamePlayer player, List<(int id, long delta)> deltas, Func<CardRecord> changed, int? effect = null) =>
        Module.Grow(r, player, deltas, changed, pushCard: true,
            reply: _ => effect is { } reaction ? new { result = GameResult.Ok, effect = reaction } : new { result = GameResult.Ok });

    /// <summary>
    /// On null the callers return without replying, so the refusal must already have been answered
    /// inside Module.Owned.
    /// </summary>
    private (GamePlayer player, CardRecord card)? Owned(GameRequest r, string key) => Module.Owned(r, key, CardMissing);
}
