namespace Zomu.Client.Diystage;

/// <summary>Kind of a character entry in the character editor: a template of either kind, or one the player saved.</summary>
public enum EditDiyTabType
{
    ThreeD = 0,
    Pixel = 1,
    My = 2,
    None = 3,
}
