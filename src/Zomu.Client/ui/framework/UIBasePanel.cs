/*
 * Holds two separate flags per screen: _isShown follows the root object's SetActive state, while
 * _isLock says whether the screen is inactive. Show, Hide and Destroy only pass a request to
 * UIManager.Instance, and do nothing without one. The state itself changes in SetShowPanel,
 * Active, Deactive, SetHidePanel and OnDestroyPanelObject, which call the virtual hooks and
 * observers. Opening needs SetShowPanel and Active, closing needs Deactive and SetHidePanel; each
 * returns early if its flag already has the target value.
 */
using System.Numerics;

namespace Zomu.Client.UI.Framework;

/// <summary>
/// The base of every screen: a component on the root object of a panel's view. It keeps the panel's id, layer and
/// mask settings, its shown and locked state, its depth range and back-chain links, and defines the hooks the
/// panel manager drives in a fixed order.
/// </summary>
public class UIBasePanel : Behaviour
{
    public bool IsLevel;
    public EPanelID currentEPanelId = EPanelID.Invaild;
    /// <summary>
    /// Starts true so that the first Active gets past its guard.
    /// </summary>
    protected bool _isLock = true;
    protected bool _isShown;
    protected bool _hasMask;
    protected bool _canSetNavigation = true;
    protected int _minDepth = 1;
    protected int _maxDepth = 1;
    public Handler? AddObserver;
    public Handler? RemoveObserver;
    public Handler? DestroyObserver;
    public UIPanelProperty m_PanelProperty = UIPanelProperty.Create();
    public UIBasePanel? lastPanel;
    public EPanelID parentId = EPanelID.Invaild;
    protected PanelData? _panelData;

    public EPanelID ID
    {
        get => currentEPanelId;
        set => currentEPanelId = value;
    }

    public PanelData? panelData
    {
        get => _panelData;
        // The field is stored before InitData runs, so an override can read panelData. InitData
        // runs on each assignment, also for null or the same object.
        set
        {
            _panelData = value;
            InitData(value);
        }
    }

    public bool IsShown => _isShown;

    public bool IsLock
    {
        get => _isLock;
        set => _isLock = value;
    }

    public bool HasMask
    {
        get => _hasMask;
        set => _hasMask = value;
    }

    public int MinDepth
    {
        get => _minDepth;
        set => _minDepth = value;
    }

    public int MaxDepth
    {
        get => _maxDepth;
        set => _maxDepth = value;
    }

    public bool CanSetNavigation
    {
        // The setter can only opt out: with true stored, the getter still gives false for a panel
        // outside the First layer.
        get => _canSetNavigation && m_PanelProperty.panelType == UIPanelType.First;
        set => _canSetNavigation = value;
    }

    public bool CanSetCurrentPanel => m_PanelProperty.panelType == UIPanelType.First;

    public bool IsOnShowing => UIManager.Instance != null && UIManager.Instance.IsOnShowing(ID);

    public UIPanelType panelType => m_PanelProperty.panelType;

    public UIPanelBgMode bgMode => m_PanelProperty.bgMode;

    /// <summary>
    /// The toolkit panel is ensured first, then properties, element binding and InitUIPanel follow,
    /// so InitUIPanel can use bound elements. An exception in one step is logged and skips the
    /// steps after it.
    /// </summary>
    public override void Awake()
    {
        try
        {
            if (gameObject.GetComponent<UIPanel>() == null) gameObject.AddComponent<UIPanel>();
            InitPanelProperty();
            OnBindPanelElements();
            InitUIPanel();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void Start()
    {
        try
        {
            AddDelegate();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void Update()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            OutLog.LogException(e);
        }
    }

    public virtual void Hide() => UIManager.Instance?.ClosePanel(this);

    public virtual void Destroy() => UIManager.Instance?.DestroyPanel(ID, null);

    /// <summary>A click on a forwarding background mask closes the panel unless the screen says otherwise.</summary>
    public virtual void BgClickEvent() => Hide();

    public virtual void BgDragEvent(Vector2 delta)
    {
    }

    public virtual void InitPanelProperty()
    {
    }

    public virtual void InitUIPanel()
    {
    }

    public virtual void AddDelegate()
    {
    }

    public virtual void OnBindPanelElements()
    {
    }

    public virtual void OnShowPanel()
    {
    }

    public virtual void OnDeactive()
    {
    }

    public virtual void OnHidePanel()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void InitData(PanelData? data)
    {
    }

    public virtual void PanelWillDestroy()
    {
    }

    /// <summary>
    /// Reopens with the data last stored in _panelData. A panel that is shown or has no valid id
    /// makes no request.
    /// </summary>
    public void Show()
    {
        if (_isShown || ID == EPanelID.Invaild) return;
        UIManager.Instance?.ShowPanel(ID, _panelData, null);
    }

    public void SetShowPanel()
    {
        if (_isShown) return;
        _isShown = true;
        gameObject.SetActive(true);
    }

    /// <summary>
    /// The lock doubles as a run-once guard: a second call without Deactive in between does
    /// nothing. Observers are attached before OnShowPanel.
    /// </summary>
    public void Active()
    {
        if (!_isLock) return;
        _isLock = false;
        AddObserver?.Invoke();
        gameObject.GetComponent<BackGroundMusic>()?.PlayMusic();
        OnShowPanel();
        // Dismisses the waiting screen once OnShowPanel has returned; panels with the two waiting
        // ids skip this.
        if (ID != EPanelID.Waiting && ID != EPanelID.PanelWaiting) UIPanelWaiting.Hide();
    }

    public void Deactive()
    {
        if (_isLock) return;
        _isLock = true;
        OnDeactive();
    }

    /// <summary>
    /// Leaves _isLock alone. If a panel were hidden without Deactive, its next Active would return
    /// at once and skip AddObserver and OnShowPanel.
    /// </summary>
    public void SetHidePanel()
    {
        if (!_isShown)
        {
            EngineLog.Info("<color=yellow>-" + GetType().Name + "- OnHideView fail, it is already hide before minDepth : " + MinDepth + "</color>");
            return;
        }
        _isShown = false;
        gameObject.SetActive(false);
        RemoveObserver?.Invoke();
        OnHidePanel();
    }

    public void HidePanelDirectly()
    {
        Deactive();
        SetHidePanel();
    }

    /// <summary>
    /// DestroyObserver and PanelWillDestroy run before the object is destroyed, so they can still
    /// use it. A panel whose object is active goes through the normal closing steps first.
    /// </summary>
    public void OnDestroyPanelObject()
    {
        EngineLog.Info("[" + GetType().Name + "] OnDestroyViewObject");
        if (gameObject.activeSelf) HidePanelDirectly();
        DestroyObserver?.Invoke();
        PanelWillDestroy();
        EngineObject.Destroy(gameObject);
    }
}
