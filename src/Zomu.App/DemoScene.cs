using System.Numerics;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.App;

/// <summary>
/// The scene the window opens on until the client's own first scene exists: a small grid of map cells with
/// a figure and its name label, seen at an angle, and an overlay of text.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int GridSize = 8;

    public static void Register(EngineHost host) => host.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera");
        // from the front left corner, looking down across the grid
        camera.transform.position = new Vector3(-2.2f, 7f, -4.2f);
        camera.transform.LookAt(new Vector3(GridSize / 2f - 0.5f, 0f, GridSize / 2f - 0.8f));
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = new Color(0.12f, 0.15f, 0.21f);

        var map = new GameObject("Map");
        var light = new Color(0.46f, 0.62f, 0.38f);
        var dark = new Color(0.38f, 0.54f, 0.33f);
        for (var x = 0; x < GridSize; x++)
        {
            for (var z = 0; z < GridSize; z++)
            {
                // a gentle rise towards the back corner, so the grid shows altitude
                var altitude = x + z >= 10 ? 0.35f : x + z >= 7 ? 0.15f : 0f;
                var cell = new GameObject($"Cell {x},{z}");
                cell.transform.SetParent(map.transform, false);
                cell.transform.localPosition = new Vector3(x, altitude * 0.5f, z);
                var box = cell.AddComponent<BoxRenderer>();
                box.size = new Vector3(0.94f, 0.2f + altitude, 0.94f);
                box.color = (x + z) % 2 == 0 ? light : dark;
                cell.AddComponent<BoxCollider>().size = box.size;
            }
        }

        var figure = new GameObject("Figure");
        figure.transform.position = new Vector3(3f, 0.1f + 0.55f, 3f);
        var body = figure.AddComponent<BoxRenderer>();
        body.size = new Vector3(0.55f, 1.1f, 0.55f);
        body.color = new Color(0.86f, 0.34f, 0.3f);
        var label = figure.AddComponent<BillboardRenderer>();
        label.text = "Zomu";
        label.size = new Vector2(1f, 0.42f);
        label.offset = new Vector3(0f, 0.95f, 0f);
        label.color = Color.white;

        new GameObject("Overlay").AddComponent<DemoOverlay>();
    }
}
