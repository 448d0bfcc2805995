/*
 * Delays each open of the chapter map until Copy_Update_Data arrives, then lets the base Show run
 * with the id and data of the latest call. While the panel listens, the same message also redraws
 * it through UpdateData. Button clicks read the panel's current level at the time of the click, so
 * the wiring done once in InitPanel stays valid when the chapter changes.
 */
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The chapter map's logic: the map always opens on a fresh copy state, so an open asks for it first and shows
/// the map when the state has arrived (the return from a story battle finds the level it just cleared passed).
/// </summary>
public sealed class UIStageMapLogic : UIBaseLogic<UIStageMapPanel>
{
    public bool waiting;
    public Handler? callHandler;

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        // Two opens before one reply give a single showing, with the second call's data.
        if (callHandler != null) MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, callHandler);
        waiting = true;
        Handler handler = null!;
        handler = () =>
        {
            if (!waiting) return;
            waiting = false;
            MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, handler);
            callHandler = null;
            base.Show(id, data, false);
        };
        callHandler = handler;
        MessageCenter.AddMessage(EMessage.Copy_Update_Data, handler);
        // Sent after the handler is registered, so even an immediate reply is heard.
        UIStageRequest.GetCopyInfo();
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        // The marker message is registered twice: without an argument it goes over the main node,
        // with a level over that level's node.
        var observers = new MessageObservers()
            .On<Vector2>(EMessage.Copy_Goto_Enter, point => p.mapView?.GotoEnterPoint(point))
            .On(EMessage.Copy_SetEffectPosition, () => p.mapView?.SetEffectPosition())
            .On<IStageCfg>(EMessage.Copy_SetEffectPosition, cfg => p.mapView?.SetEffectPosition(cfg))
            .On(EMessage.Copy_Update_Data, p.UpdateData)
            .On(EMessage.Copy_On_Refresh_Branch, p.OnRefreshBranch)
            .On<int>(EMessage.Copy_StarReward_Refresh, chapter => p.starRewardView?.UpdateView(chapter))
            .On(EMessage.Copy_On_Buy_ClearCard, p.RefreshClearCardNum)
            .On<bool>(EMessage.RedPoint_CopyStarReward, p.StarRewardMark);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        p.OnDetailsBtn = _ =>
        {
            if (p.ShownLevel() is { } level) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyIntor, new PanelData(level));
        };
        p.OnGotoEnterBtn = _ =>
        {
            // Uses the level the map last drew on its main node; before the first draw there is
            // none and the click does nothing.
            if (p.mapView?.CopyMainConfig is { } level) StageMapFocus.Focus(level);
        };
        p.OnBuyClearCard = _ => UIBagUtil.BuyClearCard();
        p.OnStarRewardBtn = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyStarSpecialRewardPanel);
    }
}
