/*
 * Plays hand-made recordings through ReplayBattleMgr on a battle that BattleScope has set up, then
 * checks card positions, end dialogs, log lines and the remaining queue. Round, Walk and End build
 * pairs of a record kind and its body, and Recording splits them into the two parallel lists of a
 * reply. InitReplayData starts playing at once and returns while a walk is still under way; s.Run
 * then lets time pass. Replay flag, queue and battle data are static, so these tests rely on the
 * shared collection to keep them from overlapping.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Recordings played into a battle already on the map: records in order, each after the one before has played
/// out; what cannot be played is logged and passed over; the end dialog names the winner's group first; leaving
/// the battle forgets what was queued.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleReplayTests
{
    private const long Hero = BattleScope.StartCard;

    /// <summary>
    /// Position i in both lists makes up one record. Each body is itself a JSON text kept as a
    /// string, so it is parsed apart from the reply that carries it.
    /// </summary>
    private static ReplayBattleReply Recording(params (int kind, JsonNode json)[] records) => new()
    {
        actionTypes = records.Select(r => r.kind).ToList(),
        actionVideos = records.Select(r => r.json.ToJsonString()).ToList(),
    };

    private static (int, JsonNode) Round(int group, long card) => (3, new JsonObject { ["offensiveGroupId"] = group, ["offensiveCardId"] = card });

    /// <summary>
    /// The walking card is Hero whatever turn came before. Cells run from the start to the goal:
    /// Hero stands on (1, 1), so Walk((1, 1), (1, 2), (1, 3)) leaves it on (1, 3).
    /// </summary>
    private static (int, JsonNode) Walk(params (int x, int y)[] cells) => (1, new JsonObject
    {
        ["groupId"] = BattleScope.OurGroup,
        ["cardId"] = Hero,
        ["isMove"] = true,
        ["paths"] = new JsonArray(cells.Select(c => (JsonNode)new JsonObject { ["x"] = c.x, ["y"] = c.y }).ToArray()),
    });

    private static (int, JsonNode) End(int winner, bool draw = false) => (5, new JsonObject { ["winnerGroup"] = winner, ["isDraw"] = draw });

    /// <summary>
    /// Other panels the scope has seen are left out, and the order of showing is kept.
    /// </summary>
    private static List<string> EndDialogs(BattleScope s) => s.Shown.Where(d => d.id == EPanelID.OneBtnDialog).Select(d => d.text).ToList();

    [Fact]
    public void Records_play_in_order_each_once_the_one_before_has_played_out_and_an_unknown_kind_is_skipped()
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field();
        var hero = map.roleList[0];
        // By the time this returns, the turn is done, kind 7 has been passed over and the walk has
        // begun.
        ReplayBattleMgr.instance.InitReplayData(Recording(Round(BattleScope.OurGroup, Hero), (7, new JsonObject()), Walk((1, 1), (1, 2), (1, 3)), End(BattleScope.OurGroup)));
        Assert.True(ReplayBattleMgr.replay);
        Assert.Same(hero, BattleDataMgr.curActorInfo);

        // the walk is under way: the end waits for it
        Assert.True(BattleDataMgr.actorActive);
        Assert.Empty(EndDialogs(s));
        // Of the four records only the end is still queued.
        Assert.Single(ReplayBattleMgr.instance.battleList);
        s.Run(3);
        Assert.Equal((1f, 3f), (hero.vector2.X, hero.vector2.Y));
        Assert.Equal([Language.text("ui_battle_friendPk_win", "Tester", "Slimes")], EndDialogs(s));
        // Records are counted from 0, so the second one is "record 1".
        Assert.Equal(1, s.LogLines("replay record 1 is skipped: its kind 7 is none a replay plays"));
        // Replayed turns and walks must not go out as requests of the player.
        Assert.Empty(s.SentBattle());
    }

    [Fact]
    public void Exit_during_a_walk_lets_the_walk_finish_and_then_shows_the_end_dialog()
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field();
        ReplayBattleMgr.instance.InitReplayData(Recording(
            Round(BattleScope.OurGroup, Hero), Walk((1, 1), (1, 2), (1, 3)), Round(BattleScope.OurGroup, 2), Walk((2, 1), (3, 1)), End(BattleScope.EnemyGroup)));
        // Called while the first walk is under way. The second turn and its walk are dropped, but
        // the end record survives: Hero stops on (1, 3) instead of reaching (3, 1), and the dialog
        // still appears, naming the winning enemy side first.
        ReplayBattleMgr.instance.EndPlay();
        Assert.Empty(EndDialogs(s));
        s.Run(3);
        Assert.Equal((1f, 3f), (map.roleList[0].vector2.X, map.roleList[0].vector2.Y));
        Assert.Equal((2f, 1f), (map.roleList[1].vector2.X, map.roleList[1].vector2.Y));
        Assert.Equal([Language.text("ui_battle_friendPk_win", "Slimes", "Tester")], EndDialogs(s));
    }

    [Theory]
    [InlineData(true, "ui_battle_friendPk_draw")]
    [InlineData(false, "")]
    public void A_draw_says_so_and_a_missing_group_falls_back_to_the_fixed_text(bool draw, string key)
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.InitPush();
        // Only the losing side loses its name, yet the whole text falls back, since the sentence
        // needs both names.
        if (!draw) push["enemy"]!["name"] = null;
        s.Field(push);
        ReplayBattleMgr.instance.InitReplayData(Recording(End(BattleScope.OurGroup, draw)));
        Assert.Equal([draw ? Language.text(key) : ReplayBattleMgr.FallbackEndText], EndDialogs(s));
    }

    [Fact]
    public void Records_that_cannot_be_played_are_logged_and_the_replay_goes_on()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        // Four records fail in different ways between a good turn and the end: a walk without
        // cells, two turns for cards not on the map, and a body that is a JSON string where an
        // object is expected.
        ReplayBattleMgr.instance.InitReplayData(Recording(
            Round(BattleScope.OurGroup, Hero),
            (1, new JsonObject { ["groupId"] = 1, ["cardId"] = Hero, ["isMove"] = true, ["paths"] = new JsonArray() }),
            Round(BattleScope.EnemyGroup, 99),
            (4, new JsonObject { ["offensiveGroupId"] = 2, ["offensiveCardId"] = 98 }),
            (2, JsonValue.Create("not an attack")),
            End(BattleScope.OurGroup)));
        // No s.Run is needed, because none of these records starts a movement the end would have
        // to wait for.
        Assert.Single(EndDialogs(s));
        Assert.Equal(1, s.LogLines("a recorded walk has no path; skipped"));
        Assert.Equal(1, s.LogLines("a recorded turn names card 99, which is not on the map; skipped"));
        Assert.Equal(1, s.LogLines("a recorded side's turn names card 98, which is not on the map; skipped"));
        Assert.Equal(1, s.LogLines("replay record 4 is skipped: it does not read"));
    }

    /// <summary>
    /// Two kinds with one body stop the replay as a whole, and no dialog is shown even though the
    /// first pair is complete.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void Lists_of_different_lengths_or_no_records_end_the_replay_at_once(int kinds, int videos)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        ReplayBattleMgr.instance.InitReplayData(new ReplayBattleReply
        {
            actionTypes = Enumerable.Repeat(3, kinds).ToList(),
            actionVideos = Enumerable.Repeat("{}", videos).ToList(),
        });
        Assert.False(ReplayBattleMgr.replay);
        Assert.Empty(ReplayBattleMgr.instance.battleList);
        Assert.Empty(EndDialogs(s));
    }

    [Fact]
    public void Leaving_the_battle_during_a_replay_ends_it_and_forgets_its_queue()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        ReplayBattleMgr.instance.InitReplayData(Recording(Round(BattleScope.OurGroup, Hero), Walk((1, 1), (1, 2)), End(BattleScope.OurGroup)));
        Assert.True(ReplayBattleMgr.replay);
        // The walk is still under way and the end still queued at this point, so both the flag and
        // the queue have something to clear.
        BattleExitUtil.DestroyBattleData();
        Assert.False(ReplayBattleMgr.replay);
        Assert.Empty(ReplayBattleMgr.instance.battleList);

        // a live battle after it plays no stale record: its turns go to the player
        var map = s.Field();
        // A live turn for the same card. Had the old walk survived, Hero would leave (1, 1) for
        // (1, 2).
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        Assert.False(ReplayBattleMgr.replay);
        Assert.False(map.roleList[0].idleEnd);
        Assert.Equal((1f, 1f), (map.roleList[0].vector2.X, map.roleList[0].vector2.Y));
        Assert.Empty(EndDialogs(s));
    }
}
