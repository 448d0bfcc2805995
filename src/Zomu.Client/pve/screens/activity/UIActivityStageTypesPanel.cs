/*
 * Binds the view's scroll list, fills it from the config table on show and disposes the grid on
 * hide. The grid is built only when Panel/Grid is found; without it, showing and hiding leave the
 * list alone.
 */
namespace Zomu.Client.Pve;

/// <summary>The activity-copy list: one entry per kind of activity copy, the first copy of each kind standing for it.</summary>
public class UIActivityStageTypesPanel : UIBasePanel
{
    public const string CellView = "UI_CopyActivity/PART_ActCopy";

    public GameObject? grid;
    public UIScrollView? Panel;
    public UIItemGrid<UIActivityStageTypeItem>? itemList;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Panel = gameObject.FindThenScript<UIScrollView>("Panel");
        grid = gameObject.FindCom("Panel/Grid");
        if (grid != null) itemList = new UIItemGrid<UIActivityStageTypeItem>(grid, CellView, Panel, this);
    }

    public override void OnShowPanel()
    {
        // The entries below come from config alone and take nothing from this call's result.
        UIActivityStageDataMgr.instance.GetSweepAwayLevel();
        itemList?.UpdateList(ActivityStageCfgHelper.instance.GetEntraCfg().Cast<object?>().ToList(), true);
    }

    public override void OnHidePanel() => itemList?.Dispose();
}
