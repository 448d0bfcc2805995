/*
 * Fills a display grid with the cells of one reward, whose id arrives under "rewardId" in either
 * the page's model or the server's values. Both routes meet in ShowRewardItem, which returns the
 * old cells to the pool, builds currency cells and then drop cells through NewCell, and lays the
 * grid out last. Init must come first, because without a grid nothing is built.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A reward shown in a grid: its currencies, then its drop rows, one pooled cell each. The same reward named again
/// builds nothing anew.
/// </summary>
public sealed class RewardGridContentCreator : IDisplayGridContentCreator
{
    public const string CellView = "UI_Bag/PART_Item";

    public PageItemDisplayGrid? mGrid;
    public GameObject? mPrefab;
    /// <summary>
    /// The id last built, kept even when it has no row, so repeating it does not search again.
    /// </summary>
    public int rewardId;

    public void Init(PageItem item)
    {
        mGrid = item as PageItemDisplayGrid;
        mPrefab ??= AssetMgr.LoadUIPrefab(CellView);
    }

    public void SetLocalData(PageItemModel data) => ShowRewardItem(data.Dic_data);

    public void SetServerData(Dictionary<string, string> data) => ShowRewardItem(data);

    public void SetServerData(Dictionary<string, string> dataDic, List<string> dataList)
    {
    }

    public void ShowRewardItem(Dictionary<string, string>? data)
    {
        var where = " name = " + (mGrid?.itemName ?? "?") + " pageId = " + (mGrid?.pageId ?? 0).ToString(CultureInfo.InvariantCulture);
        if (data == null)
        {
            OutLog.Log("ShowRewardItem Data error." + where);
            return;
        }
        if (!data.TryGetValue("rewardId", out var text)) return;
        // Unreadable text counts as 0. On a new grid that equals the starting rewardId and nothing
        // happens; after reward 7 it clears the cells and looks up row 0.
        var id = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        if (id == -1)
        {
            OutLog.Log("RewardId error." + where);
            return;
        }
        if (id == rewardId || mGrid == null) return;
        // Must precede the building and use the same key as NewCell, or old cells would remain
        // beside the new ones.
        GameObjectPool.Instance.CollectObject(mGrid.PoolKey());
        rewardId = id;
        if (RewardCfgHelper.instance.GetCfg(id) is { } row)
        {
            ShowRewardCfg(row);
            ShowDropOutCfgItem(row);
        }
        else
        {
            OutLog.LogWatch("reward " + text + " of grid" + where + " has no row; the grid is empty");
        }
        mGrid.mGrid?.Reposition();
    }

    public void ShowRewardCfg(RewardCfg row)
    {
        // Pairs each amount with the item id that displays it, in display order. With coin 100,
        // power 5 and the rest 0, two cells appear: item 1 with 100, then item 5 with 5.
        foreach (var (amount, item) in new[] { (row.coin, 1), (row.diamonds, 2), (row.jjcCoin, 3), (row.power, 5), (row.teamExp, 10), (row.vipExp, 11) })
        {
            if (amount >= 1) CreateRewardCfgItem(amount, item);
        }
    }

    public void ShowDropOutCfgItem(RewardCfg row)
    {
        if (row.dropOutId != 0) CreateDropOutItem(DropOutCfgHelper.instance.GetByGroup(row.dropOutId));
    }

    public void CreateRewardCfgItem(int num, int itemId) => NewCell()?.UpdateItem(itemId, num, -1, false);

    public void CreateDropOutItem(List<DropOutCfg> drops)
    {
        foreach (var drop in drops)
        {
            var cell = NewCell();
            // A row naming both an item and a card shows the item. The -1 passed as star, or as
            // count for a card, is not used for that kind.
            if (drop.itemId >= 1) cell?.UpdateItem(drop.itemId, drop.number, -1, false);
            else if (drop.cardId >= 1) cell?.UpdateItem(drop.cardId, -1, drop.star, true);
        }
    }

    private PageItemShowItem? NewCell()
    {
        if (mGrid == null || mPrefab == null) return null;
        var parent = mGrid.mGrid != null ? mGrid.mGrid.gameObject : mGrid.gameObject;
        var go = GameObjectPool.Instance.CreateObject<PageItemShowItem>(mGrid.PoolKey(), mPrefab, parent, out var cell);
        go.SetActive(true);
        // Finds the cell's item widget, without which UpdateItem shows nothing; a reused cell that
        // already has one keeps it.
        cell.Init();
        return cell;
    }
}
