namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Plays one attack push. The effect timelines are not played yet, so the push's outcome is shown at once: every
/// card it names takes the server's values (maxima, rage, MP, SP, HP, buffs) and tells the HUD, the cards left at
/// no HP die, and the finish handler runs. One object per push; the actors count as busy while it plays.
/// </summary>
public sealed class HSkillPlay
{
    public CardAttackPushSVo? attackVo;

    public void StartPlaySkill(CardAttackPushSVo vo, Handler? finish)
    {
        attackVo = vo;
        MessageCenter.PostMessage(EMessage.Battle_Clear_TargetFlag);
        HBattleQuadMgr.instance.ClearAll();
        HBattleDataMgr.actorActive = true;
        try
        {
            var dying = new List<HBattleActor>();
            foreach (var record in Records(vo))
            {
                if (Apply(record) is { } actor && actor.actorInfo is { hp: <= 0 } && !dying.Contains(actor)) dying.Add(actor);
            }
            foreach (var actor in dying) HBattleActorUtil.DeathActor(actor);
        }
        catch (Exception e)
        {
            OutLog.LogError("attack push of card " + vo.mainAttackCardId + ": " + e.Message, e.StackTrace);
        }
        HBattleDataMgr.actorActive = false;
        finish?.Invoke();
    }

    /// <summary>Every card's state of the push in playing order: each strike's attacker then its targets, the second strike, the counter-attack.</summary>
    private static IEnumerable<DamageVo> Records(CardAttackPushSVo vo)
    {
        foreach (var strike in vo.attackSVolist ?? new List<SingleAttackSVo>())
        {
            if (strike == null) continue;
            if (strike.attackDamgeVo != null) yield return strike.attackDamgeVo;
            foreach (var target in strike.defenDamageVos ?? new List<DamageVo>()) yield return target;
        }
        if (vo.secondAttack != null) yield return vo.secondAttack;
        foreach (var target in vo.secondDfDamageVos ?? new List<DamageVo>()) yield return target;
        if (vo.counterattack != null) yield return vo.counterattack;
        foreach (var target in vo.counterDfDamageVos ?? new List<DamageVo>()) yield return target;
    }

    /// <summary>The server's values into the card's model; none when the card is not on the map (logged).</summary>
    private static HBattleActor? Apply(DamageVo? record)
    {
        if (record == null) return null;
        if (record.Actor() is not { actorInfo: { } info } actor)
        {
            OutLog.LogError("the attack push names card " + record.cardId + " of group " + record.groupId + ", which is not on the map; its values are left out", Environment.StackTrace);
            return null;
        }
        record.WriteInto(info, true);
        HSkillBuffMgr.instance.CheckBuffFxGo(actor, record.buffList);
        MessageCenter.PostMessage(EMessage.Battle_Change_Sp, actor);
        MessageCenter.PostMessage(EMessage.Battle_Change_Rage, actor);
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, actor);
        MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
        return actor;
    }
}
