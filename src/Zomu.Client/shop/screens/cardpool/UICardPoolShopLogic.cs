namespace Zomu.Client.Shop;

/// <summary>The pool shop's logic: a new pool-shop answer lists the goods again while the screen shows.</summary>
public sealed class UICardPoolShopLogic : UIBaseLogic<UICardPoolShopPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers().On<int>(EMessage.UI_CardPoolShopItemRefresh, p.Refresh);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
