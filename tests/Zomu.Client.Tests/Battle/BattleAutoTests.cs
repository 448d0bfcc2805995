/*
 * Plays turns of one hero in a scoped battle and reads the auto controller's decisions from the
 * hero's flags, the commands sent and the engine log. HeroOnTurn sets each test up. The tests then
 * call AutoState to ask for a decision, ActionFinished to free the controller for the next one, or
 * SwitchIdleState to end the turn directly. Ending a turn starts a timer, so a round-over shows up
 * in SentOf once s.Run has moved the time past 300 ms.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The auto controller: which action it offers next, when it waits, when it ends the turn, and the round-over
/// that follows an end 300 ms later: one per end of a turn, sent only while the card still has the turn.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleAutoTests
{
    private const long Hero = BattleScope.StartCard;

    private static BattleAutoMgr Auto => BattleAutoMgr.instance;

    /// <summary>
    /// The 0.3 s run after the turn is handed over gives the controller time for its first offer,
    /// so in a main battle the hero comes back with Move already offered. The record returned must
    /// be that of the card given the turn, since the tests compare its flags with commands sent for
    /// Hero.
    /// </summary>
    private static BattleActorInfo HeroOnTurn(BattleScope s, EBattleType type = EBattleType.Main)
    {
        var map = s.Field(BattleScope.InitPush(type: type));
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        s.Run(0.3);
        return map.roleList[0];
    }

    [Theory]
    [InlineData(EBattleType.Main)]
    [InlineData(EBattleType.TeamCopy)]
    public void With_no_enemy_left_the_turn_ends_at_once_and_its_round_over_follows_300_ms_later(EBattleType type)
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s, type);
        // The list is copied first, so the loop does not depend on enemyList staying unchanged
        // while the actors die.
        foreach (var enemy in BattleActorMgr.instance.enemyList.ToList()) BattleActorUtil.DeathActor(enemy);
        Auto.AutoState();
        Assert.True(hero.idleEnd);
        // 0.28 s is just short of the 300 ms; the further 0.04 s makes 0.32 s and passes it.
        s.Run(0.28);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
        s.Run(0.04);
        var over = Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
        Assert.Equal((BattleScope.OurGroup, Hero), ((int)over["groupId"]!, (long)over["cardId"]!));
    }

    [Fact]
    public void The_next_unused_action_is_offered_in_order_and_with_none_left_the_turn_ends()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s);
        Assert.Equal(EActorAction.Move, hero.curAction);
        hero.moveEnd = true;
        hero.UseSkill(ESkillType.Attack);
        // The finished action has to be reported first, as AutoState does not replace an offer
        // that still stands. With the move and the attack used up, the next in order is Active.
        Auto.ActionFinished();
        Auto.AutoState();
        Assert.Equal(EActorAction.Active, hero.curAction);
        Assert.False(hero.idleEnd);

        // the super skill wants rage the hero lacks, and it has no merge skill
        hero.UseSkill(ESkillType.Active);
        Auto.ActionFinished();
        Auto.AutoState();
        Assert.True(hero.idleEnd);
        s.Run(0.35);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    /// <summary>
    /// With no enemy left AutoState would end the turn at once, so an idleEnd that is still false
    /// shows that the decision was held back. Each flag is lowered before the next step, so the two
    /// are tried one at a time.
    /// </summary>
    [Fact]
    public void While_an_actor_is_busy_or_a_side_switch_waits_nothing_is_decided()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s);
        foreach (var enemy in BattleActorMgr.instance.enemyList.ToList()) BattleActorUtil.DeathActor(enemy);
        BattleDataMgr.actorActive = true;
        Auto.AutoState();
        BattleDataMgr.actorActive = false;
        BattleRoundMgr.instance.switchSellGroup = true;
        Auto.AutoState();
        BattleRoundMgr.instance.switchSellGroup = false;
        Assert.False(hero.idleEnd);
        s.Run(0.5);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    [Fact]
    public void In_a_team_copy_a_card_with_nothing_left_waits_for_the_end_turn_button()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s, EBattleType.TeamCopy);
        hero.moveEnd = true;
        hero.UseSkill(ESkillType.Attack);
        hero.UseSkill(ESkillType.Active);
        Auto.ActionFinished();
        Auto.AutoState();
        Assert.True(hero.idleEnd);
        // Being idle is not enough here: 0.5 s is well past the 300 ms and nothing has gone out.
        // The round-over starts its wait with SwitchIdleState.
        s.Run(0.5);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
        Auto.SwitchIdleState(true);
        s.Run(0.35);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    /// <summary>
    /// The ends come at 0 s and 0.2 s, so their round-overs would be due at 0.3 s and 0.5 s.
    /// Running on to 0.7 s passes both, and a second command would be seen.
    /// </summary>
    [Fact]
    public void Two_ends_of_a_turn_within_300_ms_send_one_round_over()
    {
        using var s = new BattleScope(scene: true);
        HeroOnTurn(s);
        Auto.SwitchIdleState(true);
        s.Run(0.2);
        Auto.SwitchIdleState(true);
        s.Run(0.5);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));

        // a later turn of the same card ends with a round-over of its own
        Auto.SwitchIdleState(false);
        s.Run(0.35);
        // SentOf still holds the earlier command, so 2 means one new round-over. Passing false to
        // SwitchIdleState ends the turn just as true does.
        Assert.Equal(2, s.SentOf(EBattleCmd.CARD_ROUND_OVER).Count);
    }

    /// <summary>
    /// The turn is checked when the timer fires, not when it starts. Card 2 gets the turn in
    /// between, so at 300 ms the wait ends in one log line and no command.
    /// </summary>
    [Fact]
    public void A_round_over_is_not_sent_for_a_card_that_lost_the_turn_meanwhile()
    {
        using var s = new BattleScope(scene: true);
        HeroOnTurn(s);
        Auto.SwitchIdleState(true);
        BattleScope.Turn(BattleScope.OurGroup, 2);
        s.Run(0.35);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
        Assert.Equal(1, s.EngineLines("no longer has the turn; its round-over is not sent"));
    }

    [Fact]
    public void A_round_over_pending_when_the_battle_was_left_does_not_hold_up_the_next_battle()
    {
        using var s = new BattleScope(scene: true);
        HeroOnTurn(s);
        Auto.SwitchIdleState(true);
        // The timer is taken away before it can fire. If the mark of a pending round-over outlived
        // its timer, the next end would pass for a repeat and its command would never go out.
        BattleMap.RemoveTimers();
        BattleScope.MapTimers();
        Auto.SwitchIdleState(true);
        s.Run(0.35);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    [Fact]
    public void An_action_already_offered_is_not_entered_again_until_something_finishes()
    {
        using var s = new BattleScope(scene: true);
        var hero = HeroOnTurn(s);
        // Watching starts after the first offer, so that offer's message is not counted. The move
        // is still unused, which is why the undo brings Move back rather than a later action.
        s.Watch(EMessage.Battle_Action_State_Change);
        Auto.AutoState();
        Auto.AutoState();
        Assert.Equal(0, s.PostsOf(EMessage.Battle_Action_State_Change));
        Assert.False(BattleMoveUtil.isGetMove);

        // a finished undo offers the move again
        ActorActionMgr.instance.BackMoveFinish();
        Assert.Equal(1, s.PostsOf(EMessage.Battle_Action_State_Change));
        Assert.Equal(EActorAction.Move, hero.curAction);
    }
}
