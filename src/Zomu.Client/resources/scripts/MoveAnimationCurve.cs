using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>Lays its targets out along a curve, moves one object along it and spins another upwards.</summary>
public sealed class MoveAnimationCurve : Behaviour
{
    public AnimationCurve animationCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public Transform? moveTargetTrs;
    public float distance = 1f;
    public Transform? targetTransform;
    public Transform?[] targets = [];
    public float xValue = 10f;
    public float yValue = 10f;
    public float fCurrentTime;

    public override void Start()
    {
        var n = targets.Length;
        for (var i = 0; i < n; i++)
        {
            // a single target sits at the curve's start rather than at a position divided by zero
            var t = n == 1 ? 0f : i / (float)(n - 1);
            if (targets[i] is { } target) target.position = new Vector3(t * xValue, animationCurve.Evaluate(t) * yValue, 0);
        }
    }

    public override void Update()
    {
        fCurrentTime = MathF.Min(fCurrentTime + (Time.deltaTime * 0.25f), 1f);
        if (targetTransform != null) targetTransform.position = new Vector3(xValue * fCurrentTime, animationCurve.Evaluate(fCurrentTime) * yValue, 0);
        MoveTargetLogic();
    }

    public void MoveTargetLogic()
    {
        var dt = Time.deltaTime;
        if (moveTargetTrs != null)
        {
            moveTargetTrs.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, dt * 180f * MathF.PI / 180f);
            moveTargetTrs.position += moveTargetTrs.up * (dt * distance);
        }
        distance += dt * 1.5f;
    }
}
