using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The item cells of each sweep results row, by the row's index, kept between showings so a later sweep reuses them;
/// dropped with the account at a forced logout.
/// </summary>
public sealed class UISweepResultDataMgr : PureSingletonForcible<UISweepResultDataMgr>
{
    public readonly Dictionary<int, List<UIBagItem>> ListDic = new();

    /// <summary>Titles row <paramref name="num"/> (from 0) with its clear's number from 1.</summary>
    public static void DataMer(int num, object row)
    {
        if (row is GameObject go) LabelText.SetText(go.FindThenScript<UILabel>("Label"), Language.text("UI_SaoDangTimesX", num + 1));
    }

    /// <summary>Fills a row's cells: the cards, then the items, then the reward row's currencies; cells left over are hidden.</summary>
    public void DataGrid(object row, RewardResultRecord result, int key)
    {
        if (row is not GameObject go) return;
        var grid = go.FindCom("ItemGrid");
        if (!ListDic.TryGetValue(key, out var cells))
        {
            cells = new List<UIBagItem>();
            ListDic[key] = cells;
        }
        var money = result.rewardCfg.AllMoney;
        var cards = result.cards ?? [];
        var items = result.items ?? [];
        var n = cards.Count + items.Count + money.Count;
        if (n == 0) OutLog.LogWarning("sweep result " + (key + 1).ToString(CultureInfo.InvariantCulture) + " (reward " + result.rewardId + ") brought nothing; its row is empty");
        while (cells.Count < n && BagItemUtil.GetBagItem(grid) is { } made) cells.Add(made);
        var at = 0;
        foreach (var card in cards) Show(cells, at++)?.UpdateCard(card.cardBaseId, card.star);
        foreach (var item in items) Show(cells, at++)?.UpdateItem(item.itemId, item.num, true);
        foreach (var coin in money) Show(cells, at++)?.UpdateItem((int)coin.type, coin.num, true);
        for (var i = n; i < cells.Count; i++) cells[i].Showitem(false);
        if (grid?.GetComponent<UIGrid>() is { } layout) layout.repositionNow = true;
    }

    public void Clear() => ListDic.Clear();

    private static UIBagItem? Show(List<UIBagItem> cells, int at)
    {
        if (at >= cells.Count) return null;
        cells[at].Showitem(true);
        return cells[at];
    }
}
