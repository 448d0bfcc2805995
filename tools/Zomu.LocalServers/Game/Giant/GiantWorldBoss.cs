using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The world bosses: each boss row is open from the servers' start for its leave time, and again every call cycle of
/// days, until killed in its window; every role fights the same HP, kept beside the accounts. A role has the rule's
/// free fights a day and buys more by the price ladder. A fight (31/7) takes one and enters the boss's battle, fought
/// by the role's giants on their kept start points against the boss at the map's one enemy point; its end (10011)
/// gives the damage rewards the damage reaches, the kill reward for the kill, keeps the best damage and adds the whole
/// part of damage over the rule's divisor to the score.
/// </summary>
public sealed class GiantWorldBoss
{
    /// <summary>The battle type a world-boss fight is.</summary>
    public const int BattleType = 14;

    // the goods ways of a bought fight and of a fight's rewards
    private const int BuyWay = 31;
    private const int RewardWay = 14;

    private const long DayMs = 24L * 3600 * 1000;

    /// <summary>Rivals every ranking holds besides the server's roles, two of them tied.</summary>
    public static readonly IReadOnlyList<(long id, string name, string icon, int score)> Rivals =
    [
        (9_000_000_001, "Brakka", "head_3", 200_000),
        (9_000_000_002, "Sela", "head_2", 150_000),
        (9_000_000_003, "Orrin", "head_1", 150_000),
    ];

    private readonly GameWorld _world;
    private readonly GiantContent _content;
    private readonly Func<GamePlayer, GameGiant, Dictionary<string, object?>> _record;
    private readonly Func<GamePlayer, List<GameGiant>> _giants;
    private readonly long _startMs;

    public GiantWorldBoss(GameWorld world, GiantContent content, Func<GamePlayer, GameGiant, Dictionary<string, object?>> record, Func<GamePlayer, List<GameGiant>> giants)
    {
        _world = world;
        _content = content;
        _record = record;
        _giants = giants;
        _startMs = world.Battles.Clock.NowMs;
        world.Battles.WorldBossTeam = Team;
        world.Battles.ActivityGiantTeam = ActivityTeam;
        world.Battles.WorldBossEnded = Ended;
    }

    private long NowMs => _world.Battles.Clock.NowMs;

    /// <summary>The number of the boss's window now, its end, and whether it is open (killed or not).</summary>
    public (long window, long levelTime, bool inWindow) Window(BattleTableRow row)
    {
        var cycle = Math.Max(1, row.Int("callCycle")) * DayMs;
        var leave = Math.Max(0, row.Int("bossLeaveTime")) * 1000L;
        var since = Math.Max(0, NowMs - _startMs);
        var window = since / cycle;
        return (window, _startMs + (window * cycle) + leave, since % cycle < leave);
    }

    /// <summary>The boss's shared HP in its window now, made full at a window's first sight.</summary>
    private static WorldBossHp Current(Dictionary<int, WorldBossHp> bosses, int id, long window, long full)
    {
        if (!bosses.TryGetValue(id, out var boss)) bosses[id] = boss = new WorldBossHp();
        if (boss.window != window)
        {
            boss.window = window;
            boss.hp = full;
            boss.killed = false;
        }
        return boss;
    }

    private static long Full(BattleTableRow row) =>
        long.TryParse(row.Text("needHonor"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var hp) && hp > 0 ? hp : 1;

    /// <summary>The role's counts for today, started again on a new day.</summary>
    private GameWorldBossRecord Counts(GamePlayer p)
    {
        var day = ActivityStageModule.ServerDay(DateTimeOffset.FromUnixTimeMilliseconds(NowMs), p.ZoneHours).Ticks / TimeSpan.TicksPerDay;
        p.worldBoss ??= new GameWorldBossRecord();
        p.worldBoss.Fill();
        if (p.worldBoss.day != day)
        {
            p.worldBoss.day = day;
            p.worldBoss.used = 0;
            p.worldBoss.bought = 0;
        }
        return p.worldBoss;
    }

    private int FightsLeft(GameWorldBossRecord c) => Math.Max(0, _content.FreeFights + c.bought - c.used);

    /// <summary>31/9: every boss row with its window and HP, and the role's counts.</summary>
    public void Info(GameRequest r, GamePlayer player)
    {
        var bossInfo = _world.Store.WorldBosses(bosses => _content.WorldBosses.Select(row =>
        {
            var (window, levelTime, inWindow) = Window(row);
            var boss = Current(bosses, row.Int("id"), window, Full(row));
            return new { id = row.Int("id"), levelTime, isOpen = inWindow && !boss.killed, level = row.Int("level"), bossHp = boss.hp, cd = 0L };
        }).ToList(), save: true);
        var (buyBossCount, freeBossCount) = (0, 0);
        _world.Store.Update(player, p =>
        {
            var c = Counts(p);
            (buyBossCount, freeBossCount) = (c.bought, FightsLeft(c));
        });
        r.Reply(new { result = GameResult.Ok, bossInfo, buyBossCount, freeBossCount });
    }

    /// <summary>31/11: one more fight for the ladder's price of the next purchase.</summary>
    public void Buy(GameRequest r, GamePlayer player, BagModule bags)
    {
        var result = GameResult.Ok;
        var why = string.Empty;
        List<GoodsChange> done = [];
        var (buyBossCount, freeBossCount) = (0, 0);
        _world.Store.Update(player, p =>
        {
            var c = Counts(p);
            if (_content.FightPrice(c.bought + 1) is not { } price)
            {
                (result, why) = (GameResult.NotPossible, $"no price for purchase {c.bought + 1}");
            }
            else
            {
                result = bags.Bag.Change(p, [(GameGoods.Diamonds, -(long)price)], BuyWay, out done);
                if (result != GameResult.Ok) why = $"the fight costs {price} diamonds";
                else c.bought++;
            }
            (buyBossCount, freeBossCount) = (c.bought, FightsLeft(c));
        });
        Refused(r, player, result, why);
        bags.PushChanges(player, done);
        r.Reply(new { result, buyBossCount, freeBossCount });
    }

    /// <summary>31/12: the role's best damage and score against the boss.</summary>
    public void Score(GameRequest r, GamePlayer player)
    {
        var bossId = r.Int("bossId");
        if (_content.WorldBoss(bossId) == null)
        {
            Refused(r, player, GameResult.DataId, $"no world boss {bossId}");
            r.Reply(new { result = GameResult.DataId, currOneBossHurt = 0, score = 0 });
            return;
        }
        var (hurt, score) = (0, 0);
        _world.Store.Update(player, p =>
        {
            var c = Counts(p);
            hurt = c.best.GetValueOrDefault(bossId);
            score = c.score.GetValueOrDefault(bossId);
        });
        r.Reply(new { result = GameResult.Ok, currOneBossHurt = hurt, score });
    }

    /// <summary>31/10: the server's roles with a score against the boss and the sample rivals; the last hitter beside them.</summary>
    public void Ranking(GameRequest r, GamePlayer player)
    {
        var bossId = r.Int("bossId");
        if (_content.WorldBoss(bossId) == null)
        {
            Refused(r, player, GameResult.DataId, $"no world boss {bossId}");
            r.Reply(new { result = GameResult.DataId, scoreList = Array.Empty<object>() });
            return;
        }
        var scoreList = _world.Store.Read(() => _world.Store.Players()
            .Where(p => p.worldBoss?.score.GetValueOrDefault(bossId) > 0)
            .Select(p => new { playerId = p.guid, _name = p.name, p.icon, score = p.worldBoss!.score[bossId] }).ToList());
        scoreList.AddRange(Rivals.Select(v => new { playerId = v.id, _name = v.name, v.icon, v.score }));
        var last = _world.Store.WorldBosses(b => b.GetValueOrDefault(bossId), save: false);
        object? playerInfo = last is { lastHitter: not 0 } hitter
            ? new { playerId = hitter.lastHitter, name = hitter.lastHitterName, icon = hitter.lastHitterIcon, level = hitter.lastHitterLevel }
            : null;
        r.Reply(new { result = GameResult.Ok, scoreList, playerInfo });
    }

    /// <summary>31/7: a fight taken and the boss's battle entered, unless the boss is closed, no fight is left, the role is below its level or a giant lacks pilots.</summary>
    public void Challenge(GameRequest r, GamePlayer player)
    {
        var bossId = r.Int("bossId");
        var result = GameResult.Ok;
        var why = string.Empty;
        var row = _content.WorldBoss(bossId);
        var open = row is { } found && Window(found) is var w && w.inWindow
            && !_world.Store.WorldBosses(b => Current(b, bossId, w.window, Full(found)).killed, save: true);
        _world.Store.Update(player, p =>
        {
            var c = Counts(p);
            if (row is not { } boss) (result, why) = (GameResult.DataId, $"no world boss {bossId}");
            else if (!open) (result, why) = (GameResult.NotPossible, $"world boss {bossId} is not open");
            else if (FightsLeft(c) < 1) (result, why) = (GameResult.NotPossible, "no fight left today");
            else if (p.level < boss.Int("openLv")) (result, why) = (GameResult.NotPossible, $"level {p.level} is below the boss's {boss.Int("openLv")}");
            else if (_giants(p).Exists(g => g.mainDriver.Count == 0 || g.copilot.Count == 0)) (result, why) = (GameResult.NotPossible, "a giant lacks pilots on a side");
            else if (_world.Battles.EnterLevel(p, BattleType, bossId) is var entered && entered != GameResult.Ok) (result, why) = (entered, "the boss's battle has no script");
            else c.used++;
        });
        Refused(r, player, result, why);
        r.Reply(new { result, skilltype = 0 });
    }

    /// <summary>
    /// The battle of the boss entered: the script on the boss's map, the role's giants as their units with their stats on
    /// their kept start points (the lowest free for a giant without one), the boss at the map's enemy point with the HP
    /// it has left. A giant the map has no start point for stays out.
    /// </summary>
    private (BattleScript? script, string? fault) Team(GamePlayer player, BattleScript script, EnterBattleSceneArgs body)
    {
        var bossId = script.levelId;
        if (_content.WorldBoss(bossId) is not { } row) return (null, $"no world boss {bossId}");
        var map = row.Int("mapId");
        var content = _world.Battles.Options.Content;
        if (content.Map(map) is not { } mapRow) return (null, $"world boss {bossId} is on map {map}, which has no row");
        var enemy = mapRow.Text("playerPointB").Split('|', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Split(',');
        if (enemy is not { Length: >= 2 } || script.waves.Count == 0 || script.waves[0].Count == 0) return (null, $"map {map} has no enemy point, or the script no boss");
        var (window, _, _) = Window(row);
        var hp = _world.Store.WorldBosses(b => Current(b, bossId, window, Full(row)).hp, save: true);
        var (ours, fault) = GiantSide(player, body.group, map, []);
        if (ours == null) return (null, fault);
        var boss = Copy(script.waves[0][0]);
        boss.monster = row.Int("monsterId");
        boss.baseCardId = null;
        boss.x = int.Parse(enemy[0], CultureInfo.InvariantCulture);
        boss.y = int.Parse(enemy[1], CultureInfo.InvariantCulture);
        boss.level = row.Int("level");
        boss.isBoss = true;
        boss.maxHp = Full(row);
        boss.hp = Math.Max(1, hp);
        return (script.OnMap(map).WithOurs(ours).WithWaves([[boss]]), null);
    }

    /// <summary>
    /// The role's giants of <paramref name="group"/> on the start points of <paramref name="map"/> that no enemy of
    /// <paramref name="held"/> stands on: each on its kept point where that is free, else on the first free one, and
    /// left out when none is; or why they cannot stand (a giant not the role's, none standing).
    /// </summary>
    public (List<BattleScriptCard>? ours, string? fault) GiantSide(GamePlayer player, List<long> group, int map, IReadOnlyCollection<(int x, int y)> held)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(held);
        var points = BattleTeam.StartPoints(_world.Battles.Options.Content, map);
        var ours = new List<BattleScriptCard>();
        string? fault = null;
        _world.Store.Update(player, p =>
        {
            var giants = _giants(p);
            var used = Enumerable.Range(0, points.Count).Where(i => held.Contains(points[i])).ToHashSet();
            var chosen = new List<(GameGiant giant, int slot)>();
            foreach (var id in group)
            {
                if (giants.Find(g => g.id == id) is not { } giant)
                {
                    fault = $"giant {id} is not the role's";
                    return;
                }
                var place = p.troopsCardPosList.Find(c => c.cardId == id);
                chosen.Add((giant, place != null && place.index >= 0 && place.index < points.Count && used.Add(place.index) ? place.index : -1));
            }
            foreach (var (giant, kept) in chosen)
            {
                var slot = kept >= 0 ? kept : Enumerable.Range(0, points.Count).FirstOrDefault(s => !used.Contains(s), -1);
                if (slot < 0)
                {
                    Console.Error.WriteLine($"game server: map {map} has no start point left for giant {giant.id}; it stays out of the battle");
                    continue;
                }
                used.Add(slot);
                ours.Add(Unit(p, giant, points[slot], ours.Count));
            }
        });
        if (fault != null) return (null, fault);
        return ours.Count == 0 ? (null, "no giant stands") : (ours, null);
    }

    /// <summary>A giant activity copy's battle: the script's enemies on its map against the role's giants, off the start points the enemies hold.</summary>
    private (BattleScript? script, string? fault) ActivityTeam(GamePlayer player, BattleScript script, EnterBattleSceneArgs body)
    {
        var held = script.waves.Count > 0 ? script.waves[0].ConvertAll(c => (c.x, c.y)) : [];
        var (ours, fault) = GiantSide(player, body.group, script.map, held);
        return ours == null ? (null, fault) : (script.WithOurs(ours), null);
    }

    private BattleScriptCard Unit(GamePlayer p, GameGiant giant, (int x, int y) point, int at)
    {
        var stats = _record(p, giant);
        int Stat(string key) => stats.GetValueOrDefault(key) is IConvertible v ? Math.Max(0, v.ToInt32(CultureInfo.InvariantCulture)) : 0;
        return new BattleScriptCard
        {
            monster = _content.Giant(giant.baseId)?.Int("monsterId"),
            cardId = giant.id,
            x = point.x,
            y = point.y,
            d = BattleTeam.Facing,
            alias = "G" + (at + 1).ToString(CultureInfo.InvariantCulture),
            hp = Stat("hp"),
            maxHp = Stat("hp"),
            mp = Stat("mp"),
            maxMp = Stat("mp"),
            atk = Stat("patk"),
            matk = Stat("matk"),
            pdef = Stat("pdef"),
            mdef = Stat("mdef"),
            speed = Stat("speed"),
            movement = Stat("movement"),
        };
    }

    private static BattleScriptCard Copy(BattleScriptCard card)
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        return JsonSerializer.Deserialize<BattleScriptCard>(JsonSerializer.Serialize(card, options), options)!;
    }

    /// <summary>The end of a world-boss battle: the shared HP lowered by the damage, the role's best and score kept, the rewards given.</summary>
    private object Ended(LocalBattle battle, bool won)
    {
        var bossId = battle.Script.levelId;
        var unit = battle.Field.Waves.Count > 0 ? battle.Field.Waves[0].FirstOrDefault(u => u.Card.isBoss) : null;
        var start = battle.Script.waves.Count > 0 && battle.Script.waves[0].Count > 0 ? battle.Script.waves[0][0].hp ?? 0 : 0;
        var damage = unit == null ? 0 : (int)Math.Clamp(start - Math.Max(0, unit.Card.hp), 0, int.MaxValue);
        var player = battle.Player;
        var row = _content.WorldBoss(bossId);
        var killed = false;
        if (row is { } boss)
        {
            var (window, _, _) = Window(boss);
            killed = _world.Store.WorldBosses(b =>
            {
                var shared = Current(b, bossId, window, Full(boss));
                if (damage <= 0) return false;
                shared.hp = Math.Max(0, shared.hp - damage);
                shared.lastHitter = player.guid;
                shared.lastHitterName = player.name;
                shared.lastHitterIcon = player.icon;
                shared.lastHitterLevel = player.level;
                var kill = !shared.killed && shared.hp == 0;
                if (kill) shared.killed = true;
                return kill;
            }, save: true);
        }
        var items = new List<(int id, long num)>();
        if (row is { } r)
        {
            foreach (var reward in _content.DamageRewards(r.Int("type")).Where(d => damage >= Region(d.Text("region"))))
                items.AddRange(Items(reward.Text("rewards")));
            if (killed) items.AddRange(Items(r.Text("killBossReward")));
        }
        List<GoodsChange> done = [];
        var bags = _world.Server?.Module<BagModule>();
        _world.Store.Update(player, p =>
        {
            var c = Counts(p);
            c.best[bossId] = Math.Max(c.best.GetValueOrDefault(bossId), damage);
            c.score[bossId] = c.score.GetValueOrDefault(bossId) + (damage / _content.ScorePerHurt);
            if (bags != null && items.Count > 0 && bags.Bag.Change(p, items, RewardWay, out done) != GameResult.Ok)
                Console.Error.WriteLine($"game server: the world-boss rewards of player {p.guid} could not be given");
        });
        bags?.PushChanges(player, done);
        Console.Error.WriteLine($"game server: player {player.guid} dealt {damage} to world boss {bossId}" + (won ? ", which fell" : string.Empty));
        return new
        {
            bossId,
            myDamage = damage,
            battleType = BattleType,
            lastKillName = killed ? player.name : string.Empty,
            rewards = string.Join('|', items.Select(i => i.id.ToString(CultureInfo.InvariantCulture) + "_" + i.num.ToString(CultureInfo.InvariantCulture))),
            captainId = 0L,
        };
    }

    /// <summary>The damage a reward band's text ("100,000+") asks for; a text without digits asks for none.</summary>
    public static long Region(string text)
    {
        var digits = new string(text.Where(char.IsAsciiDigit).ToArray());
        return long.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private static IEnumerable<(int id, long num)> Items(string text)
    {
        foreach (var item in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num))
                yield return (id, num);
        }
    }

    private static void Refused(GameRequest r, GamePlayer player, int result, string why)
    {
        if (result == GameResult.Ok) return;
        ServerLog.Write($"game server: world-boss request {r.Frame.Command} of player {player.guid.ToString(CultureInfo.InvariantCulture)} refused ({result}): {why}");
    }
}
