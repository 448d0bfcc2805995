/*
 * Follows a battle from the loaded map to its first turn, by calling the process manager's steps
 * or feeding it server messages, then reading which cards are visible, which panels opened and
 * what was sent. The usual path is prelude, plot or opening show, a STARTBATTLE request, the
 * server's answer, the ready-fight screen and StartBattle. MapUp prepares tests that begin with
 * hidden actors, and Reported those that begin at the request. Managers are static, so each test
 * opens its own BattleScope and advances time through it.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The way from the battle map to the first turn, and again for a later wave: prelude and plots, the opening show
/// at its pace, START_BATTLE with what changed by battle type and wave, the flags, the ready-fight screen and the
/// start of the battle proper.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleStartTests
{
    private const long Hero = BattleScope.StartCard;

    private static BattleProcessMgr Process => BattleProcessMgr.instance;

    /// <summary>A battle whose map has just come up: its actors made hidden, as the map makes them, and its timers.</summary>
    private static BattleMapInfo MapUp(JsonObject? push = null)
    {
        var map = BattleScope.Begin(push);
        BattleScope.MapTimers();
        BattleActorUtil.CreateActor();
        return map;
    }

    /// <summary>
    /// Searches only the lists of actors in play. A card still waiting in a hide list therefore
    /// counts as not shown, as does one in play whose object is inactive.
    /// </summary>
    private static bool Shown(long card) =>
        BattleActorMgr.instance.roleList.Concat(BattleActorMgr.instance.enemyList).Any(a => a.actorInfo?.cardId == card && a.gameObject.activeSelf);

    /// <summary>
    /// Records the level as already cleared, which is what makes the prelude and plots be skipped.
    /// </summary>
    private static void Fought(int levelId) =>
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { levelStarts = [new UIStageRecords.LevelStar { levelId = levelId, start = 3 }] };

    /// <summary>
    /// Counted from the show's start: enemy 11 at 0, enemy 12 at 0.1 s, our hero 0.8 s later at
    /// 0.9, Bron at 1.2 and the report at 1.7. The runs stop just short of or just past these
    /// points, at 0.88, 0.92, 1.22 and 1.72, so a changed delay fails the test.
    /// </summary>
    [Fact]
    public void The_opening_show_brings_the_enemies_100_ms_apart_then_ours_300_ms_apart_then_reports_half_a_second_later()
    {
        using var s = new BattleScope(scene: true);
        var map = MapUp();
        Process.PlayPrelude();
        Assert.Contains(EPanelID.BattlePrelude, s.Messages.Opened);
        s.Run(3);
        Assert.False(Shown(11), "nothing happens before the prelude closes");

        // With the prelude open, time alone starts nothing; the show waits for this call.
        Process.PlayPlot(EPlotCondition.MapLoad, 1);
        Assert.True(Shown(11) && !Shown(12));
        s.Run(0.1);
        Assert.True(Shown(12));
        s.Run(0.78);
        Assert.False(Shown(Hero));
        s.Run(0.04);
        Assert.True(Shown(Hero) && !Shown(2));
        s.Run(0.3);
        Assert.True(Shown(2));
        Assert.Empty(s.SentOf(EBattleCmd.STARTBATTLE));
        s.Run(0.5);
        var start = Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE));
        // No plot ran, so no card changed: both army lists are empty rather than null, and nothing
        // was deleted.
        Assert.Equal("{\"playerId\":0,\"ourarmy\":[],\"enemy\":[],\"deleteVo\":null}", start.ToJsonString());
        Assert.Empty(BattleActorMgr.instance.enemyHideList.Concat(BattleActorMgr.instance.roleHideList));
        Assert.Equal(1, BattleDataMgr.currWave);
        Assert.Equal(2, map.enemyList.Count);
    }

    [Fact]
    public void With_no_hidden_enemy_the_show_still_waits_800_ms_before_ours()
    {
        using var s = new BattleScope(scene: true);
        MapUp();
        // The list is copied first, so that removing actors cannot disturb the loop.
        foreach (var enemy in BattleActorMgr.instance.enemyHideList.ToList()) BattleActorUtil.RemoveHideActor(enemy);
        Process.PlayShowAnimation();
        s.Run(0.78);
        Assert.False(Shown(Hero));
        s.Run(0.04);
        Assert.True(Shown(Hero));
    }

    /// <summary>
    /// The first two steps show the cards and the third moves slime2 to (6, 5) facing 1, with a
    /// delay of 800 ms. The card is gone at 0.5 s and back at 1.0 s, and only then is the start
    /// sent. Its enemy list holds card 12 alone, because slime1 was shown but not changed.
    /// </summary>
    [Fact]
    public void A_wave_plot_replaces_the_opening_show_and_the_start_reports_what_it_changed()
    {
        using var s = new BattleScope(scene: true);
        s.Watch(EMessage.Battle_Play_Plot);
        var steps = new List<PlotCfgStep>
        {
            new() { stepId = 1, plotType = EPlotType.显示机甲, modelAlias = "hero,bron,slime1", delayTime = 100 },
            new() { stepId = 2, plotType = EPlotType.显示机甲, modelAlias = "slime2", cameraFocus = false },
            new() { stepId = 3, plotType = EPlotType.传送机甲, modelAlias = "slime2", x = 6, y = 5, d = 1, delayTime = 800 },
        };
        s.Tables.Plot("1_1", Util.ToJson(new PlotCfg { id = "1_1", stepList = steps }));
        MapUp();
        Process.PlayPrelude();
        Process.PlayPlot(EPlotCondition.MapLoad, 1);
        Assert.True(BattlePlotMgr.instance.isPlaying);
        Assert.True(Shown(Hero) && Shown(11), "the plot shows the cards itself, all at once, not 100 ms apart");
        s.Run(0.5);
        Assert.False(Shown(12), "the teleported card is out of view until it reappears");
        Assert.Empty(s.SentOf(EBattleCmd.STARTBATTLE));
        s.Run(0.5);
        Assert.True(Shown(12));
        var start = Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE));
        var enemy = Assert.Single(start["enemy"]!.AsArray());
        Assert.Equal(12, (long)enemy!["cardId"]!);
        Assert.Equal((6, 5, 1), ((int)enemy["x"]!, (int)enemy["y"]!, (int)enemy["d"]!));
        // The plot announces itself with true when it starts and false when it ends, once each.
        Assert.Equal([true, false], s.Posted.Where(p => p.msg == EMessage.Battle_Play_Plot).Select(p => (bool)p.arg!));
        Assert.Empty(BattleActorMgr.instance.enemyHideList.Concat(BattleActorMgr.instance.roleHideList));
    }

    /// <summary>
    /// With the level already cleared, PlayPrelude goes straight into the show, so enemy 11 is
    /// there without a PlayPlot call.
    /// </summary>
    [Fact]
    public void A_story_level_fought_before_skips_prelude_and_plots_also_for_a_later_wave()
    {
        using var s = new BattleScope(scene: true);
        Fought(1);
        MapUp();
        Process.PlayPrelude();
        Assert.DoesNotContain(EPanelID.BattlePrelude, s.Messages.Opened);
        Assert.True(Shown(11));
        // Two seconds outlast the show, which ends with its report at 1.7, so nothing from the
        // first wave is still pending when the next one arrives.
        s.Run(2);
        BattleDataMgr.IsBattleing = true;
        BattleScope.Receive(EBattleCmd.PUSH_CHANGE_WAVE, """{"wave":2,"wavelist":[2]}""");
        Assert.True(Shown(21), "the wave's enemy appears at once, not on the next frame");
    }

    /// <summary>
    /// The level has not been cleared here, so the wave goes by way of its plot step and enemy 21
    /// appears one frame later instead of within the message itself.
    /// </summary>
    [Fact]
    public void A_later_wave_plays_its_plot_on_the_next_frame_then_its_show()
    {
        using var s = new BattleScope(scene: true);
        MapUp();
        Process.PlayShowAnimation();
        s.Run(2);
        BattleDataMgr.IsBattleing = true;
        BattleScope.Receive(EBattleCmd.PUSH_CHANGE_WAVE, """{"wave":2,"wavelist":[2]}""");
        Assert.False(Shown(21));
        s.Run(1.0 / 60);
        Assert.True(Shown(21));
        Assert.Equal(2, BattleDataMgr.currWave);
    }

    /// <summary>A battle of the type on the given wave, ready to report: our hero moved, the second slime dead, Bron still hidden.</summary>
    private static BattleMapInfo Reported(BattleScope s, EBattleType type, int wave)
    {
        var map = BattleScope.Begin(BattleScope.InitPush(type: type));
        BattleScope.MapTimers();
        foreach (var model in map.roleList.Concat(map.enemyList)) s.Stand(model, active: model.cardId != 2);
        map.roleList[0].battleCardVo.y = 2;
        BattleActorUtil.DeathActor(BattleActorMgr.instance.GetActor(BattleScope.EnemyGroup, 12));
        BattleDataMgr.currWave = wave;
        return map;
    }

    /// <summary>
    /// Columns are type, wave, then the expected ourarmy, enemy and deleteVo. Null means that the
    /// list is not sent and an empty text that it is sent empty. Training shows the difference:
    /// wave 1 sends no lists, wave 2 an empty enemy list only.
    /// </summary>
    public static TheoryData<EBattleType, int, string?, string?, string?> StartReports() => new()
    {
        { EBattleType.Main, 1, "3000000001", "", "1:2 2:12" },
        { EBattleType.Branch, 2, "3000000001", "", "1:2 2:12" },
        { EBattleType.DIYStage, 1, "3000000001", "", "1:2 2:12" },
        { EBattleType.MyDiyStage, 1, "3000000001", "", "1:2 2:12" },
        { EBattleType.Training, 1, null, null, null },
        { EBattleType.Training, 2, null, "", null },
        { EBattleType.CopyActivity, 1, null, null, null },
    };

    [Theory]
    [MemberData(nameof(StartReports))]
    public void Start_battle_reports_what_changed_where_plots_can_change_cards(EBattleType type, int wave, string? ourarmy, string? enemy, string? deleteVo)
    {
        using var s = new BattleScope(scene: true);
        var map = Reported(s, type, wave);
        Process.RequestStartBattle();
        var start = Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE));
        // Keeps a null list apart from an empty one, since string.Join would give the same empty
        // text for both.
        static string? Ids(JsonNode? list) => list == null ? null : string.Join(" ", list.AsArray().Select(c => c!["cardId"]!.ToString()));
        Assert.Equal(ourarmy, Ids(start["ourarmy"]));
        Assert.Equal(enemy, Ids(start["enemy"]));
        Assert.Equal(deleteVo, start["deleteVo"] is JsonArray gone ? string.Join(" ", gone.Select(d => $"{(int)d!["groupId"]!}:{(long)d["battleId"]!}")) : null);
        // Reporting a card as deleted also removes it on the client, from the map's data and from
        // the hide list.
        if (deleteVo != null)
        {
            Assert.Null(map.GetActorInfo(BattleScope.OurGroup, 2));
            Assert.Empty(BattleActorMgr.instance.roleHideList);
        }
    }

    /// <summary>
    /// For these types the request sends nothing to the server and opens the ready-fight screen
    /// itself. StartBattle then gives the turn to our hero without an answer having come in.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.JJC)]
    [InlineData(EBattleType.FriendPk)]
    [InlineData(EBattleType.RANK_ARENA)]
    public void The_arenas_send_no_start_battle_and_their_first_turn_follows_the_flags_and_the_ready_fight_screen(EBattleType type)
    {
        using var s = new BattleScope(scene: true);
        Reported(s, type, 1);
        Process.RequestStartBattle();
        Assert.Empty(s.SentBattle());
        Assert.Contains(EPanelID.ReadyFight, s.Messages.Opened);
        Process.StartBattle();
        Assert.Equal(Hero, BattleDataMgr.curActorInfo?.cardId);
    }

    /// <summary>
    /// The win argument here is the bare word guard, with no card part behind it. The failure is
    /// logged once and the request still goes out, with all three lists null, so a bad map row does
    /// not keep the battle from starting.
    /// </summary>
    [Fact]
    public void A_list_that_cannot_be_made_sends_start_battle_without_lists()
    {
        using var s = new BattleScope(scene: true);
        s.ChangeMap(1, (12, "2"), (13, "guard"));
        Reported(s, EBattleType.Main, 1);
        Process.RequestStartBattle();
        Assert.Equal("{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}", Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE)).ToJsonString());
        Assert.Equal(1, s.LogLines("names no card to protect"));
    }

    /// <summary>
    /// The argument is split at the bars into alias, card and a third part. Card 1001 adds one
    /// guard; card 0 and card 4040 add none, and our list is still sent.
    /// </summary>
    [Theory]
    [InlineData("guard|0|1", 0)]
    [InlineData("guard|1001|4", 1)]
    [InlineData("guard|4040|1", 0)]
    public void A_protect_map_adds_its_card_to_our_report_unless_it_names_none(string winArg, int added)
    {
        using var s = new BattleScope(scene: true);
        s.ChangeMap(1, (12, "2"), (13, winArg));
        Reported(s, EBattleType.Main, 1);
        Process.RequestStartBattle();
        var ours = Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE))["ourarmy"]!.AsArray();
        var guards = ours.Where(c => (string?)c!["alias"] == "guard").ToList();
        Assert.Equal(added, guards.Count);
        if (added == 0) return;
        // The guard gets an id of its own above 999900 instead of the 1001 from the map row, and
        // can be found again by its alias.
        Assert.True((long)guards[0]!["cardId"]! > 999900);
        Assert.Equal((2, 2), ((int)guards[0]!["x"]!, (int)guards[0]!["y"]!));
        Assert.NotNull(BattleActorMgr.instance.GetAliasByTarget("guard"));
    }

    [Fact]
    public void The_first_wave_shows_its_flags_and_the_ready_fight_screen_whose_end_gives_the_first_turn()
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field(battleProper: false);
        // The answer names card 2 as the first to act, but the turn is only held back:
        // curActorInfo stays null until StartBattle, which stands for the end of the ready-fight
        // screen.
        BattleScope.Receive(EBattleCmd.STARTBATTLE, """{"offensiveGroupId":1,"offensiveCardId":2,"roundEndTime":5,"currRound":1}""");
        Assert.Contains(EPanelID.ReadyFight, s.Messages.Opened);
        Assert.Null(BattleDataMgr.curActorInfo);
        Process.StartBattle();
        Assert.True(BattleDataMgr.IsBattleing);
        Assert.Same(map.roleList[1], BattleDataMgr.curActorInfo);
    }

    [Fact]
    public void A_reconnection_skips_the_ready_fight_screen_and_a_later_wave_goes_straight_to_its_turn()
    {
        using var s = new BattleScope(scene: true);
        s.Field(BattleScope.InitPush(reconnection: true), battleProper: false);
        // Called directly, with no server answer naming a card, so the turn falls to our hero. For
        // a reconnection this one call both starts the battle proper and gives the turn.
        Process.ReceptionStartBattle();
        Assert.DoesNotContain(EPanelID.ReadyFight, s.Messages.Opened);
        Assert.True(BattleDataMgr.IsBattleing);
        Assert.Equal(Hero, BattleDataMgr.curActorInfo?.cardId);
    }

    [Fact]
    public void The_action_area_shows_exactly_while_the_battle_proper_runs()
    {
        using var s = new BattleScope();
        // The value is not needed; the read only touches the manager's instance before the flag
        // changes.
        _ = Process;
        var areas = new[]
        {
            EMessage.Battle_UI_Action_ShowOrHide, EMessage.Battle_UI_Head_ShowOrHide, EMessage.Battle_UI_Camera_ShowOrHide,
            EMessage.Battle_UI_Set_ShowOrHide, EMessage.Battle_UI_Chat_ShowOrHide,
        };
        s.Watch(areas);
        BattleDataMgr.IsBattleing = true;
        // The comparison covers order as well as content. On showing, the chat area comes second;
        // on hiding it comes last, which is the order of the areas array, so reordering that array
        // would break the second check.
        Assert.Equal(
            [EMessage.Battle_UI_Action_ShowOrHide, EMessage.Battle_UI_Chat_ShowOrHide, EMessage.Battle_UI_Head_ShowOrHide, EMessage.Battle_UI_Camera_ShowOrHide, EMessage.Battle_UI_Set_ShowOrHide],
            s.Posted.Where(p => Equals(p.arg, true)).Select(p => p.msg));
        BattleDataMgr.IsBattleing = false;
        Assert.Equal(areas, s.Posted.Where(p => Equals(p.arg, false)).Select(p => p.msg));
    }
}
