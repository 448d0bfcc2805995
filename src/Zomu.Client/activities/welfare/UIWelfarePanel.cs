using System.Globalization;
using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Activities;

/// <summary>
/// The welfare screen: a row of tabs, one per welfare page whose row is open, and one view per tab. The card, fund
/// and exchange tabs ask for their record when the screen opens on them and are selected by its arrival, even while
/// another tab shows; a tab the player picks shows the data already held and sends nothing (the invitation view asks
/// for its record itself each time it shows). The everyday task tab stays hidden: its view is not on this screen yet.
/// </summary>
public sealed class UIWelfarePanel : UIBasePanel
{
    public const string TabPrefix = "WelfareTap_Btn";

    /// <summary>The tabs this screen has no view for; they never show.</summary>
    public static readonly IReadOnlySet<UIWelfareType> Unbuilt = new HashSet<UIWelfareType> { UIWelfareType.EveryDayTask };

    public readonly Dictionary<int, GameObject> mDic_taps = new();
    public readonly Dictionary<int, GameObject> mDic_marks = new();
    public UIGroup? TapBtnGroup;
    public GameObject? Btn_FirstTopup;
    public UIGrid? tapGrid;
    public UISignView? signView;
    public UICardView? cardView;
    public UIRedeemCodeView? codeView;
    public UIWelfareGrowthFundView? growthFundView;
    public UIWelfareExchangeView? exchangeView;
    public UIWelfareInviteView? InviteView;
    public UIWelfareType type;
    private UIWelfareBaseView? _curView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public UIWelfareBaseView? CurView
    {
        get => _curView;
        set
        {
            _curView?.HideView();
            _curView = value;
            _curView?.UpdateView();
        }
    }

    public override void InitData(PanelData? data) => type = data?.data is UIWelfareType asked ? asked : UIWelfareType.BuyCard;

    /// <summary>Whether a tab shows: its page is open and the screen has its view.</summary>
    public static bool Shows(UIWelfareType tab) => !Unbuilt.Contains(tab) && UIWelfareDataMgr.GetWelfareIsOpen(tab);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var grid = gameObject.FindCom("TapBtnPanel/Grid");
        tapGrid = grid?.GetComponent<UIGrid>();
        foreach (var key in Enum.GetValues<UIWelfareType>())
        {
            GameObject? tab;
            using (ViewLookup.Quiet()) tab = grid.FindCom(TabPrefix + ((int)key).ToString(CultureInfo.InvariantCulture));
            if (tab == null) continue;
            if (tab.FindThenScript<UILabel>("Label") is { } label) label.text = UIWelfareDataMgr.GetBtnName(key);
            tab.SetActive(Shows(key));
            mDic_taps[(int)key] = tab;
            if (tab.FindCom("Mark") is { } mark) mDic_marks[(int)key] = mark;
        }
        mDic_taps.TryGetValue((int)UIWelfareType.BuyCard, out Btn_FirstTopup);
        TapBtnGroup = new UIGroup(mDic_taps, OnTapChange, null);
        signView = new UISignView(gameObject.FindCom("TopContent/Sign"), this);
        cardView = new UICardView(gameObject.FindCom("TopContent/BuyCard"), this);
        growthFundView = new UIWelfareGrowthFundView(gameObject.FindCom("TopContent/GrowthFund"), this);
        exchangeView = new UIWelfareExchangeView(gameObject.FindCom("TopContent/Exchange"), this);
        codeView = new UIRedeemCodeView(gameObject.FindCom("TopContent/RedeemCode"), this);
        InviteView = new UIWelfareInviteView(gameObject.FindCom("TopContent/Laren"), this);
        foreach (var view in Views) view.HideView();
        CheckBtnState();
    }

    private IEnumerable<UIWelfareBaseView> Views => new UIWelfareBaseView?[] { signView, cardView, growthFundView, exchangeView, codeView, InviteView }.OfType<UIWelfareBaseView>();

    public override void OnShowPanel()
    {
        UpdateMarks();
        CheckBtnState();
        if (type != UIWelfareType.BuyCard)
        {
            // the fund and exchange tabs are selected by their record's arrival
            if (OnTapClick((int)type)) TapBtnGroup?.Change((int)type);
            return;
        }
        if (Btn_FirstTopup is { activeSelf: true }) OnTapClick(0);
        else Select(UIWelfareType.Sign);
    }

    public override void OnHidePanel()
    {
        CurView = null;
        cardView?.Dispose();
        signView?.Dispose();
        growthFundView?.Dispose();
        exchangeView?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy() => InviteView?.Dispose();

    /// <summary>Stores the page and asks for the record of the card, fund, exchange and invitation pages (false: their reply selects them); other pages answer true.</summary>
    public bool OnTapClick(int index)
    {
        UIWelfareDataMgr.instance.BTNID = index;
        switch ((UIWelfareType)index)
        {
            case UIWelfareType.BuyCard:
                UIOperationsRequest.GetCard();
                return false;
            case UIWelfareType.GrowthFund:
                UIWelfareRequest.GetFundInfo();
                return false;
            case UIWelfareType.Exchange:
                UIWelfareRequest.GetExchangeInfo();
                return false;
            case UIWelfareType.Invite:
                UIWelfareRequest.GetInviteInfo();
                return false;
            default:
                return true;
        }
    }

    public void OnTapChange(int index)
    {
        type = (UIWelfareType)index;
        CurView = (UIWelfareType)index switch
        {
            UIWelfareType.BuyCard => cardView,
            UIWelfareType.Sign => signView,
            UIWelfareType.GrowthFund => growthFundView,
            UIWelfareType.Exchange => exchangeView,
            UIWelfareType.RedeemCode => codeView,
            UIWelfareType.Invite => InviteView,
            _ => CurView,
        };
    }

    /// <summary>Selects a tab from code, as a record's arrival does; a tab the screen lacks is logged.</summary>
    public void Select(UIWelfareType tab)
    {
        if (!mDic_taps.ContainsKey((int)tab))
        {
            OutLog.LogError("the welfare screen has no tab " + tab + " to select", Environment.StackTrace);
            return;
        }
        TapBtnGroup?.Change((int)tab);
    }

    /// <summary>Shows the buttons of the pages that are open, up to the everyday tasks, and lays them out again.</summary>
    public void CheckBtnState()
    {
        foreach (var (key, tab) in mDic_taps)
        {
            if (key > (int)UIWelfareType.EveryDayTask) continue;
            tab.SetActive(Shows((UIWelfareType)key));
        }
        tapGrid?.Reposition();
    }

    /// <summary>Every mark off, then the badge checks switch back on those that apply.</summary>
    public void UpdateMarks()
    {
        foreach (var mark in mDic_marks.Values) mark.SetActive(false);
        RedPointManager.instance.CheckWelfareAll();
    }

    public void RefreshSign() => signView?.RefreshData();

    public void Mark(UIWelfareType tab, bool on)
    {
        if (mDic_marks.TryGetValue((int)tab, out var mark)) mark.SetActive(on);
    }

    /// <summary>Today's slot just signed: the slot of the server hour, none before 06:00.</summary>
    public void OnSignSuccess()
    {
        UISignDataMgr.instance.MarkSigned(UISignDataMgr.SlotAt(TimerUtils.GetServerTime()));
        RefreshSign();
    }

    /// <summary>The slot of the last make-up click is made up; the evening slot has none.</summary>
    public void OnBackSignSuccess()
    {
        if (signView?.SendingIndex is 1 or 2) UISignDataMgr.instance.MarkSigned(signView.SendingIndex);
        RefreshSign();
    }

    /// <summary>The cumulative reward was paid: the sign-in state names the next one.</summary>
    public static void OnGetTotalSuccess()
    {
        UIWaiting.Show();
        UISignRequest.GetSignInfo();
    }
}
