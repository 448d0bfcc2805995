/*
 * Runs the operations screen's tabs, their marks and the one view shown at a time. Binding
 * collects the tabs the layout has and builds a view for each kind; showing the screen works out
 * which tabs run and acts as if one was clicked. OnTapClick sends a request, RefreshPanel later
 * selects the tab in the group, and OnTapChange then swaps CurView, which hides the old view and
 * draws the new. Tabs are keyed by the enum's number, which is one less than the activity id.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The operations screen: one tab per running operations activity, each showing its view. A tab click only asks for
/// the tab's record; the record's arrival selects the tab, so a tab whose record never comes is never shown half
/// drawn. The prize wheel's tab selects at once: its view asks for its own state.
/// </summary>
public sealed class UIOperationsPanel : UIBasePanel
{
    public const string TabPrefix = "PART_OperateBtn";

    /// <summary>The tabs this screen has no view for; they never show.</summary>
    public static readonly IReadOnlySet<UIOperationsType> Unbuilt = new HashSet<UIOperationsType>();

    public readonly Dictionary<int, GameObject> mDic_taps = new();
    public readonly Dictionary<int, GameObject> mDic_marks = new();
    public UIGroup? TapBtnGroup;
    public UIGrid? tapGrid;
    public UICumulativeView? cumulativwView;
    public UIBuyActivityView? buyView;
    public UICollectActivityView? collecrView;
    public UIRouletteView? rouletteView;
    public UIWelfareTopupView? topupView;
    public UIFestivalDayView? festivalView;
    public UIOperationsType type;
    /// <summary>
    /// Keys of the visible tabs in ascending order, rebuilt by CheckBtnState; the first is the
    /// fallback when the wanted tab is closed.
    /// </summary>
    public readonly List<int> ShowBtn = new();
    private UIOperationsBaseView? _curView;
    /// <summary>
    /// Kept in a field so that hiding or destroying the screen can remove the very handler that was
    /// scheduled.
    /// </summary>
    private Handler? _backHome;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    /// <summary>
    /// Hiding must come before drawing: views may share one object, and hiding last would switch
    /// off what the new view just showed. Setting the same view again clears and redraws it; null
    /// only hides.
    /// </summary>
    public UIOperationsBaseView? CurView
    {
        get => _curView;
        set
        {
            _curView?.HideView();
            _curView = value;
            _curView?.UpdateView(true);
        }
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var grid = gameObject.FindCom("TapBtnPanel/Grid");
        tapGrid = grid?.GetComponent<UIGrid>();
        // An enum value with no tab object in the layout is passed over, so later lookups must
        // allow for a missing key. A tab may also lack a mark.
        foreach (var key in Enum.GetValues<UIOperationsType>())
        {
            if (grid.FindCom(TabPrefix + ((int)key).ToString(CultureInfo.InvariantCulture)) is not { } tab) continue;
            mDic_taps[(int)key] = tab;
            if (tab.FindCom("Mark") is { } mark) mDic_marks[(int)key] = mark;
        }
        TapBtnGroup = new UIGroup(mDic_taps, OnTapChange, OnTapClick);
        // This view, the buy view and the festival view all draw on the same object, so hiding it
        // once below covers the three.
        cumulativwView = new UICumulativeView(gameObject.FindCom("TopContent/NormalTpy"), this);
        buyView = new UIBuyActivityView(gameObject.FindCom("TopContent/NormalTpy"), this);
        collecrView = new UICollectActivityView(gameObject.FindCom("TopContent/NormalTpy (1)"), this);
        topupView = new UIWelfareTopupView(gameObject.FindCom("TopContent/TopUp"), this);
        festivalView = new UIFestivalDayView(gameObject.FindCom("TopContent/NormalTpy"), this);
        // the shared objects start hidden: only the selected tab's view shows
        cumulativwView.go?.SetActive(false);
        collecrView.go?.SetActive(false);
        gameObject.FindCom("TopContent/TopUp")?.SetActive(false);
        rouletteView = new UIRouletteView(gameObject.FindCom("TopContent/WheelsPrize"), this);
        rouletteView.go?.SetActive(false);
        CheckBtnState();
    }

    /// <summary>A request to open on a tab: it is opened when it is among the visible ones.</summary>
    public override void InitData(PanelData? data)
    {
        // Other data leaves the type alone, so the screen then tries the tab it was last on.
        if (data?.data is UIOperationsType asked) type = asked;
    }

    public override void OnShowPanel()
    {
        CheckBtnState();
        if (ShowBtn.Count == 0)
        {
            OutLog.Log("the operations screen has no running activity; back to the main city");
            // the manager is still in the middle of showing this screen: going back waits for the next frame
            _backHome ??= () =>
            {
                if (IsShown) UIManager.Instance?.BackHome();
            };
            TimerManager.instance.DoFrameOnce(1, _backHome);
            return;
        }
        // Cleared before the check, so that marks the check lights are not wiped again.
        foreach (var mark in mDic_marks.Values) mark.SetActive(false);
        RedPointManager.instance.CheckOperateAll();
        foreach (var (key, tab) in mDic_taps)
        {
            if (OperationsActivityCfgHelper.instance.GetoperCare(key + 1) is not { } row)
            {
                OutLog.LogError("OperActivityCfg Is Null,ID is " + key, Environment.StackTrace);
                return;
            }
            if (tab.FindThenScript<UILabel>("Label") is { } label) label.text = row.Name;
            if (tab.FindThenScript<UITexture>("Texture") is { } icon) icon.mainTexture = AssetMgr.LoadIcon(row.imgName);
        }
        CheckBtnState();
        // The wanted tab may have closed since it was chosen. With tabs 2 and 4 running and type
        // 0, the screen opens on 2. Only a tab asked for by the caller is logged; a remembered one
        // falls back silently.
        if (!ShowBtn.Contains((int)type))
        {
            if (panelData?.data is UIOperationsType asked && asked == type)
                OutLog.LogError("the operations screen was asked to open on the closed tab " + type + "; it opens on the first running one", Environment.StackTrace);
            type = (UIOperationsType)ShowBtn[0];
        }
        // Goes the same way as a click, so most tabs stay undrawn until their record arrives.
        OnTapClick((int)type);
        CumulativeTopUp(RedPointManager.instance.CumulativeTopupStatus);
        CumulativeCost(RedPointManager.instance.CumuLativeCost);
    }

    /// <summary>
    /// Clearing CurView empties the shown view and makes the Refresh methods below pass over their
    /// views until a tab is selected again. The grid cells are kept for the next show.
    /// </summary>
    public override void OnHidePanel()
    {
        if (_backHome != null) TimerManager.instance.RemoveHandler(_backHome);
        CurView = null;
        cumulativwView?.Dispose();
        collecrView?.Dispose();
        buyView?.Dispose();
    }

    /// <summary>
    /// The counterpart of binding: here the grid cells are let go for good, so the views can't be
    /// shown afterwards.
    /// </summary>
    public override void PanelWillDestroy()
    {
        if (_backHome != null) TimerManager.instance.RemoveHandler(_backHome);
        cumulativwView?.Release();
        collecrView?.Release();
        buyView?.Release();
        festivalView?.Release();
        topupView?.Dispose();
    }

    /// <summary>Which tabs show: those whose activity runs now, by the same rule as the hub's button, but the ones without a view.</summary>
    public void CheckBtnState()
    {
        // Changes the tabs alone: type and the view shown stay as they are.
        ShowBtn.Clear();
        foreach (var (key, tab) in mDic_taps)
        {
            // Activity ids start one above the tab keys, so tab 0 reads row 1.
            var row = OperationsActivityCfgHelper.instance.GetoperCare(key + 1);
            var on = row != null && !Unbuilt.Contains((UIOperationsType)key) && UIMainCityUtil.IsOn(row);
            tab.SetActive(on);
            if (on) ShowBtn.Add(key);
        }
        // A dictionary promises no order, and OnShowPanel takes the first entry as the lowest tab.
        ShowBtn.Sort();
        tapGrid?.Reposition();
    }

    /// <summary>Selects a tab from code, as a record's arrival does.</summary>
    public void RefreshPanel(UIOperationsType index)
    {
        if (!mDic_taps.TryGetValue((int)index, out var tab))
        {
            OutLog.LogError("the operations screen has no tab " + index + " to select", Environment.StackTrace);
            return;
        }
        TapBtnGroup?.Change(tab, false);
    }

    /// <summary>A click asks for the tab's record and never selects the tab itself: the record does.</summary>
    public bool OnTapClick(int index)
    {
        // Set before the reply, so the type can already name the new tab while CurView still shows
        // the old one.
        type = (UIOperationsType)index;
        var data = UIOperationsDataMgr.instance;
        var activityId = index + 1;
        switch ((UIOperationsType)index)
        {
            case UIOperationsType.CumulativeTopUp:
                // This flag, like those in the cases below, is raised before its request goes out,
                // so it already stands when the reply is handled.
                data.isOpenCumulativeTopup = true;
                UIOperationsRequest.GetCumulativeInfo(activityId);
                break;
            case UIOperationsType.CumulativeCost:
                data.isOpenCumulativeCost = true;
                UIOperationsRequest.GetCumulativeInfo(activityId);
                break;
            case UIOperationsType.Activity2:
                data.isOpenFestivalTwo = true;
                UIOperationsRequest.GetFestivalActivitiesInfo(activityId);
                break;
            case UIOperationsType.Activity1:
                data.isOpenFestivalOne = true;
                UIOperationsRequest.GetFestivalActivitiesInfo(activityId);
                break;
            case UIOperationsType.Roulette:
                RefreshPanel(UIOperationsType.Roulette);
                break;
            case UIOperationsType.FirstTopup:
                UIWelfareRequest.GetChargeInfo();
                break;
            case UIOperationsType.FestivalRegister:
                UIActivityMgr.IsOpenPanel = true;
                UIOperationsRequest.FestivalLogion(activityId);
                break;
            default:
                OutLog.LogError("the operations tab " + index + " has no view here", Environment.StackTrace);
                break;
        }
        return false;
    }

    public void OnTapChange(int index)
    {
        type = (UIOperationsType)index;
        // Both cumulative tabs use one view, which takes its activity from the last record and not
        // from the tab. Moving between them therefore hides and redraws the same view.
        CurView = (UIOperationsType)index switch
        {
            UIOperationsType.CumulativeTopUp or UIOperationsType.CumulativeCost => cumulativwView,
            UIOperationsType.Activity2 => buyView,
            UIOperationsType.Activity1 => collecrView,
            UIOperationsType.Roulette => rouletteView,
            UIOperationsType.FirstTopup => topupView,
            UIOperationsType.FestivalRegister => festivalView,
            _ => null,
        };
    }

    public void RefreshCumulativeView()
    {
        // Only the current view may redraw: UpdateView switches its object on, and would draw over
        // another view sharing it. The other Refresh methods keep the same rule.
        if (CurView == cumulativwView) cumulativwView?.UpdateView(true);
    }

    public void RefreshBuyActivityView()
    {
        if (CurView == buyView) buyView?.UpdateView(true);
    }

    public void RefreshCollectActivityView()
    {
        // Passes false for wantReset, where a tab selection passes true.
        if (CurView == collecrView) collecrView?.UpdateView(false);
    }

    /// <summary>A top-up claim was paid: the rows and the box are drawn again from the record.</summary>
    public void RefreshTopupView()
    {
        if (CurView == topupView) topupView?.UpdateView(true);
    }

    public void RefreshActivityCount()
    {
        if (CurView == collecrView) collecrView?.RefreshCount();
    }

    public void CumulativeTopUp(bool on) => Mark(UIOperationsType.CumulativeTopUp, on);

    public void CumulativeCost(bool on) => Mark(UIOperationsType.CumulativeCost, on);

    public void FestivalCollectMark(bool on) => Mark(UIOperationsType.Activity1, on);

    public void FirstTopupMark(bool on) => Mark(UIOperationsType.FirstTopup, on);

    public void FestivalLoginMark(bool on) => Mark(UIOperationsType.FestivalRegister, on);

    public void RouletteMark(bool on) => Mark(UIOperationsType.Roulette, on);

    private void Mark(UIOperationsType key, bool on)
    {
        // A tab without a mark in the layout is ignored. The mark is set whether or not its tab is
        // visible or selected.
        if (mDic_marks.TryGetValue((int)key, out var mark)) mark.SetActive(on);
    }
}
