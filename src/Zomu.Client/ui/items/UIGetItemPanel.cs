namespace Zomu.Client.UI;

/// <summary>
/// The item gain popup: its opening animation, then one more item cell slides into its grid every 100 ms while
/// gains wait in its queue. Closing it keeps its cells for the next time it opens.
/// </summary>
public class UIGetItemPanel : UIBasePanel
{
    /// <summary>How often (ms) the next item is shown.</summary>
    public const int ShowInterval = 100;

    public GameObject? ParendGrid;
    public UIGrid? UiGrid;
    public UITweener? TweenAcale;
    public readonly Queue<UIBagItem> ShowItem = new();
    public readonly Queue<UIBagItem> HideItem = new();
    public readonly Queue<ItemData> ItemQue = new();
    public bool IsStare;

    private UIScrollView? _scrollView;
    private Handler? _showNext;

    /// <summary>The popup while it exists.</summary>
    public static UIGetItemPanel? Instance { get; private set; }

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);
        Instance = this;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _showNext = ShowNext;
        ParendGrid = gameObject.FindCom("ItemCost/Grid");
        UiGrid = gameObject.FindThenScript<UIGrid>("ItemCost/Grid");
        _scrollView = gameObject.FindThenScript<UIScrollView>("ItemCost");
        TweenAcale = gameObject.FindThenScript<UITweener>("BJ");
        TweenAcale?.AddOnFinished(ShowItemFin);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is ItemData gain) ItemQue.Enqueue(gain);
    }

    public override void OnShowPanel()
    {
        if (TweenAcale == null)
        {
            ShowItemFin();
            return;
        }
        TweenAcale.enabled = true;
        TweenAcale.ResetToBeginning();
        TweenAcale.PlayForward();
    }

    /// <summary>One more gain for the popup; it shows at once when nothing is being shown.</summary>
    public void a(ItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ItemQue.Enqueue(data);
        ShowItemFin();
    }

    /// <summary>Starts showing the queue when it is idle (the opening animation's end).</summary>
    public void ShowItemFin()
    {
        if (IsStare || ItemQue.Count == 0 || _showNext == null) return;
        IsStare = true;
        TimerManager.instance.RemoveHandler(_showNext);
        Show(ItemQue.Dequeue());
        TimerManager.instance.DoLoop(ShowInterval, _showNext, true);
    }

    private void ShowNext()
    {
        if (ItemQue.Count == 0)
        {
            IsStare = false;
            if (_showNext != null) TimerManager.instance.RemoveHandler(_showNext);
            return;
        }
        Show(ItemQue.Dequeue());
    }

    private void Show(ItemData data)
    {
        var cell = HideItem.Count > 0 ? HideItem.Dequeue() : BagItemUtil.GetBagItem(ParendGrid);
        if (cell == null) return;
        cell.Showitem(true);
        cell.UpdateItem(new RewardItemRecord(data.item, data.num));
        ShowItem.Enqueue(cell);
        UiGrid?.Reposition();
        _scrollView?.ResetPosition();
    }

    public override void OnHidePanel()
    {
        while (ShowItem.Count > 0)
        {
            var cell = ShowItem.Dequeue();
            cell.Showitem(false);
            HideItem.Enqueue(cell);
        }
        ItemQue.Clear();
        IsStare = false;
        if (_showNext != null) TimerManager.instance.RemoveHandler(_showNext);
        TweenAcale?.ResetToBeginning();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy()
    {
        foreach (var cell in ShowItem) cell.Dispose();
        foreach (var cell in HideItem) cell.Dispose();
        ShowItem.Clear();
        HideItem.Clear();
        if (_showNext != null) TimerManager.instance.RemoveHandler(_showNext);
        if (Instance == this) Instance = null;
    }
}
