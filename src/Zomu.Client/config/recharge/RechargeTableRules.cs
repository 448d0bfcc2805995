namespace Zomu.Client.Config;

/// <summary>The recharge products, payment channels and page tabs.</summary>
public sealed class RechargeTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<OrderCfg, OrderCfgHelper>()
            .ItemText(nameof(OrderCfg.giftProps), r => r.giftProps)
            .Text(nameof(OrderCfg.addInfor), r => r.addInfor, CfgNone.Empty)
            .Text(nameof(OrderCfg._title), r => r._title)
            .Text(nameof(OrderCfg._description), r => r._description);
        yield return CfgTable.Of<OrderChannelCfg, OrderChannelCfgHelper>();
        yield return CfgTable.Of<PageTapCfg, PageTapCfgHelper>()
            .Check(nameof(PageTapCfg.site_id), (r, _) => Enum.IsDefined((TapSiteType)r.site_id) ? Array.Empty<string>() : new[] { $"{r.site_id} is no TapSiteType" })
            .Text(nameof(PageTapCfg.display_name), r => r.display_name)
            // a tab without a start has no time limit; one with a start needs its end too
            .Check(nameof(PageTapCfg.open_time), (r, _) => CfgDate.Faults(r.open_time, emptyMeansNone: true))
            .Check(nameof(PageTapCfg.close_time), (r, _) => CfgDate.Faults(r.close_time, emptyMeansNone: !r.IfTimelimit));
    }
}
