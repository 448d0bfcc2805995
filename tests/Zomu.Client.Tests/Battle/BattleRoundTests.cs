/*
 * Feeds battle pushes into a running battle and checks the card models, the actors, the posted
 * damage numbers, the logs and the frames sent back. Most tests start with OnTurn, which puts the
 * first wave on the map and gives our hero the turn, then edit cards of the init push and send
 * them back through Switch. The map's models are parsed from the push's text, so editing the push
 * leaves them as they were until it is received; a difference between the two is what a side
 * switch has to carry over. Time passes through Run, so delayed effects are checked just before
 * and just after they fall due.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Side switches carried into the battle's state (the wait for a busy actor, the cards taken over, damage numbers,
/// deaths), attack pushes applied, the wave check, the boss's maximum and the objective text; and pushes that do
/// not fit the battle, which are logged while the battle goes on.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleRoundTests
{
    private const long Hero = BattleScope.StartCard;

    /// <summary>A side switch to the enemy's first slime in round 2, with the cards as the push gives them.</summary>
    private static string Switch(IEnumerable<JsonObject> ours, IEnumerable<JsonObject> enemies, long next = 11, int group = 2) => new JsonObject
    {
        ["offensiveGroupId"] = group,
        ["offensiveCardId"] = next,
        ["currRound"] = 2,
        ["roundEndTime"] = 7,
        ["ourarmyCards"] = new JsonArray(ours.Select(c => c.DeepClone()).ToArray()),
        ["enemyCards"] = new JsonArray(enemies.Select(c => c.DeepClone()).ToArray()),
    }.ToJsonString();

    private static SwitchGroupPush SwitchVo(string json) => Zomu.Client.Core.Util.Util.ToObject<SwitchGroupPush>(json);

    private static JsonObject Card(JsonObject push, long id) => BattleScope.Cards(push).Single(c => (long)c["cardId"]! == id);

    /// <summary>
    /// Returns the editable push together with the live map. Damage numbers are watched from the
    /// end of the set-up on, so Numbers holds what the test itself causes.
    /// </summary>
    private static (JsonObject push, BattleMapInfo map) OnTurn(BattleScope s)
    {
        var push = BattleScope.InitPush();
        var map = s.Field(push);
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        s.Run(0.3);
        s.Watch(EMessage.Battle_Add_Damage);
        return (push, map);
    }

    private static List<DamageRecord> Numbers(BattleScope s) =>
        s.Posted.Where(p => p.msg == EMessage.Battle_Add_Damage).Select(p => (DamageRecord)p.arg!).ToList();

    /// <summary>
    /// Two of the four cards differ from the map and should give two numbers, ours before the
    /// enemy's; cards 2 and 12 are equal on both sides and give none.
    /// </summary>
    [Fact]
    public void A_side_switch_takes_every_card_over_shows_the_changes_and_gives_the_turn()
    {
        using var s = new BattleScope(scene: true);
        var (push, map) = OnTurn(s);
        var hero = Card(push, Hero);
        hero["hp"] = 2_999_999_000L;
        hero["x"] = 2;
        hero["y"] = 3;
        var healed = Card(push, 11);
        // The live model is lowered, not the push, so the switch heals the slime from 100 to 420.
        map.enemyList[0].hp = 100;
        BattleScope.Receive(EBattleCmd.PUSH_BIG_ROUND_START, Switch([hero, Card(push, 2)], [healed, Card(push, 12)]));

        var numbers = Numbers(s);
        // A number is the old hp minus the new: the hero loses 1000, and the healed slime gets 100
        // - 420 = -320, so healing is negative. The hero's values lie above 2^31 and would not fit
        // an int.
        Assert.Equal([(Hero, 1000L), (11L, 100 - 420L)], numbers.Select(n => (n.cardId, n.dhp)));
        Assert.Equal((2_999_999_000L, 2, 3), (map.roleList[0].hp, map.roleList[0].x, map.roleList[0].y));
        Assert.Equal(BattleMapPositionUtil.GetPosition(2, 3), BattleActorMgr.instance.GetActor(1, Hero)!.transform.localPosition);
        Assert.Equal(2, BattleDataMgr.curRound);
        Assert.Equal((2, 11L), (BattleDataMgr.curGroupId, BattleDataMgr.curActorInfo!.cardId));
    }

    /// <summary>
    /// While the hero walks, the round stays 1 and the turn stays his; switchSellGroup marks the
    /// waiting switch. The two switches differ only in the card to act, 11 and then 12, which shows
    /// afterwards which one was taken.
    /// </summary>
    [Fact]
    public void A_side_switch_while_an_actor_walks_waits_on_one_check_and_the_later_switch_is_the_one_taken()
    {
        using var s = new BattleScope(scene: true);
        var (push, map) = OnTurn(s);
        ActorActionMgr.instance.ExecuteMove([new Point2(1, 1), new Point2(1, 2)], BattleScope.OurGroup, Hero);
        var cards = (ours: new[] { Card(push, Hero), Card(push, 2) }, enemies: new[] { Card(push, 11), Card(push, 12) });
        // straight to the round manager: through the socket the push queue would hold both until the walk ends
        BattleRoundMgr.instance.BigRoundStartPush(SwitchVo(Switch(cards.ours, cards.enemies, next: 11)));
        BattleRoundMgr.instance.BigRoundStartPush(SwitchVo(Switch(cards.ours, cards.enemies, next: 12)));
        Assert.True(BattleRoundMgr.instance.switchSellGroup);
        // the walk's end and the one check of the waiting switch
        Assert.Equal(1, BattleMap.timeMgr!.ScheduledCount);
        Assert.Equal(1, BattleDataMgr.curRound);
        Assert.Same(map.roleList[0], BattleDataMgr.curActorInfo);

        s.Run(0.5);
        Assert.False(BattleRoundMgr.instance.switchSellGroup);
        // Card 12 has the turn, so the second switch replaced the first instead of queueing behind
        // it, and no check remains scheduled.
        Assert.Equal((2, 12L), (BattleDataMgr.curRound, BattleDataMgr.curActorInfo!.cardId));
        Assert.Equal(0, BattleMap.timeMgr!.ScheduledCount);
    }

    [Fact]
    public void A_side_switch_still_waiting_when_the_battle_is_left_does_not_hold_up_the_next_battle()
    {
        using var s = new BattleScope(scene: true);
        var (push, _) = OnTurn(s);
        // Set by hand, this flag makes the switch wait without a real walk that could end by
        // itself.
        BattleDataMgr.actorActive = true;
        BattleRoundMgr.instance.BigRoundStartPush(SwitchVo(Switch([Card(push, Hero)], [Card(push, 11)])));
        Assert.True(BattleRoundMgr.instance.switchSellGroup);
        // Leaving and then receiving a new init push has to clear the waiting state, or the next
        // battle would begin with switchSellGroup still set.
        BattleExitUtil.DestroyBattleData();
        BattleScope.Receive(EBattleCmd.PUSH_INIT_BATTLE, BattleScope.InitPush().ToJsonString());
        Assert.False(BattleRoundMgr.instance.switchSellGroup);
    }

    /// <summary>
    /// Three cases in one switch: card 11 drops from 420 to 0, card 12 is at 0 on the map while the
    /// push gives 30, and our card 2 is left out altogether.
    /// </summary>
    [Fact]
    public void Cards_at_no_hp_or_missing_from_a_side_switch_die_a_second_later_and_only_a_change_shows_a_number()
    {
        using var s = new BattleScope(scene: true);
        var (push, map) = OnTurn(s);
        var dead = Card(push, 11);
        dead["hp"] = 0;
        map.enemyList[1].hp = 0;
        var zeroAlready = Card(push, 12);
        zeroAlready["hp"] = 30;
        BattleScope.Receive(EBattleCmd.PUSH_BIG_ROUND_START, Switch([Card(push, Hero)], [dead, zeroAlready], next: Hero, group: 1));

        // Card 11 alone gives a number, 420. Card 12 started from 0 and gives none, and the
        // missing card 2 has no new value to compare.
        Assert.Equal([(11L, 420L)], Numbers(s).Select(n => (n.cardId, n.dhp)));
        Assert.NotNull(BattleActorMgr.instance.GetActor(1, 2));
        // The deaths are delayed by one second: the actors still stand at 0.95 and are gone at
        // 1.05. Card 12 stays, since the push gives it hp again.
        s.Run(0.95);
        Assert.NotNull(BattleActorMgr.instance.GetActor(2, 11));
        s.Run(0.1);
        Assert.Null(BattleActorMgr.instance.GetActor(2, 11));
        Assert.Null(BattleActorMgr.instance.GetActor(1, 2));
        Assert.NotNull(BattleActorMgr.instance.GetActor(2, 12));
        Assert.Equal(1, s.EngineLines("card 2 of group 1 is not in the side switch"));
    }

    /// <summary>An actor that cannot be placed, as a broken model or effect would fail.</summary>
    private sealed class BrokenActor : BattleActor
    {
        /// <summary>
        /// The exception's text reappears in the expected log line, so the two have to stay the
        /// same.
        /// </summary>
        public override void SetPositionChanged() => throw new InvalidOperationException("this actor cannot be placed");
    }

    /// <summary>
    /// Sets up the map by hand instead of through OnTurn, because the hero's actor must be the
    /// broken one. The records come in a telling order: a stranger, the failing hero, then card 2,
    /// which is reached only if the failure does not end the loop.
    /// </summary>
    [Fact]
    public void A_record_is_matched_by_its_group_and_card_and_a_failing_card_leaves_the_others_synchronised()
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.InitPush();
        var map = BattleScope.Begin(push);
        BattleScope.MapTimers();
        var broken = new Zomu.Platform.Objects.GameObject("broken").AddComponent<BrokenActor>();
        broken.actorInfo = map.roleList[0];
        BattleActorMgr.instance.AddActor(broken);
        s.Stand(map.roleList[1]);
        // the enemy's card 2, listed first, is not our card 2
        var stranger = Card(push, 2).DeepClone().AsObject();
        stranger["groupId"] = 2;
        stranger["hp"] = 5;
        var bron = Card(push, 2);
        bron["hp"] = 1400;
        var records = Zomu.Client.Core.Util.Util.ToObject<List<BattleCardRecord>>(new JsonArray(stranger, Card(push, Hero).DeepClone(), bron.DeepClone()).ToJsonString());

        BattleRoundMgr.instance.SynchronizationCardData(records, BattleActorMgr.instance.roleList);
        Assert.Equal(1, s.LogLines("side switch of card 3000000001 of group 1 failed: this actor cannot be placed"));
        // Card 2 takes 1400 from its own record. Matching by card id alone could have given it the
        // stranger's 5.
        Assert.Equal(1400, map.roleList[1].hp);
    }

    /// <summary>
    /// Without a kept push, SetTwoBo has nothing to compare and posts no number. Once the
    /// comparison push has arrived, slime 11 goes from column 7 to 5; a second call leaves it
    /// there, and the push is still kept.
    /// </summary>
    [Fact]
    public void The_kept_wave_check_aligns_the_enemies_and_without_one_nothing_changes()
    {
        using var s = new BattleScope(scene: true);
        var (push, map) = OnTurn(s);
        BattleRoundMgr.instance.SetTwoBo(true);
        Assert.Empty(Numbers(s));
        var moved = Card(push, 11);
        moved["x"] = 5;
        BattleScope.Receive(EBattleCmd.PUSH_CHANGEWAVE_DataComparison, Switch([], [moved, Card(push, 12)]));
        BattleRoundMgr.instance.SetTwoBo(true);
        BattleRoundMgr.instance.SetTwoBo(true);
        Assert.Equal(5, map.enemyList[0].x);
        Assert.NotNull(BattleRoundMgr.instance.PushSvo);
    }

    /// <summary>
    /// The push carries final values, not differences to add: card 12 ends at the 200 given as its
    /// hp. The attacker's record is written as well, so its mp falls to 50.
    /// </summary>
    [Fact]
    public void An_attack_push_writes_the_servers_values_into_its_cards_and_a_card_at_no_hp_dies()
    {
        using var s = new BattleScope(scene: true);
        var (_, map) = OnTurn(s);
        s.Watch(EMessage.Battle_Change_Hp);
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, """
            {"attackGroupId":1,"mainAttackCardId":3000000001,"attackSkillType":1,"attackSVolist":[{
              "attackDamgeVo":{"groupId":1,"cardId":3000000001,"skillId":101,"maxHp":3000000000,"maxMp":120,"hp":2000000000,"mp":50,"rage":10,"sp":0,"buffList":[]},
              "defenDamageVos":[{"groupId":2,"cardId":11,"maxHp":420,"maxMp":120,"hp":0,"mp":60,"dhp":420,"buffList":[]},
                                {"groupId":2,"cardId":12,"maxHp":420,"maxMp":120,"hp":200,"mp":60,"dhp":220,"buffList":[]}]}]}
            """);
        // The actor counts as busy from the push until the strike has played, which is over within
        // the two seconds run next.
        Assert.True(BattleDataMgr.actorActive);
        s.Run(2);
        var hero = map.GetActorInfo(BattleScope.OurGroup, Hero)!;
        Assert.Equal((2_000_000_000L, 50, 10), (hero.hp, hero.mp, hero.rage));
        Assert.Null(BattleActorMgr.instance.GetActor(2, 11));
        Assert.Equal(200, BattleActorMgr.instance.GetActor(2, 12)!.actorInfo!.hp);
        // One post for each damage record: the attacker and its two targets.
        Assert.Equal(3, s.PostsOf(EMessage.Battle_Change_Hp));
        Assert.False(BattleDataMgr.actorActive);
        Assert.True(hero.IsUseSkill(ESkillType.Attack));
        Assert.True(hero.idleEnd);
    }

    /// <summary>
    /// No frame is run after the push, so idleEnd must be set during its handling. The push has no
    /// strike list, and that must not be logged as a failed write.
    /// </summary>
    [Fact]
    public void In_text_report_mode_an_attack_push_ends_at_once()
    {
        using var s = new BattleScope(scene: true);
        var (_, map) = OnTurn(s);
        BattleDataMgr.isSkipArithmetic = true;
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, """{"attackGroupId":1,"mainAttackCardId":3000000001,"attackSkillType":1}""");
        Assert.True(map.roleList[0].idleEnd);
        Assert.Equal(0, s.LogLines("could not be written"));
    }

    /// <summary>
    /// Card 77 is unknown, yet card 12 beside it is real. Its hp stays 420 instead of the pushed
    /// 100, so the whole strike is dropped, and the end of the card's turn is still sent once,
    /// within 0.35 seconds.
    /// </summary>
    [Fact]
    public void An_attack_push_naming_a_card_not_on_the_map_is_logged_and_the_turn_goes_on()
    {
        using var s = new BattleScope(scene: true);
        var (_, map) = OnTurn(s);
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, """
            {"attackGroupId":1,"mainAttackCardId":3000000001,"attackSkillType":1,"attackSVolist":[{
              "defenDamageVos":[{"groupId":2,"cardId":77,"hp":0},{"groupId":2,"cardId":12,"maxHp":420,"hp":100,"buffList":[]}]}]}
            """);
        // with no attacker on the map the strike cannot play; the next side switch brings the server's values
        Assert.Equal(1, s.LogLines("技能不可播放"));
        Assert.Equal(420, map.enemyList[1].hp);
        Assert.False(BattleDataMgr.actorActive);
        s.Run(0.35);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    /// <summary>
    /// The sample battle has two enemy waves, so wave 3 does not exist. The start command must go
    /// out all the same, once.
    /// </summary>
    [Fact]
    public void A_wave_push_naming_a_wave_the_battle_lacks_is_logged_and_the_wave_road_goes_on_to_its_start()
    {
        using var s = new BattleScope(scene: true);
        OnTurn(s);
        BattleScope.Receive(EBattleCmd.PUSH_CHANGE_WAVE, """{"wave":3,"wavelist":[3]}""");
        Assert.Equal(1, s.LogLines("the wave push names wave 3, but the battle has 2 enemy waves"));
        s.Run(1.5);
        Assert.Single(s.SentOf(EBattleCmd.STARTBATTLE));
    }

    /// <summary>
    /// Needs no scene, as no actor is involved. The boss maximum is 1 before a battle begins and
    /// stays so for a main level. A kill-all condition has no text of its own, while killing a
    /// named enemy takes its text from the language table.
    /// </summary>
    [Fact]
    public void The_boss_bar_of_a_story_battle_is_1_and_a_kill_all_objective_ends_with_its_line_break()
    {
        using var s = new BattleScope();
        Assert.Equal(1, BattleBossMgr.bossMaxHp);
        BattleScope.Begin();
        Assert.Equal(1, BattleBossMgr.bossMaxHp);
        var text = BattlePurposeMgr.GetPurposeDes(BattleDataMgr.mapInfo!.mapCfg!);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, BattlePurposeMgr.GetPurposeByType(EWinCondition.KillAll));
        Assert.Equal(Zomu.Client.Config.Language.text("B_seDE_10"), BattlePurposeMgr.GetPurposeByType(EWinCondition.KillDesEnemy));
    }
}
