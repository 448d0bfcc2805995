namespace Zomu.Client.Config.Framework;

/// <summary>An enchant attribute; its number keys the cap table of enchant attributes. 7 to 10 are shown as percentages.</summary>
public enum EnumEnchantAttributeType
{
    None = 0,
    HP = 1,
    MP = 2,
    Atk = 3,
    MAtk = 4,
    Move = 5,
    Speed = 6,
    HP_Percent = 7,
    MP_Percent = 8,
    Atk_Percent = 9,
    MAtk_Percent = 10,
    Def = 11,
    MDef = 12,
    Hit = 13,
    Eva = 14,
    Critical = 15,
    ResistCritical = 16,
    SP = 17,
}
