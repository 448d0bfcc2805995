namespace Zomu.Client.Activities;

/// <summary>The event panel's logic: close, the reward view, and the repaints on a new event state or a claim.</summary>
public sealed class UIActivityTimeTreasureLogic : UIBaseLogic<UIActivityTimeTreasurePanel>
{
    private readonly MessageObservers _observers;

    public UIActivityTimeTreasureLogic() => _observers = new MessageObservers()
        .On(EMessage.Activity_LimitTimeTreasure, () => panel?.RefreshPanel())
        .On<int>(EMessage.Activity_GetScoreReward, _ => panel?.ShowRewardView());

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TimeActivity);
        p.OnCheckReward = _ => panel?.ShowRewardView();
    }
}
