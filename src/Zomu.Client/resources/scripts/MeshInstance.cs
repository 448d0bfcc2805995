using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>One sub-mesh of a source for <see cref="MeshCombineUtility.Combine"/>, with the matrix into the merged mesh's space.</summary>
public record struct MeshInstance(Mesh? mesh, int subMeshIndex, Matrix4x4 transform);
