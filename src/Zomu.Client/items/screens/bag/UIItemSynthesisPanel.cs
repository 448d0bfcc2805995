/*
 * Draws one recipe and opens the dialog in which its count is chosen. UpdateData stores the recipe
 * in Item and fills the widgets from it. RefreshData and the button work on that stored recipe, so
 * both do nothing before the first UpdateData. Nothing is made or spent here: the recipe travels
 * with the Open_View message, and the synthesis dialog sends the request.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>The bag's right side for a recipe: picture, name, owned count, up to three materials, the gold cost and the synthesis button.</summary>
public sealed class UIItemSynthesisPanel : UIBagBaseView
{
    public const int MaterialCells = 3;

    public UITexture? EquipImage;
    public UILabel? EquipmentName;
    public UILabel? EquipmentNum;
    public readonly List<UINeedItem> EneedItem = new();
    public UILabel? PropsDescription;
    public UILabel? PriceVal;
    public ItemCfg? Item;

    public UIItemSynthesisPanel(UIBagPanel parent, GameObject go)
        : base(parent, go)
    {
    }

    public override void OnBindPanelElements()
    {
        EquipImage = go.FindThenScript<UITexture>("EquipImage");
        EquipmentName = go.FindThenScript<UILabel>("EquipmentName");
        EquipmentNum = go.FindThenScript<UILabel>("EquipmentNum");
        for (var i = 0; i < MaterialCells; i++)
        {
            // Missing cells are skipped, so a cell's place in EneedItem, not the number in its
            // child name, decides which material it shows.
            if (go.FindCom("EquipmentNeed/Eneed" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) EneedItem.Add(new UINeedItem(cell, false));
        }
        PropsDescription = go.FindThenScript<UILabel>("Panel/PropsDescription");
        PriceVal = go.FindThenScript<UILabel>("GoldCost/PriceVal");
        if (go.FindCom("SynthesisBtn") is { } button) MyEventListener.Get(button).onClick = _ => PostMessage();
    }

    public void UpdateData(ItemCfg item)
    {
        // There is no blank state for a recipe: null throws before the view is shown or Item
        // changes.
        ArgumentNullException.ThrowIfNull(item);
        ShowView();
        Item = item;
        if (EquipImage != null) EquipImage.mainTexture = item.icon.Length == 0 ? null : AssetMgr.LoadIcon(item.icon);
        if (EquipmentName != null) EquipmentName.text = item.name;
        var owned = UIBagDataMgr.instance.GetItemNum(item.id);
        if (EquipmentNum != null)
        {
            EquipmentNum.text = owned.ToString(CultureInfo.InvariantCulture);
            // An owned count of 0 hides the label instead of showing a zero.
            EquipmentNum.gameObject.SetActive(owned != 0);
        }
        for (var i = 0; i < EneedItem.Count; i++)
        {
            // Materials past the last bound cell are not drawn; cells past the last material are
            // hidden.
            if (i < item.needItem.Count) EneedItem[i].UpdateData(item.needItem[i]);
            else EneedItem[i].go.SetActive(false);
        }
        if (PropsDescription != null) PropsDescription.text = item.description;
        if (PriceVal != null) PriceVal.text = item.needGold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The counts again: owned (its label left as shown or hidden) and each material's.</summary>
    public void RefreshData()
    {
        if (Item == null) return;
        if (EquipmentNum != null) EquipmentNum.text = UIBagDataMgr.instance.GetItemNum(Item.id).ToString(CultureInfo.InvariantCulture);
        // Stops at the shorter of the two lists, because UpdateData hid the remaining cells
        // without giving them a material of this recipe. With two materials and three cells, only
        // cells 0 and 1 are refreshed.
        for (var i = 0; i < EneedItem.Count && i < Item.needItem.Count; i++) EneedItem[i].RefreshData();
    }

    /// <summary>Opens the synthesis dialog for the recipe shown.</summary>
    public void PostMessage()
    {
        // The payload must be the ItemCfg itself; the dialog casts to that type and makes nothing
        // from any other.
        if (Item != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Synthesis, new PanelData(Item));
    }

    public override void Dispose()
    {
        // The cells were created by this view, so it disposes them along with itself.
        foreach (var cell in EneedItem) cell.Dispose();
        if (EquipImage != null) EquipImage.mainTexture = null;
        base.Dispose();
    }
}
