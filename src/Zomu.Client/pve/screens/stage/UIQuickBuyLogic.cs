namespace Zomu.Client.Pve;

/// <summary>
/// The quick-buy panel's logic. A purchase is sent at once, without a confirmation; closing tells an open sweep
/// screen to count its tickets again.
/// </summary>
public sealed class UIQuickBuyLogic : UIBaseLogic<UIQuickBuyPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnBuyOne = _ => Buy(1);
        p.OnBuyTen = _ => Buy(p.lackNum);
        p.OnClose = _ => Close();
        var observers = new MessageObservers().On(EMessage.Refresh_BuyBomb, p.Refresh);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void Buy(int count)
    {
        if (panel is not { } p || QuickBuyKind.Of(p.buyID) is not { } kind) return;
        if (kind.Buy(p.buyID, count)) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mining_BuyBomb);
    }

    public static void Close()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mining_BuyBomb);
        MessageCenter.PostMessage(EMessage.Sweep_Finished);
    }
}
