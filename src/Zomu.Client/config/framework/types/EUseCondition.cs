namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (SkillCfg).</summary>
public enum EUseCondition
{
    Active = 0,
    Passive = 1,
    Auto = 2,
}
