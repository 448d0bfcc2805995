namespace Zomu.Client.Battle.Session;

/// <summary>Plays one attack push and reports its end to the action code; one object per push.</summary>
public sealed class BattleAttackPushMgr
{
    public CardAttackPush? attackVo;

    public void AttackPush(CardAttackPush mAttackVo)
    {
        attackVo = mAttackVo;
        if (BattleDataMgr.isSkipArithmetic)
        {
            BattleTextReportMgr.instance.PushAttack(mAttackVo);
            PlayFinish();
            return;
        }
        new SkillPlay().StartPlaySkill(mAttackVo, PlayFinish);
    }

    /// <summary>The skill counts as used, a turn-ending skill ends the card's turn, and the next step follows.</summary>
    public void PlayFinish()
    {
        OutLog.SkillPlayLog("skill playback of card " + attackVo?.mainAttackCardId + " ends");
        ActorActionMgr.instance.SkillPlayFinish((EActorAction)(attackVo?.attackSkillType ?? 0));
    }
}
