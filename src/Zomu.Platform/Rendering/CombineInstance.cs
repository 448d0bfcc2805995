using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>One mesh for <see cref="Mesh.CombineMeshes"/> and where it goes in the combined mesh's space.</summary>
public record struct CombineInstance(Mesh? mesh, Matrix4x4 transform, int subMeshIndex = 0);
