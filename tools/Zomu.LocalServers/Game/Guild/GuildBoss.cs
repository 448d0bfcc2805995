using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The guild bosses, kept in memory beside the guilds: an officer calls the boss row of the guild's level with guild
/// honour (two calls a guild a day), the boss stays for its leave time, and every member fights its one HP in battles
/// of type 7 with a cooldown after each. Each hit lowers that HP and is pushed to the members online; the kill or the
/// leave time ends the boss for them all, and the damage ranking of that boss stands until the next call.
/// </summary>
public sealed class GuildBoss
{
    /// <summary>The battle type a guild-boss fight is.</summary>
    public const int BattleType = 7;

    public const int CallsADay = 2;
    public const int BossOut = 1845;
    public const int CannotFight = 1848;

    public static readonly TimeSpan Stay = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan Cooldown = TimeSpan.FromSeconds(60);

    private const long DayMs = 24L * 3600 * 1000;
    private const int RankShown = 5;

    private readonly GameWorld _world;
    private readonly Action<long, GuildCommand, string> _push;
    private readonly Lazy<BattleTable> _bosses;
    private readonly object _gate = new();
    private readonly Dictionary<int, Boss> _byGuild = new();
    private readonly Dictionary<long, long> _nextFight = new();

    /// <summary>Per battle: the guild it fights for and the boss unit's HP last seen, to tell each hit's damage.</summary>
    private readonly Dictionary<LocalBattle, (int unionId, long seen, long dealt)> _fights = new();

    public GuildBoss(GameWorld world, Action<long, GuildCommand, string> push, Func<string, BattleTable> table)
    {
        _world = world;
        _push = push;
        _bosses = new(() => table("UnionBossCfg"));
        world.Battles.UnionBossTeam = Team;
        world.Battles.UnionBossHit = Hit;
        world.Battles.UnionBossEnded = Ended;
    }

    private long Now => _world.Battles.Clock.NowMs;

    /// <summary>One guild's boss: the one out (id 0 when none) and the damage dealt to the last one called.</summary>
    private sealed class Boss
    {
        public int bossId;
        public int lastBossId;
        public long hp;
        public long maxHp;
        public long leaveAt;
        public long day = -1;
        public int calls;
        public IDisposable? leaveTimer;
        public readonly Dictionary<long, long> damage = new();
        public (long playerId, long damage)? lastHit;
    }

    private Boss Of(int unionId)
    {
        if (!_byGuild.TryGetValue(unionId, out var b)) _byGuild[unionId] = b = new Boss();
        var today = Now / DayMs;
        if (b.day != today)
        {
            b.day = today;
            b.calls = 0;
        }
        return b;
    }

    /// <summary>Sets the HP left of a guild's boss that is out, as a test or a demo needs it.</summary>
    public void SetHp(int unionId, long hp)
    {
        lock (_gate) Of(unionId).hp = hp;
    }

    /// <summary>18/35: the guild's boss and when the role may fight it again.</summary>
    public void Info(GameRequest r, GamePlayer actor, GameGuild guild)
    {
        lock (_gate)
        {
            var b = Of(guild.unionId);
            r.Reply(new
            {
                result = GameResult.Ok,
                currBossId = b.bossId,
                bossHP = b.hp,
                leaveTime = b.bossId == 0 ? 0 : b.leaveAt,
                maxBossHp = b.maxHp,
                restCallCount = CallsADay - b.calls,
                nextBattleBossTime = _nextFight.GetValueOrDefault(actor.guid),
            });
        }
    }

    /// <summary>18/36: an officer calls the boss of the guild's level; the honour is taken and the members online told.</summary>
    public bool Call(GameRequest r, GameGuild guild, GameGuildMember me)
    {
        var bossId = r.Int("bossId");
        var found = _bosses.Value.Row(bossId);
        lock (_gate)
        {
            var b = Of(guild.unionId);
            if (me.position < GuildModule.Elder) return Refuse(r, GuildModule.PermissionDenied, "a plain member calls the boss");
            if (b.bossId != 0) return Refuse(r, BossOut, $"boss {b.bossId} is out");
            if (found is not { } row || row.Int("bossLevel") != guild.unionLv) return Refuse(r, GameResult.DataId, $"boss {bossId} is no boss of guild level {guild.unionLv}");
            if (b.calls >= CallsADay) return Refuse(r, GameResult.NotPossible, "no call left today");
            var need = row.Int("needHonor");
            if (guild.honor < need) return Refuse(r, GuildModule.HonorShort, $"{guild.honor} honour of {need}");
            guild.honor -= need;
            b.calls++;
            b.bossId = b.lastBossId = bossId;
            b.hp = b.maxHp = row.Long("bossHp");
            b.leaveAt = Now + (long)Stay.TotalMilliseconds;
            b.damage.Clear();
            b.lastHit = null;
            b.leaveTimer?.Dispose();
            var unionId = guild.unionId;
            b.leaveTimer = _world.Battles.Clock.After(Stay, () => Leave(unionId, bossId));
            r.Reply(new { result = GameResult.Ok, bossId, unionHonor = guild.honor, restCallCount = CallsADay - b.calls });
            var push = Json(new { bossId, bossHP = b.hp, leaveTime = b.leaveAt, maxBossHp = b.maxHp });
            foreach (var m in guild.members) _push(m.playerId, GuildCommand.PushBossCalled, push);
        }
        return true;
    }

    /// <summary>18/37: a fight while the boss is out and the role's cooldown is over; the next battle of type 7 is the boss's.</summary>
    public void Fight(GameRequest r, GamePlayer actor, GameGuild guild)
    {
        lock (_gate)
        {
            var b = Of(guild.unionId);
            if (b.bossId == 0)
            {
                Refuse(r, CannotFight, "no boss is out");
                return;
            }
            if (_nextFight.GetValueOrDefault(actor.guid) > Now)
            {
                Refuse(r, CannotFight, "the cooldown is not over");
                return;
            }
        }
        var entered = _world.Battles.EnterLevel(actor, BattleType, 1);
        r.Reply(new { result = entered });
    }

    /// <summary>18/38: the damage to the boss out or the last one, the best first.</summary>
    public void Ranking(GameRequest r, GamePlayer actor, GameGuild guild, Func<long, object?> profile)
    {
        List<(long id, long damage)> ranked;
        (long playerId, long damage)? last;
        lock (_gate)
        {
            var b = Of(guild.unionId);
            ranked = b.damage.OrderByDescending(d => d.Value).ThenBy(d => d.Key).Select(d => (d.Key, d.Value)).ToList();
            last = b.lastHit;
        }
        var mine = ranked.FindIndex(d => d.id == actor.guid);
        r.Reply(new
        {
            result = GameResult.Ok,
            damageList = ranked.Take(RankShown).Select((d, i) => new { rank = i + 1, d.damage, infoVo = profile(d.id) }).ToList(),
            lastDamage = last is { } l ? new { rank = ranked.FindIndex(d => d.id == l.playerId) + 1, l.damage, infoVo = profile(l.playerId) } : null,
            myRank = mine + 1,
            damage = mine < 0 ? 0 : ranked[mine].damage,
        });
    }

    /// <summary>The boss fight's sides: the chosen team as it stands, the boss of the script with the guild boss's monster and HP left.</summary>
    private (BattleScript? script, string? fault) Team(GamePlayer player, BattleScript script)
    {
        var unionId = _world.Store.Guilds(all => all.Find(g => g.Member(player.guid) != null)?.unionId ?? 0, false);
        if (unionId == 0) return (null, "the role is in no guild");
        if (script.waves.Count == 0 || script.waves[0].Count == 0) return (null, "the script has no boss");
        int bossId;
        long hp, max;
        lock (_gate)
        {
            var b = Of(unionId);
            (bossId, hp, max) = (b.bossId, b.hp, b.maxHp);
        }
        if (bossId == 0) return (null, "no boss is out");
        var boss = Copy(script.waves[0][0]);
        if (_bosses.Value.Row(bossId) is { } row && row.Int("monsterId") != 0)
        {
            boss.monster = row.Int("monsterId");
            boss.baseCardId = null;
        }
        boss.isBoss = true;
        boss.maxHp = max;
        boss.hp = Math.Max(1, hp);
        return (script.WithWaves([[boss]]), null);
    }

    /// <summary>A boss of a fight struck: the damage since the last look comes off the guild boss, and the members online see it.</summary>
    private void Hit(LocalBattle battle, BattleUnit unit)
    {
        var hpNow = Math.Max(0, unit.Card.hp);
        // the store's lock is taken before the bosses' one everywhere, so the guild is looked up first
        var guild = _world.Store.Guilds(all => all.Find(g => g.Member(battle.Player.guid) != null), false);
        var unionId = guild?.unionId ?? 0;
        long left;
        bool killed;
        lock (_gate)
        {
            if (!_fights.TryGetValue(battle, out var fight))
            {
                var start = battle.Script.waves.Count > 0 && battle.Script.waves[0].Count > 0 ? battle.Script.waves[0][0].hp ?? hpNow : hpNow;
                fight = (unionId, start, 0);
            }
            var dealt = Math.Max(0, fight.seen - hpNow);
            _fights[battle] = (fight.unionId, hpNow, fight.dealt + dealt);
            var b = Of(fight.unionId);
            if (b.bossId == 0 || dealt == 0) return;
            b.hp = Math.Max(0, b.hp - dealt);
            left = b.hp;
            killed = b.hp == 0;
            if (killed) b.lastHit = (battle.Player.guid, b.damage.GetValueOrDefault(battle.Player.guid) + fight.dealt + dealt);
        }
        if (guild == null) return;
        var push = Json(new { bossHp = left });
        foreach (var m in guild.members) _push(m.playerId, GuildCommand.PushBossHp, push);
        if (killed) Close(guild.unionId, true);
    }

    /// <summary>A boss fight's end: the role's damage counted, its cooldown begun, the end record.</summary>
    private object Ended(LocalBattle battle)
    {
        var player = battle.Player;
        long dealt;
        int bossId;
        string? killer = null;
        lock (_gate)
        {
            _fights.Remove(battle, out var fight);
            dealt = fight.dealt;
            var b = Of(fight.unionId);
            bossId = b.lastBossId;
            if (fight.unionId != 0 && dealt > 0) b.damage[player.guid] = b.damage.GetValueOrDefault(player.guid) + dealt;
            if (b.lastHit is { } last && last.playerId == player.guid) b.lastHit = (last.playerId, b.damage.GetValueOrDefault(player.guid));
            if (b.bossId == 0 && b.lastHit is { } hit) killer = hit.playerId == player.guid ? player.name : null;
            _nextFight[player.guid] = Now + (long)Cooldown.TotalMilliseconds;
        }
        return new { bossId, myDamage = (int)Math.Min(dealt, int.MaxValue), battleType = BattleType, lastKillName = killer, rewards = string.Empty };
    }

    private void Leave(int unionId, int bossId)
    {
        lock (_gate)
        {
            if (Of(unionId).bossId != bossId) return;
        }
        Close(unionId, false);
    }

    /// <summary>The boss is gone, felled or left: every member online is told.</summary>
    private void Close(int unionId, bool isWin)
    {
        lock (_gate)
        {
            var b = Of(unionId);
            if (b.bossId == 0) return;
            b.bossId = 0;
            b.hp = 0;
            b.leaveAt = 0;
            b.leaveTimer?.Dispose();
            b.leaveTimer = null;
        }
        ServerLog.Write($"game server: the boss of guild {unionId} is {(isWin ? "felled" : "gone")}");
        var guild = _world.Store.Guilds(all => all.Find(g => g.unionId == unionId), false);
        if (guild == null) return;
        var push = Json(new { isWin });
        foreach (var m in guild.members) _push(m.playerId, GuildCommand.PushBossClose, push);
    }

    private static bool Refuse(GameRequest r, int code, string why)
    {
        ServerLog.Write($"game server: guild boss request {r.Frame.Command} refused with {code}: {why}");
        r.Reply(new { result = code });
        return false;
    }

    private static BattleScriptCard Copy(BattleScriptCard card)
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        return JsonSerializer.Deserialize<BattleScriptCard>(JsonSerializer.Serialize(card, options), options)!;
    }

    private static string Json(object record) => JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
}
