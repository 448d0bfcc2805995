namespace Zomu.Client.Shop;

/// <summary>The card pool hub's logic: ticket counts, pool state changes and the task mark reach the panel while it shows.</summary>
public sealed class UiTopupAndShopLogic : UIBaseLogic<UiTopupAndShopPanel>
{
    private readonly MessageObservers _observers;

    public UiTopupAndShopLogic()
    {
        _observers = new MessageObservers()
            .On(EMessage.Refresh_CopyLevel, () => panel?.RefreshTickets())
            .On(EMessage.UI_TopupAndShopUp_SpecialPoolCondition, () => panel?.RefreshPages())
            .On(EMessage.UI_CardPoolTaskMarkRefresh, () => panel?.Baodi?.RefreshTaskMark());
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
