namespace Zomu.Client.Diystage;

/// <summary>
/// A drop-down of the plot editor (step types, base values, steps): pooled entries under its grid, each calling
/// the handler it was filled with.
/// </summary>
public class DIYStageMenuGrid : Behaviour
{
    public const string EntryView = "UI_Building/PART_OrderList";

    /// <summary>This menu's own key in the pool, so returning its entries leaves the other menu's alone.</summary>
    public string PoolKey => "DIYStageMenu/" + gameObject.name;

    public DIYStagePlotEdit? PlotEdit;
    public UIGrid? Grid;
    public UIScrollView? ScrollView;
    public GameObject? EntryTemplate;
    public PlotMenuSelectHandler? Handler;
    private readonly List<DIYStageMenuSelectItem> _made = new();
    private bool _bound;

    public override void OnEnable() => Bind();

    /// <summary>Finds the form above, the grid and the entry template once.</summary>
    public void Bind()
    {
        if (_bound) return;
        _bound = true;
        PlotEdit = gameObject.GetComponentInParent<DIYStagePlotEdit>();
        Grid = gameObject.FindThenScript<UIGrid>("Panel/Grid");
        ScrollView = gameObject.FindThenScript<UIScrollView>("Panel");
        EntryTemplate = AssetMgr.LoadUIPrefab(EntryView);
        if (EntryTemplate == null) OutLog.LogError("plot editor menu: no entry view " + EntryView, Environment.StackTrace);
    }

    /// <summary>Shows one entry per (key, text) in the dictionary's order, from the top.</summary>
    public void UpdateData(Dictionary<int, string> selectText, PlotMenuSelectHandler? handler)
    {
        Bind();
        Handler = handler;
        if (Grid == null) return;
        var pool = GameObjectPool.Instance;
        pool.CollectObject(PoolKey);
        var used = 0;
        if (EntryTemplate != null)
        {
            foreach (var (key, text) in selectText)
            {
                DIYStageMenuSelectItem item;
                if (used < _made.Count)
                {
                    // the pool hands out any entry not active in the hierarchy, a hidden menu's too: each menu reuses its own
                    item = _made[used];
                    item.gameObject.SetActive(true);
                }
                else
                {
                    pool.CreateObject(PoolKey, EntryTemplate, Grid.gameObject, out item, true).name = DIYStageMenuSelectItem.ObjectName;
                    _made.Add(item);
                }
                item.SetData(key, text, this);
                used++;
            }
        }
        ScrollView?.ResetPosition();
        Grid.Reposition();
    }

    /// <summary>The shown entries, in grid order.</summary>
    public List<DIYStageMenuSelectItem> Entries()
    {
        var list = new List<DIYStageMenuSelectItem>();
        if (Grid == null) return list;
        var t = Grid.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.activeSelf && child.name == DIYStageMenuSelectItem.ObjectName && child.GetComponent<DIYStageMenuSelectItem>() is { } item) list.Add(item);
        }
        return list;
    }
}
