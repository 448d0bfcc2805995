/*
 * Drives the guild boss of module 18 through three members connected at the same time: 35 reads
 * the boss's state, 36 calls a boss, 37 asks to fight and 38 reads the ranking. Pushes 10012 and
 * 10011 tell members that a boss came or left. Time stands still until a test advances the manual
 * clock, so the stay and the daily count can be checked to the millisecond. Each test gets its own
 * seeded world, and calls within a test build on each other through the guild's honour and
 * remaining calls.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's guild boss over the wire, Warden (president), Sentry (elder) and Lamplighter (member) of Lanterns
/// signed in at once: who may call and what a call takes, the calls of a day, the fight's refusals, the boss leaving at
/// its time for every member, and the ranking.
/// </summary>
public sealed class StandInGuildBossTests : IDisposable
{
    private const int Union = 18;
    /// <summary>
    /// Start of the manual clock in Unix milliseconds; expected times on the wire are written as
    /// offsets from it.
    /// </summary>
    private const long Now = 1_772_622_000_000;

    private readonly SeededStandIn _standIn = new(Now);

    public StandInGuildBossTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Sentry = _standIn.SignIn("elder@zomu.test", "zomu_elder");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
    }

    private StandInWire Warden { get; }

    private StandInWire Sentry { get; }

    private StandInWire Lamplighter { get; }

    public void Dispose() => _standIn.Dispose();

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Union, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// The cast holds because the seeded world runs on a manual clock. Advancing it is what makes a
    /// boss leave or a new day begin.
    /// </summary>
    private ManualBattleClock Clock => (ManualBattleClock)_standIn.World.Battles.Clock;

    [Fact]
    public void No_boss_is_out_at_first_and_the_guild_has_two_calls()
    {
        var info = Ask(Lamplighter, 35);
        Assert.Equal((0, 0, 2, 0L), (Result(info), (int)info["currBossId"]!, (int)info["restCallCount"]!, (long)info["nextBattleBossTime"]!));
    }

    /// <summary>
    /// The elder may call, so his two rows are refused for the boss id alone, while the member is
    /// refused for his rank.
    /// </summary>
    [Theory]
    [InlineData("member", 31, GuildModule.PermissionDenied)]
    [InlineData("elder", 21, GameResult.DataId)]
    [InlineData("elder", 99, GameResult.DataId)]
    public void A_call_is_refused_to_a_plain_member_and_for_a_boss_of_another_level(string who, int bossId, int code)
    {
        var wire = who == "member" ? Lamplighter : Sentry;
        Assert.Equal(code, Result(Ask(wire, 36, $$"""{"bossId":{{bossId}}}""")));
        // Asked by another member, so it shows that the refusal left no boss out for the guild.
        Assert.Equal(0, (int)Ask(Warden, 35)["currBossId"]!);
    }

    [Fact]
    public void A_call_takes_the_honour_tells_the_members_online_and_the_boss_leaves_at_its_time()
    {
        var called = Ask(Sentry, 36, """{"bossId":32}""");
        // 17,200 honour less the price of 1,500 leaves 15,700, and one of the two calls remains.
        Assert.Equal((0, 32, 17_200 - 1_500, 1), (Result(called), (int)called["bossId"]!, (int)called["unionHonor"]!, (int)called["restCallCount"]!));
        var pushed = Lamplighter.Until(Union, 10012);
        Assert.Equal((32, 300_000L, 300_000L, Now + (30 * 60_000L)), ((int)pushed["bossId"]!, (long)pushed["bossHP"]!, (long)pushed["maxBossHp"]!, (long)pushed["leaveTime"]!));
        // One call is left and the president may use it, so the boss already out is the reason for
        // this refusal.
        Assert.Equal(GuildBoss.BossOut, Result(Ask(Warden, 36, """{"bossId":31}""")));

        // Exactly the length of the stay: the boss leaves when leaveTime is reached, not some time
        // after it.
        Clock.Advance(TimeSpan.FromMinutes(30));
        Lamplighter.Until(Union, 10011);
        Warden.Until(Union, 10011);
        // The call count stays at 1, as a boss leaving unbeaten does not give its call back.
        var info = Ask(Lamplighter, 35);
        Assert.Equal((0, 1), ((int)info["currBossId"]!, (int)info["restCallCount"]!));
        Assert.Equal(GuildBoss.CannotFight, Result(Ask(Lamplighter, 37)));
    }

    [Fact]
    public void A_boss_of_more_HP_than_32_bits_hold_is_called_and_told_whole()
    {
        // Above int.MaxValue (2,147,483,647), so an HP narrowed to 32 bits anywhere on the way
        // would not come back equal.
        const long huge = 5_000_000_000;
        // Rewrites the one table and passes the others through. The tabs around 300000 make the
        // whole cell match, not digits inside a longer number. It is set before the call, which
        // reads the boss's HP.
        _standIn.World.Tables = name => name.EndsWith(".UnionBossCfg.txt", StringComparison.Ordinal)
            ? ShippedTables.Read(name)!.Replace("\t300000\t", "\t" + huge + "\t", StringComparison.Ordinal)
            : ShippedTables.Read(name);
        Assert.Equal(0, Result(Ask(Sentry, 36, """{"bossId":32}""")));
        var pushed = Lamplighter.Until(Union, 10012);
        Assert.Equal((huge, huge), ((long)pushed["bossHP"]!, (long)pushed["maxBossHp"]!));
        var info = Ask(Warden, 35);
        Assert.Equal((32, huge, huge), ((int)info["currBossId"]!, (long)info["bossHP"]!, (long)info["maxBossHp"]!));
    }

    [Fact]
    public void The_third_call_of_a_day_and_a_call_short_of_honour_are_refused()
    {
        Assert.Equal(0, Result(Ask(Warden, 36, """{"bossId":31}""")));
        // One minute more than the stay of 30, so the next call is not refused because a boss is
        // still out.
        Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(0, Result(Ask(Warden, 36, """{"bossId":31}""")));
        Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(GameResult.NotPossible, Result(Ask(Warden, 36, """{"bossId":31}""")));

        _standIn.World.Store.ChangeGuilds(all =>
        {
            all.Find(g => g.unionId == 1001)!.honor = 100;
            return false;
        });
        // A new day renews the calls, which leaves the 100 honour, far below the 1,500 or so a
        // call costs, as the obstacle.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(GuildModule.HonorShort, Result(Ask(Warden, 36, """{"bossId":31}""")));
    }

    [Fact]
    public void A_fight_needs_a_boss_out_and_enters_the_boss_battle_beside_our_first_start_point()
    {
        Assert.Equal(GuildBoss.CannotFight, Result(Ask(Lamplighter, 37)));
        Ask(Warden, 36, """{"bossId":31}""");
        // Set after the call and different from the full 150,000, so the battle has to show the HP
        // the guild's boss has left and not the table's.
        _standIn.Server.Module<GuildModule>().Boss.SetHp(1001, 12_345);
        // The fight is granted here first; entering the battle is a separate request to module 6.
        Assert.Equal(0, Result(Ask(Lamplighter, 37)));
        var cards = _standIn.World.Store.Read(() => _standIn.Role("member@zomu.test").cards.ConvertAll(c => c.cardId));
        Assert.Equal(0, (int)Lamplighter.Ask(6, 6, "{\"battleType\":7,\"group\":[" + string.Join(",", cards) + "]}")["result"]!);
        var init = Lamplighter.Until(6, 10001);
        // The enemy side holds groups and each group holds cards, hence the two levels of
        // cardSVos.
        var boss = init["enemy"]!["cardSVos"]![0]!["cardSVos"]![0]!;
        Assert.Equal((1003, 12_345L, 150_000L, 1, 3), ((int)boss["baseCardId"]!, (long)boss["hp"]!, (long)boss["maxHp"]!, (int)boss["x"]!, (int)boss["y"]!));
    }

    [Fact]
    public void The_ranking_is_empty_before_any_fight()
    {
        var ranking = Ask(Warden, 38);
        Assert.Equal((0, 0, 0L), (Result(ranking), (int)ranking["myRank"]!, (long)ranking["damage"]!));
        Assert.Empty(ranking["damageList"]!.AsArray());
        Assert.Null(ranking["lastDamage"]);
    }
}
