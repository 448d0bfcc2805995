namespace Zomu.Client.Pve;

/// <summary>
/// The chapter level list of the chapter map: the chapter's cleared levels (the level in the information box
/// left out), the previous and next chapter buttons with a mark where a chest waits, and buying branch completions.
/// Rows are made one per frame and reused for every later chapter.
/// </summary>
public sealed class UIBranchTaskListView : IReleasable
{
    public const string RowView = "UI_Copy/PART_BranchTask";

    public readonly UIStageMapPanel copyPanel;
    public readonly GameObject go;
    public UIGrid? grid;
    public GameObject? rowPrefab;
    public readonly List<UIBranchTaskItem> itemList = new();
    public UILabel? CurrentBranchType;
    public GameObject? LeftMark;
    public GameObject? RightMark;

    private readonly Handler _buildStep;
    private List<StageMainCfg> _rows = new();
    private bool _building;

    public UIBranchTaskListView(UIStageMapPanel panel, GameObject list)
    {
        copyPanel = panel;
        go = list;
        _buildStep = BuildStep;
        grid = list.FindThenScript<UIGrid>("Panel/Grid");
        CurrentBranchType = list.FindThenScript<UILabel>("Title/Switch/SwitchBtn/Label");
        LeftMark = list.FindCom("Title/Switch/LeftBtn/Mark");
        RightMark = list.FindCom("Title/Switch/RightBtn/Mark");
        if (list.FindCom("Title/Switch/LeftBtn") is { } left) MyEventListener.Get(left).onClick = _ => copyPanel.CurrentChpter--;
        if (list.FindCom("Title/Switch/RightBtn") is { } right) MyEventListener.Get(right).onClick = _ => copyPanel.CurrentChpter++;
        if (list.FindCom("Title/BuyCSBtn") is { } buy) MyEventListener.Get(buy).onClick = _ => OnBuyCounts();
    }

    /// <summary>The rows shown for a chapter, highest id first: the cleared levels before the one in the box.</summary>
    public static List<StageMainCfg> RowsOf(int chapter)
    {
        var rows = StageMainCfgHelper.instance.GetCfgByChapter(chapter);
        var next = UIStageMapPanel.ProgressLevel();
        if (next != null && chapter == next.chapter) rows.RemoveAll(r => r.id >= next.id);
        else if (rows.Count > 0) rows.RemoveAt(0);
        return rows;
    }

    /// <summary>Whether the neighbour chapter has a chest to open, as its button's mark shows it.</summary>
    public static bool NeighbourMark(int chapter, int progressChapter, bool left)
    {
        var other = left ? chapter - 1 : chapter + 1;
        if (left ? chapter <= 1 : chapter >= progressChapter) return false;
        return StoryProgressMgr.HasChestToClaim(StoryProgressMgr.copyInfo?.chapterStar.Find(c => c.chapterId == other));
    }

    public void UpdateData()
    {
        var chapter = copyPanel.CurrentChpter;
        if (CurrentBranchType != null) CurrentBranchType.text = StageMainCfgHelper.instance.GetCfgByChapter(chapter).LastOrDefault()?.chapterName ?? string.Empty;
        _rows = RowsOf(chapter);
        if (!_building)
        {
            _building = true;
            TimerManager.instance.DoFrameLoop(1, _buildStep);
        }
        BuildStep();
        var progress = UIStageMapPanel.ProgressChapter();
        LeftMark?.SetActive(NeighbourMark(chapter, progress, true));
        RightMark?.SetActive(NeighbourMark(chapter, progress, false));
    }

    /// <summary>One frame's work: one missing row made, or, with every row made, the rows filled and the builder stopped.</summary>
    private void BuildStep()
    {
        if (!EngineObject.IsAlive(go) || !go.activeInHierarchy)
        {
            Stop();
            return;
        }
        if (itemList.Count < _rows.Count)
        {
            rowPrefab ??= AssetMgr.LoadUIPrefab(RowView);
            if (rowPrefab == null || grid == null)
            {
                OutLog.LogError("copy map: the row view " + RowView + " or the list's grid is missing; no level is listed", Environment.StackTrace);
                Stop();
                return;
            }
            var row = GameObjectUtil.AddChild(grid.gameObject, rowPrefab);
            row.name = "Guide_Copy_Branch" + itemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            itemList.Add(new UIBranchTaskItem(row));
            if (itemList.Count < _rows.Count) return;
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            var shown = i < _rows.Count;
            itemList[i].gameObject?.SetActive(shown);
            if (shown) itemList[i].UpdateItem(_rows[i]);
        }
        if (grid != null) grid.repositionNow = true;
        Stop();
    }

    private void Stop()
    {
        _building = false;
        TimerManager.instance.RemoveHandler(_buildStep);
    }

    private static void OnBuyCounts()
    {
        var price = StoryProgressMgr.copyInfo?.buyCountDiamon ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_copy_buyCount", price), UIStageRequest.BuyCopy, null);
    }

    public void Dispose()
    {
        Stop();
        foreach (var row in itemList) row.Dispose();
    }
}
