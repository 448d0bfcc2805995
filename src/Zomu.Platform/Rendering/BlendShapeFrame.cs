using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>One frame of a named blend shape: what it adds to each vertex at its weight.</summary>
public sealed record BlendShapeFrame(string name, float weight, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents);
