namespace Zomu.Client.Config;

/// <summary>The guild levels, buildings, prayers, paid actions, bosses, exchange shop and strongholds.</summary>
public sealed class GuildTableRules : CfgContentRules
{
    private static readonly CfgTarget Level = CfgTarget.Row<UnionLevelCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        // the building screens show the row of the next level, key + 1
        yield return CfgTable.Of<UnionLevelCfg, UnionLevelCfgHelper>()
            .Contiguous(nameof(UnionLevelCfg.id), r => r.id, 1);
        yield return CfgTable.Of<UnionTempleCfg, UnionTempleCfgHelper>()
            .Contiguous(nameof(UnionTempleCfg.id), r => r.id, 1)
            .Ref(nameof(UnionTempleCfg.unionLevel), Level, r => r.unionLevel);
        yield return CfgTable.Of<UnionTreeCfg, UnionTreeCfgHelper>()
            .Contiguous(nameof(UnionTreeCfg.id), r => r.id, 1)
            .Ref(nameof(UnionTreeCfg.unionLevel), Level, r => r.unionLevel)
            .Ref(nameof(UnionTreeCfg.dropId), ItemTableRules.DropGroup, r => r.dropId, CfgNone.Zero);
        yield return CfgTable.Of<UnionSmelteCfg, UnionSmelteCfgHelper>()
            .Contiguous(nameof(UnionSmelteCfg.id), r => r.id, 1)
            .Ref(nameof(UnionSmelteCfg.unionLevel), Level, r => r.unionLevel)
            .Ref(nameof(UnionSmelteCfg.dropId), ItemTableRules.DropGroup, r => r.dropId, CfgNone.Zero);
        yield return CfgTable.Of<UnionPrayCfg, UnionPrayCfgHelper>();
        // the n-th action of a day is priced by row n
        yield return CfgTable.Of<FertilizeNumCfg, FertilizeNumCfgHelper>()
            .Contiguous(nameof(FertilizeNumCfg.id), r => r.id, 1);
        yield return CfgTable.Of<SparNumCfg, SparNumCfgHelper>()
            .Contiguous(nameof(SparNumCfg.id), r => r.id, 1);
        yield return CfgTable.Of<UnionBossCfg, UnionBossCfgHelper>()
            .Ref(nameof(UnionBossCfg.bossLevel), Level, r => r.bossLevel)
            .Text(nameof(UnionBossCfg._name), r => r._name)
            .Ref(nameof(UnionBossCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId)
            .Ref(nameof(UnionBossCfg.monsterId), CfgTarget.Row<MonsterCfg>(), r => r.monsterId)
            .Text(nameof(UnionBossCfg._description), r => r._description)
            .Items(nameof(UnionBossCfg.DropItems), r => r.DropItems)
            .Items(nameof(UnionBossCfg.lastKillerReward), r => r.lastKillerReward);
        yield return CfgTable.Of<UnionExchangeCfg, UnionExchangeCfgHelper>()
            .Ref(nameof(UnionExchangeCfg.itemId), ItemRowRules.Item, r => r.itemId);
        yield return CfgTable.Of<StrongHoldCfg, StrongHoldCfgHelper>();
    }
}
