namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// A development aid: each frame it casts a ray from its object along the object's forward direction, at most
/// <see cref="MaxDistance"/> units, and on a hit draws a red line to the hit point in the engine's development view.
/// </summary>
public sealed class DrawLine : Behaviour
{
    public const float MaxDistance = 10f;

    public override void Update()
    {
        var origin = transform.position;
        if (Physics.Raycast(new Ray(origin, transform.forward), out var hit, MaxDistance)) DebugView.DrawLine(origin, hit.point, Color.red);
    }
}
