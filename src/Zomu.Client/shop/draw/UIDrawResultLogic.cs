namespace Zomu.Client.Shop;

/// <summary>The draw result's logic: a drawn card's new-card screen closing lets the reveal go on.</summary>
public sealed class UIDrawResultLogic : UIBaseLogic<UIDrawResultPanel>
{
    private readonly MessageObservers _observers;

    public UIDrawResultLogic()
    {
        _observers = new MessageObservers().On(EMessage.Card_Draw_timer, () => panel?.Resume());
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
