/*
 * Wires message subscriptions for the library panel: InitPanel gives the panel one delegate that
 * registers the handlers and one that removes them, and the messages then redraw its lists or
 * switch its fragment mark.
 */
namespace Zomu.Client.Cards;

/// <summary>The card library's logic: the events the screen follows while it is shown.</summary>
public sealed class UICardLibraryLogic : UIBaseLogic<UICardLibraryPanel>
{
    /// <summary>
    /// Held in a field so that AddObserver and RemoveObserver pass the same delegate; a lambda
    /// written out in each would give the removal a different one.
    /// </summary>
    private readonly Handler _refresh;
    private readonly Handler _extraction;

    public UICardLibraryLogic()
    {
        _refresh = () => panel?.RefreshData();
        // UpDataExtraction redraws only while groupValue is 2, so this message changes nothing on
        // the other kind tabs.
        _extraction = () => panel?.UpDataExtraction();
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Card_Change, _refresh);
            MessageCenter.AddMessage(EMessage.Card_List_Refresh, _refresh);
            MessageCenter.AddMessage(EMessage.RedPoint_CardPiece, p.PieceMarkHandler);
            MessageCenter.AddMessage(EMessage.Bag_OnCompound, _refresh);
            MessageCenter.AddMessage(EMessage.Card_CuiQu, _extraction);
        };
        p.RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Card_Change, _refresh);
            MessageCenter.RemoveMessage(EMessage.Card_List_Refresh, _refresh);
            MessageCenter.RemoveMessage(EMessage.RedPoint_CardPiece, p.PieceMarkHandler);
            MessageCenter.RemoveMessage(EMessage.Bag_OnCompound, _refresh);
            MessageCenter.RemoveMessage(EMessage.Card_CuiQu, _extraction);
        };
    }
}
