/*
 * Lists the item costs of one mining project, matching costs by position to cells the constructor
 * collects once and Dispose releases.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>What the chosen project costs; cells beyond its costs are hidden.</summary>
public sealed class UIMiningConsumeView : IReleasable
{
    public readonly GameObject go;
    public UIGrid? grid;
    public readonly List<UIBagItem> Items = new();

    public UIMiningConsumeView(GameObject go)
    {
        this.go = go;
        grid = go.FindThenScript<UIGrid>("Panel");
        if (grid == null) return;
        var panel = grid.gameObject;
        for (var i = 0; i < panel.transform.childCount; i++)
        {
            // A name without a cell is skipped, so Items can be shorter than childCount.
            if (BagItemUtil.GetBagItem(panel.FindCom("PART_Item" + i.ToString(CultureInfo.InvariantCulture))) is { } cell) Items.Add(cell);
        }
    }

    public void UpdateData(MiningSweepCfg? cfg)
    {
        // A null row counts as no costs and hides every cell. With 2 costs and 4 cells, cells 0
        // and 1 are filled; costs past the last cell are not shown.
        var costs = cfg?.costItem ?? [];
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = Items[i];
            cell.gameObject?.SetActive(i < costs.Count);
            if (i < costs.Count) cell.UpdateItem(costs[i].item, costs[i].num, true);
        }
        grid?.Reposition();
    }

    public void Dispose()
    {
        foreach (var cell in Items) cell.Dispose();
    }
}
