namespace Zomu.Client.Battle.Rules;

/// <summary>A skill by its id and level, with its rows looked up again on every read. Id 0 is no skill.</summary>
public class SkillInfo
{
    public int id;
    public int level;

    public SkillInfo()
    {
    }

    public SkillInfo(int mSkillId, int mLevel)
    {
        id = mSkillId;
        level = mLevel;
    }

    public SkillCfg? cfgSkill => CfgSkill();

    public SkillEffectCfg? cfgEffect => CfgEffect();

    /// <summary>No skill: id 0, or a row of either table missing. Such a handle counts as no skill everywhere.</summary>
    public bool IsNull => id == 0 || cfgSkill == null || cfgEffect == null;

    /// <summary>Gold to raise the skill one level; 0 (with a warning) for a skill without its upgrade row.</summary>
    public int UpSkillNeedMoney()
    {
        if (SkillUpgradeCfgHelper.instance.GetCfg(id) is { } upgrade) return upgrade.gold + ((level - 1) * upgrade.goldTalent);
        EngineLog.Warning("upgradeCfg is null,when id = " + id);
        return 0;
    }

    public virtual SkillCfg? CfgSkill() => SkillCfgHelper.instance.GetCfg(id);

    /// <summary>The effect row the skill row names.</summary>
    public virtual SkillEffectCfg? CfgEffect() => CfgSkill() is { } skill ? SkillEffectCfgHelper.instance.GetCfg(skill.fx) : null;
}
