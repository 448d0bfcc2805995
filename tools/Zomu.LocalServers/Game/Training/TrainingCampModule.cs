/*
 * Answers a role's training camp requests and carries its run and team from battle to battle. The
 * handlers work on the run that Camp gives from the player. Battle checks the wave and enters it;
 * Starting puts the carried HP, MP, SP and rage on the units, and Ended takes back what the fight
 * left, moves the run on a win and pushes the result. Chests, resets, potions and sweeps keep one
 * order under the gate: check, change the bag, then change the run. Their goods are pushed before
 * the reply, after the gate is released.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The training camp: each role's run (the waves passed, the chests opened, the resets used, the wave the run starts
/// at) and its team of up to five cards whose HP, MP, SP and rage carry from wave to wave; a wave is the next battle
/// of the camp's type, whose end moves the run and carries the team's state.
/// </summary>
public sealed class TrainingCampModule : GameModule
{
    public const int BattleType = 5;
    public const int NotNextWave = 1903;
    public const int BelowStart = 1904;
    /// <summary>
    /// Answers a chest that is missing, not reached or already open, and also a chest whose goods
    /// the bag did not take.
    /// </summary>
    public const int ChestClosedToRole = 1905;
    public const int ResetsSpent = 1906;
    /// <summary>
    /// Refuses a wave when a team card has fallen or the team is empty, and refuses a potion other
    /// than a reviving one on a fallen card.
    /// </summary>
    public const int CardDead = 1907;
    public const int CardAlive = 1908;
    public const int NotInTeam = 1909;
    public const int HpFull = 1910;
    public const int MpFull = 1911;
    /// <summary>
    /// Shared by three refusals of a potion: rage at its cap, SP full, or a buff potion the card
    /// already carries.
    /// </summary>
    public const int BarFull = 1912;
    public const int NothingToSweep = 1913;

    /// <summary>The gain ways of the camp's goods pushes.</summary>
    public const int ChestWay = 41;
    public const int ResetWay = 42;
    public const int PotionWay = 43;
    public const int SweepWay = 44;

    private const int TeamSize = 5;

    private readonly TrainingContent _content;
    /// <summary>
    /// Held from the check to the last write, because the bag and the run change in separate calls;
    /// without it two requests could both pass the same check and be paid twice.
    /// </summary>
    private readonly object _gate = new();

    public TrainingCampModule(GameWorld world, TrainingContent? content = null)
        : base(GameModuleId.TrainingCamp, world)
    {
        _content = content ?? TrainingContent.Default;
        On(TrainingCampCommand.GetTrainInfo, Info);
        On(TrainingCampCommand.SetBattleCards, SetBattleCards);
        On(TrainingCampCommand.Battle, Battle);
        On(TrainingCampCommand.OpenBox, OpenBox);
        On(TrainingCampCommand.ResetTrain, Reset);
        On(TrainingCampCommand.UseItem, UseItem);
        On(TrainingCampCommand.Sweep, Sweep);
        On(TrainingCampCommand.OpenBoxAll, OpenAll);
        // The server is looked up at each call, not here, so the clock follows World.Server as it
        // is then; without a server the system's UTC time serves.
        Clock = () => World.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Both hooks are assigned, not added, so a second camp module on the same world would take
        // them over from this one.
        world.Battles.CampEnded = Ended;
        world.Battles.CampStarting = Starting;
    }

    /// <summary>The server clock in ms; the resets used start again at each of the role's days on it.</summary>
    public Func<long> Clock { get; set; }

    private void Info(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        // Renewed before the run is read, so the first look on a new day already shows the resets
        // given back.
        Renew(player);
        r.Reply(Run(player, GameResult.Ok, false));
    }

    private void SetBattleCards(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var ids = new List<long>();
        try
        {
            using var doc = r.Json();
            // A body without a cardIds array leaves the list empty, which clears the team; only
            // text that does not parse is refused. Elements that are not whole 64-bit numbers are
            // dropped, as GetInt64 would throw on them.
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("cardIds", out var list) && list.ValueKind == JsonValueKind.Array)
                ids.AddRange(list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out _)).Select(e => e.GetInt64()));
        }
        catch (JsonException e)
        {
            ServerLog.Write("training camp: a team that does not parse is refused: " + e.Message);
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var camp = Camp(p);
                // Repeats and cards the role lacks go before the cut to five, so they use up no
                // place: seven ids with one repeat and one not owned still give five. The order
                // asked for is kept.
                var owned = ids.Distinct().Where(id => p.cards.Exists(c => c.cardId == id)).Take(TeamSize);
                // a card already in the run keeps what it carries; one new to it starts whole
                camp.team = owned.Select(id => camp.team.Find(c => c.cardId == id) ?? new GameTrainingCard { cardId = id }).ToList();
            });
        }
        r.Reply(new { result = GameResult.Ok, onBattleCards = Team(player) });
    }

    private void Battle(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var index = r.Int("index", -1);
        var code = World.Store.Read(() =>
        {
            var camp = Camp(player);
            // Only the wave right after the last one passed may be fought: with currIndex 4 that
            // is wave 5, and past the last wave of the content there is none.
            if (index != camp.currIndex + 1 || _content.Wave(index) == null) return NotNextWave;
            // After a reset to start 10 the next wave is 1, which is refused here until a sweep
            // has brought currIndex to 9.
            if (index < camp.currStartIndex) return BelowStart;
            return camp.team.Count == 0 || camp.team.Exists(c => c.isTrainDead) ? CardDead : GameResult.Ok;
        });
        // Entered only once the run's own checks pass; the battle side may still refuse, and its
        // code then goes to the client as the result.
        if (code == GameResult.Ok) code = World.Battles.EnterLevel(player, BattleType, index);
        if (code != GameResult.Ok) ServerLog.Write($"training camp: wave {index} of player {player.guid} refused with {code}");
        r.Reply(new { result = code });
    }

    private void OpenBox(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var index = r.Int("trainIndex", -1);
        var gains = Open(player, [index]);
        if (gains == null)
        {
            r.Reply(new { result = ChestClosedToRole });
            return;
        }
        r.Reply(new { result = GameResult.Ok, trainIndex = index, resultVo = new { rewardId = 0, items = gains, cards = Array.Empty<object>() } });
    }

    private void OpenAll(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        // Only chests reached and still closed are gathered, because Open refuses the whole list
        // if one wave in it does not qualify.
        var reached = World.Store.Read(() => _content.ChestWaves.Where(w => w <= Camp(player).currIndex && !Camp(player).getedBox.Contains(w)).ToList());
        r.Reply(new { result = reached.Count == 0 || Open(player, reached) == null ? ChestClosedToRole : GameResult.Ok });
    }

    /// <summary>Opens chests reached and still closed, their goods pushed first; none when one of them may not be opened.</summary>
    private List<object>? Open(GamePlayer player, List<int> waves)
    {
        if (World.Server is not { } server) return null;
        var bags = server.Module<BagModule>();
        List<GoodsChange> done = [];
        var ok = false;
        lock (_gate)
        {
            var camp = World.Store.Read(() => Camp(player));
            // One unfit wave refuses them all before the bag is touched, so a list of chests is
            // opened whole or not at all.
            if (waves.Exists(w => _content.ChestOf(w) == 0 || w > camp.currIndex || camp.getedBox.Contains(w))) return null;
            var deltas = waves.SelectMany(w => bags.Bag.Content.Drops(_content.ChestOf(w))).Where(d => d.Item > 0 && d.Number > 0).Select(d => (d.Item, (long)d.Number)).ToList();
            // The waves are marked open only after the bag has taken the goods, so a refused
            // change leaves the chests closed and can be tried again.
            if (bags.Bag.Change(player, deltas, ChestWay, out done) == GameResult.Ok)
            {
                World.Store.Update(player, p => Camp(p).getedBox.AddRange(waves));
                ok = true;
            }
        }
        if (!ok) return null;
        bags.PushChanges(player, done);
        return done.ConvertAll(object (c) => new { itemId = c.Id, num = c.Delta });
    }

    private void Reset(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player || World.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        int code;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            // Must come before the count is read, or yesterday's resets would count against
            // today's limit.
            Renew(player);
            var (used, vip) = World.Store.Read(() => (Camp(player).currResetCount, player.vipLevel));
            // the day's limit is the first refusal; the diamonds are not looked at past it
            if (used >= _content.ResetsAllowed(vip))
            {
                code = ResetsSpent;
            }
            else
            {
                // The price is that of the reset about to be made: with two used, the cost of the
                // third is taken.
                code = bags.Bag.Change(player, [(GameGoods.Diamonds, -_content.ResetCost(used + 1))], ResetWay, out done);
                if (code == GameResult.Ok)
                {
                    World.Store.Update(player, p =>
                    {
                        var camp = Camp(p);
                        camp.currResetCount++;
                        // The best wave is taken before currIndex is cleared below; the other way
                        // round this run's progress would be lost. A run ended at 12 with a best
                        // of 10 makes the next start at 12, with waves 1 to 11 left to sweep.
                        camp.bestIndex = Math.Max(camp.bestIndex, camp.currIndex);
                        camp.currStartIndex = camp.bestIndex;
                        camp.currIndex = 0;
                        camp.getedBox.Clear();
                        foreach (var card in camp.team)
                        {
                            card.isTrainDead = false;
                            card.trainHp = 1;
                            card.trainMp = 1;
                        }
                    });
                }
            }
        }
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(Run(player, GameResult.Ok, false));
    }

    private void UseItem(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player || World.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        var cardId = r.Long("cardId", -1);
        var itemId = r.Int("itemId", -1);
        int code;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            // A trial run that changes nothing, so a potion that would do no good is refused
            // before it is taken from the bag.
            code = World.Store.Read(() => Treat(player, cardId, itemId, bags.Bag.Count(player, itemId), apply: false));
            if (code == GameResult.Ok) code = bags.Bag.Change(player, [(itemId, -1)], PotionWay, out done);
            // The potion has already left the bag, so 1 is passed as the number held; counting
            // again would refuse the last one.
            if (code == GameResult.Ok) World.Store.Update(player, p => Treat(p, cardId, itemId, 1, apply: true));
        }
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"training camp: potion {itemId} on card {cardId} of player {player.guid} refused with {code}");
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok, itemId, cardSVo = Team(player).Find(c => (long?)c["cardId"] == cardId) });
    }

    /// <summary>Whether the potion may treat the card (and, when <paramref name="apply"/>, treats it): by its kind, on a team card, never past a full bar.</summary>
    private int Treat(GamePlayer p, long cardId, int itemId, int held, bool apply)
    {
        var camp = Camp(p);
        if (camp.team.Find(c => c.cardId == cardId) is not { } card) return NotInTeam;
        if (_content.Potion(itemId) is not { } potion || held < 1) return GameResult.NotPossible;
        // Percent becomes a share of the bar: a potion of 25 on a card at 0.9 HP gives 1, not
        // 1.15, as each bar is capped.
        var share = potion.percent / 100.0;
        var (kind, dead) = (potion.kind, card.isTrainDead);
        // Handled before the check for the fallen, since this is the one kind that needs a fallen
        // card. It stands up with at least a hundredth of its HP, even if the potion's percent is
        // 0.
        if (kind == 407) return dead ? Apply(() => (card.isTrainDead, card.trainHp) = (false, Math.Max(share, 0.01))) : CardAlive;
        if (dead) return CardDead;
        // Rage is carried in points, not as a share, so its cap comes from the card's base id.
        // With a cap of 150 a 25 percent potion adds 37.5, rounded up to 38.
        var rage = _content.Rage(p.cards.Find(c => c.cardId == cardId)?.baseId ?? 0);
        // Any kind not named here falls to the last arm and fills SP.
        return kind switch
        {
            404 => card.trainHp >= 1 ? HpFull : Apply(() => card.trainHp = Math.Min(1, card.trainHp + share)),
            405 => card.trainMp >= 1 ? MpFull : Apply(() => card.trainMp = Math.Min(1, card.trainMp + share)),
            406 => card.trainRate >= rage ? BarFull : Apply(() => card.trainRate = Math.Min(rage, card.trainRate + (int)Math.Ceiling(rage * share))),
            408 => card.addedBuffItem.Contains(itemId) ? BarFull : Apply(() => card.addedBuffItem.Add(itemId)),
            _ => card.trainSp >= 1 ? BarFull : Apply(() => card.trainSp = Math.Min(1, card.trainSp + share)),
        };

        // Lets the trial and the real use share the same rules: both give Ok, but the change is
        // made only when apply is set.
        int Apply(Action change)
        {
            if (apply) change();
            return GameResult.Ok;
        }
    }

    private void Sweep(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player || World.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        int code;
        var target = 0;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            var (from, start) = World.Store.Read(() => (Camp(player).currIndex, Camp(player).currStartIndex));
            // The start wave itself is fought, so the sweep stops one below it. From 0 with start
            // 10 it covers waves 1 to 9; with start 0 or 1 there is nothing to sweep.
            target = start - 1;
            if (target <= from)
            {
                code = NothingToSweep;
            }
            else
            {
                // The drops of all the swept waves go to the bag as one change, so the run moves
                // only if all of them are taken.
                var deltas = Enumerable.Range(from + 1, target - from).SelectMany(w => bags.Bag.Content.Drops(_content.Wave(w)?.Int("dropId") ?? 0))
                    .Where(d => d.Item > 0 && d.Number > 0).Select(d => (d.Item, (long)d.Number)).ToList();
                code = bags.Bag.Change(player, deltas, SweepWay, out done);
                if (code == GameResult.Ok) World.Store.Update(player, p => Camp(p).currIndex = target);
            }
        }
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok, sweepIndex = target, reward = new { rewardId = 0, items = done.Select(c => new { itemId = c.Id, num = c.Delta }), cards = Array.Empty<object>() } });
    }

    /// <summary>A camp battle ended: the team takes what the fight left it (0 HP: fallen), a pass moves the run, and the role is told.</summary>
    private void Ended(LocalBattle battle, bool won)
    {
        var player = battle.Player;
        var index = battle.Script.levelId;
        // Units without a maximum HP are left out, which keeps the division below from dividing by
        // zero.
        var left = battle.Field.AllOurs.Where(u => u.Card.maxHp > 0).ToDictionary(u => u.CardId, u => u.Card);
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var camp = Camp(p);
                // A win counts only for the next wave, so a battle that ends after the run was
                // reset does not move it. The team still takes its state from that battle.
                if (won && index == camp.currIndex + 1) camp.currIndex = index;
                foreach (var card in camp.team)
                {
                    // A team card that was not in the battle, such as one put in while it ran,
                    // keeps what it carried.
                    if (!left.TryGetValue(card.cardId, out var end)) continue;
                    card.trainHp = Math.Clamp((double)end.hp / end.maxHp, 0, 1);
                    card.isTrainDead = end.hp <= 0;
                    // A card with no MP bar keeps its old share, as there is nothing to measure it
                    // by; SP below follows the same rule.
                    if (end.maxMp > 0) card.trainMp = Math.Clamp((double)end.mp / end.maxMp, 0, 1);
                    if (end.maxSp > 0) card.trainSp = Math.Clamp((double)end.sp / end.maxSp, 0, 1);
                    card.trainRate = end.rage;
                }
            });
        }
        var push = JsonSerializer.Serialize(new { index, isPass = won, onBattleCards = Team(player) }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, TrainingCampCommand.PushPass, push);
    }

    /// <summary>A camp battle's team starts with what it carries; a living card keeps at least 1 HP.</summary>
    private void Starting(GamePlayer player, List<BattleUnit> ours)
    {
        var team = World.Store.Read(() => Camp(player).team.ToDictionary(c => c.cardId));
        foreach (var unit in ours)
        {
            if (!team.TryGetValue(unit.CardId, out var carried)) continue;
            var card = unit.Card;
            // Shares are turned back into points of the card's present maximum and rounded up:
            // 0.25 of 1001 gives 251. MP and SP have no floor and may start at 0.
            card.hp = Math.Max(1, (long)Math.Ceiling(carried.trainHp * card.maxHp));
            card.mp = (int)Math.Ceiling(carried.trainMp * card.maxMp);
            card.sp = (int)Math.Ceiling(carried.trainSp * card.maxSp);
            card.rage = carried.trainRate;
        }
    }

    /// <summary>
    /// Team reads the store again inside this read, so the store's Read must allow nested calls.
    /// </summary>
    private object Run(GamePlayer player, int result, bool systemReset) => World.Store.Read(() =>
    {
        var camp = Camp(player);
        return new
        {
            result,
            camp.currIndex,
            getedBox = camp.getedBox.ToList(),
            camp.currResetCount,
            onBattleCards = Team(player),
            isSystemReset = systemReset,
            camp.currStartIndex,
        };
    });

    /// <summary>The team as card records with the camp's state on them.</summary>
    private List<JsonNode> Team(GamePlayer player) => World.Store.Read(() =>
    {
        var cards = new List<JsonNode>();
        foreach (var member in Camp(player).team)
        {
            // A team member whose card the role no longer has is left out of the records but stays
            // in the run's team.
            if (player.cards.Find(c => c.cardId == member.cardId) is not { } card) continue;
            // The camp's values are written on a serialized copy, so the role's stored card never
            // receives them.
            var node = JsonSerializer.SerializeToNode(card.Copy(), LocalGameServer.JsonOptions)!;
            node["trainHp"] = member.trainHp;
            node["trainMp"] = member.trainMp;
            node["trainSp"] = member.trainSp;
            node["trainRate"] = member.trainRate;
            node["isTrainDead"] = member.isTrainDead;
            node["addedBuffItem"] = new JsonArray(member.addedBuffItem.Select(i => (JsonNode)i).ToArray());
            cards.Add(node);
        }
        return cards;
    });

    /// <summary>A new day of the role's (on the clock, in its zone) gives the day's resets back.</summary>
    private void Renew(GamePlayer player)
    {
        var today = SignInModule.DayKey(player.LocalTime(Clock()));
        if (World.Store.Read(() => Camp(player).resetDay) == today) return;
        World.Store.Update(player, p =>
        {
            var camp = Camp(p);
            // The day is compared again inside the update: Info renews without the gate, so
            // another request may have stamped today and spent a reset since the check above. An
            // empty day is only stamped, and its count is kept.
            if (camp.resetDay.Length > 0 && camp.resetDay != today) camp.currResetCount = 0;
            camp.resetDay = today;
        });
    }

    /// <summary>
    /// Gives the live run, not a copy, so a change made to it inside an update is a change to the
    /// player. A role without one gets a new run here, and Fill mends null lists, so callers need
    /// no null checks.
    /// </summary>
    private static GameTraining Camp(GamePlayer player)
    {
        player.training ??= new GameTraining();
        player.training.Fill();
        return player.training;
    }
}
