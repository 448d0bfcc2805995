/*
 * Ties the offer panel's buttons and the ISActivityBtn message to their effects. InitPanel gives
 * the panel its callbacks and the observer pair it listens through. A purchase reads the offer
 * from the panel at the press, not when the callback is set.
 */
namespace Zomu.Client.Activities;

/// <summary>The offer panel's logic: buy, close, a card's pokedex page, and the close when the server ends the offer.</summary>
public sealed class UIActivityDiscountLogic : UIBaseLogic<UIActivityDiscountPanel>
{
    private readonly MessageObservers _observers;

    public UIActivityDiscountLogic() => _observers = new MessageObservers().On(EMessage.ISActivityBtn, CloseHide);

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
        p.OnBuy = _ =>
        {
            if (panel?.NewRandpmAct is { } offer) UIOperationsRequest.BuyTimeGift(offer.currRandomActivityId);
        };
        p.OnClose = _ => CloseHide();
        p.OnCard = cell =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.DiscountActivity);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(cell.cardCfg));
        };
    }

    private void CloseHide()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.DiscountActivity);
        // Takes the tick off the timer at once, without relying on the hide message above to do
        // so.
        panel?.StopCountDown();
    }
}
