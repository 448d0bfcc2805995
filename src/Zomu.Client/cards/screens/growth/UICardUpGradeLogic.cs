namespace Zomu.Client.Cards;

/// <summary>The quality-up panel's logic: close, and the success of a step while the panel is shown.</summary>
public sealed class UICardUpGradeLogic : UIBaseLogic<UICardUpGradePanel>
{
    private readonly MessageObservers _observers;

    public UICardUpGradeLogic()
    {
        _observers = new MessageObservers().On(EMessage.UI_Refresh_CardUpMinType, () => panel?.UpSucceed());
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCloseBtn = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UICardUpMinTypePanel);
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
