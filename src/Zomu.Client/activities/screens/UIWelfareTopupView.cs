namespace Zomu.Client.Activities;

/// <summary>
/// The operations screen's daily top-up tab: one row per day of the activity window from today on, at most a week,
/// each with that day's target and reward, and the box of the current cumulative top-up step. Only today's row can
/// be claimed; every showing builds the rows again from the server date and the welfare record.
/// </summary>
public sealed class UIWelfareTopupView : UIOperationsBaseView
{
    public const string CellView = "UI_Welfare/PART_DateTopUp";

    /// <summary>The operations activity row of the daily top-up.</summary>
    public const int ActivityId = 5;

    /// <summary>The most days listed.</summary>
    public const int MaxDays = 7;

    public UIWelfareTotalRewardView? totalReward;
    public TotalTopupCfg? nowTotal;
    public UILabel? TimeText;
    public UIScrollView? scrollView;
    public UIItemGrid<UIWelfareTopupItem>? topupGrid;

    public UIWelfareTopupView(GameObject? go, UIOperationsPanel? panel) : base(go, panel)
    {
    }

    protected override void OnBindPanelElements()
    {
        totalReward = new UIWelfareTotalRewardView(go, true);
        if (totalReward.GetBtn != null) MyEventListener.Get(totalReward.GetBtn).onClick = _ => OnGetTotal();
        TimeText = go.FindThenScript<UILabel>("Time/Label");
        scrollView = go.FindThenScript<UIScrollView>("ContentPanel");
        if (go.FindCom("ContentPanel/Grid") is { } grid) topupGrid = new UIItemGrid<UIWelfareTopupItem>(grid, CellView, scrollView, parentPanel);
    }

    /// <summary>
    /// The days listed: from the window's first day on, those not before today, at most <see cref="MaxDays"/>; the
    /// window's length in days is rounded up. None for a window without both dates.
    /// </summary>
    public static List<UIWelfareTopupItemData> Days(DateTime? open, DateTime? end, DateTime serverTime)
    {
        var rows = new List<UIWelfareTopupItemData>();
        if (open is not { } start || end is not { } stop) return rows;
        var days = (int)Math.Ceiling((stop - start).TotalDays);
        var today = serverTime.Date;
        for (var j = 0; j < days && rows.Count < MaxDays; j++)
        {
            var d = start.AddDays(j);
            if (Math.Floor((d - today).TotalDays) >= 0) rows.Add(new UIWelfareTopupItemData(j, d));
        }
        return rows;
    }

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        var row = OperationsActivityCfgHelper.instance.GetoperCare(ActivityId);
        if (row == null) OutLog.LogError("OperActivityCfg Is Null,ID is " + ActivityId, Environment.StackTrace);
        var days = Days(row?.Open, row?.End, TimerUtils.GetServerTime());
        topupGrid?.UpdateList(ListUtil.ToObjectList(days), true);
        scrollView?.ResetPosition();
        UpdateJindu();
        if (TimeText != null) TimeText.text = row == null ? string.Empty : row.openTime + "-" + row.endTime;
    }

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<UIWelfareTopupItem> Shown => topupGrid?.itemList.Where(c => c.curCfg != null && c.gameObject is { activeSelf: true }) ?? [];

    /// <summary>The box shows the current step's first drop; a step the table lacks, or one without drops, leaves it as it was.</summary>
    public void UpdateJindu()
    {
        var data = UIWelfareDataMgr.instance;
        try
        {
            nowTotal = TotalTopupCfgHelper.instance.GetCfg(data.currCumulativeId);
            if (nowTotal?.Reward?.OutCfg.FirstOrDefault() is { } drop) totalReward?.UpdateCumulative(drop, data.finishChargeNum, nowTotal.target);
        }
        catch (Exception e)
        {
            OutLog.LogException(e);
        }
    }

    /// <summary>A reached step is claimed; otherwise the player is offered the recharge shop.</summary>
    public void OnGetTotal()
    {
        if (nowTotal == null) return;
        var data = UIWelfareDataMgr.instance;
        if (data.finishChargeNum >= nowTotal.target)
        {
            UIWelfareRequest.GetTotalChargeReward(nowTotal.id);
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_welfare_Topup_OnGetTotalReward", nowTotal.target), "ui_Confirm", "ui_Cancel",
            () => JumpMapper.Jump(ModuleType.RechargeShop, 1, null), null, 0, false);
    }

    /// <summary>Releases the cells and the box; only when the screen itself goes.</summary>
    public override void Dispose()
    {
        totalReward?.Dispose();
        topupGrid?.Dispose();
    }
}
