/*
 * Draws the hunt screen from the state in UIMiracleDataMgr and the first settings row. OnShowPanel
 * loads that row, draws everything once and starts a one-second loop on SetButtons, which
 * OnHidePanel stops. SetButtons covers all that depends on the clock; UpdateProgressBar covers the
 * points, which change only by message. UIMiracleBattleLogic assigns the button delegates and
 * calls the redraws when state arrives.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The hunt screen: whether a window is open (its count-down) or when the next opens, the search or the cool-down's
/// waiting seconds, the points, the search cost (struck through inside a window beside the window's cost), the
/// player's damage and the rank brackets' rewards. It redraws every second while shown.
/// </summary>
public sealed class UIMiracleBattlePanel : UIBasePanel
{
    public const string RewardCell = "UI_qijiBattle/PART_RankReward";
    public const int TickMs = 1000;

    public GameObject? Closed;
    public UILabel? TimeLabel;
    public GameObject? Opening;
    public UILabel? BaseCountDown;
    public GameObject? searchBtn;
    public GameObject? WaitingBtn;
    public UILabel? WaitText;
    public GameObject? ClosedBtn;
    public UILabel? Count;
    public UILabel? CountDownLabel;
    public UILabel? MyHitLabel;
    public UIItemGrid<UIMiracleBattleItem>? RankRewardList;
    public DefenseWarCfg? MiracleBattleCfg;

    public UIEventListener.VoidDelegate? OnPreset;
    public UIEventListener.VoidDelegate? OnRule;
    public UIEventListener.VoidDelegate? OnSearch;
    public UIEventListener.VoidDelegate? OnWaitting;
    public UIEventListener.VoidDelegate? OnRanKingBtn;
    public UIEventListener.VoidDelegate? OnAddCountBtn;

    /// <summary>
    /// Kept in a field so that adding and removing the timer use the same delegate.
    /// </summary>
    private readonly Handler _tick;

    public UIMiracleBattlePanel()
    {
        _tick = SetButtons;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Closed = gameObject.FindCom("NextTime/Closed");
        TimeLabel = gameObject.FindThenScript<UILabel>("NextTime/Closed/TimeLabel");
        Opening = gameObject.FindCom("NextTime/Opening");
        BaseCountDown = gameObject.FindThenScript<UILabel>("NextTime/Opening/BaseCountDown");
        searchBtn = gameObject.FindCom("3Btn/searchBtn");
        WaitingBtn = gameObject.FindCom("3Btn/WaitingBtn");
        WaitText = gameObject.FindThenScript<UILabel>("3Btn/WaitingBtn/WaitText");
        ClosedBtn = gameObject.FindCom("3Btn/ClosedBtn");
        Count = gameObject.FindThenScript<UILabel>("Times/MyTimes/NumLabel");
        CountDownLabel = gameObject.FindThenScript<UILabel>("Times/Consume/CountDown");
        MyHitLabel = gameObject.FindThenScript<UILabel>("Times/MyHit/Label");
        if (gameObject.FindCom("Record/Grid") is { } grid)
            RankRewardList = new UIItemGrid<UIMiracleBattleItem>(grid, RewardCell, gameObject.FindThenScript<UIScrollView>("Record"), this);
        Click("ConfigureBtn", go => OnPreset?.Invoke(go));
        Click("RuleBtn", go => OnRule?.Invoke(go));
        Click("3Btn/searchBtn", go => OnSearch?.Invoke(go));
        Click("3Btn/WaitingBtn", go => OnWaitting?.Invoke(go));
        Click("RANKingBtn", go => OnRanKingBtn?.Invoke(go));
        Click("Times/MyTimes/AddBtn", go => OnAddCountBtn?.Invoke(go));
        // This root-level button closes the screen, unlike the ClosedBtn field, which is the one
        // under 3Btn.
        if (gameObject.FindCom("ClosedBtn") is { } back) MyEventListener.Get(back).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MiracleBattle);
    }

    public override void OnShowPanel()
    {
        // Loaded before the first draw, since both the costs and the points' maximum come from it
        // and fall back to 0 without it.
        MiracleBattleCfg = DefenseWarCfgHelper.instance.GetFirst();
        UpdateView();
        RankRewardList?.UpdateList(DefenseWarRankCfgHelper.instance.GetAllCfg().Cast<object?>().ToList(), true);
        // Clears any loop left from an earlier show, so showing the panel twice does not tick
        // twice.
        TimerManager.instance.RemoveHandler(_tick);
        TimerManager.instance.DoLoop(TickMs, _tick);
    }

    public override void OnHidePanel()
    {
        // Without this the loop would go on redrawing a hidden panel.
        TimerManager.instance.RemoveHandler(_tick);
        RankRewardList?.Dispose();
        base.OnHidePanel();
    }

    public void UpdateView()
    {
        SetButtons();
        UpdateProgressBar();
    }

    /// <summary>The window, the search or waiting button, the damage and the cost, from the hunt's state at the server clock.</summary>
    public void SetButtons()
    {
        // Null until the first info reply; the screen then shows a closed hunt with no damage and
        // passes 0 as the cool-down's end.
        var info = UIMiracleDataMgr.instance.miracleInfo;
        ClosedBtn?.SetActive(false);
        var open = info?.isOpen ?? false;
        Opening?.SetActive(open);
        Closed?.SetActive(!open);
        // Whole seconds until the cool-down ends. Below 1 the search button shows, above 0 the
        // waiting one, so exactly one of the two is active at any value.
        var seconds = TimerUtils.timeDifferenceInt(info?.cdTime ?? 0);
        searchBtn?.SetActive(seconds < 1);
        WaitingBtn?.SetActive(seconds > 0);
        if (WaitText != null) WaitText.text = UIMiracleUtil.GetSecondText(seconds);
        if (MyHitLabel != null) MyHitLabel.text = (info?.hurt ?? 0).ToString(CultureInfo.InvariantCulture);
        var consume = MiracleBattleCfg?.consume ?? 0;
        // Inside a window the label counts down to its end: at 12:58:30 with an end hour of 13 it
        // reads "0:1:30". With costs of 10 and 5, the 10 is struck through before the 5. Outside a
        // window, the next start hour and the plain cost show instead.
        if (open)
        {
            if (BaseCountDown != null) BaseCountDown.text = UIMiracleUtil.GetCountDown();
            if (CountDownLabel != null) CountDownLabel.text = UIMiracleUtil.CostText(consume, MiracleBattleCfg?.activityConsume ?? 0);
        }
        else
        {
            if (TimeLabel != null) TimeLabel.text = UIMiracleUtil.GetNextOpenString();
            if (CountDownLabel != null) CountDownLabel.text = consume.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateProgressBar()
    {
        // Reads as points held against the settings row's initial points, and shows 0 held before
        // any state arrives.
        if (Count != null) Count.text = UIMiracleUtil.GetNumbers(UIMiracleDataMgr.instance.miracleInfo?.points ?? 0, MiracleBattleCfg?.initialPoints ?? 0);
    }

    /// <summary>
    /// Stores the delegate as given, so callers pass lambdas that read the On fields at click time;
    /// passing a field directly would capture it before the logic has set it. A missing path is
    /// skipped.
    /// </summary>
    private void Click(string path, UIEventListener.VoidDelegate click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }
}
