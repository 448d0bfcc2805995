namespace Zomu.Client.Battle.Presentation;

/// <summary>The battle's touch camera for the skill-effect test scene, which has no map: its distances come from the global rules.</summary>
public sealed class TestTouchCamera : TouchCamera
{
    protected override float ScaleMin => WorldRule.client_camera_scale_min;

    protected override float ScaleMax => WorldRule.client_camera_scale_max;
}
