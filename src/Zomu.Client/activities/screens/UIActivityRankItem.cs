using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>A rank band's reward: its band title, a reward card first when it has one, then its items.</summary>
public sealed class UIActivityRankItem
{
    public const int Cells = 4;

    public readonly GameObject go;
    public ScoreRankRewardCfg? curCfg;
    public readonly UILabel? Title;
    public readonly List<UIBagItem> rewardList = new();

    public UIActivityRankItem(GameObject cell)
    {
        go = cell;
        // the band cell view is shared with the world boss's rewards, which name the title "Title"
        Title = cell.FindThenScript<UILabel>("Title");
        MakeCells(cell, rewardList, Cells);
    }

    /// <summary>Item cells "PART_Item0".. under the cell's "RewardGrid", made once.</summary>
    public static void MakeCells(GameObject cell, List<UIBagItem> into, int count)
    {
        var grid = cell.FindCom("RewardGrid");
        if (grid == null) return;
        for (var i = 0; i < count && BagItemUtil.GetBagItem(grid, BagItemOptions.Plain()) is { } item; i++)
        {
            if (item.gameObject != null) item.gameObject.name = "PART_Item" + i.ToString(CultureInfo.InvariantCulture);
            into.Add(item);
        }
        grid.GetComponent<UIGrid>()?.Reposition();
    }

    public void UpdateItem(ScoreRankRewardCfg cfg, int lastId)
    {
        curCfg = cfg;
        go.SetActive(true);
        var at = 0;
        if (cfg.cardId != 0 && rewardList.Count > 0)
        {
            rewardList[0].Showitem(true);
            rewardList[at++].UpdateCard(cfg.cardId, cfg.star);
        }
        foreach (var item in ItemDataUtil.ToItemList(cfg.itemStr))
        {
            if (at >= rewardList.Count) break;
            rewardList[at].Showitem(true);
            rewardList[at++].UpdateItem(item);
        }
        for (var i = at; i < rewardList.Count; i++) rewardList[i].gameObject?.SetActive(false);
        LabelText.SetText(Title, UIActivityUtil.GetRankRewardTitle(lastId, cfg.id));
    }

    public void Dispose()
    {
        foreach (var item in rewardList) item.Dispose();
    }
}
