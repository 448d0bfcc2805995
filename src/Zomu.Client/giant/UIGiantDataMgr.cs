namespace Zomu.Client.Giant;

/// <summary>The player's giants; none until the giant list arrives, dropped at a forced logout.</summary>
public sealed class UIGiantDataMgr : PureSingletonForcible<UIGiantDataMgr>
{
    /// <summary>What the giant screen opens for: the player's own giants or a giant battle.</summary>
    public EGiantBattleType giantEBattleType;

    /// <summary>The world bosses last listed; none before the world-boss screen asks.</summary>
    public WorldBossListVo? worldBossList;

    /// <summary>The world boss being fought.</summary>
    public int BossId;

    /// <summary>The player's giants in the server's order; none before the first list.</summary>
    public List<GiantVo>? GiantVoList { get; set; }

    /// <summary>A giant list: it becomes the list as it is, and every card piloting a giant is marked so.</summary>
    public void GetGiantData(List<GiantVo>? list)
    {
        GiantVoList = list;
        foreach (var giant in list ?? []) OnSetBattle(giant);
    }

    /// <summary>Marks the giant's pilots, main pilots first; ids no owned card has are passed over. Nothing is unmarked here.</summary>
    public void OnSetBattle(GiantVo vo)
    {
        foreach (var id in vo.mainDriver.Concat(vo.copilot))
        {
            if (UICardDataMgr.instance.GetCard(id) is { } card) card.isGiant = true;
        }
    }
}
