/*
 * Offers the bag's food for cooking and holds the one picked cell. The constructor binds the
 * labels, grid and cook button; UpdateView shows the view, drops the pick and refills the grid.
 * Cells get a callback that assigns CurSelect, whose setter moves the highlight and rewrites the
 * labels. The cook button only posts WorkShop_OnCook, without the pick.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>The preparation: the ingredients and dishes of the bag to pick from, the picked one's name and text, and the cook button.</summary>
public sealed class UIBeforeCookingView : UIBaseView
{
    public const string CellPath = "UI_Bag/PART_Item";

    public readonly UICookingPanel cookPanel;
    public readonly UILabel? ItemNameLabel;
    public readonly UILabel? ItemInfoLabel;
    public readonly UIItemGrid<UIBagItem>? grid;
    public readonly GameObject? CookBtn;
    private UIBagItem? curSelect;

    public UIBeforeCookingView(GameObject go, UICookingPanel cookPanel)
        : base(go)
    {
        this.cookPanel = cookPanel;
        ItemNameLabel = go.FindThenScript<UILabel>("ItemInfor/ItemNameLabel");
        ItemInfoLabel = go.FindThenScript<UILabel>("ItemInfor/ItemInforLabel");
        if (go.FindCom("MyFoodPanel/Grid") is { } cells)
        {
            grid = new UIItemGrid<UIBagItem>(cells, CellPath, go.FindThenScript<UIScrollView>("MyFoodPanel"), cookPanel);
            // Set here, ahead of the first UpdateList, so the cells that UpdateView fills have the
            // pick callback.
            grid.SetInitArgs([new BagItemOptions(c => CurSelect = c, 1f, true, false, true, cookPanel, true, Vector2.Zero)]);
        }
        CookBtn = go.FindCom("Guide_MiningProject_ConfirmBtn");
        if (CookBtn != null) MyEventListener.Get(CookBtn).onClick = _ => MessageCenter.PostMessage(EMessage.WorkShop_OnCook);
    }

    /// <summary>
    /// Without a grid this is an empty list, so UpdateView can loop over it unchecked.
    /// </summary>
    public List<UIBagItem> itemList => grid?.itemList ?? [];

    /// <summary>The picked cell; picking names the item and describes it, clearing empties both labels.</summary>
    public UIBagItem? CurSelect
    {
        get => curSelect;
        set
        {
            // The old cell is cleared before the new one is marked; in the other order, picking
            // the same cell twice would leave it unmarked.
            if (curSelect != null) curSelect.IsSelected = false;
            curSelect = value;
            if (curSelect != null) curSelect.IsSelected = true;
            // No pick, a cell without goods and goods without a row all end as null here, and so
            // as empty labels.
            var cfg = curSelect?.goodsVo?.Cfg;
            if (ItemNameLabel != null) ItemNameLabel.text = cfg?.name ?? string.Empty;
            if (ItemInfoLabel != null) ItemInfoLabel.text = cfg?.description ?? string.Empty;
        }
    }

    public override void UpdateView()
    {
        go.SetActive(true);
        // Dropped before the refill, while the picked cell still shows the old item; a kept pick
        // could end up on a cell that now holds other goods.
        CurSelect = null;
        grid?.UpdateList(UIBagDataMgr.instance.GetFood().ConvertAll(g => (object?)new UIBagItemData(g)), false);
        // named by place, so scripts reach the n-th ingredient
        foreach (var cell in itemList)
        {
            // The cell with index 2 becomes "Food2".
            if (cell.gameObject is { } cellGo) cellGo.name = "Food" + cell.index.ToString(CultureInfo.InvariantCulture);
        }
    }
}
