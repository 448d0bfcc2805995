/*
 * Keeps a pool of item cells under one grid and binds them to the configured minerals. `_slots`
 * and `itemList` grow together, so one index names a slot object and its cell. UpdateList adds
 * cells until each mineral has one, then fills or hides them.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>The player's minerals, every mineral item with its count ("0" when none is held).</summary>
public sealed class UIMiningMyOreView : IReleasable
{
    public UIGrid? grid;
    public readonly List<UIBagItem> itemList = new();
    private readonly List<GameObject> _slots = new();

    public UIMiningMyOreView(GameObject go)
    {
        grid = go.FindThenScript<UIGrid>("Grid");
        RefreshData();
    }

    public void RefreshData() => UpdateList(ItemCfgHelper.instance.MineralList);

    public void UpdateList(List<ItemCfg> minerals)
    {
        if (grid == null) return;
        while (itemList.Count < minerals.Count)
        {
            var slot = new GameObject("Ore" + itemList.Count.ToString(CultureInfo.InvariantCulture));
            slot.transform.SetParent(grid.transform, false);
            slot.layer = grid.gameObject.layer;
            // Without a cell the new slot is destroyed and the loop ends; going on could repeat
            // forever, as `itemList` would not grow.
            if (BagItemUtil.GetBagItem(slot) is not { } cell)
            {
                EngineObject.Destroy(slot);
                break;
            }
            _slots.Add(slot);
            itemList.Add(cell);
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            // Surplus cells are kept but hidden: with 8 cells and 6 minerals, cells 6 and 7 go
            // inactive.
            _slots[i].SetActive(i < minerals.Count);
            if (i < minerals.Count) itemList[i].UpdateItem(minerals[i], true);
        }
        grid.Reposition();
    }

    public void Dispose()
    {
        foreach (var cell in itemList) cell.Dispose();
    }
}
