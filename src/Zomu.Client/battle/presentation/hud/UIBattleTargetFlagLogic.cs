using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>Wires the target flags to the aims of the rules and to the clear a skill's start posts.</summary>
public sealed class UIBattleTargetFlagLogic : UIBaseLogic<UIBattleTargetFlagPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var events = new MessageObservers()
            .On<List<Vector2>?, SkillCfg?>(EMessage.Battle_ShowAttackFlag_Vector2, p.ShowAttackTargetFlag)
            .On<List<Vector2>?, SkillCfg?>(EMessage.Battle_ShowExplodeFlag_Vector2, p.ShowExplodeTargetFlag)
            .On(EMessage.Battle_Clear_TargetFlag, p.ClearTargetFlag);
        p.AddObserver = events.Listen;
        p.DestroyObserver = events.StopListening;
    }
}
