namespace Zomu.Client.Shop;

/// <summary>What both progress schedules read of a reward row: the drop its cell shows and whether its red mark is lit.</summary>
public static class UICardPoolProgressReward
{
    /// <summary>The reward's first drop row; none when the reward has none (its cell then keeps what it showed).</summary>
    public static DropOutCfg? FirstDrop(TreasureGiveawayCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var drops = RewardCfgHelper.instance.GetCfg(row.rewardId).OutCfg;
        if (drops.Count > 0) return drops[0];
        OutLog.LogWatch("pool progress reward " + row.id + " has no drop row in reward " + row.rewardId + "; its cell shows none");
        return null;
    }

    /// <summary>The pools' dots hold this row of its site: reached and not yet claimed.</summary>
    public static bool Lit(TreasureGiveawayCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return UiTopAndShopDataMgr.instance.typeRedPoint.Exists(p => p.type == row.siteType && p.id == row.id);
    }

    /// <summary>The progress entry the pools' state holds for a site; none before the site is drawn in or the state arrives.</summary>
    public static UIShopRecords.CardPoolInfo? Progress(int site) => UiTopAndShopDataMgr.instance.infosList?.poolVos.Find(p => p.siteType == site);
}
