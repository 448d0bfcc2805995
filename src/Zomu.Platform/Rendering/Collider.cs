using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>A shape ray casts can hit while it is switched on in an active object.</summary>
public abstract class Collider : Behaviour
{
    public override void OnEnable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).colliders.Add(this);
    }

    public override void OnDisable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).colliders.Remove(this);
    }

    /// <summary>The nearest entry of the ray into this shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit, float maxDistance);
}
