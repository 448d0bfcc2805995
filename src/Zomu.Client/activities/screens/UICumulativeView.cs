namespace Zomu.Client.Activities;

/// <summary>
/// The steps of the cumulative top-up or spending activity of the last cumulative record, without the steps claimed,
/// under the activity's description and period.
/// </summary>
public sealed class UICumulativeView : UIOperationsBaseView
{
    public const string CellView = "UI_Welfare/PART_EveryDayTask";

    public UIItemGrid<UICumulativeItem>? cumulativeGrid;
    public UILabel? time;
    public UILabel? Des;
    public UIScrollView? scrollView;

    public UICumulativeView(GameObject? go, UIOperationsPanel? panel) : base(go, panel)
    {
    }

    protected override void OnBindPanelElements()
    {
        scrollView = go.FindThenScript<UIScrollView>("ContentPanel");
        if (go.FindCom("ContentPanel/Grid") is { } grid) cumulativeGrid = new UIItemGrid<UICumulativeItem>(grid, CellView, scrollView, parentPanel);
        time = go.FindThenScript<UILabel>("OperateTime/Label");
        time?.gameObject.SetActive(true);
        Des = go.FindThenScript<UILabel>("Label");
    }

    /// <summary>The activity the record is about; 0 when it says nothing of it.</summary>
    public static int ActivityId => UIOperationsDataMgr.instance.cumulativeVo.openInfoVos?.activityId ?? 0;

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        var vo = UIOperationsDataMgr.instance.cumulativeVo;
        var activityId = ActivityId;
        var (description, period) = Header(activityId);
        if (Des != null) Des.text = description;
        if (time != null) time.text = period;
        var claimed = vo.hasGetRewardList ?? new List<int>();
        var steps = CumulativeActivityCfgHelper.instance.GetByGroup(activityId).Where(r => !claimed.Contains(r.id)).ToList();
        cumulativeGrid?.UpdateList(new List<object?>(), true);
        cumulativeGrid?.UpdateList(ListUtil.ToObjectList(steps), true);
        scrollView?.ResetPosition();
    }

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<UICumulativeItem> Shown => cumulativeGrid?.itemList.Where(c => c.currCfg != null && c.gameObject is { activeSelf: true }) ?? [];

    public override void HideView()
    {
        base.HideView();
        cumulativeGrid?.UpdateList(new List<object?>(), true);
    }

    /// <summary>Releases the cells; only when the screen itself goes, as hiding keeps them for the next show.</summary>
    public void Release() => cumulativeGrid?.Dispose();
}
