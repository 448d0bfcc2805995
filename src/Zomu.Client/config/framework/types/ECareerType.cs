namespace Zomu.Client.Config.Framework;

/// <summary>A card's career as the card table numbers it; monster rows always answer Monster.</summary>
public enum ECareerType
{
    None = 0,
    Sword = 1,
    Shield = 2,
    Cane = 3,
    Arch = 4,
    Assist = 5,
    Pet = 6,
    Monster = 9,
}
