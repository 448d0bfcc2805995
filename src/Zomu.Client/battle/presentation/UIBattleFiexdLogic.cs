namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle HUD's logic: it tells the panel when the action area shows and hides.</summary>
public sealed class UIBattleFiexdLogic : UIBaseLogic<UIBattleFiexdPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler<bool> area = p.OnActionAreaShowOrHide;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Battle_UI_Action_ShowOrHide, area);
        p.DestroyObserver = () => MessageCenter.RemoveMessage(EMessage.Battle_UI_Action_ShowOrHide, area);
    }
}
