using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>Holds the mesh its object's <see cref="Zomu.Platform.UI.MeshRenderer"/> fills.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh;
}
