/*
 * Connects messages to the panel: a node cell posted by a click or a level change becomes the
 * selection, and a card change makes the panel fetch and redraw its card.
 */
namespace Zomu.Client.Cards;

/// <summary>The breakthrough screen's logic: close, and while shown a node's selection and the card's change.</summary>
public sealed class UICardBreakthroughLogic : UIBaseLogic<UICardBreakthroughPanel>
{
    private readonly MessageObservers _observers;

    public UICardBreakthroughLogic()
    {
        _observers = new MessageObservers()
            .On<UIBreakthroughNodeItem?>(EMessage.TuPo_Item, cell =>
            {
                if (cell != null) panel?.IsSelect(cell);
            })
            .On(EMessage.Card_Change, () => panel?.UpCard());
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClosebtn = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardTuPo);
        // Handed over as delegates, so the panel decides when the observers built in the
        // constructor start and stop listening.
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
