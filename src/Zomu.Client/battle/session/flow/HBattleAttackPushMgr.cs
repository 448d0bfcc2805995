namespace Zomu.Client.Battle.Session;

/// <summary>Plays one attack push and reports its end to the action code; one object per push.</summary>
public sealed class HBattleAttackPushMgr
{
    public CardAttackPushSVo? attackVo;

    public void AttackPush(CardAttackPushSVo mAttackVo)
    {
        attackVo = mAttackVo;
        OutLog.Log("HBattleAttackPushMgr.AttackPush: not built yet");
    }
}
