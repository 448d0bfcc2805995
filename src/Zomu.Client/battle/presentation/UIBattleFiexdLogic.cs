namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle HUD's logic: it tells the panel when the action area and the settings bar show and hide.</summary>
public sealed class UIBattleFiexdLogic : UIBaseLogic<UIBattleFiexdPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On<bool>(EMessage.Battle_UI_Action_ShowOrHide, p.OnActionAreaShowOrHide)
            .On<bool>(EMessage.Battle_UI_Set_ShowOrHide, p.OnSetShowOrHide);
        p.AddObserver = observers.Listen;
        p.DestroyObserver = observers.StopListening;
    }
}
