/*
 * Lists the players who applied to the guild, one UIGuildApplyItem for each. Both OnShowPanel and
 * the Guild_Apply_Refresh message lead to ShowList, which redraws from the cached applyList and
 * asks the server for nothing. Answers are sent by the cells, so the panel learns of them only
 * through that message.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The officers' application list; it redraws as applicants are answered or arrive.</summary>
public sealed class UIGuildManagerPanel : UIBasePanel
{
    public const string CellView = "UI_Guild/PART_shenqingzhe";

    public VoidDelegate? OnClose;
    public UIItemGrid<UIGuildApplyItem>? applyGrid;

    private readonly MessageObservers _observers;

    public UIGuildManagerPanel()
    {
        _observers = new MessageObservers().On(EMessage.Guild_Apply_Refresh, ShowList);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
            applyGrid = new UIItemGrid<UIGuildApplyItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
    }

    public override void OnShowPanel() => ShowList();

    /// <summary>
    /// A missing list counts as an empty one, so the grid is cleared instead of keeping old
    /// applicants.
    /// </summary>
    private void ShowList() => applyGrid?.UpdateList((UIGuildDataMgr.instance.applyList ?? []).Cast<object?>().ToList(), true);

    public override void OnHidePanel()
    {
        // Disposed before unused assets are released, as a head texture still held by a cell would
        // count as in use.
        applyGrid?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
