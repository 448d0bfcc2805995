using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.City;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story battle of a new role, played through over loopback against the stand-in, which plays the
/// enemy: the load, the opening show, the turns of both sides, the second wave and the win, each step at its time
/// on the client's clock; then the role's next login reaches the main city.
/// </summary>
[Collection("GameSocket")]
public sealed class FirstBattleFlowTests
{
    /// <summary>A timer falls due on the first frame at or past its time.</summary>
    private const double Frame = 1.0 / 60;

    private static void Gap(double from, double to, int ms, string what) =>
        Assert.True(to - from >= ms / 1000.0 - 0.001 && to - from <= ms / 1000.0 + Frame + 0.001,
            string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.000}s, not {2} ms", what, to - from, ms));

    private static JsonNode Body((double time, int command, string body) frame) => JsonNode.Parse(frame.body)!;

    /// <summary>The first of the frames at or after the time.</summary>
    private static (double time, int command, string body) First(List<(double time, int command, string body)> frames, int command, double from = 0) =>
        frames.First(f => f.command == command && f.time >= from);

    [Fact]
    public void A_new_role_plays_its_first_battle_through_and_its_next_login_reaches_the_main_city()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.ReadyFight), "the ready-fight screen");

        // on the wire: the level, then its battle
        var frames = b.Road.Frames.Select(f => (f.module, f.command)).ToList();
        Assert.True(frames.IndexOf((7, 1)) >= 0 && frames.IndexOf((7, 1)) < frames.IndexOf((6, 6)), string.Join(" ", frames));

        // the load: its steps in order, into the bare battle scene
        var loads = b.Events.Timeline.Where(t => t.what.StartsWith("loading loading ", StringComparison.Ordinal) && t.what.EndsWith('%')).Select(t => t.what).ToList();
        Assert.Equal(Enumerable.Range(0, 11).Select(i => "loading loading " + (i * 10) + "%"), loads);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i / 10f), b.Road.Loading.Where(l => l.text.EndsWith('%')).Select(l => l.fraction));
        Assert.Equal(SceneRule.Battle, b.Road.Client.Host.Scenes.activeScene.name);
        Assert.NotNull(GameObject.Find(BattleScene.CameraParentName)?.transform.Find(BattleScene.MainCameraName));
        Assert.True(b.Events.TimeOf("push 10001") <= b.Events.TimeOf("loading loading 0%"));

        // the opening: the map's panels, a second later the prelude, 2.2 s later level 1's plot in place of the show
        var hero = b.Map.roleList[0];
        var mapUp = b.Events.TimeOf("open BattleFiexd");
        var prelude = b.Events.TimeOf("open BattlePrelude");
        Gap(mapUp, prelude, 1000, "map to prelude");
        var plot = b.Events.TimeOf("Battle_Play_Plot True");
        Gap(prelude, plot, 2200, "prelude to the plot");
        Assert.Equal(plot, b.Events.TimeOf("Battle_UI_Action_ShowOrHide False", plot));
        var plotEnd = b.Events.TimeOf("Battle_Play_Plot False", plot);
        foreach (var card in new[] { hero.cardId, b.Map.roleList[1].cardId, 11, 12 })
            Assert.True(b.Events.TimeOf("show " + card, plot) < plotEnd, "the plot brings card " + card + " into view");
        // two dialogues and the narration, each left to its five seconds, and the black screen of three lines
        Assert.Equal(3, b.Events.OpenedWithData.Count(v => v.id == EPanelID.PlotDialogue && v.data.data is PlotDialogueRecord));
        Assert.Equal(1, b.Events.OpenedWithData.Count(v => v.id == EPanelID.PlotBlackScene));
        Assert.True(plotEnd - plot > 3 * 5 + 7.5, "the panels held the plot: " + (plotEnd - plot));
        var start = First(b.Sent, (int)EBattleCmd.STARTBATTLE);
        Assert.True(start.time >= plotEnd);
        var startBody = Body(start);
        // the walk and the teleport are the plot's changes; the summoned card died in it and is not reported
        var moved = Assert.Single(startBody["ourarmy"]!.AsArray())!;
        Assert.Equal((b.Map.roleList[1].cardId, 1, 3), ((long)moved["cardId"]!, (int)moved["x"]!, (int)moved["y"]!));
        var teleported = Assert.Single(startBody["enemy"]!.AsArray())!;
        Assert.Equal((12L, 6, 5), ((long)teleported["cardId"]!, (int)teleported["x"]!, (int)teleported["y"]!));
        Assert.Null(startBody["deleteVo"]);

        // the reply: a map of killing all has no flags, so the ready-fight screen opens at once; the battle 2 s later
        var reply = First(b.Replies, (int)EBattleCmd.STARTBATTLE);
        var ready = b.Events.TimeOf("open ReadyFight");
        Assert.Equal(reply.time, ready);
        Assert.DoesNotContain(b.Events.Timeline, t => t.what.StartsWith("Battle_Add_Top_Flag", StringComparison.Ordinal));
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.curAction == EActorAction.Move
            && !BattleMoveUtil.isGetMove && BattleQuadMgr.instance.moveList.Count > 0, "the first card in its move state with its range");
        Gap(ready, b.Events.TimeOf("Battle_Battleing True"), 2000, "ready-fight to the battle");
        Assert.Same(hero, BattleDataMgr.curActorInfo);
        Assert.Equal((long)Body(reply)["offensiveCardId"]!, hero.cardId);
        var range = BattleQuadMgr.instance.moveList.ToList();
        Assert.Equal(BattleMoveUtil.GetMoveNode(hero).OrderBy(c => c.X).ThenBy(c => c.Y), range.OrderBy(c => c.X).ThenBy(c => c.Y));

        // a speech bubble over the map comes from its own view, not from the dialogue's of the same file name
        var bubbleEnds = 0;
        var bubbleShown = b.Now;
        UIPlotText.Show(hero, "plot_1_1_line_a", () => bubbleEnds++);
        var bubble = UIPlotText.instance!;
        Assert.Same(GameObject.Find(BattleMapUtil.BattleMapName)!.transform, bubble.transform.parent);
        Assert.Equal(Language.text("plot_1_1_line_a"), bubble.textLabel!.text);
        Assert.Equal(Language.text(hero.Name()), bubble.nameLabel!.text);
        b.RunUntil(() => bubbleEnds == 1, "the bubble's end");
        Gap(bubbleShown, b.Now, UIPlotText.ShowTime, "the bubble's time");
        Assert.False(bubble.gameObject.activeSelf);

        // a move to a cell of the range: the A* path goes out, the confirmation walks it
        b.Player.Enabled = true;
        b.RunUntil(() => b.Player.LastMove != null, "the first move");
        var (cell, path) = b.Player.LastMove!.Value;
        Assert.Contains(cell, range);
        var move = First(b.Sent, (int)EBattleCmd.CARD_MOVE);
        Assert.Equal(path.Select(p => $"{p.x},{p.y}"), Body(move)["paths"]!.AsArray().Select(p => $"{(int)p!["x"]!},{(int)p["y"]!}"));
        Assert.Equal((1, 1), (path[0].x, path[0].y));
        Assert.Equal(cell, new Vector2(path[^1].x, path[^1].y));
        var walkedTo = BattleMapPositionUtil.GetPosition(cell);
        var heroActor = BattleActorMgr.instance.GetActor(hero.groupId, hero.cardId)!;
        b.RunUntil(() => b.Events.Timeline.Any(t => t.what == "push 10002"), "the move's confirmation");
        b.Road.Client.RunFrames(3);
        Assert.True(BattleDataMgr.actorActive, "the card walks");
        Assert.NotEqual(walkedTo, heroActor.transform.localPosition);
        // the plot's own walk ended long before; this walk's end comes after its confirmation
        var confirmed = b.Events.TimeOf("push 10002");
        b.RunUntil(() => b.Events.Timeline.Any(t => t.what == "Battle_Move_Finish" && t.time > confirmed), "the end of the walk");
        Assert.Equal(walkedTo, heroActor.transform.localPosition);
        Assert.Equal(cell, hero.vector2);

        // the battle plays on to its win: strikes applied, each turn ended once, the enemy's turns, the second wave
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen");
        Assert.True(b.Player.Strikes > 0 && b.Player.Moves > 0);

        Assert.True(b.AttacksApplied > 0);
        Assert.Empty(b.AttackMismatches);

        // every end of a turn sends one round-over, 300 ms after a strike that ends the turn
        foreach (var over in b.Sent.Where(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER))
        {
            var next = b.Sent.FirstOrDefault(f => f.time > over.time && f.command == (int)EBattleCmd.CARD_ROUND_OVER);
            if (next != default) Assert.Contains(b.Pushes, p => p.time >= over.time && p.time <= next.time && p.command is 10004 or 10005 or 10010);
        }
        foreach (var ours in b.Sent.Where(f => f.command == (int)EBattleCmd.USE_SKILL))
        {
            var push = First(b.Pushes, (int)EBattleCmd.PUSH_ATTACK, ours.time);
            // the strike plays first; the round-over follows the end of its playback
            var played = b.Events.TimeOf("Battle_Actor_Action_End", push.time);
            Assert.True(played > push.time, "the strike plays over time");
            Gap(played, First(b.Sent, (int)EBattleCmd.CARD_ROUND_OVER, push.time).time, BattleAutoMgr.RoundOverDelay, "a turn-ending strike's end to its round-over");
        }

        // the enemy's turn: its side switch, its walks and strikes on our cards
        var enemyTurn = b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START && (int)Body(p)["offensiveGroupId"]! == 2);
        Assert.Contains(b.Pushes, p => p.time >= enemyTurn.time && p.command == (int)EBattleCmd.PUSH_CARD_MOVE && (int)Body(p)["groupId"]! == 2);
        var enemyStrike = b.Pushes.First(p => p.time >= enemyTurn.time && p.command == (int)EBattleCmd.PUSH_ATTACK && (int)Body(p)["attackGroupId"]! == 2);
        Assert.Equal(1, (int)Body(enemyStrike)["attackSVolist"]![0]!["defenDamageVos"]![0]!["groupId"]!);

        // the second wave: its enemy shown, START_BATTLE naming it with the first wave's dead, the battle at once after the reply
        var wave = First(b.Pushes, (int)EBattleCmd.PUSH_CHANGE_WAVE);
        Assert.True(First(b.Pushes, (int)EBattleCmd.PUSH_CHANGEWAVE_DataComparison).time <= wave.time);
        var wavePlotEnd = b.Events.TimeOf("Battle_Play_Plot False", b.Events.TimeOf("Battle_Play_Plot True", wave.time));
        var waveStart = First(b.Sent, (int)EBattleCmd.STARTBATTLE, wave.time);
        Assert.True(b.Events.TimeOf("show 21", wave.time) < wavePlotEnd && waveStart.time >= wavePlotEnd, "the wave's plot shows its enemy, then the start");
        var waveBody = Body(waveStart);
        Assert.Contains(waveBody["enemy"]!.AsArray(), c => (long)c!["cardId"]! == 21);
        Assert.Equal([11L, 12L], waveBody["deleteVo"]!.AsArray().Select(d => (long)d!["battleId"]!).Order());
        var waveReply = First(b.Replies, (int)EBattleCmd.STARTBATTLE, waveStart.time);
        Assert.Equal(waveReply.time, b.Events.TimeOf("Battle_Battleing True", waveReply.time));
        Assert.Single(b.Events.Opened, id => id == EPanelID.ReadyFight);

        // the win: a second later the banner, two seconds after it the win screen; the story's screen to return to
        var end = First(b.Pushes, (int)EBattleCmd.PUSH_BATTLE_END_NORMAL);
        Assert.Equal(1, (int)Body(end)["winnerGroup"]!);
        // the win plays level 1's win plot first, then the banner
        var winPlot = b.Events.TimeOf("Battle_Play_Plot True", end.time);
        Gap(end.time, winPlot, BattleProcessMgr.EndDelay, "the end push to the win plot");
        var banner = b.Events.TimeOf("open FinishFight", end.time);
        Assert.Equal(b.Events.TimeOf("Battle_Play_Plot False", winPlot), banner);
        Gap(banner, b.Events.TimeOf("open BattleWin", banner), BattleProcessMgr.BannerTime, "the banner to the win screen");
        Gap(banner, b.Events.TimeOf("hide FinishFight", banner), BattleProcessMgr.BannerTime, "the banner's time");
        Assert.Equal(EBattleType.Main, BackMainCityMgr.instance.battleType);
        Assert.Equal(1, b.Role.LastPassMainId);

        // the card's experience arrived before the end; the win screen gives way to the record after two seconds
        var heroCard = UICardDataMgr.instance.GetCard(hero.cardId)!;
        Assert.Equal(100, heroCard.exp);
        var win = b.Events.TimeOf("open BattleWin", banner);
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the reward record");
        Gap(win, b.Events.TimeOf("open BattleRecode", win), UIBattleWinPanel.ShowTime, "the win screen to the record");
        var record = Assert.IsType<UIBattleRewardPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleRecode));
        Assert.Equal(UIBattleRewardPanel.TitleAfterCards, record.titleSprite!.spriteName);
        Assert.Equal(2, record.ItemCells.Count);

        // a tap once the record may close leaves the battle: the main city, and the chapter map on the fresh copy state
        b.Road.Client.RunFrames(130);
        record.BgClickEvent();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy), "the chapter map over the main city");
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.False(UIMainCityUtil.IsInBattle);
        Assert.True(UIMainCityUtil.IsInMainCity);
        Assert.Equal(1, StoryProgressMgr.copyInfo!.lastPassMainId);
        Assert.Equal(SceneRule.Main, b.Road.Client.Host.Scenes.activeScene.name);
        Assert.True(b.Road.FramesOf(7, 3).Length >= 2, "the copy state asked for again before the map");

        // the role's next login goes to the main city without a battle
        var battlesBefore = b.Road.FramesOf(6, 6).Length;
        b.Road.ToLoginScene();
        RoadHarness.Choose(b.Road.Servers.Game.Port);
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        GameConnect.ConnectToServer();
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city at the next login");
        Assert.Equal(battlesBefore, b.Road.FramesOf(6, 6).Length);

        // a second fight of level 1 plays no plot: from the map straight to the show, the start and the battle (the
        // relaunched client's clock began again, so what came after is counted from here)
        var seen = b.Events.Timeline.Count;
        var sent = b.Sent.Count;
        UIStageRequest.EnterCopy(1, EBattleType.Main);
        b.RunUntil(() => b.Road.Opened(EPanelID.PresetTeam), "the team screen of level 1 asked for");
        BattleRequest.EnterBattleScene((int)EBattleType.Main, [hero.cardId]);
        b.RunUntil(() => BattleDataMgr.IsBattleing && b.Sent.Skip(sent).Any(f => f.command == (int)EBattleCmd.STARTBATTLE), "the second fight's battle");
        var since = b.Events.Timeline.Skip(seen).Select(t => t.what).ToList();
        Assert.Contains("open BattleFiexd", since);
        Assert.DoesNotContain(since, t => t.StartsWith("Battle_Play_Plot", StringComparison.Ordinal) || t == "open BattlePrelude");
        Assert.False(BattlePlotMgr.instance.isPlaying);
    }

    [Fact]
    public void A_drop_during_the_enemy_turn_reconnects_and_the_battle_plays_on_to_its_win()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        b.Player.Enabled = true;
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START && (int)Body(p)["offensiveGroupId"]! == 2), "the enemy's turn");
        var dropped = b.Now;
        b.Road.Servers.Game.Connections.Single(c => b.Road.World.PlayerOf(c) != null).Drop();
        b.RunUntil(() => b.Road.DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
        // the prompt's button, as a player taps it
        var prompt = Zomu.Client.UI.Framework.UIManager.Instance!.GetPanel(EPanelID.OneBtnDialog)!;
        Zomu.Integration.Tests.Screens.ScreenTouch.Click(b.Road.Client, Zomu.Integration.Tests.Screens.ScreenTouch.Child(prompt, "Grid/Btn_0"));
        b.RunUntil(() => b.Road.FramesOf(2, 10).Length == 1, "the reconnection");
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START && p.time > dropped), "the re-sync after the reconnection");
        var resync = First(b.Pushes, (int)EBattleCmd.PUSH_BIG_ROUND_START, dropped);
        b.Road.Client.RunFrames(2);
        var named = Body(resync);
        Assert.Equal(((int)named["offensiveGroupId"]!, (long)named["offensiveCardId"]!), (BattleDataMgr.curGroupId, BattleDataMgr.curActorInfo!.cardId));
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen after the reconnection");
        Assert.Equal(1, b.Role.LastPassMainId);
        Assert.Single(b.Road.DialogsSaying("ui_connect_break"));
    }
}
