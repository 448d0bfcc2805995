namespace Zomu.Platform.Drawing;

/// <summary>
/// An off-screen image that a camera renders into and a texture widget shows. The backend owns the
/// pixels; headless, it is only a size.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        this.width = width;
        this.height = height;
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Set by a backend to its own handle for the pixels.</summary>
    public object? backendHandle { get; set; }

    /// <summary>Whether a camera drew into it at least once.</summary>
    public bool hasContent { get; set; }

    /// <summary>Set by <see cref="Release"/>: no camera draws into it and no widget shows it any more.</summary>
    public bool isReleased { get; private set; }

    /// <summary>Gives the pixels back; the backend frees its copy at its next sweep.</summary>
    public void Release()
    {
        isReleased = true;
        hasContent = false;
    }
}
