namespace Zomu.Client.Battle.Session;

/// <summary>Carries side switches into the battle's state, and keeps the wave-check push until the wave shows.</summary>
public sealed class HBattleRoundMgr : PureSingletonForcible<HBattleRoundMgr>
{
    /// <summary>The last wave-check push; every init push forgets it.</summary>
    public SwitchSellGroupPushSVo? PushSvo;

    /// <summary>A side switch with the full state of every living card.</summary>
    public void BigRoundStartPush(SwitchSellGroupPushSVo switchSellGroup) => OutLog.Log("HBattleRoundMgr.BigRoundStartPush: not built yet");
}
