using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle's follow camera for the skill-effect test scene: its angles counted from 10 degrees, starting turned by 45.</summary>
public sealed class TestCameraPivot : CameraPivot
{
    protected override float StartYaw => 10f;

    public override void Start()
    {
        base.Start();
        transform.localEulerAngles += new Vector3(0, 45, 0);
    }
}
