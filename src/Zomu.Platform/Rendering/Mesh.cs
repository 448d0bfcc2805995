using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>Corners in the local space of the object that shows the mesh, and the triangles over them, three corner indices each.</summary>
public sealed class Mesh
{
    public Vector3[] vertices = [];
    public int[] triangles = [];

    public int triangleCount => triangles.Length / 3;
}
