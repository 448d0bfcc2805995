using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>
/// The options of a choose-one box, one cell each: the first drop of each of its drop groups, items before cards.
/// Opened for a count of boxes, a chosen option and confirm open them with it; opened for a count of 0 it only
/// shows what the box holds. It has no logic: the panel manager shows it directly.
/// </summary>
public sealed class UIBagItemSelectUse : UIBasePanel
{
    public ItemCfg? Item;
    public int Num;
    public readonly List<RewardItemRecord> ItemDataList = new();
    public readonly List<RewardCardRecord> CardDataList = new();
    public readonly List<UIBagItem> UiBagItemList = new();
    public int DropID;
    public GameObject? ConfirmBtn;
    public UIGrid? Grid;
    public UIScrollView? ScrollView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ConfirmBtn = gameObject.FindCom("ConfirmBtn");
        ScrollView = gameObject.FindThenScript<UIScrollView>("Options");
        Grid = gameObject.FindThenScript<UIGrid>("Options/Grid");
        if (ConfirmBtn != null) MyEventListener.Get(ConfirmBtn).onClick = _ => Confirm();
    }

    public override void InitData(PanelData? data)
    {
        ItemDataList.Clear();
        CardDataList.Clear();
        Item = data?.data as ItemCfg;
        Num = data?.data2 is int count ? count : 0;
        if (Item == null)
        {
            OutLog.LogError("the choose-one panel was opened with " + (data?.data?.GetType().Name ?? "no data") + "; it offers nothing", Environment.StackTrace);
            return;
        }
        foreach (var group in Groups(Item))
        {
            if (DropOutCfgHelper.instance.GetOneDrop(group) is not { } drop) continue;
            if (drop.itemId != 0) ItemDataList.Add(new RewardItemRecord { itemId = drop.itemId, num = Num == 0 ? drop.number : drop.number * Num, Addition = group });
            else if (drop.cardId != 0) CardDataList.Add(new RewardCardRecord { cardBaseId = drop.cardId, star = drop.star, Addition = group });
        }
    }

    public override void OnShowPanel()
    {
        DropID = 0;
        ConfirmBtn?.SetActive(false);
        var i = 0;
        foreach (var option in ItemDataList)
        {
            var cell = Cell(i++);
            if (cell == null) return;
            cell.UpdateItem(option);
            cell.Addition = option.Addition;
        }
        foreach (var option in CardDataList)
        {
            var cell = Cell(i++);
            if (cell == null) return;
            cell.ItemNum?.gameObject.SetActive(false);
            cell.UpdateCard(option);
            cell.Addition = option.Addition;
        }
        if (Grid != null)
        {
            Grid.enabled = true;
            Grid.Reposition();
        }
        ScrollView?.ResetPosition();
    }

    public override void OnHidePanel()
    {
        ItemDataList.Clear();
        CardDataList.Clear();
        foreach (var cell in UiBagItemList)
        {
            cell.SetSelected(false);
            cell.Showitem(false);
        }
    }

    /// <summary>The box's drop groups; an option text that is empty or holds a part that is no number offers none.</summary>
    private static List<int> Groups(ItemCfg box)
    {
        if (box.selectUseArg.Length == 0)
        {
            OutLog.LogError("choose-one item " + box.id + " names no drop groups; nothing to choose from", Environment.StackTrace);
            return [];
        }
        try
        {
            return UiBagItemSelectUseDataMgr.instance.SegmentationData(box.selectUseArg);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            OutLog.LogError("choose-one item " + box.id + ": its drop groups \"" + box.selectUseArg + "\" do not read (" + e.Message + "); nothing to choose from", Environment.StackTrace);
            return [];
        }
    }

    /// <summary>Cell <paramref name="i"/>, made the first time and shown again after.</summary>
    private UIBagItem? Cell(int i)
    {
        if (i < UiBagItemList.Count)
        {
            UiBagItemList[i].Showitem(true);
            return UiBagItemList[i];
        }
        var cell = BagItemUtil.GetBagItem(Grid?.gameObject, new BagItemOptions(OnCellClick, 1f, true, false, true, null, true, Vector2.Zero));
        if (cell == null) return null;
        // named by place, as a grid names its cells, so each option can be told apart
        if (cell.GoItem != null) cell.GoItem.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cell.IsMessage = false;
        cell.SetSelected(false);
        UiBagItemList.Add(cell);
        return cell;
    }

    private void OnCellClick(UIBagItem cell)
    {
        DropID = cell.Addition;
        ConfirmBtn?.SetActive(DropID != 0 && Num != 0);
        foreach (var other in UiBagItemList) other.SetSelected(false);
        cell.SetSelected(true);
    }

    private void Confirm()
    {
        if (Item != null && DropID != 0 && Num != 0) UIBagRequest.UseDropItem(Item.id, Num, DropID);
        Hide();
    }
}
