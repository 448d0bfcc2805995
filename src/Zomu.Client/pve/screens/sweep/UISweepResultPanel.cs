/*
 * Shows one row per clear of a sweep, made from a prefab and kept for later showings. InitData
 * takes the results; OnShowPanel then adds the rows it lacks, switches off the surplus and fills
 * the others. UISweepResultDataMgr caches each row's item cells under the row's index, so a row
 * must keep its place in the list while those cells are cached.
 */
namespace Zomu.Client.Pve;

/// <summary>The results of a sweep of two clears or more: one row per clear, in order, with what it brought.</summary>
public class UISweepResultPanel : UIBasePanel
{
    public const string RowView = "UI_Copy/1Times";

    public UIEventListener.VoidDelegate? BackSweep;
    public List<RewardResultRecord> StageSweepData = new();
    public readonly List<GameObject> rows = new();
    public GameObject? parent;
    public UIGrid? parentgrid;
    private GameObject? _rowTemplate;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        parent = gameObject.FindCom("ItemCost_Panel/Grid");
        parentgrid = parent?.GetComponent<UIGrid>();
        if (parent != null)
        {
            // the layout's sample rows are only there to be seen in the editor
            for (var i = parent.transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(parent.transform.GetChild(i).gameObject);
        }
        // BackSweep is read at the click, so the logic may assign it after binding.
        if (gameObject.FindCom("GetBtn") is { } get) MyEventListener.Get(get).onClick = g => BackSweep?.Invoke(g);
    }

    public override void InitData(PanelData? data)
    {
        StageSweepData = data?.data as List<RewardResultRecord> ?? new List<RewardResultRecord>();
        if (data?.data is not List<RewardResultRecord>) OutLog.LogError("sweep results opened without results; none are shown", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        if (parent == null) return;
        _rowTemplate ??= AssetMgr.LoadUIPrefab(RowView);
        // With 3 rows kept, 5 results make two more and 2 results make none. The template test
        // also ends the loop when the prefab did not load, as the count would never be reached.
        while (rows.Count < StageSweepData.Count && _rowTemplate != null)
        {
            var row = EngineObject.Instantiate(_rowTemplate, parent.transform);
            ViewText.Localise(row);
            rows.Add(row);
        }
        for (var i = 0; i < rows.Count; i++) rows[i].SetActive(i < StageSweepData.Count);
        for (var i = 0; i < StageSweepData.Count && i < rows.Count; i++)
        {
            UISweepResultDataMgr.DataMer(i, rows[i]);
            if (StageSweepData[i] is { } result) UISweepResultDataMgr.instance.DataGrid(rows[i], result, i);
        }
        ScrollViewUtil.ResetPositionToTop(gameObject.FindThenScript<UIScrollView>("ItemCost_Panel"));
        parentgrid?.Reposition();
    }

    public override void OnHidePanel()
    {
        foreach (var row in rows) row.SetActive(false);
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy()
    {
        // The cached cells sit in this panel's rows; left behind, they would be reused for a new
        // panel's rows under the same indexes.
        UISweepResultDataMgr.instance.Clear();
        base.PanelWillDestroy();
    }
}
