namespace Zomu.Client.Config.Framework;

/// <summary>The skill slot a skill fills; the numbers travel in battle records and table cells.</summary>
public enum ESkillType
{
    Attack = 1,
    Active = 2,
    Merge = 3,
    Super = 4,
    ActiveSpirit1 = 5,
    ActiveSpirit2 = 6,
    PassiveSpirit = 7,
    PassiveSpirit2 = 8,
    ActiveSpirit3 = 9,
}
