namespace Zomu.Client.Session;

/// <summary>
/// The server list on the login screen: one tab of the account's own servers and one per region, and the
/// rows of the selected tab. It builds its tabs once per login screen; reopening keeps tab and selection.
/// </summary>
public sealed class UIServerListView : Behaviour
{
    public const string RegionTabPath = "UI_Login/PART_RegionState";
    public const string ServerRowPath = "UI_Login/PART_ServerPrefab";

    public UIGrid? uiGrid;
    public UIGrid? serverTapGrid;
    public UIGroup? serverTapGroup;
    public readonly List<GameObject> serverAreaList = new();
    public readonly List<UIServerListItem> itemList = new();

    private ServerListTabs? _tabs;
    private GameObject? _rowTemplate;

    /// <summary>The servers of the shown tab; null until the view was first shown.</summary>
    public IReadOnlyList<ServerRecord>? serverList => _tabs?.shown;

    public ServerListTabs? tabs => _tabs;

    public override void Awake()
    {
        try
        {
            uiGrid = gameObject.FindThenScript<UIGrid>("Scroll View/Grid");
            serverTapGrid = gameObject.FindThenScript<UIGrid>("StateTap/Grid");
            var confirm = gameObject.FindCom("ConfirmBtn");
            if (confirm != null) MyEventListener.Get(confirm).onClick = _ => OnClickServerList();
            // the own-servers tab sits in the tab grid, ahead of the region tabs
            var own = gameObject.FindChildRecursive("PART_MyState", false);
            if (own != null) serverAreaList.Add(own);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Builds the tabs and selects the start tab; does nothing after its first run.</summary>
    public void ShowServerList()
    {
        if (_tabs != null) return;
        if (uiGrid != null)
        {
            foreach (Transform child in uiGrid.GetChildList()) EngineObject.Destroy(child.gameObject);
        }
        _tabs = new ServerListTabs();
        var template = AssetMgr.LoadUIPrefab(RegionTabPath);
        for (var i = 1; i < _tabs.TabCount; i++)
        {
            if (template == null || serverTapGrid == null) break;
            var tab = GameUtil.AddChild(serverTapGrid.gameObject, template);
            tab.name = "Region_" + i;
            var label = tab.FindThenScript<UILabel>("LLLLabel");
            if (label != null) label.text = _tabs.TabName(i);
            serverAreaList.Add(tab);
        }
        if (template == null) EngineLog.Error("server list: no region tab view at \"" + RegionTabPath + "\"; only the own-servers tab shows");
        serverTapGrid?.Reposition();
        serverTapGroup = new UIGroup(serverAreaList, OnTabChange, null);
        if (serverAreaList.Count == 0) OnTabChange(_tabs.StartTab());
        else serverTapGroup.Change(Math.Min(_tabs.StartTab(), serverAreaList.Count - 1));
    }

    /// <summary>A row's click: the server becomes the chosen one and its row is marked.</summary>
    public void OnServerItemClick(ServerRecord vo)
    {
        if (_tabs == null || !_tabs.Pick(vo)) return;
        MarkRows();
    }

    /// <summary>The list's confirm: the login screen hides the list and refreshes its server line.</summary>
    public void OnClickServerList() => ServerListTabs.Confirm();

    private void OnTabChange(int index)
    {
        if (_tabs == null) return;
        var shown = _tabs.Select(index);
        while (itemList.Count < shown.Count && uiGrid != null)
        {
            _rowTemplate ??= AssetMgr.LoadUIPrefab(ServerRowPath);
            if (_rowTemplate == null)
            {
                EngineLog.Error("server list: no row view at \"" + ServerRowPath + "\"");
                break;
            }
            var go = GameUtil.AddChild(uiGrid.gameObject, _rowTemplate);
            go.name = "Server_" + itemList.Count;
            itemList.Add(new UIServerListItem(go, this));
        }
        for (var i = 0; i < itemList.Count; i++) itemList[i].Fill(i < shown.Count ? shown[i] : null);
        MarkRows();
        uiGrid?.Reposition();
    }

    private void MarkRows()
    {
        foreach (var item in itemList) item.Mark();
    }
}
