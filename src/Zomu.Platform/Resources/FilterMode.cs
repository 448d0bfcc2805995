namespace Zomu.Platform.Resources;

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: pixel art stays crisp.</summary>
    Point,

    Bilinear,

    Trilinear,
}
