using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>How a particle effect's sheets are turned: <see cref="flip"/> 1 on an axis mirrors them along it.</summary>
public sealed class ParticleSystemRenderer : Behaviour
{
    public Vector3 flip;
}
