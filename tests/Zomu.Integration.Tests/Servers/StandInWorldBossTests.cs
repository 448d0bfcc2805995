/*
 * Plays the world boss requests over the wire against a server in the same process, with a player,
 * world and login made anew for each test. Boss HP is shared and lives in the world's store, while
 * used fights, scores and best damage belong to the player's record, so tests write either one
 * directly to reach a state without fighting for it. The manual clock decides whether a boss's
 * window is open, and only the window test advances it. The last theory needs no server and checks
 * how a damage band's text is parsed.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's world bosses over the wire as the seeded giants@zomu.test meets them: the bosses' windows on the
/// stand-ins' clock, the fight's refusals, bought fights by the price ladder, the player's score and the ranking.
/// </summary>
public sealed class StandInWorldBossTests : IDisposable
{
    private readonly LocalGameServer _server = new();
    /// <summary>
    /// Starts at the clock's default time, which falls in boss 1's open window, so tests can fight
    /// at once and compare times relative to NowMs.
    /// </summary>
    private readonly ManualBattleClock _clock = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInWorldBossTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "giants@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"giants@zomu.test\",\"password\":\"zomu_giants\",\"serverId\":1}")["result"]!);
        _wire.Ask(31, 1, "");
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private JsonObject Info() => _wire.Ask(31, 9, "");

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a lookup also proves that the boss
    /// has exactly one entry.
    /// </summary>
    private static JsonObject Boss(JsonObject info, int id) => ((JsonArray)info["bossInfo"]!).Single(b => (int)b!["id"]! == id)!.AsObject();

    [Fact]
    public void Every_boss_row_is_listed_open_in_its_first_window_with_full_HP_and_closed_after_its_leave_time()
    {
        var info = Info();
        Assert.Equal(0, (int)info["result"]!);
        Assert.Equal(new[] { 1, 2, 3 }, ((JsonArray)info["bossInfo"]!).Select(b => (int)b!["id"]!));
        var first = Boss(info, 1);
        Assert.True((bool)first["isOpen"]!);
        Assert.Equal(5_000_000L, (long)first["bossHp"]!);
        Assert.Equal(_clock.NowMs + (3600 * 1000L), (long)first["levelTime"]!);
        Assert.Equal((10, 0), ((int)info["freeBossCount"]!, (int)info["buyBossCount"]!));

        // The window has 3600 seconds left, so 3601 lands one second past its end. The fight
        // request must then be refused as well, not just the flag cleared.
        _clock.Advance(TimeSpan.FromSeconds(3601));
        Assert.False((bool)Boss(Info(), 1)["isOpen"]!);
        Assert.NotEqual(0, (int)_wire.Ask(31, 7, "{\"bossId\":1}")["result"]!);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the boss to fight and a change to make to
    /// the player first. Bosses 9 and 3 need no change, while a used count of 10 takes up the ten
    /// free fights when none are bought.
    /// </summary>
    public static TheoryData<string, int, Action<GamePlayer>> Refused => new()
    {
        { "a boss row the table lacks", 9, _ => { } },
        { "a boss above the role's level", 3, _ => { } },
        { "no fight left today", 1, p => p.worldBoss!.used = 10 },
        { "a giant without copilots", 1, p => p.giants![1].copilot.Clear() },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_fight_is_refused_and_takes_nothing(string what, int bossId, Action<GamePlayer> setUp)
    {
        // Asked first because the changes and the reads below reach into the player's worldBoss
        // without a null check.
        Info();
        _world.Store.Update(_player, setUp);
        // Read after the change, so the row that sets used to 10 is expected to stay at 10 and not
        // return to its earlier value.
        var before = _world.Store.Read(() => _player.worldBoss!.used);
        var reply = _wire.Ask(31, 7, "{\"bossId\":" + bossId + "}");
        Assert.True((int)reply["result"]! != 0, what);
        Assert.Equal(before, _world.Store.Read(() => _player.worldBoss!.used));
        Assert.False(_world.Battles.InBattle(_player));
    }

    [Fact]
    public void A_fight_takes_one_and_its_battle_stands_the_giants_on_their_points_against_the_boss_with_its_shared_HP()
    {
        // An HP unlike the full 5,000,000 shows that the battle takes the shared value and doesn't
        // start the boss afresh. The lambda returns 0 only because the call expects a value.
        _world.Store.WorldBosses(b => { b[1] = new WorldBossHp { window = 0, hp = 1_234_567 }; return 0; }, save: false);
        var reply = _wire.Ask(31, 7, "{\"bossId\":1}");
        Assert.Equal((0, 0), ((int)reply["result"]!, (int)reply["skilltype"]!));
        // The fight is counted when it is accepted, before any line-up is sent: 10 free fights
        // become 9.
        Assert.Equal(9, (int)Info()["freeBossCount"]!);

        var ids = _world.Store.Read(() => _player.giants!.ConvertAll(g => g.id));
        // Accepting the fight does not start the battle. The line-up goes in separately, and the
        // opening state then arrives as a push.
        Assert.Equal(0, (int)_wire.Ask(6, 6, "{\"battleType\":14,\"group\":[" + string.Join(",", ids) + "]}")["result"]!);
        var init = _wire.Until(6, 10001);
        var ours = ((JsonArray)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!).Select(c => c!.AsObject()).ToList();
        Assert.Equal(ids, ours.Select(c => (long)c["cardId"]!));
        // The giants keep the order of the ids sent and stand at x 5 with y running from 2 to 4.
        Assert.Equal(new[] { (5, 2), (5, 3), (5, 4) }, ours.Select(c => ((int)c["x"]!, (int)c["y"]!)));
        var boss = init["enemy"]!["cardSVos"]![0]!["cardSVos"]![0]!;
        Assert.Equal((1010, 1_234_567L, 5_000_000L, 7, 3), ((int)boss["baseCardId"]!, (long)boss["hp"]!, (long)boss["maxHp"]!, (int)boss["x"]!, (int)boss["y"]!));
    }

    [Fact]
    public void Bought_fights_follow_the_price_ladder_and_a_short_purse_buys_none()
    {
        Info();
        // the diamonds' push comes before the reply
        var frames = _wire.Exchange(31, 11, "");
        Assert.Equal(["5/7", "31/11"], frames.Select(f => f.frame));
        var first = frames[^1].body;
        // A bought fight raises both counts, so 10 free fights become 11 with 1 bought.
        Assert.Equal((0, 1, 11), ((int)first["result"]!, (int)first["buyBossCount"]!, (int)first["freeBossCount"]!));
        Assert.Equal(780, _world.Store.Read(() => _player.diamond));
        _wire.Exchange(31, 11, "");
        // The second fight costs 780 - 740 = 40 diamonds.
        Assert.Equal(740, _world.Store.Read(() => _player.diamond));

        _world.Store.Update(_player, p => p.diamond = 5);
        var shortOf = _wire.Ask(31, 11, "");
        // The refusal still reports the counts, and they stay at the 2 bought and 12 available
        // that the two purchases left.
        Assert.Equal((9, 2, 12), ((int)shortOf["result"]!, (int)shortOf["buyBossCount"]!, (int)shortOf["freeBossCount"]!));
        Assert.Equal(5, _world.Store.Read(() => _player.diamond));
    }

    [Fact]
    public void The_ranking_holds_the_roles_with_a_score_and_the_rivals_and_names_the_last_hitter()
    {
        // With no score on the player's record, the three rows are the rivals alone and playerInfo
        // is null.
        var empty = _wire.Ask(31, 10, "{\"bossId\":1}");
        Assert.Equal(3, ((JsonArray)empty["scoreList"]!).Count);
        Assert.Null(empty["playerInfo"]);

        // Score and best damage are separate values keyed by boss id. Different numbers show below
        // that currOneBossHurt comes from the best and score from the score.
        _world.Store.Update(_player, p => p.worldBoss = new GameWorldBossRecord { score = { [1] = 160_000 }, best = { [1] = 400_000 } });
        // 4,600,000 is the full 5,000,000 less the 400,000 best damage, with the player set as the
        // last to hit.
        _world.Store.WorldBosses(b => { b[1] = new WorldBossHp { window = 0, hp = 4_600_000, lastHitter = _player.guid, lastHitterName = _player.name }; return 0; }, save: false);
        var ranking = _wire.Ask(31, 10, "{\"bossId\":1}");
        var rows = ((JsonArray)ranking["scoreList"]!).Select(r => ((long)r!["playerId"]!, (int)r["score"]!)).ToList();
        Assert.Contains((_player.guid, 160_000), rows);
        Assert.Equal(2, rows.Count(r => r.Item2 == 150_000));
        Assert.Equal(_player.guid, (long)ranking["playerInfo"]!["playerId"]!);

        var score = _wire.Ask(31, 12, "{\"bossId\":1}");
        Assert.Equal((0, 400_000, 160_000), ((int)score["result"]!, (int)score["currOneBossHurt"]!, (int)score["score"]!));
        Assert.NotEqual(0, (int)_wire.Ask(31, 12, "{\"bossId\":9}")["result"]!);
    }

    /// <summary>
    /// The separators and the trailing plus are ignored, so "100,000+" reads as 100000, and a text
    /// with no digits gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData("100,000+", 100_000)]
    [InlineData("1,000,000+", 1_000_000)]
    [InlineData("+", 0)]
    public void A_damage_bands_text_reads_as_the_damage_it_asks_for(string text, long damage) =>
        Assert.Equal(damage, GiantWorldBoss.Region(text));
}
