/*
 * Follows actions of the card on turn through ActorActionMgr. ExecuteAction and SwitchState check
 * an action and send a request; ExecuteMove, ExecuteBackMove and SkillPlayFinish play the
 * confirmed result and lead to the next state. The tests call the confirming methods themselves,
 * so a sent request alone changes no position. BattleScope sets up the field, records requests and
 * advances time in seconds with Run. The managers are static instances, and a range must be worked
 * out before ExecuteAction accepts anything.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Actions of the card on turn from their check to their request, and the confirmations back to the next step:
/// taps in the move state, skills that need no aim, merges, area skills, the text report's moves, the end of a
/// skill and the undo of a move. Our hero stands on (1, 1), Bron on (2, 1), the slimes far off unless placed.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleActionTests
{
    private const long Hero = BattleScope.StartCard;
    private const long Bron = 2;

    private static ActorActionMgr Actions => ActorActionMgr.instance;

    /// <summary>The sample push with Bron's own skills: 112 (on itself, not ending the turn) and the merge 151, its rage full enough for it.</summary>
    private static JsonObject WithBronsSkills(JsonObject? push = null)
    {
        // The given push is changed in place and returned, so a caller can chain this with
        // BattleScope.Place.
        push ??= BattleScope.InitPush();
        var bron = BattleScope.Cards(push).Single(c => (long)c["cardId"]! == Bron);
        bron["activeSkill"] = new JsonObject { ["id"] = 112, ["level"] = 1 };
        bron["mergeSkill"] = new JsonObject { ["id"] = 151, ["level"] = 1 };
        bron["rage"] = 50;
        return push;
    }

    /// <summary>Our hero on turn in its move state, its range worked out.</summary>
    private static BattleMapInfo HeroOnTurn(BattleScope s, JsonObject? push = null)
    {
        var map = s.Field(push);
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        // The move range is not ready at once when the turn starts. ExecuteAction refuses while
        // isGetMove is set, hence the wait and the check below.
        s.Run(0.3);
        Assert.Equal(EActorAction.Move, map.roleList[0].curAction);
        Assert.False(BattleMoveUtil.isGetMove);
        return map;
    }

    /// <summary>
    /// Each flag is raised alone with the other one down, so both refusals are tested separately.
    /// The card must stay in its move state and no request may go out.
    /// </summary>
    [Fact]
    public void An_action_while_an_actor_walks_or_a_range_is_worked_out_is_refused_and_changes_nothing()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s).roleList[0];
        BattleDataMgr.actorActive = true;
        Assert.False(Actions.ExecuteAction(EActorAction.Attack, new Vector2(1, 2)));
        BattleDataMgr.actorActive = false;
        BattleMoveUtil.isGetMove = true;
        Assert.False(Actions.ExecuteAction(EActorAction.Move, new Vector2(1, 3)));
        BattleMoveUtil.isGetMove = false;
        Assert.Equal(EActorAction.Move, hero.curAction);
        Assert.Empty(s.SentBattle());
    }

    [Fact]
    public void In_the_move_state_a_tap_strikes_an_enemy_in_reach_walks_to_a_range_cell_and_ignores_any_other()
    {
        using var s = new BattleScope(scene: true);
        // Puts a slime on (1, 2), next to the hero on (1, 1), so that it can be struck without
        // walking.
        var map = HeroOnTurn(s, BattleScope.Place(BattleScope.InitPush(), (11, 1, 2)));
        var hero = map.roleList[0];

        Assert.False(Actions.ExecuteAction(EActorAction.Move, new Vector2(8, 1)));
        Assert.Empty(s.SentBattle());

        // Leaves out the slime's cell, because a tap there means a strike and not a walk.
        var cell = BattleQuadMgr.instance.moveList.First(c => c != new Vector2(1, 2));
        var path = BattleMoveUtil.GetStarStateToList(cell, false);
        // This only sends the request. With no confirmation the hero stays on (1, 1) and is not
        // busy, so the strike below starts from the same cell.
        Assert.True(Actions.ExecuteAction(EActorAction.Move, cell));
        var move = Assert.Single(s.SentOf(EBattleCmd.CARD_MOVE));
        Assert.Equal(path.Select(p => (p.x, p.y)), move["paths"]!.AsArray().Select(p => ((int)p!["x"]!, (int)p["y"]!)));
        // The path sent includes the cell the card stands on as its first point.
        Assert.Equal((1, 1), ((int)move["paths"]![0]!["x"]!, (int)move["paths"]![0]!["y"]!));
        Assert.True((bool)move["isMove"]!);

        Assert.True(Actions.ExecuteAction(EActorAction.Move, new Vector2(1, 2)));
        var strike = Assert.Single(s.SentOf(EBattleCmd.USE_SKILL));
        Assert.Equal((1, 2), ((int)strike["x"]!, (int)strike["y"]!));
        var attacker = Assert.Single(strike["attacks"]!.AsArray())!;
        Assert.Equal((Hero, (int)ESkillType.Attack, 0), ((long)attacker["cardId"]!, (int)attacker["skillType"]!, (int)attacker["attackType"]!));
        Assert.Equal(EActorAction.Attack, hero.curAction);
        // Still one move request: the strike did not send a walk of its own.
        Assert.Single(s.SentOf(EBattleCmd.CARD_MOVE));
    }

    /// <summary>
    /// Skill 112 targets its own card, so entering the active state is enough to send it.
    /// ExecuteAction is not called, and the target is Bron's cell, (2, 1).
    /// </summary>
    [Fact]
    public void A_skill_that_needs_no_aim_is_used_at_once_on_the_cards_own_cell()
    {
        using var s = new BattleScope(scene: true);
        s.Field(WithBronsSkills());
        BattleScope.Turn(BattleScope.OurGroup, Bron);
        s.Run(0.3);
        Actions.SwitchState(EActorAction.Active);
        var skill = Assert.Single(s.SentOf(EBattleCmd.USE_SKILL));
        Assert.Equal((2, 1), ((int)skill["x"]!, (int)skill["y"]!));
        Assert.Equal((int)ESkillType.Active, (int)skill["attacks"]![0]!["skillType"]!);
    }

    [Fact]
    public void A_merge_sends_the_sponsor_first_then_each_partner_in_the_merge_managers_order()
    {
        using var s = new BattleScope(scene: true);
        var push = WithBronsSkills(BattleScope.Place(BattleScope.InitPush(), (11, 2, 4)));
        // A JsonNode can have only one parent, so the third card must be a deep clone; adding
        // Bron's own node a second time would throw.
        var third = BattleScope.Cards(push).Single(c => (long)c["cardId"]! == Bron).DeepClone().AsObject();
        third["cardId"] = 3;
        third["x"] = 3;
        push["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!.AsArray().Add(third);
        var map = s.Field(push);
        BattleScope.Turn(BattleScope.OurGroup, Bron);
        s.Run(0.3);
        var bron = map.roleList[1];
        var partners = SkillMergeMgr.instance.GetAttackList();
        // The partner list is filled by hand with card 3 before the hero, so the request can be
        // checked against a known order.
        partners.Clear();
        partners.Add(BattleActorMgr.instance.GetActor(BattleScope.OurGroup, 3)!);
        partners.Add(BattleActorMgr.instance.GetActor(BattleScope.OurGroup, Hero)!);
        var aim = new Vector2(2, 3);
        // The range is set directly to the aimed cell, so the result does not depend on how merge
        // ranges are worked out.
        BattleQuadMgr.instance.attackRangeList = [aim];

        Assert.True(Actions.ExecuteAction(EActorAction.Merge, aim));
        var attacks = Assert.Single(s.SentOf(EBattleCmd.USE_SKILL))["attacks"]!.AsArray();
        // An attackType of 0 marks the sponsor and 1 a partner; the skill type is Merge for each
        // of them.
        Assert.Equal([(Bron, 0), (3L, 1), (Hero, 1)], attacks.Select(a => ((long)a!["cardId"]!, (int)a["attackType"]!)));
        Assert.All(attacks, a => Assert.Equal((int)ESkillType.Merge, (int)a!["skillType"]!));
        Assert.Equal(EActorAction.Merge, bron.curAction);
    }

    /// <summary>
    /// The area starts centred on (1, 2). The hero's own cell (1, 1) lies in the area but not in
    /// the range, so a tap there confirms the current centre and sends (1, 2). A tap on (1, 3)
    /// moves the centre there and sends that cell.
    /// </summary>
    [Fact]
    public void An_area_skill_aims_at_a_tapped_range_cell_and_a_tap_of_its_area_outside_the_range_means_its_centre()
    {
        using var s = new BattleScope(scene: true);
        HeroOnTurn(s, BattleScope.Place(BattleScope.InitPush(), (11, 1, 3)));
        var quads = BattleQuadMgr.instance;
        Actions.SwitchState(EActorAction.Active);
        Assert.Equal(new Vector2(1, 2), quads.explodeStartVector2);
        Assert.DoesNotContain(new Vector2(1, 1), quads.attackRangeList);
        Assert.Contains(new Vector2(1, 1), quads.explodeRangeList);

        Assert.True(Actions.ExecuteAction(EActorAction.Active, new Vector2(1, 1)));
        Assert.Equal((1, 2), ((int)s.SentOf(EBattleCmd.USE_SKILL)[0]["x"]!, (int)s.SentOf(EBattleCmd.USE_SKILL)[0]["y"]!));

        Assert.True(Actions.ExecuteAction(EActorAction.Active, new Vector2(1, 3)));
        Assert.Equal(new Vector2(1, 3), quads.explodeStartVector2);
        Assert.Equal((1, 3), ((int)s.SentOf(EBattleCmd.USE_SKILL)[1]["x"]!, (int)s.SentOf(EBattleCmd.USE_SKILL)[1]["y"]!));
    }

    [Fact]
    public void In_text_report_mode_a_confirmed_move_stands_the_card_at_its_end_and_the_turn_goes_on_at_once()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s).roleList[0];
        BattleDataMgr.isSkipArithmetic = true;
        // An empty path must leave the card where it stands.
        Actions.ExecuteMove([], BattleScope.OurGroup, Hero);
        Assert.Equal(new Vector2(1, 1), hero.vector2);
        // Reset between the two calls, so that the true checked below can only come from the
        // second move.
        hero.moveEnd = false;
        // No time is run after this call, so position, end of move and the attack state must all
        // be set before it returns.
        Actions.ExecuteMove([new Point2(1, 1), new Point2(1, 2), new Point2(1, 3)], BattleScope.OurGroup, Hero);
        Assert.Equal(new Vector2(1, 3), hero.vector2);
        Assert.False(BattleDataMgr.actorActive);
        Assert.True(hero.moveEnd);
        Assert.Equal(EActorAction.Attack, hero.curAction);
    }

    [Fact]
    public void A_confirmed_move_walks_cell_by_cell_and_the_attack_is_offered_when_it_ends()
    {
        using var s = new BattleScope(scene: true);
        var map = HeroOnTurn(s);
        var hero = map.roleList[0];
        var actor = BattleActorMgr.instance.GetActor(BattleScope.OurGroup, Hero)!;
        // Watching starts before the move, so that the finish message is counted from the
        // beginning.
        s.Watch(EMessage.Battle_Move_Finish);
        Actions.ExecuteMove([new Point2(1, 1), new Point2(1, 2), new Point2(2, 2)], BattleScope.OurGroup, Hero);
        Assert.True(BattleDataMgr.actorActive);
        s.Run(0.3);
        Assert.True(BattleDataMgr.actorActive, "two cells at four cells a second take half a second");
        Assert.NotEqual(BattleMapPositionUtil.GetPosition(2, 2), actor.transform.localPosition);
        s.Run(0.5);
        Assert.False(BattleDataMgr.actorActive);
        Assert.Equal(BattleMapPositionUtil.GetPosition(2, 2), actor.transform.localPosition);
        // The last step goes from (1, 2) to (2, 2), so the card ends up facing right.
        Assert.Equal((new Vector2(2, 2), EDirection.Right), (hero.vector2, hero.d));
        Assert.Equal(1, s.PostsOf(EMessage.Battle_Move_Finish));
        // The path is stored from its end to its start, the form in which an undo sends it back.
        Assert.Equal([(2, 2), (1, 2), (1, 1)], actor.actorMove.clonePathList.Select(p => (p.x, p.y)));
        Assert.Equal(EActorAction.Attack, hero.curAction);
        Assert.True(BattleAutoMgr.instance.canBackMove);
    }

    /// <summary>
    /// At sixty frames a second, speed 10 covers a sixth of a cell per frame, 60 a whole cell, and
    /// 500 more than eight, which is longer than the entire three-cell path. Even then the walk
    /// must not overshoot. The slowest row needs 0.75 seconds, well within the 2.5 that are run.
    /// </summary>
    [Theory]
    [InlineData("4")]
    [InlineData("10")]
    [InlineData("60")]
    [InlineData("500")]
    public void A_walk_at_any_speed_stops_on_each_cell_never_past_it_and_finishes_once(string speed)
    {
        using var s = new BattleScope(scene: true, ("battle_move_speed", speed));
        HeroOnTurn(s);
        var actor = BattleActorMgr.instance.GetActor(BattleScope.OurGroup, Hero)!;
        s.Watch(EMessage.Battle_Camera_Focus_Vector3, EMessage.Battle_Move_Finish);
        var start = actor.transform.localPosition;
        // The path climbs from (1, 1) to this corner and then turns to (2, 3), so the start,
        // corner and end positions bound every point allowed.
        var turn = BattleMapPositionUtil.GetPosition(1, 3);
        var end = BattleMapPositionUtil.GetPosition(2, 3);
        var ended = 0;
        actor.actorMove.MoveAction([new Point2(1, 1), new Point2(1, 2), new Point2(1, 3), new Point2(2, 3)], () => ended++);
        s.Run(2.5);

        Assert.Equal(1, ended);
        Assert.Equal(1, s.PostsOf(EMessage.Battle_Move_Finish));
        Assert.Equal(end, actor.transform.localPosition);
        var focus = s.Posted.Where(p => p.msg == EMessage.Battle_Camera_Focus_Vector3).Select(p => (Vector3)p.arg!).ToList();
        Assert.NotEmpty(focus);
        // the camera is told every point the actor stood on; none lies past the path's corner cells
        const float slack = 1e-4f;
        Assert.All(focus, p => Assert.True(
            p.X >= start.X - slack && p.X <= end.X + slack && p.Z >= start.Z - slack && p.Z <= turn.Z + slack,
            "off the path at " + p));
    }

    /// <summary>
    /// Whole turns are added or removed first: -450 + 720 = 270 and 725 - 720 = 5. At 359.6 the
    /// heading comes out as 0 and not 360, which would count as a fourth quarter turn and fall
    /// outside 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-450f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(359.6f, 0f)]
    public void A_heading_is_taken_in_0_to_360_before_its_quarter_turns_are_counted(float yaw, float taken)
    {
        Assert.Equal(taken, ActorMove.Heading(yaw));
        Assert.InRange(ActorMove.QuarterTurns(yaw), 0, 3);
    }

    /// <summary>
    /// A path with only the card's own cell has nothing to walk, but the callback still must not
    /// run inside MoveAction. The extra half second would reveal a second call.
    /// </summary>
    [Fact]
    public void A_walk_along_the_cards_own_cell_ends_on_the_next_frame_once()
    {
        using var s = new BattleScope(scene: true);
        HeroOnTurn(s);
        var actor = BattleActorMgr.instance.GetActor(BattleScope.OurGroup, Hero)!;
        var ended = 0;
        actor.actorMove.MoveAction([new Point2(1, 1)], () => ended++);
        Assert.Equal(0, ended);
        s.Run(1.0 / 60);
        s.Run(0.5);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Bron's skill 112 lets the card go on, so idleEnd stays false and no round-over request is
    /// sent. The hero's plain attack ends the turn and sends exactly one. Either way the skill is
    /// marked as used.
    /// </summary>
    [Theory]
    [InlineData(Bron, EActorAction.Active, false)]
    [InlineData(Hero, EActorAction.Attack, true)]
    public void A_skill_ends_the_turn_unless_its_row_lets_the_card_go_on(long card, EActorAction action, bool endsTurn)
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field(WithBronsSkills());
        BattleScope.Turn(BattleScope.OurGroup, card);
        s.Run(0.3);
        var model = map.GetActorInfo(BattleScope.OurGroup, card)!;
        Actions.SkillPlayFinish(action);
        // The cast relies on EActorAction and ESkillType sharing the same number for these
        // actions.
        Assert.True(model.IsUseSkill((ESkillType)action));
        Assert.Equal(endsTurn, model.idleEnd);
        s.Run(0.4);
        Assert.Equal(endsTurn ? 1 : 0, s.SentOf(EBattleCmd.CARD_ROUND_OVER).Count);
    }

    /// <summary>
    /// A confirmed move offers the attack and allows undo. Taking it back returns the card to (1,
    /// 1), clears moveEnd, offers the move state again and withdraws the undo. One cell takes a
    /// quarter of a second at the default speed, so each half-second run is enough.
    /// </summary>
    [Fact]
    public void After_a_move_is_taken_back_the_move_state_is_offered_again()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s).roleList[0];
        Actions.ExecuteMove([new Point2(1, 1), new Point2(1, 2)], BattleScope.OurGroup, Hero);
        s.Run(0.5);
        Assert.Equal(EActorAction.Attack, hero.curAction);
        Assert.True(BattleAutoMgr.instance.canBackMove);
        Actions.ExecuteBackMove([new Point2(1, 2), new Point2(1, 1)]);
        s.Run(0.5);
        Assert.Equal((new Vector2(1, 1), false, EActorAction.Move), (hero.vector2, hero.moveEnd, hero.curAction));
        Assert.False(BattleAutoMgr.instance.canBackMove);
    }

    [Fact]
    public void An_action_for_a_card_the_client_does_not_play_is_refused_with_a_logged_line()
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field(BattleScope.Place(BattleScope.InitPush(), (11, 1, 2)));
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        // The target is put in range by hand, so that the refusal can only come from whose card it
        // is.
        BattleQuadMgr.instance.attackRangeList = [new Vector2(1, 1)];
        Assert.False(Actions.ExecuteAction(EActorAction.Attack, new Vector2(1, 1)));
        Assert.Equal(1, s.EngineLines("the server plays the other side's cards"));

        // once the server hands the other side to the client, its AI may act for it
        BattleDataMgr.enemyAutoAi = true;
        Assert.True(ActorActionMgr.ClientPlays(map.enemyList[0], out _));
        // ClientPlays only answers the question; asking it sends nothing.
        Assert.Empty(s.SentBattle());
    }

    /// <summary>
    /// Being on our side is not enough in a team copy: Bron's card carries another player's id and
    /// is refused, with that id named in the reason, while the hero is still played here.
    /// </summary>
    [Fact]
    public void In_a_team_copy_another_players_card_of_our_side_is_not_played_here()
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.InitPush(type: EBattleType.TeamCopy);
        BattleScope.Cards(push).Single(c => (long)c["cardId"]! == Bron)["playerId"] = 77;
        var map = s.Field(push);
        Assert.False(ActorActionMgr.ClientPlays(map.roleList[1], out var why));
        Assert.Contains("player 77", why, StringComparison.Ordinal);
        Assert.True(ActorActionMgr.ClientPlays(map.roleList[0], out _));
    }
}
