/*
 * Wraps one cell object of the reward screen: the constructor finds its parts once, and UpdateItem
 * can then be called repeatedly to show other rewards in it.
 */
using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>One reward cell: its title and its items, one bag cell an item.</summary>
public sealed class UIGiantWorldBossRewardItem
{
    public const string ItemView = "UI_Bag/PART_Item";

    public readonly GameObject go;
    public readonly UILabel? title;
    public readonly UIItemGrid<UIBagItem>? items;

    public UIGiantWorldBossRewardItem(GameObject cell, UIBasePanel? panel)
    {
        go = cell;
        title = cell.FindThenScript<UILabel>("Title");
        // A cell without this grid keeps items null and then shows only its title.
        if (cell.FindCom("RewardGrid") is { } grid)
        {
            items = new UIItemGrid<UIBagItem>(grid, ItemView, null, panel);
            items.SetInitArgs([new BagItemOptions(null, 0.8f, true, false, false, null, true, Vector2.Zero)]);
        }
    }

    public void UpdateItem(string titleText, List<ItemData> rewards)
    {
        go.SetActive(true);
        LabelText.SetText(title, titleText);
        // Each reward is wrapped in the data type that the bag cells are given; the cast to object
        // fits the grid's untyped list.
        items?.UpdateList(rewards.ConvertAll(r => (object?)new UIBagItemData(r)), true);
    }

    public void Dispose() => items?.Dispose();
}
