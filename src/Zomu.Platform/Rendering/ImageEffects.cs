using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// The post-processing a camera asks for. The stand-in has no shaders: the switches are kept so the game's quality
/// setting can be set and read back, and the backend draws the plain image whatever they say.
/// </summary>
public sealed class ImageEffects : Behaviour
{
    public bool antialiasing;
    public bool bloom;
    public bool colorCorrectionCurves;
    public bool vignetteAndChromaticAberration;
}
