using System.Numerics;
using Zomu.Platform.Resources;

namespace Zomu.Platform.Rendering;

/// <summary>
/// A picture or a text label at the object's position that always faces the camera. With a
/// <see cref="texture"/> it is a quad of <see cref="size"/> world units tinted by the colour; otherwise it
/// shows <see cref="text"/> in the colour, <see cref="size"/>.Y world units high, centred on the point.
/// </summary>
public sealed class BillboardRenderer : Renderer
{
    public Texture2D? texture;
    public string? text;
    public Vector2 size = new(1f, 0.4f);
    /// <summary>Offset from the object's position, in world space (a label above a figure's head).</summary>
    public Vector3 offset;

    public Vector3 worldPosition => transform.position + offset;

    /// <summary>The picture drawn: one put on the material wins over the billboard's own.</summary>
    public Texture2D? drawnTexture => materialTexture ?? texture;
}
