namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (SkillCfg).</summary>
public enum ESkillUpgradeType
{
    Not = 0,
    Evolve = 1,
    Upgrade = 2,
}
