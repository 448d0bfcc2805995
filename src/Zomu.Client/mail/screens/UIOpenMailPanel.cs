using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// One opened mail: its title, its text in a scroll view, the attachments not yet collected, and one button that
/// collects them or, once there is nothing left to collect, deletes the mail.
/// </summary>
public sealed class UIOpenMailPanel : UIBasePanel
{
    public const string GoodsView = "UI_Email/PART_MailItem";

    public VoidDelegate? OnGet;
    public VoidDelegate? OnClose;

    /// <summary>The mail shown: the same object as the list's cell and the data manager's entry.</summary>
    public EmailInfoRecord? data;

    public UILabel? MailName;
    public UILabel? Content;
    public UIScrollView? ContentView;
    public UILabel? BtnLabel;
    public UIItemGrid<UIEMailGoodsItem>? itemGird;
    public GameObject? ActionBtn;
    public GameObject? CloseBtn;

    public MessageObservers? observers;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        MailName = gameObject.FindThenScript<UILabel>("Frame/MailName");
        ContentView = gameObject.FindThenScript<UIScrollView>("Frame/ContentView");
        Content = gameObject.FindThenScript<UILabel>("Frame/ContentView/Content");
        BtnLabel = gameObject.FindThenScript<UILabel>("Frame/ActionBtn/Label");
        ActionBtn = gameObject.FindCom("Frame/ActionBtn");
        CloseBtn = gameObject.FindCom("Frame/CloseBtn");
        var scroll = gameObject.FindThenScript<UIScrollView>("Frame/ItemList");
        if (gameObject.FindCom("Frame/ItemList/Grid") is { } grid) itemGird = new UIItemGrid<UIEMailGoodsItem>(grid, GoodsView, scroll, this);
    }

    public override void AddDelegate()
    {
        if (ActionBtn != null) MyEventListener.Get(ActionBtn).onClick = OnGet;
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = OnClose;
    }

    /// <summary>Whether the button deletes: nothing was attached, or it was collected. A card entry of 0 still counts as attached.</summary>
    public static bool Deletes(EmailInfoRecord mail) => !mail.HasGoodsToCollect;

    /// <summary>What the attachment grid lists: the items in order, then the cards that name one; nothing once collected.</summary>
    public static List<object?> Goods(EmailInfoRecord mail)
    {
        var goods = new List<object?>();
        if (mail.isGetItem) return goods;
        goods.AddRange((mail.items ?? []).Where(i => i != null));
        goods.AddRange(mail.RealCards);
        return goods;
    }

    /// <summary>The title and text as shown: text keys looked up and filled with the mail's values when the mail says so.</summary>
    public static (string title, string text) Texts(EmailInfoRecord mail)
    {
        if (!mail.isNeedTurn) return (UIEmailItem.Title(mail), mail.content ?? string.Empty);
        var args = TextUtil.ParamToLocal(mail.paramList ?? [])?.Cast<object?>().ToArray() ?? [];
        return (UIEmailItem.Title(mail), Language.text(mail.content ?? string.Empty, args));
    }

    public override void InitData(PanelData? panelData)
    {
        if (panelData?.data is not EmailInfoRecord mail)
        {
            OutLog.LogWarning("open mail: opened without a mail; it shows nothing");
            return;
        }
        data = mail;
        var (title, text) = Texts(mail);
        if (MailName != null) MailName.text = title;
        if (Content != null)
        {
            Content.text = text;
            Content.ResizeCollider();
        }
        // the text's height is known once it is laid out, so the view goes back to its top a frame later
        TimerManager.instance.DoFrameOnce(1, ResetText);
        Refresh();
    }

    private void ResetText() => ScrollViewUtil.ResetPositionToTop(ContentView);

    /// <summary>The button's word and the attachments, from the mail's flags.</summary>
    public void Refresh()
    {
        if (data == null) return;
        if (BtnLabel != null) BtnLabel.text = Language.text(Deletes(data) ? "ui_mail_Delete" : "ui_mail_Get");
        itemGird?.UpdateList(Goods(data), true);
    }

    /// <summary>The cells shown, in grid order.</summary>
    public IEnumerable<UIEMailGoodsItem> Cells => itemGird?.itemList.Where(c => c.gameObject is { activeSelf: true }) ?? [];

    public override void PanelWillDestroy()
    {
        TimerManager.instance.RemoveHandler(ResetText);
        base.PanelWillDestroy();
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(ResetText);
        itemGird?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
