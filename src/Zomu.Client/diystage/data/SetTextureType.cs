namespace Zomu.Client.Diystage;

/// <summary>Where the picture of the address form's pending check goes.</summary>
public enum SetTextureType
{
    CheckFile = 0,
    Icon = 1,
    BigTexture = 2,
    ThreeDTexture = 3,
    Null = 4,
}
