namespace Zomu.Platform.Resources;

/// <summary>How a texture stores its pixels. The stand-in holds RGBA bytes for each; a format without alpha keeps it opaque.</summary>
public enum TextureFormat
{
    RGBA32,
    ARGB32,
    RGB24,
    ETC_RGB4,
}
