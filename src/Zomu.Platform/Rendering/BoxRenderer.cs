using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>A solid box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxRenderer : Renderer
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
}
