/*
 * Shows the rank held in the ranked arena info and fills the reward cells from the config found
 * for it. Binding collects the cells, showing looks the config up again and fills them from the
 * front, and hiding disposes them but leaves them in the list for another show.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>The ranked arena's rules: the player's rank and the rewards of its band.</summary>
public sealed class UIRankArenaRulePanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public RankRewardCfg? cfg;
    public UILabel? TuleLabel;
    public readonly List<UIBagItem> bagItems = new();
    public UIGrid? grid;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TuleLabel = gameObject.FindThenScript<UILabel>("TuleLabel");
        grid = gameObject.FindThenScript<UIGrid>("Reward/Grid");
        var root = grid?.gameObject;
        // Cell names count from 1, so three children give PART_Item1 to PART_Item3; a number
        // without a cell is skipped.
        for (var i = 1; root != null && i <= root.transform.childCount; i++)
        {
            if (root.transform.Find("PART_Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) bagItems.Add(new UIBagItem(cell.gameObject));
        }
    }

    public override void OnShowPanel()
    {
        var rank = UIRankArenaDataMgr.instance.ArenaRankInfo.myRank;
        LabelText.SetText(TuleLabel, Language.text("UI_JJC2_TuleSay", rank));
        cfg = RankRewardCfgHelper.instance.GetCfgByRank(rank);
        if (cfg == null) OutLog.LogError("RankRewardCfg Is Null " + rank.ToString(CultureInfo.InvariantCulture));
        // Without a config the empty list hides the cells, so rewards of an earlier rank don't
        // stay.
        var items = cfg?.items ?? new List<ItemData>();
        for (var i = 0; i < bagItems.Count; i++)
        {
            // With four cells and two items, cells 0 and 1 are filled and 2 and 3 hidden.
            var shown = i < items.Count;
            bagItems[i].GoItem?.SetActive(shown);
            if (shown) bagItems[i].UpdateItem(items[i]);
        }
        if (grid != null) grid.repositionNow = true;
    }

    public override void OnHidePanel()
    {
        foreach (var cell in bagItems) cell.Dispose();
        base.OnHidePanel();
    }
}
