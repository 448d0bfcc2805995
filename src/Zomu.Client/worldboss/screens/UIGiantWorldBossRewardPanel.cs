/*
 * Fills the reward screen from the config tables for the boss whose id is in UIGiantDataMgr.
 * Binding loads the cell view and makes the rank cells, while damage cells are added in
 * RefreshData when a boss type needs more than exist. RefreshData runs on each show, so a change
 * of boss is picked up then. Hiding disposes what the cells hold but keeps them in their lists for
 * the next show.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>
/// The selected boss's rewards: a cell per rank band (the band's own items for the boss's type, then what every rank
/// gets), the kill reward, and a cell per damage band of the boss's type.
/// </summary>
public sealed class UIGiantWorldBossRewardPanel : UIBasePanel
{
    public const string RankView = "UI_Activity/PART_ActPaiming";

    public readonly List<UIGiantWorldBossRewardItem> rankList = new();
    public readonly List<UIGiantWorldBossRewardItem> DamageRank = new();
    public UIItemGrid<UIBagItem>? killItems;
    private GameObject? _rankGrid;
    private GameObject? _damageGrid;
    private GameObject? _cellView;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _rankGrid = gameObject.FindCom("paimingPanel/Grid");
        _damageGrid = gameObject.FindCom("jifenPanel/Grid");
        if (gameObject.FindCom("KillReward/RewardGrid") is { } kill)
        {
            killItems = new UIItemGrid<UIBagItem>(kill, UIGiantWorldBossRewardItem.ItemView, null, this);
            killItems.SetInitArgs([new BagItemOptions(null, 0.8f, true, false, false, null, true, System.Numerics.Vector2.Zero)]);
        }
        _cellView = AssetMgr.LoadUIPrefab(RankView);
        // The rank cells are made once, one per row of the table, and RefreshData later pairs cell
        // i with row i.
        if (_cellView == null) OutLog.LogError("the reward cell view \"" + RankView + "\" cannot be loaded; the reward screen shows no bands", Environment.StackTrace);
        else foreach (var _ in WorldBossRewardHelper.instance.GetAllCfg()) rankList.Add(Cell(_rankGrid, "Rank"));
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantWorldBossReward);
    }

    private UIGiantWorldBossRewardItem Cell(GameObject? grid, string name)
    {
        // Needs _cellView to be loaded; both callers check that first.
        var cell = GameObjectUtil.AddChild(grid, _cellView!);
        // The count is read before the caller adds the cell, so numbering starts at 0: Rank0,
        // Rank1 and so on.
        cell.name = name + (grid == _rankGrid ? rankList.Count : DamageRank.Count).ToString(CultureInfo.InvariantCulture);
        return new UIGiantWorldBossRewardItem(cell, this);
    }

    public override void OnShowPanel() => RefreshData();

    public void RefreshData()
    {
        var boss = WorldBossCfgHelper.instance.GetCfg(UIGiantDataMgr.instance.BossId);
        if (boss == null) OutLog.LogError("world-boss rewards: boss " + UIGiantDataMgr.instance.BossId + " has no WorldBossCfg row; only the bands every rank gets show", Environment.StackTrace);
        // Type 0 stands for a boss without a row, and the lookups below still run with it.
        var type = boss?.type ?? 0;
        var rows = WorldBossRewardHelper.instance.GetAllCfg();
        // Each band pairs the rank before it with its own last rank: ids 1, 2, 3, 5, 10 give (0,
        // 1), (1, 2), (2, 3), (3, 5), (5, 10). Index i matches rows[i].
        var bands = WorldBossRules.Bands(rows.Select(r => r.id).ToList());
        for (var i = 0; i < rankList.Count && i < rows.Count; i++)
            rankList[i].UpdateItem(UIActivityUtil.GetRankRewardTitle(bands[i].previous, bands[i].id), WorldBossRewardHelper.instance.GetRewardList(rows[i], type));
        killItems?.UpdateList((boss?.killBossReward ?? new List<ItemData>()).ConvertAll(r => (object?)new UIBagItemData(r)), true);
        var damage = BossDamageRewardCfgHelper.instance.GetBossDamageRewardCfgList(type);
        // one cell per damage band of the shown boss's type, made as needed
        while (_cellView != null && DamageRank.Count < damage.Count) DamageRank.Add(Cell(_damageGrid, "Damage"));
        // Cells are never removed, only hidden: after a type with 5 bands, one with 3 fills cells
        // 0 to 2 and hides 3 and 4.
        for (var i = 0; i < DamageRank.Count; i++)
        {
            if (i < damage.Count) DamageRank[i].UpdateItem(damage[i].region, damage[i].rewards);
            else DamageRank[i].go.SetActive(false);
        }
        // Done after the cells are filled, shown or hidden, so that the layout follows the final
        // set.
        _rankGrid?.GetComponent<UIGrid>()?.Reposition();
        _damageGrid?.GetComponent<UIGrid>()?.Reposition();
    }

    public override void OnHidePanel()
    {
        foreach (var cell in rankList) cell.Dispose();
        foreach (var cell in DamageRank) cell.Dispose();
        killItems?.Dispose();
        base.OnHidePanel();
    }
}
