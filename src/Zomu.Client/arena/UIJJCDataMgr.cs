namespace Zomu.Client.Arena;

/// <summary>The arena's team, info and matched battle.</summary>
public sealed class UIJJCDataMgr : PureSingletonForcible<UIJJCDataMgr>
{
    /// <summary>The player's own arena information; none until the arena's data arrives.</summary>
    public UIJJCNetVo.JJCInfoVo? JJCInfoVo;

    /// <summary>Keeps the init push of a matched arena battle for the pre-battle screen, which starts the battle.</summary>
    public void SetJJCBattleDtatVo(BattleInitPushSVo push) => OutLog.Log("UIJJCDataMgr.SetJJCBattleDtatVo: not built yet");

    /// <summary>The matched battle is over once left; the arena keeps no result of it yet.</summary>
    public void ExitBattle()
    {
    }
}
