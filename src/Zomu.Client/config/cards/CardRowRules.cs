namespace Zomu.Client.Config;

/// <summary>The rules card and monster rows share through their common row base.</summary>
public static class CardRowRules
{
    /// <summary>Name, AI plans, quality text, fetter partners, and the nine skill slots, each holding a skill of its own kind.</summary>
    public static CfgTable<U> Unit<U>(this CfgTable<U> table) where U : ICardCfg, new() => table
        .Text("_name", r => r._Name())
        .Refs("ai", CfgTarget.Row<CardAICfg>(), r => r.AI())
        .Text("quality", r => "CardQuality_" + r.Quality().ToString(System.Globalization.CultureInfo.InvariantCulture))
        // a unit without partners leaves the cells empty
        .Ref("fetters1", CardNames, r => r.Fetters1(), CfgNone.Empty)
        .Ref("fetters2", CardNames, r => r.Fetters2(), CfgNone.Empty)
        .Slot("attackSkill", ESkillType.Attack, r => r.AttackSkill())
        .Slot("activeSkill", ESkillType.Active, r => r.ActiveSkill())
        .Slot("mergeSkill", ESkillType.Merge, r => r.MergeSkill())
        .Slot("superSkill", ESkillType.Super, r => r.SuperSkill())
        .Slot("activeSpiritSkill", ESkillType.ActiveSpirit1, r => r.ActiveSpiritSkill())
        .Slot("activeSpiritSkill2", ESkillType.ActiveSpirit2, r => r.ActiveSpiritSkill2())
        .Slot("activeSpiritSkill3", ESkillType.ActiveSpirit3, r => r.ActiveSpiritSkill3())
        .Slot("passiveSpiritSkill", ESkillType.PassiveSpirit, r => r.PassiveSpiritSkill())
        .Slot("passiveSpiritSkill2", ESkillType.PassiveSpirit2, r => r.PassiveSpiritSkill2());

    /// <summary>The raw name keys of the cards, which fetter and camp cells name.</summary>
    public static CfgTarget CardNames { get; } = CfgTarget.Field<CardCfg>("_name", r => r._name);

    /// <summary>A skill slot: 0 leaves it empty, any other id must be a skill of the slot's kind.</summary>
    private static CfgTable<U> Slot<U>(this CfgTable<U> table, string field, ESkillType kind, Func<U, int> skill)
        where U : ICardCfg, new() =>
        table.Ref(field, CfgTarget.Row<SkillCfg>(), skill, CfgNone.Zero).Check(field, (row, context) => SlotKind(context, skill(row), kind));

    private static IEnumerable<string> SlotKind(ICfgCheckContext context, int skill, ESkillType kind)
    {
        if (skill == 0) yield break;
        foreach (var row in context.Rows<SkillCfg>())
        {
            if (row.id != skill) continue;
            if (row.type != kind) yield return $"skill {skill} is of the kind {row.type}, not {kind}";
            yield break;
        }
    }
}
