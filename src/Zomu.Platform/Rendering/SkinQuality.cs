namespace Zomu.Platform.Rendering;

/// <summary>How many bones a skinned renderer lets move one vertex.</summary>
public enum SkinQuality
{
    Auto = 0,
    Bone1 = 1,
    Bone2 = 2,
    Bone4 = 4,
}
