/*
 * Shows what a field reset will cost: the reset items held and the diamonds charged when there are
 * none. All of it is worked out in OnShowPanel from the bag, while the buttons only call delegates
 * that UIMiningUseItemLogic assigns.
 */
namespace Zomu.Client.Pve;

/// <summary>The reset panel: a new field for the reset item, or for diamonds when none is held.</summary>
public class UIMiningUseItemPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnCancel;
    public UIEventListener.VoidDelegate? OnSubmit;
    public UILabel? HaveItemLabel;
    public UILabel? CostLabel;
    public UIBagItem? PART_Item;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HaveItemLabel = gameObject.FindThenScript<UILabel>("ItemCost/HaveItemLabel");
        CostLabel = gameObject.FindThenScript<UILabel>("ItemCost/CostDiamonds/CostLabel");
        Click("CloseBtn", () => OnClose);
        Click("LeftBtn", () => OnCancel);
        Click("RightBtn", () => OnSubmit);
    }

    public override void OnShowPanel()
    {
        var item = WorldRule.mining_reset_cost_item;
        var n = (int)UIBagUtil.ItemCount(item);
        if (HaveItemLabel != null) HaveItemLabel.text = UIMiningUtil.GetHaveNum(item);
        // One held item is enough to bring the diamond price to 0; with none, the full configured
        // price shows. Submit applies the same order when it decides whether to check the
        // diamonds.
        if (CostLabel != null) CostLabel.text = UIMiningUtil.GetCostDia(n > 0 ? 0 : WorldRule.mining_reset_cost_diamond);
        PART_Item ??= BagItemUtil.GetBagItem(gameObject.FindCom("ItemCost/PART_Item"));
        PART_Item?.UpdateItem(item, n, true);
    }

    public override void OnHidePanel() => AssetMgr.instance.ReleaseUnusedAsset();

    /// <summary>
    /// The handler is looked up on each click, so buttons bound before the logic sets its delegates
    /// still reach them.
    /// </summary>
    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
