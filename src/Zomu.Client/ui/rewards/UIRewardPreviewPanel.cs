/*
 * Lists the rewards of the card pool row handed over when the view is opened. Binding prepares a
 * grid of item cells that share one set of options, InitData stores the row, and showing turns
 * each of its rewards into cell data for the grid. InitData therefore has to run before
 * OnShowPanel.
 */
using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>What a card pool can give: one item cell per previewed reward, in a scrolling grid, and the pool's note.</summary>
public class UIRewardPreviewPanel : UIBasePanel
{
    public const string CellView = "UI_Bag/PART_Item";

    public UIEventListener.VoidDelegate? OnClose;
    public UIItemGrid<UIBagItem>? RewardGrid;
    public BagItemOptions? options;
    public UILabel? InfoLabel;
    public TreasureTypeCfg? data;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        options = new BagItemOptions(null, 1f, true, false, false, null, true, Vector2.Zero);
        if (gameObject.FindCom("Panel/Grid") is { } grid)
        {
            RewardGrid = new UIItemGrid<UIBagItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Panel"), null);
            // The options go to the grid as cell init arguments, so they must be built first.
            RewardGrid.SetInitArgs([options]);
        }
        InfoLabel = gameObject.FindThenScript<UILabel>("InforLablePanel/InforLabel");
        if (gameObject.FindCom("Guide_RP_CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>
    /// Missing panel data or data of another type gives null, which OnShowPanel handles.
    /// </summary>
    public override void InitData(PanelData? panelData) => data = panelData?.data as TreasureTypeCfg;

    public override void OnShowPanel()
    {
        if (data == null)
        {
            EngineLog.Error("reward preview: opened without a card pool row; it shows nothing");
            // An empty list and an empty note replace whatever an earlier pool left on view.
            RewardGrid?.UpdateList(new List<object?>(), true);
            if (InfoLabel != null) InfoLabel.text = string.Empty;
            return;
        }
        var entries = new List<object?>();
        foreach (var entry in data.AllReward) entries.Add(new UIBagItemData(entry));
        RewardGrid?.UpdateList(entries, true);
        if (InfoLabel != null) InfoLabel.text = Language.text(data.previewInfor);
    }

    public override void OnHidePanel() => RewardGrid?.Dispose();
}
