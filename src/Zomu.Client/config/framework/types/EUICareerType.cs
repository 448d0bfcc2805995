namespace Zomu.Client.Config.Framework;

/// <summary>Career tabs of the card screens. Arch, Shield and Cane are numbered unlike ECareerType, so the two never convert by number.</summary>
public enum EUICareerType
{
    All = 0,
    Sword = 1,
    Arch = 2,
    Shield = 3,
    Cane = 4,
    Assist = 5,
    Pet = 6,
}
