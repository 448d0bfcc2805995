namespace Zomu.Client.Resources.Scene;

/// <summary>On a root of scenery that never moves (the map's cell squares): its renderers are batched once it starts.</summary>
public sealed class StaticBatchingObject : Behaviour
{
    public override void Start() => StaticBatchingUtility.Combine(gameObject);
}
