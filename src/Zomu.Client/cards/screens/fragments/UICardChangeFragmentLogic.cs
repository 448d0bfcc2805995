/*
 * Connects the exchange panel's callbacks to the bag request and the hide message, and redraws its
 * counts on Bag_OnCompound.
 */
namespace Zomu.Client.Cards;

/// <summary>The fragment exchange's logic: the two exchange buttons, close, and the counts after each synthesis.</summary>
public sealed class UICardChangeFragmentLogic : UIBaseLogic<UICardChangeFragmentPanel>
{
    private readonly MessageObservers _observers;

    public UICardChangeFragmentLogic()
    {
        _observers = new MessageObservers().On(EMessage.Bag_OnCompound, () => panel?.RefreshCounts());
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnChangeOne = _ => Send(1);
        // The held count is read at the click: 4 sends 4, 37 sends 10, and 0 is dropped by Send's
        // count check.
        p.OnChangeMany = _ => Send(UICardChangeFragmentPanel.ManyCount(p.ExchangeHeld));
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardChangePiece);
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    private void Send(int count)
    {
        if (panel?.data?.item is { } item && count > 0) UIBagRequest.SynthesisItem(item.id, count);
    }
}
