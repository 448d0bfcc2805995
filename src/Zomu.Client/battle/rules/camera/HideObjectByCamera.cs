namespace Zomu.Client.Battle.Rules;

/// <summary>
/// On a piece of scenery that would stand between the camera and the map from some directions: while the view's yaw
/// lies strictly inside (<see cref="minRy"/>, <see cref="maxRy"/>) its children are hidden.
/// </summary>
public sealed class HideObjectByCamera : Behaviour
{
    public float minRy;

    public float maxRy;

    public Camera? mainCamera;

    /// <summary>The visibility last applied; it starts false, so at first only a view that shows the scenery changes it.</summary>
    public bool lastState;

    public override void Start() => mainCamera = Camera.main;

    public override void Update()
    {
        try
        {
            if (mainCamera == null) return;
            var yaw = mainCamera.transform.eulerAngles.Y;
            var visible = !(minRy < yaw && yaw < maxRy);
            if (visible == lastState) return;
            lastState = visible;
            for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(visible);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
