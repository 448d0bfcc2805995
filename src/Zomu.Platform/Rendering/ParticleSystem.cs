using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// A particle effect as the backend shows it: the renderers of its object and below, tinted by
/// <see cref="startColor"/>. Setting the colour tints them at once, so a flag recoloured for another side shows so on
/// its next frame.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Color _startColor = Color.white;

    public Color startColor
    {
        get => _startColor;
        set
        {
            _startColor = value;
            foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.color = value;
        }
    }
}
