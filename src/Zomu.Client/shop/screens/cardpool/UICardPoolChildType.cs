namespace Zomu.Client.Shop;

/// <summary>The hub's child-pool tabs: one tab a listed pool of the page's site, made as needed and never removed.</summary>
public sealed class UICardPoolChildType
{
    public const string TabView = "UI_TopupAndShop/PART_SubChouka";

    public readonly GameObject go;
    public UIGrid? grid;
    public readonly List<GameObject> tabs = new();
    public UIGroup? group;

    /// <summary>The tab chosen last.</summary>
    public int selected;

    /// <summary>Listed pools on the page now.</summary>
    public int count;

    private readonly Action<int> _choose;
    private GameObject? _template;

    public UICardPoolChildType(GameObject go, Action<int> choose)
    {
        this.go = go;
        _choose = choose;
        grid = go.FindThenScript<UIGrid>("Grid");
    }

    public void Rebuild(List<UIShopRecords.TreasureInfo> pools)
    {
        count = pools.Count;
        _template ??= AssetMgr.LoadUIPrefab(TabView);
        while (tabs.Count < pools.Count && _template != null && grid != null)
        {
            var tab = GameObjectUtil.AddChild(grid.gameObject, _template);
            tab.name = "SubTab" + tabs.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ViewText.Localise(tab);
            tabs.Add(tab);
        }
        for (var j = 0; j < tabs.Count; j++)
        {
            var tab = tabs[j];
            tab.SetActive(j < pools.Count);
            tab.FindCom("Selected")?.SetActive(false);
            if (j >= pools.Count) continue;
            if (tab.FindThenScript<UITexture>("SubType") is { } icon) icon.mainTexture = AssetMgr.LoadIcon(pools[j].cfg?.childTypeIcon ?? string.Empty);
        }
        grid?.Reposition();
        group = new UIGroup(tabs, Select, null);
    }

    /// <summary>A tab past the pools listed falls back to the first.</summary>
    public void Select(int k)
    {
        if (k != 0 && k >= count)
        {
            group?.Change(0);
            return;
        }
        selected = k;
        _choose(k);
    }

    /// <summary>Selects tab <paramref name="k"/> as a click would, the first for one outside the tabs.</summary>
    public void Change(int k)
    {
        if (group == null || tabs.Count == 0) return;
        group.Change(k >= 0 && k < tabs.Count ? k : 0);
    }
}
