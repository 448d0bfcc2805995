/*
 * Feeds server pushes as JSON text through BattleScope.Receive and checks what BattlePushQueue
 * holds and in which order the held pushes play. One test lets a walk occupy the hero so that two
 * strikes and a round start pile up behind it, then steps the clock and compares messages, log
 * lines and card data. The other sets the busy flag by hand and leaves the battle while an attack
 * is still held. Both need the field and the hero's turn in place before the first push.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>Battle pushes that arrive while an actor is busy wait their turn, one by one, and leaving the battle drops them.</summary>
[Collection("EngineLog")]
public sealed class PushQueueTests
{
    private const long Hero = BattleScope.StartCard;

    /// <summary>
    /// The hp and dhp arguments must agree, because hp is what the target has left: from 420, a dhp
    /// of 100 goes with an hp of 320. The attacker stays at full hp, so only the target changes.
    /// </summary>
    private static string Attack(int skill, ESkillType type, long target, long hp, long dhp) => $$"""
        {"attackGroupId":1,"mainAttackCardId":{{Hero}},"attackSkillType":{{(int)type}},"attackSVolist":[{
          "attackDamgeVo":{"groupId":1,"cardId":{{Hero}},"skillId":{{skill}},"maxHp":3000000000,"maxMp":120,"hp":3000000000,"mp":30,"buffList":[]},
          "defenDamageVos":[{"groupId":2,"cardId":{{target}},"maxHp":420,"maxMp":120,"hp":{{hp}},"mp":60,"dhp":{{dhp}},"buffList":[]}]}]}
        """;

    /// <summary>
    /// Hands the turn to enemy card 11 in round 2. The cards are deep-cloned because a JSON node
    /// can have only one parent, and adding one of the push's own nodes to a new array would throw.
    /// </summary>
    private static string Switch(JsonObject push) => new JsonObject
    {
        ["offensiveGroupId"] = 2,
        ["offensiveCardId"] = 11,
        ["currRound"] = 2,
        ["ourarmyCards"] = new JsonArray(BattleScope.Cards(push).Where(c => (int)c["groupId"]! == 1).Select(c => c.DeepClone()).ToArray()),
        ["enemyCards"] = new JsonArray(BattleScope.Cards(push).Where(c => (long)c["cardId"]! is 11 or 12).Select(c =>
        {
            var card = c.DeepClone();
            // Repeats what the two strikes leave, 420 - 100 = 320 and 420 - 50 = 370, so the
            // switch does not change the hp values checked at the end.
            card["hp"] = (long)c["cardId"]! == 11 ? 320 : 370;
            return card;
        }).ToArray()),
    }.ToJsonString();

    [Fact]
    public void A_walk_two_strikes_and_a_side_switch_in_one_write_play_once_each_in_order()
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.InitPush();
        var map = s.Field(push);
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        s.Run(0.3);
        s.Messages.Timed(() => s.Scene!.Clock.Now);
        s.Watch(EMessage.Battle_Move_Finish, EMessage.Battle_Add_Damage);
        var used = new List<bool>();
        // each strike's end counts its own skill as used on the card on turn, before the side switch takes the turn away
        Handler atEnd = () => used.Add(BattleDataMgr.curActorInfo is { cardId: Hero } card && card.IsUseSkill(ESkillType.Attack));
        // MessageCenter is static, so this listener would outlive the test; it is taken off again
        // once the run is over.
        MessageCenter.AddMessage(EMessage.Battle_Actor_Action_End, atEnd);

        BattleScope.Receive(EBattleCmd.PUSH_ROUND_INFO, $$"""{"offensiveGroupId":1,"offensiveCardId":{{Hero}},"stopTime":0}""");
        // The one-cell walk keeps the hero busy, which is why the three pushes after it have to
        // wait.
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, $$"""{"groupId":1,"cardId":{{Hero}},"isMove":true,"paths":[{"x":1,"y":1},{"x":1,"y":2}]}""");
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, Attack(101, ESkillType.Attack, 11, 320, 100));
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, Attack(102, ESkillType.Active, 12, 370, 50));
        BattleScope.Receive(EBattleCmd.PUSH_BIG_ROUND_START, Switch(push));
        // The three are the two strikes and the round start; the round info and the walk itself
        // went straight through.
        Assert.Equal(3, BattlePushQueue.instance.Count);
        s.Run(8);
        MessageCenter.RemoveMessage(EMessage.Battle_Actor_Action_End, atEnd);

        var steps = s.Messages.Timeline.Select(t => t.what).Where(w => w.StartsWith("Battle_", StringComparison.Ordinal)).ToList();
        Assert.Equal("Battle_Move_Finish", steps[0]);
        var numbers = s.Posted.Where(p => p.msg == EMessage.Battle_Add_Damage).Select(p => ((DamageRecord)p.arg!).cardId).ToList();
        Assert.Equal([11L, 12L], numbers);
        Assert.Equal(2, s.LogLines("开始播放技能"));
        Assert.Equal(2, s.LogLines("---[SkillPlay]---技能播放完成，执行回调"));
        // Round 2 with card 11 on turn shows that the switch was played too, after strikes that
        // needed the hero on turn.
        Assert.Equal((2, 11L), (BattleDataMgr.curRound, BattleDataMgr.curActorInfo!.cardId));
        Assert.Equal((320L, 370L), (map.enemyList[0].hp, map.enemyList[1].hp));
        Assert.Equal(0, BattlePushQueue.instance.Count);
        // the walk's end, then each strike's end: the attack is counted by the second strike
        Assert.Equal([false, false, true], used.Take(3));
    }

    [Fact]
    public void Leaving_the_battle_drops_the_held_pushes_and_replies_never_wait()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        s.Run(0.3);
        // Stands in for a walk or strike in progress, so the attack below is held without anything
        // really playing.
        BattleDataMgr.actorActive = true;
        BattleScope.Receive(EBattleCmd.PUSH_ATTACK, Attack(101, ESkillType.Attack, 11, 0, 420));
        BattleScope.Receive(EBattleCmd.USE_SKILL, """{"result":0,"skillType":1}""");
        // Two messages came in but one is held: the attack waits, the USE_SKILL reply does not.
        Assert.Equal(1, BattlePushQueue.instance.Count);
        BattleExitUtil.DestroyBattleData();
        s.Mark();
        // Long enough for a held strike to have started and ended, had it survived the exit.
        s.Run(10);
        Assert.Equal(0, BattlePushQueue.instance.Count);
        Assert.Equal(0, s.LogLines("开始播放技能"));
        Assert.Equal(0, s.LogLines("ERROR"));
    }
}
