/*
 * Feeds server messages into the battle module by command number and checks whether the handler
 * acted or the message was dropped. A table pairs each command with the state it needs, a body and
 * a proof that its handler ran; one theory crosses the table with the battle states. The remaining
 * tests take the cases a table cannot hold, such as repeated pushes, replies nobody asked for,
 * auto play and broken start pushes. A BattleScope is created per test to record logs, messages
 * and panels, and must exist before a message is received. The managers are static, so tests set
 * the fields they rely on first.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Every command of the battle module against the states a battle can be in: its handler runs or the message is
/// dropped, and the wait indicator is closed whichever happens. Then the pushes' own edge cases and bad input.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleReceptionTests
{
    /// <summary>No battle; a map whose scene is not up; the battle scene before the battle proper; the battle proper.</summary>
    public enum State { None, MapOnly, Scene, Running }

    /// <summary>
    /// The least state in which a command is handled. Map needs a loaded map, Scene also needs the
    /// battle scene, and Running also needs the battle proper. Never marks commands that must do
    /// nothing in any state.
    /// </summary>
    private enum Gate { Always, Map, Scene, Running, Never }

    /// <summary>
    /// Handled must be true only through the handler's own effect, because it is evaluated for
    /// dropped messages too and has to be false there.
    /// </summary>
    private sealed record Row(Gate Gate, string Body, Func<BattleScope, bool> Handled);

    private static bool Logged(BattleScope s, string text) => s.LogLines(text) > 0;

    /// <summary>
    /// Keys are the command numbers on the wire. A proof looks for something the body brings about:
    /// 10005 carries currRound 2 and is proven by curRound being 2, which a dropped message would
    /// not set. Row 10010 is handled in every state but with different effects, so its proof
    /// branches: with a map, card 21 joins the enemies; without one, a log line says that no battle
    /// is there. Give a new row a value that the setup does not already produce, or a dropped
    /// message will look handled.
    /// </summary>
    private static readonly Dictionary<int, Row> Rows = new()
    {
        [1] = new(Gate.Always, """{"result":115}""", s => Logged(s, "卡牌移动返回报错")),
        [2] = new(Gate.Always, """{"result":115}""", s => Logged(s, "卡牌使用技能返回报错")),
        [3] = new(Gate.Always, """{"result":0}""", s => s.EngineLines("round over reply") > 0),
        [4] = new(Gate.Always, """{"result":3}""", s => s.Shown.Contains((EPanelID.LabDialog, "error_3"))),
        [5] = new(Gate.Always, """{"result":0}""", s => s.Posted.Contains((EMessage.Battle_Battleing, false))),
        [6] = new(Gate.Always, """{"result":115}""", s => s.Shown.Contains((EPanelID.LabDialog, "error_115"))),
        [7] = new(Gate.Scene, """{"offensiveGroupId":1,"offensiveCardId":3000000001,"roundEndTime":5,"currRound":1}""", _ => BattleDataMgr.mapInfo?.currEndTime == 5),
        // no replay was asked for: the recording is dropped, whatever the player is doing
        [8] = new(Gate.Always, """{"result":0,"actionTypes":[],"actionVideos":[]}""", s => s.LogLines("a replay reply not asked for is dropped") > 0 && !ReplayBattleMgr.replay),
        [9] = new(Gate.Always, """{"result":0}""", s => !UIGuidePlayMgr.instance.IsGuidePlaying && s.Messages.Hidden.Contains(EPanelID.Skip)),
        [11] = new(Gate.Never, "{}", _ => false),
        [10001] = new(Gate.Always, BattleScope.InitPush().ToJsonString(), s => Logged(s, "the battle cannot load")),
        [10002] = new(Gate.Running, """{"groupId":1,"cardId":3000000001,"paths":[{"x":1,"y":2}],"isMove":true}""", s => Logged(s, "the move push for card 3000000001")),
        [10003] = new(Gate.Running, """{"attackGroupId":1,"mainAttackCardId":3000000001,"attackSkillType":1}""", s => Logged(s, "skill playback of card 3000000001 ends")),
        [10004] = new(Gate.Running, """{"offensiveGroupId":2,"offensiveCardId":11,"stopTime":0,"isMoveAbout":true}""", _ => BattleDataMgr.curGroupId == 2),
        // a side switch reaches the round manager in the battle scene, which takes it only once the battle proper runs
        [10005] = new(Gate.Running, """{"offensiveGroupId":2,"offensiveCardId":11,"currRound":2}""", _ => BattleDataMgr.curRound == 2),
        [10006] = new(Gate.Map, """{"winnerGroup":1}""", _ => BackMainCityMgr.instance.battleType == EBattleType.JJC),
        [10007] = new(Gate.Always, """{"isAuto":true}""", _ => BattleDataMgr.enemyAutoAi),
        [10008] = new(Gate.Scene, """{"groupId":2,"expressionId":1}""", s => s.PostsOf(EMessage.Battle_Push_Taunt) == 1),
        [10009] = new(Gate.Map, """{"winnerGroup":1,"teamCount":3}""", _ => BattleProcessMgr.instance.passVo is { winnerGroup: 1 } && TeamStageCounter.NeedNum == 3),
        [10010] = new(Gate.Always, """{"wave":2,"wavelist":[2]}""", s => BattleDataMgr.mapInfo is { } map ? map.enemyList.Exists(e => e.cardId == 21) : s.EngineLines("a wave push came with no battle") > 0),
        [10011] = new(Gate.Always, """{"bossId":11,"battleType":7}""", _ => BackMainCityMgr.instance.battleType == EBattleType.UnionBoss),
        [10012] = new(Gate.Map, """{"winnerGroup":1}""", _ => BackMainCityMgr.instance.battleType == EBattleType.FriendPk),
        [10013] = new(Gate.Always, """{"error":115}""", s => s.Shown.Contains((EPanelID.Dialog, Language.text("error_115")))),
        [10014] = new(Gate.Scene, """{"offensiveGroupId":2,"currRound":2}""", _ => BattleRoundMgr.instance.PushSvo is { currRound: 2 }),
        [10015] = new(Gate.Scene, """{"bossHp":9000000000}""", s => s.Posted.Contains((EMessage.Battle_Update_BossHp, 9000000000L))),
        [10016] = new(Gate.Map, """{"currBattleUnionDamge":5,"battleType":96}""", _ => BackMainCityMgr.instance.battleType == EBattleType.Drill_Battle),
        [10099] = new(Gate.Never, "{}", _ => false),
    };

    /// <summary>
    /// Crosses the rows with the states, 27 by 4, which makes 108 cases. A row added to the table
    /// is tested in all states without further work.
    /// </summary>
    public static TheoryData<int, State> Commands()
    {
        var data = new TheoryData<int, State>();
        foreach (var cmd in Rows.Keys)
        {
            foreach (var state in Enum.GetValues<State>()) data.Add(cmd, state);
        }
        return data;
    }

    /// <summary>
    /// Begin leaves the module in the battle scene before the battle proper, so Scene needs no step
    /// of its own. MapOnly takes the scene flag away again and Running adds the battle flag.
    /// </summary>
    private static void Enter(State state)
    {
        if (state == State.None) return;
        BattleScope.Begin();
        if (state == State.MapOnly) BattleDataMgr.IsBattleScene = false;
        if (state == State.Running) BattleDataMgr.IsBattleing = true;
    }

    /// <summary>
    /// The order of the setup matters: the state is entered before messages are watched and the log
    /// is marked, so what Begin itself causes is not taken for the handler's work.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_runs_its_handler_or_is_dropped_and_the_wait_closes_either_way(int cmd, State state)
    {
        // a passed level clears the battle map's objects, which the engine's scene holds: that row gets a scene of its own
        using var scope = new BattleScope(scene: cmd == (int)EBattleCmd.PASS_LEVEL);
        Enter(state);
        var row = Rows[cmd];
        scope.Watch(EMessage.Battle_Battleing, EMessage.Battle_Push_Taunt, EMessage.Battle_Update_BossHp);
        // A new object replaces whatever an earlier test kept, so the round 2 that row 10014 looks
        // for can come only from this message.
        BattleRoundMgr.instance.PushSvo = new SwitchGroupPush();
        // The indicator is raised by hand, since otherwise finding it closed would prove nothing.
        UIWaiting.Show();
        scope.Mark();

        BattleScope.Receive(cmd, row.Body);

        Assert.False(UIWaiting.isShowing, "the wait stays up after " + cmd);
        // Turns the row's gate and the current state into the expected outcome. For instance, a
        // Map command is expected to run in MapOnly, Scene and Running, and to be dropped in None.
        var expected = row.Gate switch
        {
            Gate.Always => true,
            Gate.Map => state != State.None,
            Gate.Scene => state is State.Scene or State.Running,
            Gate.Running => state == State.Running,
            _ => false,
        };
        // Compares both ways: a handler that fails to run and one that runs when it should not are
        // both failures.
        Assert.Equal(expected, row.Handled(scope));
        // A drop must come from the state and not from a body that could not be parsed.
        Assert.Equal(0, scope.LogLines("the body does not read"));
    }

    /// <summary>
    /// Asking for a replay admits one reply. The first reply uses that up, so an identical second
    /// one is logged as not asked for and the count of begun replays stays at 1.
    /// </summary>
    [Fact]
    public void A_replay_reply_is_taken_once_for_the_replay_asked_for()
    {
        using var scope = new BattleScope();
        scope.Mark();
        const string recording = """{"result":0,"actionTypes":[],"actionVideos":[]}""";
        BattleRequest.ReplayBattle("video-7-1");
        BattleScope.Receive(EBattleCmd.REPLAY_BATTLE, recording);
        Assert.Equal(1, scope.LogLines("replay of 0 records begins"));
        BattleScope.Receive(EBattleCmd.REPLAY_BATTLE, recording);
        Assert.Equal(1, scope.LogLines("replay of 0 records begins"));
        Assert.Equal(1, scope.LogLines("a replay reply not asked for is dropped"));
    }

    /// <summary>
    /// Repeats are recognised by the text of the push against the one before it. Beginning a new
    /// battle must forget that text, or a legitimate first move equal to the last one would be
    /// lost.
    /// </summary>
    [Fact]
    public void A_move_push_repeated_word_for_word_plays_once_and_the_same_push_in_a_new_battle_plays_again()
    {
        using var scope = new BattleScope();
        BattleScope.Begin();
        BattleDataMgr.IsBattleing = true;
        scope.Mark();
        const string move = """{"groupId":1,"cardId":3000000001,"paths":[{"x":1,"y":2}],"isMove":true}""";
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, move);
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, move);
        Assert.Equal(1, scope.LogLines("the move push for card 3000000001"));
        Assert.Equal(1, scope.LogLines("came twice in a row"));

        BattleScope.Begin();
        BattleDataMgr.IsBattleing = true;
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, move);
        Assert.Equal(2, scope.LogLines("the move push for card 3000000001"));
    }

    /// <summary>
    /// No battle has begun here. The kept push is given round 9 first, so that finding null shows
    /// it was cleared rather than never set.
    /// </summary>
    [Fact]
    public void A_wave_check_outside_the_battle_scene_clears_the_kept_one()
    {
        using var scope = new BattleScope();
        BattleRoundMgr.instance.PushSvo = new SwitchGroupPush { currRound = 9 };
        BattleScope.Receive(EBattleCmd.PUSH_CHANGEWAVE_DataComparison, """{"currRound":2}""");
        Assert.Null(BattleRoundMgr.instance.PushSvo);
    }

    /// <summary>
    /// The push has two possible destinations. Loading it fills mapInfo and enters the battle
    /// scene; otherwise it is parked in the arena's battleInitVo. Of the parked ones, RANK_ARENA
    /// also opens the enter-battle panel, while JJC just waits.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.JJC, false, false)]
    [InlineData(EBattleType.RANK_ARENA, false, false)]
    [InlineData(EBattleType.RANK_ARENA, true, true)]
    [InlineData(EBattleType.Main, false, true)]
    public void An_arena_init_push_goes_to_the_arena_until_it_is_a_reconnection(EBattleType type, bool reconnection, bool loaded)
    {
        using var scope = new BattleScope();
        // The arena manager is static, so a push parked by an earlier test has to be removed
        // before looking for this one.
        Zomu.Client.Arena.UIArenaDataMgr.instance.battleInitVo = null;
        BattleScope.Receive(EBattleCmd.PUSH_INIT_BATTLE, BattleScope.InitPush(type: type, reconnection: reconnection).ToJsonString());
        Assert.Equal(loaded, BattleDataMgr.mapInfo != null);
        Assert.Equal(loaded, BattleDataMgr.IsBattleScene);
        Assert.Equal(!loaded, Zomu.Client.Arena.UIArenaDataMgr.instance.battleInitVo is { } parked && parked.battleType == type);
        Assert.Equal(type == EBattleType.RANK_ARENA && !loaded, scope.Messages.Opened.Contains(EPanelID.JJCEnterBattle));
    }

    /// <summary>
    /// Enters the running state and then lowers the battle flag, leaving the map and scene as they
    /// are at the end of a battle. Both log lines are ones the handlers would write, so a sum of 0
    /// means neither ran.
    /// </summary>
    [Fact]
    public void A_move_or_attack_push_after_the_end_is_dropped()
    {
        using var scope = new BattleScope();
        Enter(State.Running);
        BattleDataMgr.IsBattleing = false;
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, """{"groupId":1,"cardId":3000000001,"isMove":false}""");
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, "{}");
        Assert.Equal(0, scope.LogLines("a move taken back finds no card") + scope.LogLines("skill playback of card"));
    }

    [Fact]
    public void The_enemy_auto_push_changes_the_flag_but_runs_the_auto_controller_only_for_another_players_card()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        // with no actor on the map the auto controller ends the turn each time it runs, which clears the undo
        scope.Watch(EMessage.Battle_Can_Back_Move);
        BattleDataMgr.IsBattleing = true;
        // With our own card on turn the push may change the flag but must not start the
        // controller, so the count of undo messages has to stay the same.
        BattleDataMgr.SetOffensiveCardId(BattleScope.OurGroup, BattleScope.StartCard, 0, false);
        var before = scope.PostsOf(EMessage.Battle_Can_Back_Move);
        BattleScope.Receive(EBattleCmd.PUSH_IS_ATUO, """{"isAuto":true}""");
        Assert.True(BattleDataMgr.enemyAutoAi);
        Assert.Equal(before, scope.PostsOf(EMessage.Battle_Can_Back_Move));

        BattleDataMgr.SetOffensiveCardId(BattleScope.EnemyGroup, 11, 0, false);
        Assert.Same(map.enemyList[0], BattleDataMgr.curActorInfo);
        // Counted again because giving the turn to the enemy card may itself post the message.
        // From here one more post means one run of the controller, and it runs although the push
        // says false.
        before = scope.PostsOf(EMessage.Battle_Can_Back_Move);
        BattleScope.Receive(EBattleCmd.PUSH_IS_ATUO, """{"isAuto":false}""");
        Assert.False(BattleDataMgr.enemyAutoAi);
        Assert.Equal(before + 1, scope.PostsOf(EMessage.Battle_Can_Back_Move));
    }

    /// <summary>
    /// The panel gets the reply as its data, and BackMainCityMgr keeps the type None, which shows
    /// that the ordinary end of battle was not entered. The other branch is row 10011 of the table,
    /// where a union boss end does set the type.
    /// </summary>
    [Fact]
    public void A_world_boss_end_opens_its_own_panel_and_any_other_boss_end_goes_to_the_battle_flow()
    {
        using var scope = new BattleScope();
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END_BOSS, """{"bossId":3,"battleType":14}""");
        var (id, data) = Assert.Single(scope.Messages.OpenedWithData);
        Assert.Equal(EPanelID.GaintWorldBossWinPanel, id);
        Assert.Equal(3, Assert.IsType<BossBattleEndReply>(data.data).bossId);
        Assert.Equal(EBattleType.None, BackMainCityMgr.instance.battleType);
    }

    /// <summary>
    /// Both halves get the same error result; what differs is the autoBattle setting. A player can
    /// choose again after a refusal, so the turn stays open, but an automatic turn would be stuck
    /// and is therefore ended through idleEnd.
    /// </summary>
    [Fact]
    public void A_refused_move_played_by_the_ai_ends_the_ai_turn_and_a_players_own_shows_nothing()
    {
        using var scope = new BattleScope(scene: true);
        var map = BattleScope.Begin();
        BattleDataMgr.IsBattleing = true;
        // Ending the automatic turn works on the acting card, so the cards need actors standing in
        // the scene.
        foreach (var model in map.roleList.Concat(map.enemyList)) scope.Stand(model);
        BattleDataMgr.SetOffensiveCardId(BattleScope.OurGroup, BattleScope.StartCard, 0, false);

        BattleScope.Receive(EBattleCmd.CARD_MOVE, """{"result":115}""");
        Assert.False(map.roleList[0].idleEnd);
        Assert.DoesNotContain(scope.Shown, s => s.id == EPanelID.LabDialog);

        SettingData.setting.autoBattle = true;
        BattleScope.Receive(EBattleCmd.USE_SKILL, """{"result":115}""");
        Assert.True(map.roleList[0].idleEnd);
    }

    /// <summary>
    /// The timer stops when three things hold: a team copy, our side on turn, and a skill such as
    /// Attack or Super. The other rows each fail a condition: ActiveSpirit1 by the skill, the next
    /// by the side, and Main by the battle type.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.TeamCopy, true, ESkillType.Attack, true)]
    [InlineData(EBattleType.TeamCopy, true, ESkillType.Super, true)]
    [InlineData(EBattleType.TeamCopy, true, ESkillType.ActiveSpirit1, false)]
    [InlineData(EBattleType.TeamCopy, false, ESkillType.Active, false)]
    [InlineData(EBattleType.Main, true, ESkillType.Merge, false)]
    public void A_taken_skill_stops_the_turn_timer_only_for_our_side_of_a_team_copy(EBattleType type, bool ours, ESkillType skill, bool stops)
    {
        using var scope = new BattleScope();
        BattleScope.Begin(BattleScope.InitPush(type: type));
        BattleDataMgr.IsMyGroundId = ours;
        // True stands for a running clock. It is set before each message so that a change can be
        // put down to that message.
        UIBattleSetPanel.boo = true;
        try
        {
            BattleScope.Receive(EBattleCmd.USE_SKILL, """{"result":0,"skillType":""" + (int)skill + "}");
            Assert.Equal(!stops, UIBattleSetPanel.boo);

            // a refused skill leaves the clock running whoever sent it
            UIBattleSetPanel.boo = true;
            BattleScope.Receive(EBattleCmd.USE_SKILL, """{"result":115,"skillType":""" + (int)skill + "}");
            Assert.True(UIBattleSetPanel.boo);
        }
        finally
        {
            // The timer state is static and must be dropped even when an assertion fails, or it
            // would carry over into later tests.
            UIBattleSetPanel.ForgetTimer();
        }
    }

    /// <summary>
    /// Card 2 of our group starts at speed 12 and loses 5, giving 7. The enemy card gets the same
    /// kind of reply and must keep its 12.
    /// </summary>
    [Fact]
    public void The_next_button_reply_drops_our_card_back_and_leaves_the_enemy_as_it_is()
    {
        using var scope = new BattleScope();
        var map = BattleScope.Begin();
        BattleScope.Receive(EBattleCmd.NextBtn, """{"cardId":2,"groupId":1}""");
        BattleScope.Receive(EBattleCmd.NextBtn, """{"cardId":11,"groupId":2}""");
        Assert.Equal(12 - 5, map.roleList[1].BaseSpeed());
        Assert.Equal(12, map.enemyList[0].BaseSpeed());
    }

    /// <summary>
    /// Each case damages a fresh push in one place, so the expected log text can be blamed on that
    /// fault alone. The last two never become an object: one is cut off in the middle and the other
    /// is an array.
    /// </summary>
    public static TheoryData<string, string, string> BadInitPushes()
    {
        var noMap = BattleScope.InitPush();
        noMap["battleSceneId"] = 77;
        var noCard = BattleScope.InitPush();
        noCard["ourarmy"]!["cardSVos"]![0]!["cardSVos"]![1]!["baseCardId"] = 4040;
        var noMonster = BattleScope.InitPush();
        noMonster["enemy"]!["cardSVos"]![1]!["cardSVos"]![0]!["baseCardId"] = 999;
        var noSide = BattleScope.InitPush();
        noSide.Remove("enemy");
        return new TheoryData<string, string, string>
        {
            { "map without a row", noMap.ToJsonString(), "map 77 has no row" },
            { "card without a row", noCard.ToJsonString(), "card 2 of group 1 names card row 4040" },
            { "monster without a row", noMonster.ToJsonString(), "card 21 of group 2 names monster row 999" },
            { "a side missing", noSide.ToJsonString(), "a side is missing" },
            { "a body that does not parse", "{\"ourarmy\":{\"groupId\":1,", "battle message 10001 PUSH_INIT_BATTLE: the body does not read" },
            { "a body that is no object", "[1,2]", "battle message 10001 PUSH_INIT_BATTLE: the body does not read" },
        };
    }

    /// <summary>
    /// A rejected push must leave nothing half set: no map, no scene flag and no open wait. A good
    /// push follows to show that the failure did not block the handling of later messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInitPushes))]
    public void A_bad_init_push_is_logged_naming_its_fault_and_the_next_message_is_handled(string what, string body, string error)
    {
        using var scope = new BattleScope();
        UIWaiting.Show();
        BattleScope.Receive(EBattleCmd.PUSH_INIT_BATTLE, body);
        Assert.True(scope.LogLines(error) >= 1, what + ": no error line naming " + error);
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.False(BattleDataMgr.IsBattleScene);
        Assert.False(UIWaiting.isShowing);
        // This line is written when a valid push reaches loading, as table row 10001 expects. It
        // must be absent after the bad push and appear once after the good one.
        Assert.Equal(0, scope.LogLines("the battle cannot load"));

        BattleScope.Receive(EBattleCmd.PUSH_INIT_BATTLE, BattleScope.InitPush().ToJsonString());
        Assert.NotNull(BattleDataMgr.mapInfo);
        Assert.Equal(1, scope.LogLines("the battle cannot load"));
    }
}
