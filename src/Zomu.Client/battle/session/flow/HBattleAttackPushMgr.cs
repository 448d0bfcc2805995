namespace Zomu.Client.Battle.Session;

/// <summary>Plays one attack push and reports its end to the action code; one object per push.</summary>
public sealed class HBattleAttackPushMgr
{
    public CardAttackPushSVo? attackVo;

    public void AttackPush(CardAttackPushSVo mAttackVo)
    {
        attackVo = mAttackVo;
        if (HBattleDataMgr.isSkipArithmetic)
        {
            HBattleTextReportMgr.instance.PushAttack(mAttackVo);
            PlayFinish();
            return;
        }
        new HSkillPlay().StartPlaySkill(mAttackVo, PlayFinish);
    }

    /// <summary>The skill counts as used, a turn-ending skill ends the card's turn, and the next step follows.</summary>
    public void PlayFinish()
    {
        OutLog.SkillPlayLog("skill playback of card " + attackVo?.mainAttackCardId + " ends");
        HActorActionMgr.instance.SkillPlayFinish((EActorAction)(attackVo?.attackSkillType ?? 0));
    }
}
