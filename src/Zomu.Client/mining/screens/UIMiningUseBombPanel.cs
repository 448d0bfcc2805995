/*
 * Shows the bombs held and the bomb cost of finishing the dig on one cell. InitData stores the
 * cell's record, OnShowPanel fills the labels and the bomb icon from it, and the buttons call
 * delegates that UIMiningUseBombLogic assigns.
 */
namespace Zomu.Client.Pve;

/// <summary>The bomb-use panel of the cell being dug: finish the dig at once with bombs, or stop it.</summary>
public class UIMiningUseBombPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnUse;
    public UIEventListener.VoidDelegate? OnCancel;
    public UILabel? HaveItemLabel;
    public UILabel? CostLabel;
    public UIBagItem? PART_Item;
    public MiningElementRecord? data;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HaveItemLabel = gameObject.FindThenScript<UILabel>("ItemCost/HaveItemLabel");
        CostLabel = gameObject.FindThenScript<UILabel>("ItemCost/CostLabel");
        Click("CloseBtn", () => OnClose);
        Click("CancelMiningBtn", () => OnCancel);
        Click("UseBombBtn", () => OnUse);
    }

    /// <summary>
    /// Data of another type, or none, leaves the record null; the cost then shows as for 0 bombs.
    /// </summary>
    public override void InitData(PanelData? data) => this.data = data?.data as MiningElementRecord;

    public override void OnShowPanel()
    {
        // Created on the first show after a hide, since OnHidePanel disposes the icon and clears
        // the field.
        PART_Item ??= BagItemUtil.GetBagItem(gameObject.FindCom("ItemCost/PART_Item"));
        if (HaveItemLabel != null) HaveItemLabel.text = UIMiningUtil.GetUseBombNum();
        var cost = data == null ? 0 : MiningClickRule.BombCost(data.status);
        if (CostLabel != null) CostLabel.text = UIMiningUtil.GetCostItemNum(cost, UIBagConst.BombID);
        PART_Item?.UpdateItem(ItemCfgHelper.instance.GetItemCfg(UIBagConst.BombID), false);
    }

    public override void OnHidePanel()
    {
        PART_Item?.Dispose();
        PART_Item = null;
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>
    /// Takes a function rather than the delegate, so the field is read at click time and a handler
    /// assigned after binding still runs.
    /// </summary>
    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
