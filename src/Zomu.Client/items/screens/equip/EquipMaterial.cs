using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>
/// One material of a recipe: its icon, the count needed, its name and the stock, red while short. A long press shows
/// the item's details (a choose-one box opens its own screen instead) until the press ends.
/// </summary>
public sealed class EquipMaterial : IReleasable
{
    public const int PressDelay = 300;

    /// <summary>The details popup stands this far left of the pressed material.</summary>
    public static readonly Vector2 DetailsOffset = new(-80, 0);

    public readonly GameObject go;
    public ItemCfg? item;
    public ItemData? itemData;
    public UIBagItemDetailsData? data;
    public readonly UITexture? Icon;
    public readonly UILabel? Need;
    public readonly UILabel? Name;
    public readonly UILabel? Stock;

    public EquipMaterial(GameObject view)
    {
        go = view;
        Icon = view.FindThenScript<UITexture>("Icon");
        Need = view.FindThenScript<UILabel>("Need");
        Name = view.FindThenScript<UILabel>("Name");
        Stock = view.FindThenScript<UILabel>("Stock");
        MyEventListener.Get(view).AddDelayPress(ItemTips, PressDelay);
    }

    /// <summary>A recipe entry; none empties the cell.</summary>
    public void UpdateData(ItemData? entry)
    {
        itemData = entry;
        item = entry == null ? null : ItemCfgHelper.instance.GetCfg(entry.item);
        if (entry == null)
        {
            if (Icon != null) Icon.mainTexture = null;
            LabelText.SetText(Need, string.Empty);
            LabelText.SetText(Name, string.Empty);
            LabelText.SetText(Stock, string.Empty);
            return;
        }
        if (Icon != null) Icon.mainTexture = item == null || item.icon.Length == 0 ? null : AssetMgr.LoadIcon(item.icon);
        LabelText.SetText(Need, "x" + entry.num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LabelText.SetText(Name, item?.name ?? string.Empty);
        RefreshData();
    }

    /// <summary>The stock again, red while below the need.</summary>
    public void RefreshData()
    {
        if (itemData == null) return;
        var held = UIBagDataMgr.instance.GetItemNum(itemData.item);
        var count = held.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LabelText.SetText(Stock, Language.text("UI_TCopu_Kucun2") + (held < itemData.num ? "[FF0000]" + count + "[-]" : count));
    }

    /// <summary>On a long press the material's details; the release hides them again.</summary>
    public void ItemTips(GameObject view, bool isPress)
    {
        if (item == null) return;
        var at = view.transform.UIPosition();
        var position = new Vector2(at.X, at.Y);
        data ??= new UIBagItemDetailsData(item, position, DetailsOffset);
        data.ItemCfg = item;
        data.position = position;
        if (!isPress)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ItemDetails);
            return;
        }
        if (item.canUse == 2) UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(data));
    }

    public void Dispose()
    {
        if (Icon != null) Icon.mainTexture = null;
    }
}
