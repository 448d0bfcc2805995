using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The VIP levels, their gift packs and the player levels.</summary>
public sealed class LevelTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // a level the lookup lacks would be read as the level below it
        yield return CfgTable.Of<VipCfg, VipCfgHelper>()
            .Contiguous(nameof(VipCfg.id), r => r.id, 0)
            .Text(nameof(VipCfg._description), r => r._description);
        yield return CfgTable.Of<VipGiftCfg, VipGiftCfgHelper>()
            .Ref(nameof(VipGiftCfg.id), CfgTarget.Row<VipCfg>(), r => r.id)
            .Ref(nameof(VipGiftCfg.rewardId), CfgTarget.Row<RewardCfg>(), r => r.rewardId);
        yield return CfgTable.Of<TeamExpCfg, TeamExpCfgHelper>()
            .Contiguous(nameof(TeamExpCfg.id), r => r.id, 1)
            .Check(nameof(TeamExpCfg.id), TopLevel)
            .Check(nameof(TeamExpCfg.exp), (r, _) => r.exp <= 0 ? new[] { $"{r.exp} experience to the next level" } : Array.Empty<string>());
    }

    /// <summary>The levels reach the one below the top level, which has no row as nothing follows it.</summary>
    private static IEnumerable<string> TopLevel(TeamExpCfg row, ICfgCheckContext context)
    {
        var text = context.Global(nameof(WorldRule.player_max_level));
        if (text == null || !CfgFormat.TryWhole(text, out var top)) yield break;
        if (row.id >= top) yield return $"a row for level {row.id}, but {top} is the top level (player_max_level), which has none";
        else if (row.id == 1 && top > 1 && !context.Has(CfgTarget.Row<TeamExpCfg>(), (top - 1).ToString(CultureInfo.InvariantCulture)))
            yield return $"the levels stop before {top - 1}, the last below the top level {top}";
    }
}
