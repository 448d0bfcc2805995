namespace Zomu.Client.UI.Framework;

/// <summary>Opens kept until the reply they need has arrived; at most one per id.</summary>
public sealed class OpenViewMgr : PureSingleton<OpenViewMgr>
{
    public readonly List<OpenViewData> NeedOpenView = new();

    public void AddView(EPanelID id, PanelData? data)
    {
        var pending = NeedOpenView.Find(v => v.panelID == id);
        if (pending != null) pending.data = data;
        else NeedOpenView.Add(new OpenViewData { panelID = id, data = data });
    }

    public void OpenView(EPanelID id)
    {
        var pending = NeedOpenView.Find(v => v.panelID == id);
        if (pending == null) return;
        MessageCenter.PostMessage(EMessage.Open_View, id, pending.data);
        NeedOpenView.Remove(pending);
    }
}
