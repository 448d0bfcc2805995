namespace Zomu.Client.Activities;

/// <summary>
/// The exchanges of the shown collect activity, each with the items it takes, the player's count of them, the
/// exchanges done and the button. The rows are made once per screen and reused.
/// </summary>
public sealed class UICollectActivityView : UIOperationsBaseView
{
    public const string RowView = "UI_Welfare/PART_CollectTask";

    public UILabel? des;
    public UILabel? time;
    public GameObject? grid;
    public UIScrollView? contentPanel;
    public readonly List<CollectActivityItem> collectList = new();

    public UICollectActivityView(GameObject? go, UIOperationsPanel? panel) : base(go, panel)
    {
    }

    protected override void OnBindPanelElements()
    {
        des = go.FindThenScript<UILabel>("Label");
        time = go.FindThenScript<UILabel>("OperateTime/Label");
        time?.gameObject.SetActive(true);
        grid = go.FindCom("ContentPanel/Grid");
        contentPanel = go.FindThenScript<UIScrollView>("ContentPanel");
    }

    /// <summary>The exchanges of the activity, in table order; the table holds those of every festival.</summary>
    public static List<CollectActivityCfg> Rows(int activityId) =>
        CollectActivityCfgHelper.instance.GetAllCfg().Where(r => r.activityId == activityId).ToList();

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        var activityId = UIOperationsDataMgr.instance.festivalVo?.activityId ?? 0;
        var (description, period) = Header(activityId);
        if (des != null) des.text = description;
        if (time != null) time.text = period;
        var rows = Rows(activityId);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == collectList.Count)
            {
                if (grid == null || AssetMgr.LoadUIPrefab(RowView) is not { } template)
                {
                    OutLog.LogError("the collect row view " + RowView + " is missing; " + (rows.Count - i) + " rows are not shown", Environment.StackTrace);
                    break;
                }
                var made = GameObjectUtil.AddChild(grid, template);
                made.name = "row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                collectList.Add(new CollectActivityItem(made));
            }
            collectList[i].UpdateItem(rows[i]);
        }
        for (var i = rows.Count; i < collectList.Count; i++) collectList[i].Hide();
        grid?.GetComponent<UIGrid>()?.Reposition();
        contentPanel?.ResetPosition();
    }

    /// <summary>New exchange counts: every row's count and button follow.</summary>
    public void RefreshCount()
    {
        foreach (var row in collectList) row.UpdateMissionProgress();
    }

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<CollectActivityItem> Shown => collectList.Where(r => r.mCfg != null && r.go is { activeSelf: true });

    /// <summary>Releases the rows; only when the screen itself goes, as hiding keeps them for the next show.</summary>
    public void Release()
    {
        foreach (var row in collectList) row.Dispose();
    }
}
