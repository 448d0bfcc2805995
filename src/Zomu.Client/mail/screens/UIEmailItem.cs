namespace Zomu.Client.Guild;

/// <summary>
/// One mail of the list: its kind's icon (the arena's or the operations'), title, sender, send and expiry dates, and
/// the unread and attachment markers. A tap hands the mail to the list screen.
/// </summary>
public sealed class UIEmailItem : GridPartItem, IReleasable
{
    /// <summary>The name the arena's mails carry, which marks them with the arena's icon.</summary>
    public const string ArenaMailName = "JJC";

    /// <summary>The text key of the arena mails' title.</summary>
    public const string ArenaMailTitle = "ui_mail_arenaTitle";

    public EmailInfoRecord? data;
    public GameObject? ArenaIcon;
    public GameObject? OperateIcon;
    public UILabel? MailName;
    public UILabel? Sender;
    public UILabel? SendTime;
    public UILabel? EndTime;
    public GameObject? UnreadMark;
    public GameObject? GoodsMark;

    private UIEmailPanel? List => parentPanel as UIEmailPanel;

    /// <summary>Card attachments alone show no marker: only items not yet collected do.</summary>
    public static bool ShowsGoodsMark(EmailInfoRecord mail) => !mail.isGetItem && (mail.items?.Count ?? 0) > 0;

    /// <summary>
    /// The title as shown: a text key looked up when the mail says so. The arena's mails carry the arena's marker as
    /// their name, which says what they are but is no title: they show the arena mail's title instead.
    /// </summary>
    public static string Title(EmailInfoRecord mail)
    {
        if (mail.name == ArenaMailName) return Language.text(ArenaMailTitle);
        return mail.isNeedTurn ? Language.text(mail.name ?? string.Empty) : mail.name ?? string.Empty;
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        ArenaIcon = go.FindCom("ArenaIcon");
        OperateIcon = go.FindCom("OperateIcon");
        MailName = go.FindThenScript<UILabel>("MailName");
        Sender = go.FindThenScript<UILabel>("Sender");
        SendTime = go.FindThenScript<UILabel>("SendTime");
        EndTime = go.FindThenScript<UILabel>("EndTime");
        UnreadMark = go.FindCom("UnreadMark");
        GoodsMark = go.FindCom("GoodsMark");
        MyEventListener.Get(go).onClick = _ => List?.Click(this);
    }

    public override void UpdateItem(object? itemData)
    {
        data = itemData as EmailInfoRecord;
        gameObject?.SetActive(data != null);
        if (data == null) return;
        var arena = data.name == ArenaMailName;
        ArenaIcon?.SetActive(arena);
        OperateIcon?.SetActive(!arena);
        if (MailName != null) MailName.text = Title(data);
        if (Sender != null) Sender.text = Language.text(EmailInfoRecord.DefaultSender);
        if (SendTime != null) SendTime.text = UIEMailUtil.GetSendingTime(data.sendTime);
        if (EndTime != null) EndTime.text = UIEMailUtil.GetendingTime(data.endTime);
        UnreadMark?.SetActive(!data.isRead);
        GoodsMark?.SetActive(ShowsGoodsMark(data));
    }

    /// <summary>Shows the held mail again after one of its flags changed.</summary>
    public void Redraw() => UpdateItem(data);

    public void Dispose() => data = null;
}
