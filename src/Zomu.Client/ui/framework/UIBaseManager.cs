using System.Numerics;

namespace Zomu.Client.UI.Framework;

/// <summary>
/// Owns every screen: loads a panel's view the first time its id is shown, keeps it for reuse, places it in its
/// layer with depths above what already shows there, adds the background mask it asks for, and hides and destroys
/// panels. Screens reach it only through the open, hide and destroy events (the logic registry calls it).
/// </summary>
public class UIBaseManager : Behaviour
{
    public delegate void UIPanelCall(UIBasePanel panel);

    public const string UIRootName = "UI Root";

    private static readonly string[] LayerRootNames =
    [
        "UIMainCityPanelRoot", "UIFixedPanelRoot", "UIFirstPanelRoot", "UITopBarPanelRoot", "UISecondaryPanelRoot",
        "UITertiaryPanelRoot", "UIGuidePanelRoot", "UILoadingPanelRoot", "UIDialogPanelRoot",
    ];

    protected readonly Dictionary<EPanelID, UIBasePanel> allViews = new();
    protected readonly Dictionary<EPanelID, UIBasePanel> shownPanels = new();
    protected readonly Dictionary<EPanelID, float> willDestroy = new();
    protected readonly List<EPanelID> willDestryID = new();
    public float DestroyTime = 600f;
    protected readonly Dictionary<EPanelID, Type> allViewIdTypes = new();

    /// <summary>The full screen each shown popup was opened over; the popups close with it.</summary>
    protected readonly Dictionary<EPanelID, EPanelID> popupOwners = new();
    protected readonly List<EPanelID> exclusionIds = [EPanelID.CardLibrary, EPanelID.Equip, EPanelID.Bag, EPanelID.Achievement, EPanelID.Pokedex, EPanelID.Friend];
    protected UIBasePanel? CurFirstShownPanel;

    // the full screen whose showing is running, before it becomes the current one
    private UIBasePanel? _showingFirst;
    protected Transform? UIRoot;
    protected Transform? UIDialogPanelRoot;
    protected Transform? UILoadingPanelRoot;
    protected Transform? UIGuidePanelRoot;
    protected Transform? UITertiaryPanelRoot;
    protected Transform? UISecondaryPanelRoot;
    protected Transform? UITopBarPanelRoot;
    protected Transform? UIFirstPanelRoot;
    protected Transform? UIFixedPanelRoot;
    protected Transform? UIMainCityPanelRoot;
    protected int dialogViewPath = 350;
    protected int loadingViewPath = 330;
    protected int guideViewDepth = 310;
    protected int tertiaryViewDepth = 290;
    protected int secondaryViewDepth = 220;
    protected int topBarViewDepth = 200;
    protected int firstViewDepth = 100;
    protected int fixedViewDepth = 50;
    protected int mainCityViewDepth = 2;
    protected UIAtlas? maskAtlas;
    protected string maskName = string.Empty;
    protected Texture2D? indistinctTexture;

    private readonly Handler _mainCityCheck;

    public UIBaseManager()
    {
        _mainCityCheck = CheckLeaveMainCity;
    }

    public virtual void OnCreateManager() => CreateLayerRoots();

    public virtual void InitPanelManager()
    {
        allViews.Clear();
        shownPanels.Clear();
        popupOwners.Clear();
    }

    public T? ShowPanel<T>(EPanelID id, PanelData? data, UIPanelCall? callback) where T : UIBasePanel
    {
        allViewIdTypes.TryAdd(id, typeof(T));
        return ShowPanel(id, data, callback) as T;
    }

    public UIBasePanel? ShowPanel(EPanelID id, PanelData? data, UIPanelCall? callback)
    {
        if (CurFirstShownPanel && CurFirstShownPanel!.ID == id) return CurFirstShownPanel;
        CreateLayerRoots();
        var panel = OnReadyToShow(id, data);
        if (panel == null) return null;
        try
        {
            callback?.Invoke(panel);
            OwnPopup(panel, id);
            // a popup the screen opens while it shows (the shop's list of goods to sell) is the screen's already
            var outer = _showingFirst;
            if (panel.panelType == UIPanelType.First) _showingFirst = panel;
            try
            {
                OnPanelShowing(panel, id);
            }
            finally
            {
                _showingFirst = outer;
            }
            NavigationHandler(panel);
            SetCurrentPanel(panel);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return panel;
    }

    public virtual UIBasePanel? OnReadyToShow(EPanelID id, PanelData? data)
    {
        if (!allViews.TryGetValue(id, out var panel) || !panel) panel = OnLoadPanelPrefab(id);
        if (panel == null) return null;
        panel.panelData = data;
        if (panel.IsShown) return panel;
        AdjustBasePanelDepth(panel);
        AddColliderBgForPanel(panel);
        return panel;
    }

    public virtual UIBasePanel? OnLoadPanelPrefab(EPanelID id)
    {
        var path = UIViewPath.GetByKey(id);
        if (string.IsNullOrEmpty(path))
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "{0}::OnLoadViewPrefab load prefab error, path is null, viewid : {1}", GetType().Name, id.ToString());
            EngineLog.Error($"{GetType().Name}: panel {id} has no view path; nothing is shown");
            return null;
        }
        var cached = _templates.TryGetValue(path, out var template);
        if (!cached) template = LoadViewTemplate(path);
        if (template == null)
        {
            OutLog.LogError("[UIManager] OnLoadViewPrefab load prefab fail, view id : " + id + ", prefabPath : " + path);
            EngineLog.Error($"[UIManager] panel {id}: no view layout at \"{path}\"; its screen is not built yet or its bundle is missing");
            return null;
        }
        var instance = EngineObject.Instantiate(template);
        // the parsed layout stays for the panel's next open: a template lives outside every world, so scene changes
        // leave it alone, and each open copies it
        if (!cached) _templates[path] = template;
        instance.SetActive(true);
        var panel = instance.GetComponent<UIBasePanel>();
        if (panel == null && allViewIdTypes.TryGetValue(id, out var type)) panel = instance.AddComponent(type) as UIBasePanel;
        if (panel == null)
        {
            OutLog.LogError("UIManager::OnLoadViewPrefab get UIBaseView error, Can not found the UIBaseView in the prefab! prefab path : " + path);
            EngineLog.Error($"[UIManager] panel {id}: the view \"{path}\" carries no panel component");
            EngineObject.Destroy(instance);
            return null;
        }
        panel.ID = id;
        var root = GetTargetRoot(panel.panelType);
        root.AddChild(panel);
        allViews[id] = panel;
        return panel;
    }

    // the parsed view layouts of the panels opened so far, by view path
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    // work for screens still to come, a step a frame, while the screens that show have frames to spare; each step
    // with the frame it was queued in
    private readonly Queue<(int frame, Action step)> _ahead = new();

    /// <summary>
    /// Queues work that a screen still to come would otherwise do in its first frame: the steps run in order, one a
    /// frame, from the next frame on. A step that fails is logged and the next one runs; its screen does the work itself.
    /// </summary>
    public void DoAhead(Action step) => _ahead.Enqueue((Zomu.Platform.Timing.Time.frameCount, step));

    /// <summary>Steps queued by <see cref="DoAhead"/> and not yet run.</summary>
    public int AheadCount => _ahead.Count;

    public override void Update()
    {
        // the frame that queued a step has its own work: the step waits for the next one
        if (!_ahead.TryPeek(out var next) || next.frame == Zomu.Platform.Timing.Time.frameCount) return;
        _ahead.Dequeue();
        try
        {
            next.step();
        }
        catch (Exception e)
        {
            EngineLog.Error($"[UIManager] work ahead of a screen failed, left for the screen: {e.Message}");
        }
    }

    /// <summary>
    /// Parses the views of <paramref name="ids"/> ahead of their first open and keeps them, one panel a frame, and then
    /// readies the fonts of their labels' sizes, one size a frame. The hub's views are the largest; made ready while the
    /// player is still on the login screen they cost the sign-in's frames nothing. A view that cannot be read is left
    /// for its open, which reports it.
    /// </summary>
    public void KeepLayoutsAhead(params EPanelID[] ids)
    {
        foreach (var id in ids) DoAhead(() => KeepLayout(id));
    }

    private void KeepLayout(EPanelID id)
    {
        if (!this) return;
        var path = UIViewPath.GetByKey(id);
        if (string.IsNullOrEmpty(path) || _templates.ContainsKey(path)) return;
        if (LoadViewTemplate(path) is not { } template) return;
        _templates[path] = template;
        var root = UIRoot ? UIRoot!.GetComponent<Zomu.Platform.UI.UIRoot>() : null;
        if (root == null) return;
        foreach (var size in root.TextSizesOf(template)) DoAhead(() => root.PrepareText(size));
    }

    /// <summary>The view template at a view path; the app's asset loader unless a host supplies its own views.</summary>
    protected virtual GameObject? LoadViewTemplate(string path) => AssetMgr.LoadUIPrefab(path);


    public virtual bool DestroyPanel(EPanelID id, Handler? onComplete)
    {
        var shown = shownPanels.Remove(id, out var a);
        var loaded = allViews.Remove(id, out var b);
        var panel = b ?? a;
        if ((shown || loaded) && panel) panel!.OnDestroyPanelObject();
        return false;
    }

    public virtual void DestoryAllPanel(bool includeFixed)
    {
        OutLog.Log("[UIManager] ClearAllView allViews : " + allViews.Count + ", shownViews : " + shownPanels.Count);
        if (allViews.Count == 0) return;
        foreach (var (id, panel) in allViews.ToList())
        {
            if (!includeFixed && panel && panel.panelType == UIPanelType.Fixed) continue;
            if (panel) panel.OnDestroyPanelObject();
            allViews.Remove(id);
        }
        shownPanels.Clear();
        popupOwners.Clear();
    }

    public bool HidePanel(EPanelID id) => HidePanel(id, true);

    /// <summary>
    /// Hides a shown panel; a full screen's popups go with it when <paramref name="withPopups"/>. A screen covered by
    /// the next one it leads to keeps them: it stays on the way back, and the next screen's flow may still take them
    /// down in its own time.
    /// </summary>
    private bool HidePanel(EPanelID id, bool withPopups)
    {
        if (!shownPanels.TryGetValue(id, out var panel)) return false;
        var wasFirst = panel && panel.panelType == UIPanelType.First;
        // one pending return serves every hide of the frame (equal timer callbacks are one): a full screen's hide
        // replaces a pending one, so a question hidden just before the screen cannot swallow the way back; the flag
        // travels with its timer, so a cleared timer list leaves nothing behind
        if (wasFirst) TimerManager.instance.RemoveHandler<bool>(AfterHide);
        TimerManager.instance.DoFrameOnce<bool>(1, AfterHide, false, wasFirst);
        shownPanels.Remove(id);
        if (panel)
        {
            panel.Deactive();
            panel.SetHidePanel();
        }
        if (wasFirst) CurFirstShownPanel = null;
        if (id != EPanelID.Waiting && id != EPanelID.Dialog && id != EPanelID.LabDialog) willDestroy[id] = Time.realtimeSinceStartup;
        popupOwners.Remove(id);
        if (wasFirst && withPopups) HidePopupsOf(id);
        return true;
    }

    /// <summary>
    /// A popup (a second or third layer panel) belongs to the full screen it opens over, so that leaving the screen
    /// (Home, Back, its close) cannot leave its dialogs and their buttons over the next one. Over the main city,
    /// with no full screen shown, a popup belongs to none and stays until it is closed.
    /// </summary>
    private void OwnPopup(UIBasePanel panel, EPanelID id)
    {
        if (panel.panelType is not (UIPanelType.Secondary or UIPanelType.Tertiary)) return;
        if (shownPanels.ContainsKey(id)) return;
        var owner = _showingFirst ? _showingFirst : CurFirstShownPanel;
        if (owner) popupOwners[id] = owner!.ID;
        else popupOwners.Remove(id);
    }

    private void HidePopupsOf(EPanelID screen)
    {
        var owned = new List<EPanelID>();
        foreach (var (popup, owner) in popupOwners)
        {
            if (owner == screen) owned.Add(popup);
        }
        foreach (var popup in owned)
        {
            if (!HidePanel(popup)) popupOwners.Remove(popup);
        }
    }

    /// <summary>Hides a shown panel and brings back the panel its back button returns to.</summary>
    public bool BackHidePanel(EPanelID id)
    {
        if (!shownPanels.TryGetValue(id, out var panel)) return true;
        HidePanel(id);
        var last = panel && panel.lastPanel ? panel.lastPanel : null;
        if (last == null) return true;
        // the panel comes back as it was left: data, depths, mask and its own back link stay
        OnPanelShowing(last, last.ID);
        SetCurrentPanel(last);
        return true;
    }

    public void BackNavigation()
    {
        if (CurFirstShownPanel) BackHidePanel(CurFirstShownPanel!.ID);
    }

    public void BackHome()
    {
        if (!CurFirstShownPanel) return;
        CurFirstShownPanel!.lastPanel = null;
        BackHidePanel(CurFirstShownPanel.ID);
    }

    /// <summary>Hides every shown Secondary panel.</summary>
    public void HideTwoPanel() => HideShownOfTypes(UIPanelType.Secondary);

    /// <summary>Hides every shown Secondary, Waiting and Tertiary panel.</summary>
    public void HideOtherPanel() => HideShownOfTypes(UIPanelType.Secondary, UIPanelType.Waiting, UIPanelType.Tertiary);

    private void HideShownOfTypes(params UIPanelType[] types)
    {
        var ids = new List<EPanelID>();
        foreach (var (id, panel) in shownPanels)
        {
            if (panel && Array.IndexOf(types, panel.panelType) >= 0) ids.Add(id);
        }
        foreach (var id in ids) HidePanel(id);
    }

    /// <summary>Takes shown panels down at once: no hide-time entry, and the current First panel stays recorded.</summary>
    public void HideAllShownPanel(bool includeFixed)
    {
        foreach (var (id, panel) in shownPanels.ToList())
        {
            if (!includeFixed && panel && panel.panelType == UIPanelType.Fixed) continue;
            if (panel) panel.HidePanelDirectly();
            shownPanels.Remove(id);
        }
    }

    public void HideOnePanel(EPanelID id)
    {
        if (!shownPanels.Remove(id, out var panel)) return;
        if (panel) panel.SetHidePanel();
    }

    public bool ClosePanel(EPanelID id) => IsOnShowing(id) && HidePanel(id);

    public bool ClosePanel(UIBasePanel panel) => HidePanel(panel.ID);

    public UIBasePanel? GetPanel(EPanelID id) => allViews.TryGetValue(id, out var p) && p ? p : null;

    public bool IsOnShowing(EPanelID id) => shownPanels.ContainsKey(id);

    public UIBasePanel? GetCurrentShownPanel() => CurFirstShownPanel ? CurFirstShownPanel : null;

    /// <summary>Whether a shown panel lives in one of <paramref name="layers"/>.</summary>
    public bool AnyShownIn(params ReadOnlySpan<UIPanelType> layers)
    {
        foreach (var panel in shownPanels.Values)
        {
            if (panel && layers.Contains(panel.panelType)) return true;
        }
        return false;
    }

    public Transform? GetUIRoot() => UIRoot;

    public Transform GetTargetRoot(UIPanelType type) => type switch
    {
        UIPanelType.MainCity => UIMainCityPanelRoot!,
        UIPanelType.Fixed => UIFixedPanelRoot!,
        UIPanelType.First => UIFirstPanelRoot!,
        UIPanelType.TopBar => UITopBarPanelRoot!,
        UIPanelType.Secondary => UISecondaryPanelRoot!,
        UIPanelType.Tertiary => UITertiaryPanelRoot!,
        UIPanelType.Guide => UIGuidePanelRoot!,
        UIPanelType.Waiting => UILoadingPanelRoot!,
        UIPanelType.Dialog => UIDialogPanelRoot!,
        _ => UIRoot!,
    };

    /// <summary>The mask object carries its panel's id name.</summary>
    public void PanelMaskBgClickEvent(GameObject go)
    {
        if (Enum.TryParse<EPanelID>(go.name, out var id) && allViews.TryGetValue(id, out var panel) && panel) panel.BgClickEvent();
    }

    public void PanelMaskBgDragEvent(GameObject go, Vector2 delta)
    {
        if (Enum.TryParse<EPanelID>(go.name, out var id) && allViews.TryGetValue(id, out var panel) && panel) panel.BgDragEvent(delta);
    }

    protected void OnPanelShowing(UIBasePanel panel, EPanelID id)
    {
        if (CurFirstShownPanel && CurFirstShownPanel!.ID != id && !CurFirstShownPanel.IsLock) CurFirstShownPanel.Deactive();
        shownPanels[id] = panel;
        panel.SetShowPanel();
        panel.Active();
        willDestroy.Remove(id);
    }

    /// <summary>
    /// Records which panel the back button of a First panel returns to, and hides the First panel it covers; hub
    /// screens opened from each other skip the covered hub.
    /// </summary>
    protected void NavigationHandler(UIBasePanel panel)
    {
        var current = CurFirstShownPanel ? CurFirstShownPanel : null;
        UIBasePanel? candidate = null;
        if (current != null && panel.CanSetNavigation && current.ID != EPanelID.Chat)
        {
            var last = current.lastPanel ? current.lastPanel : null;
            if (!exclusionIds.Contains(panel.ID)) candidate = current;
            else if (exclusionIds.Contains(current.ID) && last != null && !exclusionIds.Contains(last.ID)) candidate = last;
            else if (exclusionIds.Contains(current.parentId) && last != null && last.lastPanel && !exclusionIds.Contains(last.lastPanel!.ID)) candidate = last.lastPanel;
            else if (exclusionIds.Contains(current.ID) || exclusionIds.Contains(current.parentId)) candidate = null;
            else candidate = current;
        }
        panel.lastPanel = candidate;
        if (current != null && panel.panelType == UIPanelType.First && current != panel) HidePanel(current.ID, false);
    }

    protected void SetCurrentPanel(UIBasePanel panel)
    {
        if (panel.panelType != UIPanelType.First) return;
        CurFirstShownPanel = panel;
        TimerManager.instance.DoFrameOnce(1, _mainCityCheck);
    }

    private void CheckLeaveMainCity()
    {
        if (!CurFirstShownPanel) return;
        MessageCenter.PostMessage(EMessage.Leave_Main_City);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MainCity);
    }

    private void AfterHide(bool wasFirst)
    {
        if (CurFirstShownPanel) return;
        MessageCenter.PostMessage(EMessage.Back_Main_City);
        if (UIMainCityDataMgr.isGameing && wasFirst) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MainCity);
    }

    protected void AdjustBasePanelDepth(UIBasePanel panel)
    {
        int min;
        var type = panel.panelType;
        if (type < UIPanelType.MainCity || type > UIPanelType.Dialog)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.WARNING, "AdjustBaseViewDepth viewType {0} not consider by default", type);
            min = 1;
        }
        else
        {
            min = Math.Max(UIUtility.GetMaxTargetDepth(GetTargetRoot(type), false) + 1, BaseDepth(type));
        }
        if (min == panel.MinDepth) return;
        panel.MaxDepth = UIUtility.SetTargetMinPanel(panel.gameObject, min);
        panel.MinDepth = min;
    }

    protected int BaseDepth(UIPanelType type) => type switch
    {
        UIPanelType.MainCity => mainCityViewDepth,
        UIPanelType.Fixed => fixedViewDepth,
        UIPanelType.First => firstViewDepth,
        UIPanelType.TopBar => topBarViewDepth,
        UIPanelType.Secondary => secondaryViewDepth,
        UIPanelType.Tertiary => tertiaryViewDepth,
        UIPanelType.Guide => guideViewDepth,
        UIPanelType.Waiting => loadingViewPath,
        UIPanelType.Dialog => dialogViewPath,
        _ => 1,
    };

    protected void AddColliderBgForPanel(UIBasePanel panel)
    {
        UIEventListener.VoidDelegate click = PanelMaskBgClickEvent;
        UIEventListener.VectorDelegate drag = PanelMaskBgDragEvent;
        switch (panel.bgMode)
        {
            case UIPanelBgMode.None:
                if (panel.HasMask) UIUtility.RemoveColloderBgInTarget(panel);
                break;
            case UIPanelBgMode.TransparentBg_Event:
                UIUtility.AddColliderBgToTarget(panel, maskName, maskAtlas, true, click, drag);
                break;
            case UIPanelBgMode.TransparentBg_NotEvent:
                UIUtility.AddColliderBgToTarget(panel, maskName, maskAtlas, true, null, null);
                break;
            case UIPanelBgMode.NotTransparentBg_Event:
                UIUtility.AddColliderBgToTarget(panel, maskName, maskAtlas, false, click, drag);
                break;
            case UIPanelBgMode.NotTransparentBg_NotEvent:
                UIUtility.AddColliderBgToTarget(panel, maskName, maskAtlas, false, null, null);
                break;
            case UIPanelBgMode.IndistinctBg_NotEvent:
                UIUtility.AddIndistinctBgToTarget(panel, indistinctTexture, null, null);
                break;
            case UIPanelBgMode.IndistinctBg_Event:
                UIUtility.AddIndistinctBgToTarget(panel, indistinctTexture, click, drag);
                break;
        }
    }

    protected void CreateLayerRoots()
    {
        if (UIRoot == null) UIRoot = transform;
        UIMainCityPanelRoot = LayerRoot(UIMainCityPanelRoot, 0);
        UIFixedPanelRoot = LayerRoot(UIFixedPanelRoot, 1);
        UIFirstPanelRoot = LayerRoot(UIFirstPanelRoot, 2);
        UITopBarPanelRoot = LayerRoot(UITopBarPanelRoot, 3);
        UISecondaryPanelRoot = LayerRoot(UISecondaryPanelRoot, 4);
        UITertiaryPanelRoot = LayerRoot(UITertiaryPanelRoot, 5);
        UIGuidePanelRoot = LayerRoot(UIGuidePanelRoot, 6);
        UILoadingPanelRoot = LayerRoot(UILoadingPanelRoot, 7);
        UIDialogPanelRoot = LayerRoot(UIDialogPanelRoot, 8);
    }

    private Transform LayerRoot(Transform? existing, int index)
    {
        if (existing != null) return existing;
        var go = new GameObject(LayerRootNames[index]);
        UIUtility.AddChildToTarget(UIRoot, go.transform);
        return go.transform;
    }
}
