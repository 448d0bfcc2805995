namespace Zomu.Client.Guild;

/// <summary>
/// The player's mailbox as the last list reply gave it, brought up to date by the delivery and removal pushes in
/// between; dropped at a forced logout. It keeps the reply's own list object, which the list screen sorts in place.
/// </summary>
public sealed class UIEmailDataMgr : PureSingletonForcible<UIEmailDataMgr>
{
    /// <summary>Every mail; none after a list reply that carried none, until the next one.</summary>
    public List<EmailInfoRecord>? mailList = new();

    /// <summary>A new list of the mails not read yet, in list order; none while there is no list.</summary>
    public List<EmailInfoRecord>? unReadMail => mailList?.FindAll(m => !m.isRead);

    public void SetMailData(List<EmailInfoRecord>? list)
    {
        list?.RemoveAll(m => m == null);
        mailList = list;
    }

    /// <summary>A delivered mail joins the list and lights the badge; without a list it waits for the next list reply.</summary>
    public void AddMail(EmailInfoRecord mail)
    {
        if (mailList == null) return;
        mailList.Add(mail);
        MessageCenter.PostMessage(EMessage.EMail_Add_Mail);
    }

    /// <summary>Every mail of the id leaves the list, and the screens redraw even when none did.</summary>
    public void RemoveMail(int id)
    {
        if (mailList == null) return;
        mailList.RemoveAll(m => m.id == id);
        MessageCenter.PostMessage(EMessage.EMail_Refresh_List);
    }

    /// <summary>
    /// Unread mails first, two unread ones equal; read ones by send time, newest first, on the whole 64-bit time
    /// (a difference taken as an int would wrap for times more than 24 days apart).
    /// </summary>
    public static int Compare(EmailInfoRecord a, EmailInfoRecord b)
    {
        if (a.isRead != b.isRead) return a.isRead ? 1 : -1;
        return a.isRead ? b.sendTime.CompareTo(a.sendTime) : 0;
    }

    /// <summary>
    /// Sorts the kept list object itself, as the list screen shows it; stably, so mails that compare equal keep their
    /// places from one redraw to the next.
    /// </summary>
    public void Sort()
    {
        if (mailList == null) return;
        var sorted = mailList.OrderBy(m => m, Comparer<EmailInfoRecord>.Create(Compare)).ToList();
        mailList.Clear();
        mailList.AddRange(sorted);
    }
}
