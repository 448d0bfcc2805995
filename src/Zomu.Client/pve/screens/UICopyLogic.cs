/*
 * Opens the chapter map only after Copy_Update_Data arrives, and wires the panel's buttons and
 * messages. Show parks a one-time handler, requests the copy info and returns; the base Show runs
 * later, inside that handler. The waiting flag and callHandler track the pending open, so a newer
 * open replaces an older one. InitPanel gives the panel a matched pair of callbacks that register
 * and unregister its message handlers.
 */
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The chapter map's logic: the map always opens on a fresh copy state, so an open asks for it first and shows
/// the map when the state has arrived (the return from a story battle finds the level it just cleared passed).
/// </summary>
public sealed class UICopyLogic : UIBaseLogic<UICopyPanel>
{
    public bool waiting;
    public Handler? callHandler;

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        // Drops an open that is still pending. The waiting flag is shared, so a leftover handler
        // would pass its check and show the map with the older id and data.
        if (callHandler != null) MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, callHandler);
        waiting = true;
        // Declared before the lambda is assigned because the lambda has to name itself to
        // unregister.
        Handler handler = null!;
        handler = () =>
        {
            if (!waiting) return;
            // The pending state is cleared before the base Show, so the same message posted while
            // the panel opens can't open it a second time.
            waiting = false;
            MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, handler);
            callHandler = null;
            base.Show(id, data, false);
        };
        callHandler = handler;
        MessageCenter.AddMessage(EMessage.Copy_Update_Data, handler);
        // Requested last: the handler is already listening if the message is posted during this
        // very call.
        UICopyRequest.GetCopyInfo();
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        // Each handler is kept in a local because removal needs the same delegate that was added;
        // a lambda written again in RemoveObserver would be a different one and leave the first
        // registered.
        Handler<Vector2> gotoEnter = point => p.mapView?.GotoEnterPoint(point);
        Handler effect = () => p.mapView?.SetEffectPosition();
        Handler<ICopyCfg> effectAt = cfg => p.mapView?.SetEffectPosition(cfg);
        Handler refresh = p.UpdateData;
        Handler branch = p.OnRefreshBranch;
        Handler<int> chest = chapter => p.starRewardView?.UpdateView(chapter);
        Handler clearCard = p.RefreshClearCardNum;
        Handler<bool> mark = p.StarRewardMark;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Copy_Goto_Enter, gotoEnter);
            MessageCenter.AddMessage(EMessage.Copy_SetEffectPosition, effect);
            MessageCenter.AddMessage(EMessage.Copy_SetEffectPosition, effectAt);
            MessageCenter.AddMessage(EMessage.Copy_Update_Data, refresh);
            MessageCenter.AddMessage(EMessage.Copy_On_Refresh_Branch, branch);
            MessageCenter.AddMessage(EMessage.Copy_StarReward_Refresh, chest);
            MessageCenter.AddMessage(EMessage.Copy_On_Buy_ClearCard, clearCard);
            MessageCenter.AddMessage(EMessage.RedPoint_CopyStarReward, mark);
        };
        p.RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Copy_Goto_Enter, gotoEnter);
            MessageCenter.RemoveMessage(EMessage.Copy_SetEffectPosition, effect);
            MessageCenter.RemoveMessage(EMessage.Copy_SetEffectPosition, effectAt);
            MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, refresh);
            MessageCenter.RemoveMessage(EMessage.Copy_On_Refresh_Branch, branch);
            MessageCenter.RemoveMessage(EMessage.Copy_StarReward_Refresh, chest);
            MessageCenter.RemoveMessage(EMessage.Copy_On_Buy_ClearCard, clearCard);
            MessageCenter.RemoveMessage(EMessage.RedPoint_CopyStarReward, mark);
        };
        p.OnDetailsBtn = _ =>
        {
            if (p.ShownLevel() is { } level) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyIntor, new PanelData(level));
        };
        p.OnGotoEnterBtn = _ =>
        {
            // Without a level on the map the click posts neither message.
            if (p.mapView?.CopyMainConfig is not { } level) return;
            MessageCenter.PostMessage(EMessage.Copy_Goto_Enter, level.enterPoint);
            MessageCenter.PostMessage(EMessage.Copy_SetEffectPosition);
        };
        p.OnBuyClearCard = _ => UIBagUtil.BuyClearCard();
        p.OnStarRewardBtn = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyStarSpecialRewardPanel);
    }
}
