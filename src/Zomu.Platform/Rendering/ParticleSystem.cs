using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// A particle effect as the backend shows it: the renderers of its object and below, tinted by
/// <see cref="startColor"/>. Setting the colour tints them at once, so a flag recoloured for another side shows so on
/// its next frame. Playing shows those renderers and stopping hides them; <see cref="playCount"/> counts the starts.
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

    public bool isPlaying { get; private set; } = true;

    public int playCount { get; private set; }

    public void Play()
    {
        isPlaying = true;
        playCount++;
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.enabled = true;
    }

    public void Stop()
    {
        isPlaying = false;
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.enabled = false;
    }
}
