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
        UICopyRequest.GetCopyInfo();
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler refresh = p.UpdateData;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Copy_Update_Data, refresh);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Copy_Update_Data, refresh);
    }
}
