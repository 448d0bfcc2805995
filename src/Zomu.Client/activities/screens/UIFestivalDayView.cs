namespace Zomu.Client.Activities;

/// <summary>
/// The operations screen's festival login tab: the activity's description and period over one row per festival
/// day, in the order the festival login list holds them (claimable first, claimed last). The list is the festival
/// reply's; each reply selects this tab again, which draws the rows afresh.
/// </summary>
public sealed class UIFestivalDayView : UIOperationsBaseView
{
    public const string CellView = "UI_Welfare/PART_SevenSign";

    /// <summary>The operations activity of the festival login.</summary>
    public const int ActivityId = 6;

    public UILabel? des;
    public UILabel? time;
    public UIScrollView? scrollView;
    public UIItemGrid<UIFestivalDayItem>? FestivalGrid;

    public UIFestivalDayView(GameObject? go, UIOperationsPanel? panel) : base(go, panel)
    {
    }

    protected override void OnBindPanelElements()
    {
        des = go.FindThenScript<UILabel>("Label");
        time = go.FindThenScript<UILabel>("OperateTime/Label");
        time?.gameObject.SetActive(true);
        scrollView = go.FindThenScript<UIScrollView>("ContentPanel");
        if (go.FindCom("ContentPanel/Grid") is { } grid) FestivalGrid = new UIItemGrid<UIFestivalDayItem>(grid, CellView, scrollView, parentPanel);
    }

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        var (description, period) = Header(ActivityId);
        if (des != null) des.text = description;
        if (time != null) time.text = period;
        FestivalGrid?.UpdateList(new List<object?>(), true);
        FestivalGrid?.UpdateList(ListUtil.ToObjectList(UIActivityMgr.FestivalList.ToList()), true);
        scrollView?.ResetPosition();
    }

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<UIFestivalDayItem> Shown => FestivalGrid?.itemList.Where(c => c.Cfg != null && c.gameObject is { activeSelf: true }) ?? [];

    /// <summary>The object is shared with other tabs: the rows go with the tab.</summary>
    public override void HideView()
    {
        base.HideView();
        FestivalGrid?.UpdateList(new List<object?>(), true);
    }

    /// <summary>Releases the cells; only when the screen itself goes, as hiding keeps them for the next show.</summary>
    public void Release() => FestivalGrid?.Dispose();
}
