namespace Zomu.Client.Guild;

/// <summary>
/// The event list screen: a title and the lines of a log, newest first, one notice cell each. The guild shows its
/// own events here; the escort's log derives it and shows its records in the same view.
/// </summary>
public class UIGuildEventPanel : UIBasePanel
{
    public const string CellView = "UI_Guild/PART_Event";

    public UIEventListener.VoidDelegate? OnClose;
    public UIItemGrid<UIEventItem>? EventGrid;
    public UILabel? TitleName;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TitleName = gameObject.FindThenScript<UILabel>("TitleName");
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        SetGrid();
    }

    /// <summary>Makes the list of event cells.</summary>
    public virtual void SetGrid()
    {
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
            EventGrid = new UIItemGrid<UIEventItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
        else OutLog.LogError("the event list has no \"Scroll View/Grid\"; it shows no lines", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        if (TitleName != null) TitleName.text = Language.text("UI_Guild_Event");
        var events = UIGuildDataMgr.instance.eventList;
        ShowLines(Enumerable.Range(0, events.Count).Reverse().Select(i => new UIEventItemData(events[i])));
    }

    /// <summary>The lines as given, the list scrolled back to its top.</summary>
    protected void ShowLines(IEnumerable<UIEventItemData> lines) => EventGrid?.UpdateList(lines.Cast<object?>().ToList(), true);

    public override void OnHidePanel()
    {
        EventGrid?.ForeachItem(cell => cell.Dispose());
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
