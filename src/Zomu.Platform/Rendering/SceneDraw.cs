using System.Numerics;

namespace Zomu.Platform.Rendering;

/// <summary>One renderer a camera draws this frame, with its object-to-world matrix and its distance along the view.</summary>
public readonly record struct SceneDraw(Renderer renderer, Matrix4x4 toWorld, float depth);
