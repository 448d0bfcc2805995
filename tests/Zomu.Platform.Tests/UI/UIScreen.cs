using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

/// <summary>
/// A headless host with a UI root and camera on a 1280 x 720 screen, where one UI unit is one pixel and the screen's
/// centre is (0, 0), y up.
/// </summary>
internal sealed class UIScreen
{
    public UIScreen(int width = 1280, int height = 720)
    {
        Clock = new HeadlessClock(1.0 / 60.0);
        Host = new EngineHost(Clock) { ScreenWidth = width, ScreenHeight = height };
        var go = new GameObject("UI Root");
        Root = go.AddComponent<UIRoot>();
        Camera = Child("Camera", go.transform).AddComponent<UICamera>();
    }

    public HeadlessClock Clock { get; }

    public EngineHost Host { get; }

    public UIRoot Root { get; }

    public UICamera Camera { get; }

    public GameObject Child(string name, Transform? parent = null, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Root.transform, false);
        go.transform.localPosition = position;
        return go;
    }

    public UIPanel Panel(string name, int depth, Transform? parent = null)
    {
        var p = Child(name, parent).AddComponent<UIPanel>();
        p.depth = depth;
        return p;
    }

    /// <summary>A plain widget of the given size, with a collider when asked.</summary>
    public T Widget<T>(string name, Transform parent, Vector3 position, int width, int height, int depth = 0, bool collider = false) where T : UIWidget
    {
        var go = Child(name, parent, position);
        var w = go.AddComponent<T>();
        w.SetDimensions(width, height);
        w.depth = depth;
        if (collider) go.AddComponent<BoxCollider>();
        return w;
    }

    public UIWidget Box(string name, Transform parent, Vector3 position, int size, int depth = 0) =>
        Widget<UIWidget>(name, parent, position, size, size, depth, collider: true);

    /// <summary>The screen pixel of a UI point (valid while the scale is 1).</summary>
    public Vector2 Screen(float x, float y) => new(Host.ScreenWidth / 2f + x, Host.ScreenHeight / 2f - y);

    public DrawList Draw()
    {
        var list = new DrawList();
        Root.BuildDrawList(list, Host.ScreenWidth, Host.ScreenHeight);
        return list;
    }

    public void Click(Vector2 screen)
    {
        Host.Input.Click(screen);
        Host.Run(2);
    }

    /// <summary>Presses at one point, moves to another in even steps (one per frame), and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Host.Input.FeedPointer(from);
        Host.Input.FeedButtonDown(0);
        Host.Tick();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.FeedPointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Tick();
        }
        if (!release) return;
        Host.Input.FeedButtonUp(0);
        Host.Tick();
    }
}
