/*
 * Declares which guild tables are checked and what their cells must satisfy. Tables yields one
 * CfgTable per row type, pairing it with its helper and chaining the checks on its columns. It is
 * an iterator, so each entry is built only when the caller asks for the next.
 */
namespace Zomu.Client.Config;

/// <summary>The guild levels, buildings, prayers, paid actions, bosses, exchange shop and strongholds.</summary>
public sealed class GuildTableRules : CfgContentRules
{
    /// <summary>
    /// Shared by the three building tables and the bosses, whose level cells must name an existing
    /// guild level row.
    /// </summary>
    private static readonly CfgTarget Level = CfgTarget.Row<GuildLevelCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        // the building screens show the row of the next level, key + 1
        yield return CfgTable.Of<GuildLevelCfg, GuildLevelCfgHelper>()
            .Contiguous(nameof(GuildLevelCfg.id), r => r.id, 1);
        yield return CfgTable.Of<GuildTempleCfg, GuildTempleCfgHelper>()
            .Contiguous(nameof(GuildTempleCfg.id), r => r.id, 1)
            .Ref(nameof(GuildTempleCfg.unionLevel), Level, r => r.unionLevel);
        // A dropId of 0 means no drop group, so only other values must be found among the groups.
        yield return CfgTable.Of<GuildTreeCfg, GuildTreeCfgHelper>()
            .Contiguous(nameof(GuildTreeCfg.id), r => r.id, 1)
            .Ref(nameof(GuildTreeCfg.unionLevel), Level, r => r.unionLevel)
            .Ref(nameof(GuildTreeCfg.dropId), ItemTableRules.DropGroup, r => r.dropId, CfgNone.Zero);
        yield return CfgTable.Of<GuildSmeltCfg, GuildSmeltCfgHelper>()
            .Contiguous(nameof(GuildSmeltCfg.id), r => r.id, 1)
            .Ref(nameof(GuildSmeltCfg.unionLevel), Level, r => r.unionLevel)
            .Ref(nameof(GuildSmeltCfg.dropId), ItemTableRules.DropGroup, r => r.dropId, CfgNone.Zero);
        yield return CfgTable.Of<GuildPrayCfg, GuildPrayCfgHelper>();
        // the n-th action of a day is priced by row n
        yield return CfgTable.Of<FertilizeNumCfg, FertilizeNumCfgHelper>()
            .Contiguous(nameof(FertilizeNumCfg.id), r => r.id, 1);
        yield return CfgTable.Of<SparNumCfg, SparNumCfgHelper>()
            .Contiguous(nameof(SparNumCfg.id), r => r.id, 1);
        // mapId and lastKillerReward are checked too, although the client does not read them.
        yield return CfgTable.Of<GuildBossCfg, GuildBossCfgHelper>()
            .Ref(nameof(GuildBossCfg.bossLevel), Level, r => r.bossLevel)
            .Text(nameof(GuildBossCfg._name), r => r._name)
            .Ref(nameof(GuildBossCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId)
            .Ref(nameof(GuildBossCfg.monsterId), CfgTarget.Row<MonsterCfg>(), r => r.monsterId)
            .Text(nameof(GuildBossCfg._description), r => r._description)
            .Items(nameof(GuildBossCfg.DropItems), r => r.DropItems)
            .Items(nameof(GuildBossCfg.lastKillerReward), r => r.lastKillerReward);
        // Goods must name a row of the item table, since GetItemCfg looks the item up by this id.
        yield return CfgTable.Of<GuildWarExchangeCfg, GuildWarExchangeCfgHelper>()
            .Ref(nameof(GuildWarExchangeCfg.itemId), ItemRowRules.Item, r => r.itemId);
        // No column checks are chained here, nor for the prayers.
        yield return CfgTable.Of<StrongHoldCfg, StrongHoldCfgHelper>();
    }
}
