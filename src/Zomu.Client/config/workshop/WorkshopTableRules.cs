namespace Zomu.Client.Config;

/// <summary>The workshop machines and productions, the cooking levels and the bless altar's levels.</summary>
public sealed class WorkshopTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<MachineCfg, MachineCfgHelper>();
        yield return CfgTable.Of<ProductionCfg, ProductionCfgHelper>()
            .Ref(nameof(ProductionCfg.itemId), ItemRowRules.Item, r => r.itemId)
            .Items(nameof(ProductionCfg.productioItemId), r => new[] { new ItemData(r.productioItemId, r.productioItemNum) });
        // the player's level is looked up by key, and the next one beside it
        yield return CfgTable.Of<CookLevelCfg, CookLevelCfgHelper>()
            .Contiguous(nameof(CookLevelCfg.id), r => r.id, 1);
        yield return CfgTable.Of<AltarCfg, AltarCfgHelper>()
            .Contiguous(nameof(AltarCfg.id), r => r.id, 0);
    }
}
