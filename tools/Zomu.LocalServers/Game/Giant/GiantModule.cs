/*
 * Answers the giant and world-boss requests of a signed-in role. A handler finds the role, does
 * its checks and changes inside one World.Store.Update, then logs a refusal and replies. Giants
 * comes first in each of those updates, because it makes the role's list whole before anything
 * looks a giant up. Record turns a stored giant into what the client reads, and FitSkills and
 * MarkPilots keep skills and card marks in step with the pilots. World-boss commands pass through
 * Boss to GiantWorldBoss, which borrows Record and Giants.
 */
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The giant module: each role's giants, one of every giant row, kept in the players file. The list carries each
/// giant's stats by the stand-in's own rule: its unit's base stats, each armour level past 1 adding the part's value
/// to its slot's stat, and each pilot adding its place's share of its HP and MP (main pilots) or attacks (copilots).
/// A part upgrade charges material and gold (pushed first); pilots, skills and the giants' formation are checked and
/// kept. A refusal changes nothing.
/// </summary>
public sealed class GiantModule : GameModule
{
    // the goods way of a part upgrade
    private const int Way = 31;

    // the stat each armour slot raises, in slot order
    private static readonly string[] SlotStats = ["pdef", "mdef", "hit", "eva", "critical", "resistCritical"];

    /// <summary>
    /// The record key of each skill slot, in the order of GameGiant.skills: the first three slots
    /// follow the main pilots, the last three the copilots. The request keys in Skills run in the
    /// same slot order, so the two change together.
    /// </summary>
    private static readonly string[] SkillKeys =
        ["_attackSkillSVo", "_activeSkillSVo", "_superSkillSVo", "_activeSpiritSkillSVo1", "_activeSpiritSkillSVo2", "_activeSpiritSkillSVo3"];

    private readonly GiantContent _content;
    private readonly GiantWorldBoss _boss;

    public GiantModule(GameWorld world, GiantContent? content = null)
        : base(GameModuleId.Giant, world)
    {
        _content = content ?? GiantContent.Default;
        On(GiantCommand.GiantList, List);
        On(GiantCommand.PartsUp, PartsUp);
        On(GiantCommand.SetCard, SetCard);
        On(GiantCommand.GiantSkill, Skills);
        On(GiantCommand.CardPos, CardPos);
        // Takes _content, so it is made after that field is set; Record and Giants are handed over
        // as delegates, so boss fights see the same completed giants and stats as the list.
        _boss = new GiantWorldBoss(world, _content, Record, Giants);
        On(GiantCommand.WorldInfo, r => Boss(r, p => _boss.Info(r, p)));
        On(GiantCommand.WorldBuy, r => Boss(r, p => _boss.Buy(r, p, Bags)));
        On(GiantCommand.GetScore, r => Boss(r, p => _boss.Score(r, p)));
        On(GiantCommand.WorldScore, r => Boss(r, p => _boss.Ranking(r, p)));
        On(GiantCommand.WorldBoss, r => Boss(r, p => _boss.Challenge(r, p)));
    }

    /// <summary>The giant record the client reads, with its stats made.</summary>
    public Dictionary<string, object?> Record(GamePlayer player, GameGiant giant)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(giant);
        // A giant whose row or unit the tables lack still gets a record, with every base stat 0.
        var unit = _content.Giant(giant.baseId) is { } row ? _content.Monster(row.Int("monsterId")) : null;
        double Base(string stat) => unit is { } u ? u.Double(stat) : 0;
        var stats = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var stat in new[] { "hp", "mp", "sp", "patk", "matk", "movement", "jump", "speed", "eva", "pdef", "mdef", "hit", "critical", "resistCritical" })
            stats[stat] = Base(stat);
        // Level 1 adds nothing: a part worth 20 at level 4 adds 20 * 3 = 60 to its slot's stat.
        // The product is taken in double, so a high level cannot overflow an int. Indexing by slot
        // relies on GameGiant.Fill having brought the lists to six entries.
        for (var slot = 0; slot < GameGiant.Slots; slot++)
            stats[SlotStats[slot]] += (_content.Part(giant.armorIds[slot])?.Int("attValue") ?? 0) * (double)Math.Max(0, giant.armorLevels[slot] - 1);
        AddPilots(player, giant.mainDriver, stats, "hp", "mp");
        AddPilots(player, giant.copilot, stats, "patk", "matk");
        // The pilot lists go in by reference; SetCard replaces a giant's lists and does not edit
        // them, so a record made earlier keeps the pilots it was made with.
        var record = new Dictionary<string, object?>(StringComparer.Ordinal) { ["id"] = giant.id, ["_baseId"] = giant.baseId, ["mainDriver"] = giant.mainDriver, ["copilot"] = giant.copilot };
        for (var slot = 0; slot < GameGiant.Slots; slot++) record["armorId" + (slot + 1)] = giant.armorIds[slot];
        for (var slot = 0; slot < GameGiant.Slots; slot++) record["armorLevel" + (slot + 1)] = giant.armorLevels[slot];
        // Fractions from the pilots' rates are cut only here, after all shares are summed; jump
        // alone keeps its fraction.
        foreach (var (stat, value) in stats) record[stat] = stat == "jump" ? (float)value : (int)Math.Floor(value);
        // Worked from the uncut stats: hp 1000, mp 200, patk 100, matk 60, pdef 50 and mdef 30
        // give (1200 + 800 + 240) / 10 = 224.
        record["fighting"] = (int)((stats["hp"] + stats["mp"] + 5 * (stats["patk"] + stats["matk"]) + 3 * (stats["pdef"] + stats["mdef"])) / 10);
        for (var slot = 0; slot < GameGiant.Slots; slot++)
            record[SkillKeys[slot]] = giant.skills[slot] == 0 ? null : new { id = giant.skills[slot], level = 1 };
        return record;
    }

    /// <summary>
    /// The rate goes with the place, not the count of pilots found: a card the role no longer has
    /// is skipped, yet those after it keep their own rates. With rates 0.5 and 0.3, pilots of 1000
    /// and 2000 hp add 500 + 600 = 1100. Pilots past the last rate add nothing.
    /// </summary>
    private void AddPilots(GamePlayer p, List<long> pilots, Dictionary<string, double> stats, string first, string second)
    {
        for (var k = 0; k < pilots.Count && k < _content.Rates.Count; k++)
        {
            if (p.cards.Find(c => c.cardId == pilots[k]) is not { } card) continue;
            stats[first] += _content.Rates[k] * Stat(card, first);
            stats[second] += _content.Rates[k] * Stat(card, second);
        }
    }

    /// <summary>
    /// Any name but the first three reads matk, so a new stat passed to AddPilots needs its own arm
    /// here.
    /// </summary>
    private static double Stat(CardRecord card, string stat) => stat switch
    {
        "hp" => card.hp,
        "mp" => card.mp,
        "patk" => card.patk,
        _ => card.matk,
    };

    private void Boss(GameRequest r, Action<GamePlayer> serve)
    {
        if (PlayerOrRefuse(r) is { } player) serve(player);
    }

    private void List(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var list = new List<Dictionary<string, object?>>();
        // An update and not a plain read, since Giants may add giants, give ids and fill skills
        // that have to be kept.
        World.Store.Update(player, p => list = Giants(p).ConvertAll(g => Record(p, g)));
        r.Reply(new { toopList = list });
    }

    private void PartsUp(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var troopsId = r.Long("troopsId");
        var armorId = r.Int("armorId");
        var result = GameResult.Ok;
        var why = string.Empty;
        Dictionary<string, object?>? troops = null;
        List<GoodsChange> done = [];
        World.Store.Update(player, p =>
        {
            var giant = Giants(p).Find(g => g.id == troopsId);
            // The part's position in armorIds is its slot, which also indexes armorLevels; -1
            // covers both a missing giant and a part it does not wear.
            var slot = giant?.armorIds.IndexOf(armorId) ?? -1;
            if (giant == null || slot < 0 || _content.Part(armorId) is not { } part)
            {
                (result, why) = (GameResult.DataId, $"no giant {troopsId} with part {armorId}");
                return;
            }
            var level = giant.armorLevels[slot];
            // The role's level is the cap: at role level 10 a part goes from 9 to 10 and no
            // further.
            if (level >= p.level)
            {
                (result, why) = (GameResult.NotPossible, $"part {armorId} is at level {level}, the role's {p.level}");
                return;
            }
            // Both prices follow the level before the upgrade. From level 3, with 2 materials per
            // level, 100 base gold and 50 gold per level, it takes 6 materials and 250 gold. The
            // long casts keep the products from overflowing an int.
            result = Bags.Bag.Change(p, [(part.Int("itemID"), -(long)level * _content.UpgradeItems), (GameGoods.Gold, -(part.Int("NeedCoinsNum") + (long)level * part.Int("NeedCoinsRatio")))], Way, out done);
            if (result != GameResult.Ok)
            {
                why = "the upgrade is not paid";
                return;
            }
            // Raised only once the goods are paid, and before Record, so the reply carries the new
            // level and its stats.
            giant.armorLevels[slot] = level + 1;
            troops = Record(p, giant);
        });
        Refused(r, result, why);
        Bags.PushChanges(player, done);
        r.Reply(result == GameResult.Ok ? new { result, troops } : new { result, troops = (object?)null });
    }

    private void SetCard(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var troopsId = r.Long("troopsId");
        var main = Ids(r, "mainDriver");
        var co = Ids(r, "copilot");
        var result = GameResult.Ok;
        var why = string.Empty;
        World.Store.Update(player, p =>
        {
            var giants = Giants(p);
            var giant = giants.Find(g => g.id == troopsId);
            // Both sides are joined so that one check also catches a card named as main pilot and
            // copilot at once. Two empty lists pass every check and clear the giant's pilots.
            var all = main.Concat(co).ToList();
            if (giant == null) (result, why) = (GameResult.DataId, $"no giant {troopsId}");
            else if (main.Count > GameGiant.MaxPilots || co.Count > GameGiant.MaxPilots) (result, why) = (GameResult.NotPossible, "more than five pilots a side");
            else if (all.Distinct().Count() != all.Count) (result, why) = (GameResult.NotPossible, "a card given twice");
            else if (all.FindIndex(id => p.cards.TrueForAll(c => c.cardId != id)) is var stranger and >= 0) (result, why) = (GameResult.NotPossible, $"card {all[stranger]} is not the role's");
            else if (all.FindIndex(id => giants.Exists(g => g.id != troopsId && (g.mainDriver.Contains(id) || g.copilot.Contains(id)))) is var taken and >= 0)
                (result, why) = (GameResult.NotPossible, $"card {all[taken]} pilots another giant");
            // Nothing is written until the whole chain has passed, so a refused request leaves the
            // old pilots seated.
            if (result != GameResult.Ok || giant == null) return;
            giant.mainDriver = main;
            giant.copilot = co;
            // Runs after both lists are replaced, so cards that lost their seat are unmarked as
            // well as new ones marked.
            MarkPilots(p);
            FitSkills(p, giant, refit: true);
        });
        Refused(r, result, why);
        r.Reply(new { result });
    }

    private void Skills(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var troopsId = r.Long("troopsId");
        string[] keys = ["_attackSkill", "_activeSkill", "_superSkill", "_activeSpiritSkill", "_activeSpiritSkill2", "_activeSpiritSkill3"];
        var chosen = keys.Select(k => r.Int(k)).ToArray();
        var result = GameResult.Ok;
        var why = string.Empty;
        World.Store.Update(player, p =>
        {
            if (Giants(p).Find(g => g.id == troopsId) is not { } giant)
            {
                (result, why) = (GameResult.DataId, $"no giant {troopsId}");
                return;
            }
            // the team screens send the skills for their new pilots just before the pilots, so a career any card the
            // giant could seat has is allowed; the pilots' save then moves what its pilots do not cover
            var seatable = Careers(p, p.cards.Where(c => !p.giants!.Exists(g => g.id != giant.id && (g.mainDriver.Contains(c.cardId) || g.copilot.Contains(c.cardId)))).Select(c => c.cardId).ToList());
            for (var slot = 0; slot < GameGiant.Slots; slot++)
            {
                // Slots 0 to 2 belong to the main pilots, 3 to 5 to the copilots; FitSkills splits
                // them the same way.
                var side = slot < 3 ? giant.mainDriver : giant.copilot;
                var place = _content.Choices(giant.baseId, slot).IndexOf(chosen[slot]);
                // a side without pilots may leave a slot without a skill it never had
                if (chosen[slot] == 0 && side.Count == 0 && giant.skills[slot] == 0) continue;
                // A choice's position is its career less one, so the third choice needs a card of
                // career 3. Zero is refused by its own test because Choices turns an entry that
                // does not parse into 0, which IndexOf could then find.
                if (chosen[slot] == 0 || place < 0 || !seatable.Contains(place + 1))
                {
                    (result, why) = (GameResult.NotPossible, $"skill {chosen[slot]} is no choice of slot {slot} a pilot's career allows");
                    return;
                }
            }
            // All six are replaced together after the loop, so one bad slot leaves every former
            // choice standing.
            giant.skills = [.. chosen];
        });
        Refused(r, result, why);
        r.Reply(new { result });
    }

    private void CardPos(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        List<CardPosition> places;
        try
        {
            // An empty body reads as an empty formation, which passes the checks below and clears
            // the stored one.
            places = JsonSerializer.Deserialize<FormationBody>(r.Text.Length == 0 ? "{}" : r.Text, LocalGameServer.JsonOptions)?.Places ?? [];
        }
        catch (JsonException e)
        {
            ServerLog.Write("game server: a giants' formation that does not read: " + e.Message);
            r.Reply(new { result = GameResult.NotPossible, skilltype = 0 });
            return;
        }
        // The formation is shared by all boss maps, so the one with the fewest start points sets
        // the limit: maps of 6 and 5 points allow indexes 0 to 4. Without maps the limit is 0 and
        // any place is refused.
        var points = _content.BossMaps.Select(m => BattleTeam.StartPoints(World.Cards.Content, m).Count).DefaultIfEmpty(0).Min();
        var result = GameResult.Ok;
        var why = string.Empty;
        World.Store.Update(player, p =>
        {
            var giants = Giants(p);
            // Null entries have to be caught first, as the later checks read each entry. The
            // cardId of a place holds a giant's id here.
            if (places.Exists(c => c == null || giants.TrueForAll(g => g.id != c.cardId))) (result, why) = (GameResult.NotPossible, "a place for a giant the role has not");
            else if (places.Select(c => c.cardId).Distinct().Count() != places.Count) (result, why) = (GameResult.NotPossible, "a giant placed twice");
            else if (places.Exists(c => c.index < 0 || c.index >= points)) (result, why) = (GameResult.NotPossible, $"a place outside the boss maps' {points} start points");
            else if (places.Select(c => c.index).Distinct().Count() != places.Count) (result, why) = (GameResult.NotPossible, "a start point held twice");
            if (result != GameResult.Ok) return;
            // Rebuilt from the id and index alone, with the owner set from the role and not from
            // the request.
            p.troopsCardPosList = places.ConvertAll(c => new CardPosition { cardId = c.cardId, index = c.index, playerId = p.guid });
        });
        Refused(r, result, why);
        r.Reply(new { result, skilltype = 0 });
    }

    private sealed class FormationBody
    {
        [System.Text.Json.Serialization.JsonPropertyName("cardPoslist")]
        public List<CardPosition>? Places { get; set; }
    }

    /// <summary>The role's giants, made at first sight: one of each row without pilots, parts 1 to 6 at level 1.</summary>
    private List<GameGiant> Giants(GamePlayer p)
    {
        p.giants ??= new List<GameGiant>();
        // Null entries from a players file go before the lookups below, which would fail on them.
        p.giants.RemoveAll(g => g == null);
        foreach (var baseId in _content.GiantIds)
        {
            if (!p.giants.Exists(g => g.baseId == baseId)) p.giants.Add(new GameGiant { baseId = baseId });
        }
        foreach (var giant in p.giants)
        {
            giant.Fill();
            // Role guid in the high 32 bits, 0x40000000 plus the row id in the low ones, so two
            // roles' giants of one row differ: guid 5 and row 3 give 22548578307. An id already
            // given is kept.
            if (giant.id == 0) giant.id = (p.guid << 32) | (uint)(0x40000000 + giant.baseId);
            // Comes after Fill, since it indexes six skills; without refit it touches only slots
            // still at 0.
            FitSkills(p, giant);
        }
        MarkPilots(p);
        return p.giants;
    }

    /// <summary>A card piloting a giant is marked so, and only such a card.</summary>
    private static void MarkPilots(GamePlayer p)
    {
        foreach (var card in p.cards) card.isGiant = p.giants!.Exists(g => g.mainDriver.Contains(card.cardId) || g.copilot.Contains(card.cardId));
    }

    /// <summary>
    /// A side with pilots takes, for each slot without a choice (and with <paramref name="refit"/> each slot whose
    /// choice's career none of its pilots has), the first pilot's career's skill.
    /// </summary>
    private void FitSkills(GamePlayer p, GameGiant giant, bool refit = false)
    {
        for (var slot = 0; slot < GameGiant.Slots; slot++)
        {
            var pilots = slot < 3 ? giant.mainDriver : giant.copilot;
            var choices = _content.Choices(giant.baseId, slot);
            // A skill that is no choice of the slot gives career 0, which Careers never holds, so
            // a refit replaces it.
            var career = choices.IndexOf(giant.skills[slot]) + 1;
            // With choices 11, 12, 13 and skill 12 (career 2), pilots of careers 3 and 1 make a
            // refit take 13, the first pilot's. Without refit 12 stays. A slot is also left alone
            // when its side is empty or the first pilot's card is not found.
            if ((giant.skills[slot] != 0 && (!refit || Careers(p, pilots).Contains(career))) || pilots.Count == 0 || p.cards.Find(c => c.cardId == pilots[0]) is not { } first) continue;
            if (first.career >= 1 && first.career <= choices.Count) giant.skills[slot] = choices[first.career - 1];
        }
    }

    /// <summary>
    /// Cards the role lacks and cards of career 0 are left out, so 0 can stand for no career in the
    /// callers.
    /// </summary>
    private static HashSet<int> Careers(GamePlayer p, List<long> pilots) =>
        pilots.Select(id => p.cards.Find(c => c.cardId == id)?.career ?? 0).Where(c => c != 0).ToHashSet();

    /// <summary>
    /// A missing key or a value that is not an array gives an empty list, which SetCard takes as a
    /// side without pilots. A number that does not read as a 64-bit integer is skipped.
    /// </summary>
    private static List<long> Ids(GameRequest r, string key)
    {
        var ids = new List<long>();
        using var doc = r.Json();
        if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in list.EnumerateArray())
            {
                if (item.TryGetInt64(out var id)) ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>
    /// Only logs, and does nothing on Ok, so handlers call it unconditionally and still send the
    /// reply themselves.
    /// </summary>
    private void Refused(GameRequest r, int result, string why)
    {
        if (result == GameResult.Ok) return;
        var player = World.PlayerOf(r.Connection);
        ServerLog.Write($"game server: giant request {r.Frame.Command} of player {player?.guid.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} refused ({result}): {why}");
    }

    /// <summary>
    /// Looked up at each use and not in the constructor, so it does not depend on the order modules
    /// are added in; it needs GameWorld.Attach to have set Server.
    /// </summary>
    private BagModule Bags => World.Server!.Module<BagModule>();
}
