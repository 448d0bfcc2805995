namespace Zomu.Client.Shop;

/// <summary>The pool tasks' logic: a task push or a ticket purchase lists the rows again while the screen shows.</summary>
public sealed class UICardPoolTaskLogic : UIBaseLogic<UICardPoolTaskPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers().On(EMessage.UI_CardPoolTaskRefresh, p.Refresh);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
