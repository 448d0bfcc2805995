using System.Globalization;
using Zomu.Client.Activities;

namespace Zomu.Client.Config;

/// <summary>The recharge products, payment channels and page tabs.</summary>
public sealed class TopupTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<OrderCfg, OrderCfgHelper>()
            .Check(nameof(OrderCfg.id), OfferFaults)
            .ItemText(nameof(OrderCfg.giftProps), r => r.giftProps)
            .Text(nameof(OrderCfg.addInfor), r => r.addInfor, CfgNone.Empty)
            .Text(nameof(OrderCfg._title), r => r._title)
            .Text(nameof(OrderCfg._description), r => r._description);
        yield return CfgTable.Of<OrderChannelCfg, OrderChannelCfgHelper>();
        yield return CfgTable.Of<PageTabCfg, PageTabCfgHelper>()
            .Check(nameof(PageTabCfg.site_id), (r, _) => Enum.IsDefined((TabSiteType)r.site_id) ? Array.Empty<string>() : new[] { $"{r.site_id} is no TabSiteType" })
            .Text(nameof(PageTabCfg.display_name), r => r.display_name)
            // a tab without a start has no time limit; one with a start needs its end too
            .Check(nameof(PageTabCfg.open_time), (r, _) => CfgDate.Faults(r.open_time, emptyMeansNone: true))
            .Check(nameof(PageTabCfg.close_time), (r, _) => CfgDate.Faults(r.close_time, emptyMeansNone: !r.IfTimelimit))
            .Check(nameof(PageTabCfg.option_object_one), PageArgumentFaults);
    }

    /// <summary>
    /// A product pays what its buyer was offered by its id alone: a pass joined, a pack's goods, a pool-shop good. Two
    /// offers on one product would grant both to a buyer of either, so each product belongs to one offer at most. The
    /// wallet's tabs on every site are one offer (the same products shown twice), and the month and super card are
    /// products of the wallet, not offers of their own.
    /// </summary>
    public static IEnumerable<string> OfferFaults(OrderCfg product, ICfgCheckContext context)
    {
        var offers = new List<string>();
        if (context.Rows<PageTabCfg>().FirstOrDefault(t => t.tap_name == "Recharge" && InRange(t, product.id)) is { } wallet)
            offers.Add("the wallet tab " + wallet.id.ToString(CultureInfo.InvariantCulture));
        offers.AddRange(Claims(context.Rows<BattlePassCfg>(), nameof(BattlePassCfg), r => r.orderId == product.id, r => r.id));
        offers.AddRange(Claims(context.Rows<FixedActivityCfg>(), nameof(FixedActivityCfg), r => r.orderId == product.id, r => r.id));
        offers.AddRange(Claims(context.Rows<RandomActivityCfg>(), nameof(RandomActivityCfg), r => r.orderId == product.id, r => r.id));
        offers.AddRange(Claims(context.Rows<TreasureShopCfg>(), nameof(TreasureShopCfg), r => r.orderId == product.id, r => r.id));
        if (offers.Count > 1) yield return "claimed by " + offers.Count.ToString(CultureInfo.InvariantCulture) + " offers: " + string.Join(", ", offers);
    }

    private static IEnumerable<string> Claims<T>(IEnumerable<T> rows, string table, Func<T, bool> claims, Func<T, int> id) =>
        rows.Where(claims).Select(r => table + " row " + id(r).ToString(CultureInfo.InvariantCulture));

    private static bool InRange(PageTabCfg tab, int id) =>
        int.TryParse(tab.option_object_one, NumberStyles.Integer, CultureInfo.InvariantCulture, out var low)
        && int.TryParse(tab.option_object_two, NumberStyles.Integer, CultureInfo.InvariantCulture, out var high)
        && id >= low && id <= high;

    /// <summary>
    /// What a tab's argument must be for its page builder: a data-driven page's models each name a child of its view,
    /// a recharge tab's bounds are products, a gift-pack tab's argument is a command number.
    /// </summary>
    public static IEnumerable<string> PageArgumentFaults(PageTabCfg row, ICfgCheckContext context)
    {
        switch (row.tap_name)
        {
            case "CustomTap":
                var models = CommonResult.TryRead<List<PageItemModel>>(row.option_object_one, out var fault);
                if (models == null)
                {
                    yield return "the page's items do not read: " + fault;
                    yield break;
                }
                var children = context.ViewChildren(row.prefabName);
                if (children == null)
                {
                    yield return $"page view \"{row.prefabName}\" is missing";
                    yield break;
                }
                foreach (var model in models.Where(m => !children.Contains(m.name))) yield return $"item \"{model.name}\" names no child of \"{row.prefabName}\"";
                break;
            case "Recharge":
                foreach (var bound in new[] { row.option_object_one, row.option_object_two })
                {
                    if (!int.TryParse(bound, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || !context.Has(CfgTarget.Row<OrderCfg>(), bound)) yield return $"\"{bound}\" is no product id";
                }
                break;
            case "GiftPack":
                if (!int.TryParse(row.option_object_one, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) yield return $"\"{row.option_object_one}\" is no command number";
                break;
        }
    }
}
