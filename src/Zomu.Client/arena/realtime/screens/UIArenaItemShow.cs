using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// A dan's season rewards on a row of item cells: the items first, then the card with its stars in the next cell
/// when the row has one, the cells left over hidden.
/// </summary>
public sealed class UIArenaItemShow : IReleasable
{
    public readonly List<UIBagItem> items = new();

    public UIArenaItemShow(GameObject? grid)
    {
        if (grid == null) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (grid.transform.Find("PART_Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) items.Add(new UIBagItem(cell.gameObject));
        }
    }

    /// <summary>The season rewards of the dan row <paramref name="danId"/>.</summary>
    public void UpData(int danId) => Fill(items, SeasonRewardCfgHelper.instance.GetCfg(danId));

    public static void Fill(List<UIBagItem> cells, SeasonRewardCfg? row)
    {
        var rewards = row?.items ?? new List<ItemData>();
        var i = 0;
        for (; i < rewards.Count && i < cells.Count; i++)
        {
            cells[i].Showitem(true);
            cells[i].UpdateItem(rewards[i].item, rewards[i].num, true);
        }
        var shown = rewards.Count;
        if (row is { cardId: not 0 } && shown < cells.Count)
        {
            cells[shown].Showitem(true);
            cells[shown].UpdateCard(row.cardId, row.star);
            shown++;
        }
        for (i = shown; i < cells.Count; i++) cells[i].Showitem(false);
    }

    public void Dispose()
    {
        foreach (var cell in items) cell.Dispose();
    }
}
