namespace Zomu.Client.Activities;

/// <summary>
/// The new-player top-up of the seven-day screen: a row per daily top-up target, claimable ones first and claimed
/// ones last, and the reward of the whole period's top-ups with its claim.
/// </summary>
public sealed class UINewTopup : SevenDayBaseView
{
    public const string CellView = "UI_Welfare/PART_NoviceWelfare";

    public UIItemGrid<UINewTopupItem>? noviceGrid;
    public UIWelfareTotalRewardView? totalReward;
    public GameObject? GetBtn;
    public GetNewPlayerTopUp? data;
    public TotalTopupCfg? ChargeCfg;
    public int ChargeNum;

    public UINewTopup(GameObject? go, SevenDayPanel? parentPanel)
        : base(go, parentPanel)
    {
    }

    protected override void OnBindPanelElements()
    {
        if (go.FindCom("ContentPanel/Grid") is { } grid)
            noviceGrid = new UIItemGrid<UINewTopupItem>(grid, CellView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
        totalReward = new UIWelfareTotalRewardView(go, false);
        GetBtn = go.FindCom("GetBtn");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnTotalClaim();
    }

    /// <summary>Claimable (1) first, then not met (0), claimed (2) last; by id within a state.</summary>
    public static int Order(NewPlayerMessage a, NewPlayerMessage b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        static int Rank(int state) => state switch { 1 => 0, 0 => 1, 2 => 2, _ => 1 };
        var byState = Rank(a.state).CompareTo(Rank(b.state));
        return byState != 0 ? byState : a.Id.CompareTo(b.Id);
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        var mgr = SevenDayDataMgr.instance;
        data = mgr.NewPlayerCHData;
        mgr.NewPlayerItemlist.Sort(Order);
        noviceGrid?.UpdateList(ListUtil.ToObjectList(mgr.NewPlayerItemlist), true);
        if (data == null) return;
        ChargeCfg = TotalTopupCfgHelper.instance.GetCfg(data.cumulativeReward);
        if (ChargeCfg == null)
        {
            OutLog.LogError("the new-player top-up names no total reward row " + data.cumulativeReward.ToString(System.Globalization.CultureInfo.InvariantCulture), Environment.StackTrace);
            ColorUtil.Gray(GetBtn, true);
            return;
        }
        ChargeNum = ChargeCfg.target;
        // a total paid in currencies alone has no drop to show: its first currency stands in
        if (ChargeCfg.Reward is { } reward) totalReward?.UpdateJindu(reward, Math.Min(ChargeNum, data.finishChargeNum), ChargeNum);
        if (data.finishChargeNum < ChargeNum || data.changeCount != 0) ColorUtil.Gray(GetBtn, true);
        else ColorUtil.Colour(GetBtn);
    }

    private void OnTotalClaim()
    {
        if (data == null || ChargeCfg == null) return;
        if (data.finishChargeNum >= ChargeNum && data.changeCount == 0) UIWelfareRequest.GetCumulativeReward(ChargeCfg.id);
        else if (data.changeCount == 0) UIDialog.Show(Language.text("ui_task_NotFinished"));
    }

    public override void HideView()
    {
        ChargeNum = 0;
        go?.SetActive(false);
        noviceGrid?.ForeachItem(cell => cell.Dispose());
    }

    public override void Dispose() => noviceGrid?.ForeachItem(cell => cell.Dispose());
}
