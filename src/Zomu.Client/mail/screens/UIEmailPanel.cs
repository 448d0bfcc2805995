using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The mail list: every mail of the mailbox, unread first and the read ones newest first, with collect-all and
/// delete-all. It asks the server for the list each time it shows and redraws when the list arrives; a read mail
/// opens at a tap, an unread one once the server has confirmed the read.
/// </summary>
public sealed class UIEmailPanel : UIBasePanel
{
    public const string MailView = "UI_Email/PART_Mail";

    /// <summary>The cell last tapped, whose mail the read and collect confirmations mark.</summary>
    public UIEmailItem? OnPostItem;

    public UIItemGrid<UIEmailItem>? mailGrid;
    public GameObject? mBtn_getAll;
    public GameObject? mBtn_deleteAll;
    public GameObject? CloseBtn;
    public VoidDelegate? OnGetAll;
    public VoidDelegate? OnClose;
    public VoidDelegate? OnDeleteAll;

    /// <summary>The logic's answer to a tapped cell.</summary>
    public Action<UIEmailItem>? OnClickMail;

    public MessageObservers? observers;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var scroll = gameObject.FindThenScript<UIScrollView>("MailList");
        if (gameObject.FindCom("MailList/Grid") is { } grid) mailGrid = new UIItemGrid<UIEmailItem>(grid, MailView, scroll, this);
        mBtn_getAll = gameObject.FindCom("mBtn_getAll");
        mBtn_deleteAll = gameObject.FindCom("mBtn_deleteAll");
        CloseBtn = gameObject.FindCom("CloseBtn");
    }

    public override void AddDelegate()
    {
        if (mBtn_getAll != null) MyEventListener.Get(mBtn_getAll).onClick = OnGetAll;
        if (mBtn_deleteAll != null) MyEventListener.Get(mBtn_deleteAll).onClick = OnDeleteAll;
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = OnClose;
    }

    public override void OnShowPanel()
    {
        Redraw();
        UIEmailRequest.GetEmailList();
    }

    /// <summary>The kept list sorted in place and shown from the top; no list shows none.</summary>
    public void Redraw()
    {
        var data = UIEmailDataMgr.instance;
        data.Sort();
        mailGrid?.UpdateList(data.mailList?.Cast<object?>().ToList(), true);
    }

    public void Click(UIEmailItem cell)
    {
        if (cell.data == null) return;
        OnPostItem = cell;
        OnClickMail?.Invoke(cell);
    }

    /// <summary>The shown cells, in list order.</summary>
    public IEnumerable<UIEmailItem> Cells => mailGrid?.itemList.Where(c => c.gameObject is { activeSelf: true }) ?? [];

    public override void OnHidePanel()
    {
        mailGrid?.Dispose();
        OnPostItem = null;
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
