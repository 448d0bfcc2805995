/*
 * Lists the workshop's log records in cells borrowed from the guild's event panel. Binding finds
 * the title, close button and grid; each showing then sets the title and hands the grid the
 * records held by UIWorkShopDataMgr. The panel sends no request itself, so the records must be
 * there before it is shown.
 */
namespace Zomu.Client.Giant;

/// <summary>The workshop log, in the guild's event view: the last reply's records in the order received.</summary>
public sealed class UIWorkShopEventPanel : UIBasePanel
{
    public new UILabel? name;
    public UIItemGrid<UIWorkShopEventItem>? eventGrid;
    public UIEventListener.VoidDelegate? OnClose;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        name = gameObject.FindThenScript<UILabel>("TitleName");
        // OnClose is looked up at the click, so the logic may set it after this binding has run.
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
            eventGrid = new UIItemGrid<UIWorkShopEventItem>(grid, Guild.UIGuildEventPanel.CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
        else OutLog.LogError("the event list has no \"Scroll View/Grid\"; it shows no lines", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        LabelText.SetText(name, Language.text("UI_WorkShop_Event"));
        // Before any reply is held this gives an empty list, and the grid is still updated with
        // it.
        var records = UIWorkShopDataMgr.instance.recordInfo?.recordVos ?? [];
        eventGrid?.UpdateList(records.Cast<object?>().ToList(), true);
    }

    public override void OnHidePanel()
    {
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
