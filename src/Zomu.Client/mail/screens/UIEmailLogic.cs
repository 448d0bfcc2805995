namespace Zomu.Client.Guild;

/// <summary>
/// The mail list's logic: collect-all and delete-all go out without a question; a tapped mail opens at once when it
/// was read before, else after the server confirms the read; the confirmations mark the tapped cell's mail, which is
/// the very object the open mail and the data manager hold.
/// </summary>
public sealed class UIEmailLogic : UIBaseLogic<UIEmailPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnGetAll = _ => UIEmailRequest.Send(EEmailCmd.EMAIL_GET_ALL_ITEM, null);
        p.OnDeleteAll = _ => UIEmailRequest.Send(EEmailCmd.DELETE_ALL_EMAIL, null);
        p.OnClickMail = Open;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mail);
        // the panel manager hands the panel over at every showing; its events are bound once
        if (p.observers != null) return;
        p.observers = new MessageObservers()
            .On(EMessage.EMail_Refresh_List, () => panel?.Redraw())
            .On(EMessage.EMail_Read_Success, OnReadDone)
            .On(EMessage.EMail_GetItem_Success, OnGetItemDone);
        p.AddObserver = p.observers.Listen;
        p.RemoveObserver = p.observers.StopListening;
    }

    private static void Open(UIEmailItem cell)
    {
        if (cell.data is not { } mail) return;
        if (mail.isRead) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.OpenMail, new PanelData(mail));
        else UIEmailRequest.ReadMail(mail.id);
    }

    public void OnReadDone()
    {
        if (panel?.OnPostItem is not { data: { } mail } cell) return;
        mail.isRead = true;
        cell.Redraw();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.OpenMail, new PanelData(mail));
        MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
    }

    public void OnGetItemDone()
    {
        if (panel?.OnPostItem is not { data: { } mail } cell) return;
        mail.isGetItem = true;
        cell.Redraw();
    }
}
