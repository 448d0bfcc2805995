namespace Zomu.Client.Config;

/// <summary>The shop goods, price ladder, lucky multiple and monthly sign-in tables.</summary>
public sealed class ShopTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<ShopCfg, ShopCfgHelper>()
            .Ref(nameof(ShopCfg.itemId), ItemRowRules.Item, r => r.itemId)
            .Check(nameof(ShopCfg.number), (r, _) => r.number <= 0 ? new[] { $"{r.number} items per purchase" } : Array.Empty<string>());
        // the lookup prices the n-th purchase with row n
        yield return CfgTable.Of<BuyCountCfg, BuyCountCfgHelper>()
            .Contiguous(nameof(BuyCountCfg.id), r => r.id, 1);
        yield return CfgTable.Of<CritChanceCfg, CritChanceCfgHelper>();
        yield return CfgTable.Of<NewSignInCfg, NewSignInCfgHelper>()
            .Ref(nameof(NewSignInCfg.item), ItemRowRules.Item, r => r.item, r => r.cardId != 0 ? CfgNone.Zero : CfgNone.Never)
            .Ref(nameof(NewSignInCfg.cardId), CfgTarget.Row<CardCfg>(), r => r.cardId, CfgNone.Zero);
    }
}
