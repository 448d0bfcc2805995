namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Tells the battle's touch handlers whether the pointer is over the interface, so a touch on a button never also
/// reaches the map or the cameras. The interface is not in the 3D physics world here: the answer is the UI
/// toolkit's own hit test at the pointer.
/// </summary>
public sealed class MyUICamera : Behaviour
{
    /// <summary>The component last created; none once it is destroyed.</summary>
    public static MyUICamera? instance;

    /// <summary>The interface's camera, taken when the component is created.</summary>
    public UICamera? myCamera;

    public override void Awake()
    {
        instance = this;
        myCamera = GetComponent<UICamera>() ?? FindObjectOfType<UICamera>();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>False without an interface camera; otherwise whether a widget takes the pointer's point.</summary>
    public bool IsOverUI() => myCamera != null && UICamera.Raycast(Input.mousePosition) != null;

    /// <summary>The test the map and the cameras make: with no component in the scene nothing is over the interface.</summary>
    public static bool PointerOverUI() => instance is { } camera && camera.IsOverUI();
}
