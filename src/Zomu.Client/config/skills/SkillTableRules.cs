/*
 * Declares what a content check has to verify in the skill-related tables. Tables yields one
 * CfgTable per row type, pairing the row with its helper and naming the columns that hold language
 * keys, cell offsets or ids of other rows. Buff restrictions have a format of their own, so
 * Restrictions checks them piece by piece and yields a message for each bad one.
 */
namespace Zomu.Client.Config;

/// <summary>The skill, skill effect, skill upgrade, buff and emote tables.</summary>
public sealed class SkillTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<SkillCfg, SkillCfgHelper>()
            .Text(nameof(SkillCfg._name), r => r._name)
            .Text(nameof(SkillCfg._text), r => r._text)
            .Text(nameof(SkillCfg._description), r => r._description)
            .Offsets(nameof(SkillCfg.distance), r => r.distance)
            .Offsets(nameof(SkillCfg.range), r => r.range)
            // a skill that applies no buff leaves 0
            .Ref(nameof(SkillCfg.statePlus), CfgTarget.Row<BuffCfg>(), r => r.statePlus, CfgNone.Zero)
            .Ref(nameof(SkillCfg.statePlus2), CfgTarget.Row<BuffCfg>(), r => r.statePlus2, CfgNone.Zero)
            .Ref(nameof(SkillCfg.fx), CfgTarget.Row<SkillEffectCfg>(), r => r.fx)
            // only a skill that grows by evolution names what it becomes
            .Ref(nameof(SkillCfg.evolve), CfgTarget.Row<SkillCfg>(), r => r.evolve,
                r => r.upgradeType == ESkillUpgradeType.Evolve ? CfgNone.Never : CfgNone.Zero);
        // Declares the table without column rules; its rows still serve as the target of the fx
        // reference above.
        yield return CfgTable.Of<SkillEffectCfg, SkillEffectCfgHelper>();
        // The row's own id is the reference: an upgrade row shares the id of the skill it belongs
        // to.
        yield return CfgTable.Of<SkillUpgradeCfg, SkillUpgradeCfgHelper>()
            .Ref(nameof(SkillUpgradeCfg.id), CfgTarget.Row<SkillCfg>(), r => r.id);
        yield return CfgTable.Of<BuffCfg, BuffCfgHelper>()
            .Text(nameof(BuffCfg._name), r => r._name)
            .Text(nameof(BuffCfg._description), r => r._description)
            .Check(nameof(BuffCfg.restriction), (r, _) => Restrictions(r.restriction))
            .Offsets(nameof(BuffCfg.changAttribute), r => r.changAttribute)
            .Ref(nameof(BuffCfg.postBuffId), CfgTarget.Row<BuffCfg>(), r => r.postBuffId, CfgNone.Zero);
        yield return CfgTable.Of<ExpressionCfg, ExpressionCfgHelper>()
            .Text(nameof(ExpressionCfg.chatLabel), r => r.chatLabel);
    }

    private static IEnumerable<string> Restrictions(string cell)
    {
        // Splitting an empty cell gives one empty piece, so without this exit a buff with no
        // restriction would be checked as if it named one.
        if (cell.Length == 0) yield break;
        foreach (var piece in cell.Split('|'))
        {
            // The cast accepts any number, so IsDefined is what rejects a code outside the enum.
            // In "x|y" both pieces fail and each gets its own message quoting the whole cell.
            if (!CfgFormat.TryWhole(piece, out var code) || !Enum.IsDefined((EBuffRestriction)code))
                yield return "\"" + piece + "\" in \"" + cell + "\" is no restriction";
        }
    }
}
