/*
 * Declares the content checks of the card pool tables. Tables lazily yields one CfgTable per
 * table; the giveaway, shop and task rows all point back to a pool through the shared PoolSite
 * target. Preview is the check callback for a pool's packed preview text: it splits the text and
 * checks each entry's id against the card or item table.
 */
namespace Zomu.Client.Config;

/// <summary>The card pools, their progress rewards, shops, tasks and box entries.</summary>
public sealed class CardPoolTableRules : CfgContentRules
{
    /// <summary>
    /// Matches the siteType values found in the pool rows, not the pool key, so a dependent row is
    /// tied to a site.
    /// </summary>
    private static readonly CfgTarget PoolSite = CfgTarget.Field<TreasureTypeCfg>(nameof(TreasureTypeCfg.siteType), r => r.siteType);

    public override IEnumerable<CfgTable> Tables()
    {
        // The chain excuses 0 for treasureCard and UpCardView and a blank openTime or endTime, but
        // Preview rejects a blank preview.
        yield return CfgTable.Of<TreasureTypeCfg, TreasureTypeCfgHelper>()
            .Text(nameof(TreasureTypeCfg._TreasureName), r => r._TreasureName)
            .Text(nameof(TreasureTypeCfg._TiTleName), r => r._TiTleName)
            .Text(nameof(TreasureTypeCfg._ShowTips), r => r._ShowTips)
            .Text(nameof(TreasureTypeCfg.previewInfor), r => r.previewInfor)
            .Ref(nameof(TreasureTypeCfg.treasureCard), ItemRowRules.Item, r => r.treasureCard, CfgNone.Zero)
            .Ref(nameof(TreasureTypeCfg.UpCardView), CfgTarget.Row<CardCfg>(), r => r.UpCardView, CfgNone.Zero)
            .Check(nameof(TreasureTypeCfg.openTime), (r, _) => CfgDate.Faults(r.openTime, emptyMeansNone: true))
            .Check(nameof(TreasureTypeCfg.endTime), (r, _) => CfgDate.Faults(r.endTime, emptyMeansNone: true))
            .Check(nameof(TreasureTypeCfg.preview), Preview);
        yield return CfgTable.Of<TreasureGiveawayCfg, TreasureGiveawayCfgHelper>()
            .Ref(nameof(TreasureGiveawayCfg.siteType), PoolSite, r => r.siteType)
            .Ref(nameof(TreasureGiveawayCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId);
        yield return CfgTable.Of<TreasureShopCfg, TreasureShopCfgHelper>()
            .Ref(nameof(TreasureShopCfg.siteType), PoolSite, r => r.siteType)
            .Ref(nameof(TreasureShopCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId)
            .Ref(nameof(TreasureShopCfg.orderId), CfgTarget.Row<OrderCfg>(), r => r.orderId)
            .Text(nameof(TreasureShopCfg._name), r => r._name);
        // A jumpId of 0 means no jump and skips the enum test; another number must be a defined
        // ModuleType member.
        yield return CfgTable.Of<TreasureTaskCfg, TreasureTaskCfgHelper>()
            .Ref(nameof(TreasureTaskCfg.siteType), PoolSite, r => r.siteType)
            .ItemText(nameof(TreasureTaskCfg.reward), r => r.reward)
            // a task may give nothing but its progress: neither reward nor item is a plain row
            .Ref(nameof(TreasureTaskCfg.item), ItemRowRules.Item, r => r.item, CfgNone.Zero)
            .Check(nameof(TreasureTaskCfg.jumpId), (r, _) => r.jumpId != 0 && !Enum.IsDefined((ModuleType)r.jumpId)
                ? new[] { $"{r.jumpId} is no ModuleType" }
                : Array.Empty<string>())
            .Text(nameof(TreasureTaskCfg.tips), r => r.tips, CfgNone.Empty);
        // A box entry needs a card or an item. With cardId 0 the itemId must resolve, so 0 and 0
        // is a fault; with a card set, itemId may be 0.
        yield return CfgTable.Of<TreasureBoxCfg, TreasureBoxCfgHelper>()
            .Ref(nameof(TreasureBoxCfg.cardId), CfgTarget.Row<CardCfg>(), r => r.cardId, CfgNone.Zero)
            .Ref(nameof(TreasureBoxCfg.itemId), ItemRowRules.Item, r => r.itemId, r => r.cardId != 0 ? CfgNone.Zero : CfgNone.Never);
    }

    /// <summary>Each entry a mark, an id and an amount: a card at a star after the card mark, otherwise an item.</summary>
    private static IEnumerable<string> Preview(TreasureTypeCfg pool, ICfgCheckContext context)
    {
        if (pool.preview.Length == 0)
        {
            yield return "empty, but the preview must show the pool's rewards";
            yield break;
        }
        // Entries are judged one by one, so a single bad entry does not hide faults in later ones.
        // A trailing '|' leaves an empty last entry, which is reported.
        foreach (var entry in pool.preview.Split('|'))
        {
            var parts = entry.Split('_');
            // The length test comes first so that parts[1] and parts[2] exist when read. "x_101_5"
            // has the right shape; "x_101" and "x_101_0" do not.
            if (parts.Length != 3 || !CfgFormat.TryWhole(parts[1], out _) || !CfgFormat.TryWhole(parts[2], out var amount) || amount <= 0)
            {
                yield return $"\"{entry}\" in \"{pool.preview}\" is not a mark, an id and an amount above 0 joined by '_'";
                continue;
            }
            // A mark other than CardMark selects the item table, so the same id can pass under one
            // mark and fail under another.
            var target = parts[0] == TreasureTypeCfg.CardMark ? CfgTarget.Row<CardCfg>() : ItemRowRules.Item;
            // CfgNone.Never excuses no placeholder here, so an id of 0 is looked up like the rest.
            foreach (var fault in target.Faults(context, parts[1], CfgNone.Never)) yield return fault;
        }
    }
}
