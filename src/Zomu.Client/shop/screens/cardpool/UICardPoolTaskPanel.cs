using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The tasks and ticket offers of one pool's site, and how many of the pool's tickets the player holds.</summary>
public sealed class UICardPoolTaskPanel : UIBasePanel
{
    public const string CellView = "UI_TopupAndShop/PART_CallCardTask";

    /// <summary>The pool the screen was opened for; its site's rows are listed.</summary>
    public TreasureTypeCfg? TreasureCfg;

    public UILabel? LabelCards;
    public UIItemGrid<UICardPoolTaskItem>? grid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        LabelCards = gameObject.FindThenScript<UILabel>("LestCards/LabelCards");
        if (gameObject.FindCom("Zuanshi/Panel/Grid") is { } cells)
            grid = new UIItemGrid<UICardPoolTaskItem>(cells, CellView, gameObject.FindThenScript<UIScrollView>("Zuanshi/Panel"), this);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void InitData(PanelData? data)
    {
        TreasureCfg = data?.data as TreasureTypeCfg;
        if (TreasureCfg == null) OutLog.LogError("the pool tasks opened without a pool row; they list nothing", Environment.StackTrace);
    }

    public override void OnShowPanel() => Refresh();

    /// <summary>The site's rows by id, and the tickets held; nothing without a pool row.</summary>
    public void Refresh()
    {
        if (TreasureCfg is not { } pool) return;
        grid?.UpdateList(ListUtil.ToObjectList(TreasureTaskCfgHelper.instance.GetSiteTypeList(pool.siteType)), false);
        if (LabelCards != null) LabelCards.text = UIBagDataMgr.instance.GetItemNum(pool.treasureCard).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnHidePanel() => grid?.Dispose();
}
