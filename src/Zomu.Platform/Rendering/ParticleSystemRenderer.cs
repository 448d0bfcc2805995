using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// How a particle effect's sheets are turned: <see cref="flip"/> X at 1 draws the renderers of its object and below
/// mirrored along their own X axis. Setting it turns them at once, as <see cref="ParticleSystem.startColor"/> tints them.
/// </summary>
public sealed class ParticleSystemRenderer : Behaviour
{
    private Vector3 _flip;

    public Vector3 flip
    {
        get => _flip;
        set
        {
            _flip = value;
            // a sheet is drawn either way round: a share of its particles turned is not shown, so past half wins
            var mirror = value.X >= 0.5f;
            foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.mirrorX = mirror;
        }
    }
}
