namespace Zomu.Client.Guild;

/// <summary>
/// The opened mail's logic: the button collects and keeps the mail open, or deletes it and closes; a confirmed
/// collection marks the mail and turns the button to delete.
/// </summary>
public sealed class UIOpenMailLogic : UIBaseLogic<UIOpenMailPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnGet = _ => Act();
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.OpenMail);
        if (p.observers != null) return;
        p.observers = new MessageObservers().On(EMessage.EMail_GetItem_Success, OnGetItemSuccess);
        p.AddObserver = p.observers.Listen;
        p.RemoveObserver = p.observers.StopListening;
    }

    private void Act()
    {
        if (panel?.data is not { } mail) return;
        if (UIOpenMailPanel.Deletes(mail))
        {
            UIEmailRequest.DelectMail(mail.id);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.OpenMail);
        }
        else
        {
            UIEmailRequest.GetMailItem(mail.id);
        }
        UIWaiting.Show();
    }

    public void OnGetItemSuccess()
    {
        if (panel?.data is not { } mail) return;
        mail.isGetItem = true;
        panel.Refresh();
    }
}
