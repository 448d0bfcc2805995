using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>A flat rectangle in the object's local XZ plane, facing +Y; <see cref="size"/> is its X and Z extent.</summary>
public sealed class PlaneRenderer : Renderer
{
    public Vector3 center;
    public Vector2 size = new(1f, 1f);
}
