using Zomu.Platform.Resources;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>Something the backend draws in 3D while it is switched on in an active object.</summary>
public abstract class Renderer : Behaviour
{
    public Color color = Color.white;

    /// <summary>Drawn mirrored along its own X axis (a particle sheet its <see cref="ParticleSystemRenderer"/> turns).</summary>
    public bool mirrorX;

    private Material? _material;

    /// <summary>The renderer's own fill, made on first use; a picture put on its main texture dresses the part.</summary>
    public Material material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    /// <summary>The picture put on the material, without making a material to ask.</summary>
    public Texture2D? materialTexture => _material?.mainTexture;

    public override void OnEnable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).renderers.Add(this);
    }

    public override void OnDisable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).renderers.Remove(this);
    }
}
