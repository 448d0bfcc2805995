using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// What a tap on the map can hit of an actor: a collider on each box of its model, the box's own shape, and a thin
/// one on its half-body picture, which this component keeps turned to the camera as the picture is drawn. A ray
/// through a visible part of an actor so meets that actor before the ground behind it, and the actor in front hides
/// only what it really covers.
/// </summary>
public sealed class ActorTouchArea : Behaviour
{
    /// <summary>The picture's collider thickness, in scene units; thin, so it covers no more than the picture.</summary>
    public const float PictureDepth = 0.02f;

    /// <summary>Colliders for the actor's drawn model and picture; a box that already has one keeps it.</summary>
    public static void Fit(BattleActor actor)
    {
        if (actor.modelGo is { } model)
        {
            foreach (var box in model.GetComponentsInChildren<BoxRenderer>(true))
            {
                if (box.gameObject.GetComponent<BoxCollider>() != null) continue;
                var collider = box.gameObject.AddComponent<BoxCollider>();
                collider.center = box.center;
                collider.size = box.size;
            }
        }
        if (actor.billboard is not { } picture || picture.gameObject.GetComponent<ActorTouchArea>() != null) return;
        var scale = picture.transform.lossyScale;
        var face = picture.gameObject.AddComponent<BoxCollider>();
        // the picture is drawn at its size in the world whatever the actor's scale
        face.size = new Vector3(picture.size.X / Nonzero(scale.X), picture.size.Y / Nonzero(scale.Y), PictureDepth / Nonzero(scale.Z));
        picture.gameObject.AddComponent<ActorTouchArea>();
    }

    /// <summary>The actor a collider belongs to, when it is a part of one.</summary>
    public static BattleActor? ActorOf(Collider collider) => collider.gameObject.GetComponentInParent<BattleActor>();

    public override void LateUpdate()
    {
        if (Camera.main is { } camera) transform.rotation = camera.transform.rotation;
    }

    private static float Nonzero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
