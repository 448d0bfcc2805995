namespace Zomu.Platform.Rendering;

public enum CameraClearFlags
{
    /// <summary>Colour and depth are cleared; the background is <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Only depth is cleared, so this camera draws over what cameras of lower depth drew.</summary>
    Depth,
    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
