/*
 * Builds one fixed UI scene in Setup, then times Frame, which moves the pointer, ticks the host
 * and rebuilds a draw list. Setup has to run first, because Frame works on the host and root it
 * stores. The draw list and the frame counter live on between calls, so each call carries on from
 * the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Platform;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Bench;

/// <summary>
/// One UI frame over a screen of 500 widgets: 150 labels, 150 sprites and a scroll view of 100 cells (a sprite and a
/// label each). The frame is the tick (the UI camera's layout pass and hit test under a pointer that moves over the
/// list) and building the draw list; in steady state it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UIFrameBench
{
    private EngineHost _host = null!;
    private UIRoot _root = null!;
    private readonly DrawList _list = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        var rootObject = new GameObject("UI Root");
        _root = rootObject.AddComponent<UIRoot>();
        Child("Camera", rootObject.transform, Vector3.Zero).AddComponent<UICamera>();
        var screen = Child("Screen", rootObject.transform, Vector3.Zero);
        screen.AddComponent<UIPanel>().depth = 1;
        for (var i = 0; i < 150; i++)
        {
            // Ten columns 70 apart; the integer division i / 10 gives the row, 44 apart. The last
            // one, i = 149, lands at x = -600 + 9 * 70 = 30 and y = 330 - 14 * 44 = -286.
            var pos = new Vector3(-600 + i % 10 * 70, 330 - i / 10 * 44, 0);
            var label = Child("Label" + i, screen.transform, pos).AddComponent<UILabel>();
            label.text = i % 3 == 0 ? $"[ffcc00]Gold[-] {i}" : "Label " + i;
            label.SetDimensions(66, 22);
            label.depth = 2;
            var sprite = Child("Sprite" + i, screen.transform, pos).AddComponent<UISprite>();
            sprite.spriteName = "icon_" + i % 7;
            sprite.SetDimensions(66, 40);
            sprite.depth = 1;
        }
        var view = Child("List", rootObject.transform, new Vector3(400, 0, 0));
        var panel = view.AddComponent<UIPanel>();
        panel.depth = 2;
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        panel.baseClipRegion = new Vector4(0, 0, 300, 600);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        var grid = Child("Grid", view.transform, new Vector3(0, 270, 0)).AddComponent<UIGrid>();
        grid.maxPerLine = 1;
        grid.cellHeight = 60;
        // Each cell starts at zero and takes its place from the grid: 100 rows of cellHeight 60
        // span 6,000 units against a clip region 600 high.
        for (var i = 0; i < 100; i++)
        {
            var cell = Child("Cell" + i, grid.transform, Vector3.Zero);
            var bg = cell.AddComponent<UISprite>();
            bg.spriteName = "cell";
            bg.SetDimensions(280, 56);
            cell.AddComponent<BoxCollider>();
            cell.AddComponent<UIDragScrollView>();
            var label = Child("Label", cell.transform, Vector3.Zero).AddComponent<UILabel>();
            label.text = "Row " + i;
            label.SetDimensions(200, 30);
            label.depth = 1;
        }
        // These frames run before the measuring starts, so first-time costs stay out of the
        // result.
        _host.Run(3);
        Frame();
        Frame();
    }

    private static GameObject Child(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go;
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        // The y value sweeps from 100 to 499 and wraps (frame 399 gives 499, frame 400 gives 100),
        // so the pointer differs from one call to the next.
        _host.Input.FeedPointer(new Vector2(1040, 100 + _frame % 400));
        _host.Tick();
        // The list is reused, so it must be emptied first or the entries of earlier frames would
        // pile up.
        _list.Clear();
        _root.BuildDrawList(_list, _host.ScreenWidth, _host.ScreenHeight);
        return _list.Count;
    }
}
