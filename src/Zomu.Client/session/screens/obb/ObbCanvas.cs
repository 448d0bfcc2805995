namespace Zomu.Client.Session;

/// <summary>The first scene's "Canvas": a UI root of its own carrying the two panels, gone with the scene.</summary>
public static class ObbCanvas
{
    public const string Name = "Canvas";
    public const string LayoutPath = "UI_Loading/UI_ObbCanvas";

    /// <summary>Builds the canvas from the layout the app carries; its panels start hidden.</summary>
    public static GameObject? Build()
    {
        var layout = AssetMgr.LoadUIPrefab(LayoutPath);
        if (layout == null)
        {
            EngineLog.Error("the expansion file's canvas '" + LayoutPath + "' is missing");
            return null;
        }
        var canvas = EngineObject.Instantiate(layout);
        canvas.name = Name;
        canvas.AddComponent<UIRoot>().manualWidth = EngineRule.GameWidth;
        var camera = new GameObject("Camera");
        camera.transform.SetParent(canvas.transform, false);
        camera.AddComponent<UICamera>();
        return canvas;
    }

    /// <summary>A child of the scene's canvas, active or not; none (logged) when there is no canvas or no such child.</summary>
    public static GameObject? Child(string name)
    {
        var canvas = GameObject.Find(Name);
        var child = canvas?.transform.Find(name)?.gameObject;
        if (child == null) EngineLog.Error("the expansion file's canvas has no '" + name + "'");
        return child;
    }
}
