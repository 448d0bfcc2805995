/*
 * Loads the demo scene without a window and follows one cell from the world to the screen and
 * back. The cell's place is projected to a screen point, fed in as the pointer, and a ray through
 * that point must hit the same cell. The overlay's draw list must then name it too.
 */
using System.Numerics;
using Zomu.Platform;
using Zomu.Platform.Drawing;
using Zomu.Platform.Rendering;

namespace Zomu.App.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_is_registered_and_its_cells_are_picked_from_the_screen()
    {
        var host = new EngineHost();
        Program.RegisterScenes(host);
        Assert.Contains(DemoScene.Name, host.Scenes.RegisteredNames);
        Assert.True(host.Scenes.LoadScene(DemoScene.Name));
        host.Tick();

        var camera = Camera.main;
        Assert.NotNull(camera);
        var registry = RenderRegistry.Of(host.World);
        Assert.Equal(DemoScene.GridSize * DemoScene.GridSize, registry.Colliders.Count);
        Assert.Contains(registry.Renderers, r => r is BillboardRenderer { text: "Zomu" });

        // the cell under the figure, as the pointer sees it
        var screen = camera!.WorldToScreenPoint(new Vector3(5f, 0.2f, 6f));
        // The projected point must lie on the screen, or a pointer could not stand there.
        Assert.InRange(screen.X, 0, host.ScreenWidth);
        Assert.InRange(screen.Y, 0, host.ScreenHeight);
        host.Input.FeedPointer(new Vector2(screen.X, screen.Y));
        // The fed position needs a frame to take effect before mousePosition and the overlay's
        // text are read.
        host.Tick();
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(host.Input.mousePosition), out var hit));
        // The name gives the cell's x and z, matching the point (5, 0.2, 6) projected above.
        Assert.Equal("Cell 5,6", hit.collider!.name);

        var overlay = Assert.Single(host.DrawSources);
        var list = new DrawList();
        overlay.BuildDrawList(list, host.ScreenWidth, host.ScreenHeight);
        Assert.Contains(list.AsSpan().ToArray(), c => c.op == DrawOp.Text && c.text == "Cell under the pointer: Cell 5,6");
    }
}
