using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>The radar's drawer in a UI of its own: the mesh through the corners and its place just in front of or behind its widget.</summary>
[Collection("EngineLog")]
public sealed class PolygonDrawerTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A ground widget of depth 5 under the UI root, the drawer under it, and six corners at the given grades.</summary>
    private PolygonDrawer Radar(PolygonDrawer.RenderType type, params float[] grades)
    {
        var root = UnityRoot();
        var ground = new GameObject("DituTexture");
        ground.transform.SetParent(root, false);
        ground.AddComponent<UIWidget>().depth = 5;
        var mesh = new GameObject("Mesh");
        mesh.SetActive(false);
        mesh.transform.SetParent(ground.transform, false);
        var angles = new[] { 60f, 120f, 180f, 240f, 300f, 0f };
        for (var i = 0; i < grades.Length; i++)
        {
            var corner = new GameObject(PolygonDrawer.CornerName + i);
            corner.transform.SetParent(mesh.transform, false);
            corner.transform.localPosition = new Vector3(MathF.Cos(angles[i] * MathF.PI / 180f) * grades[i] * 10f, MathF.Sin(angles[i] * MathF.PI / 180f) * grades[i] * 10f, 0);
        }
        var drawer = mesh.AddComponent<PolygonDrawer>();
        drawer.material = new Material { color = Zomu.Platform.Color.white };
        drawer.m_type = type;
        drawer.m_depth = 1;
        mesh.SetActive(true);
        return drawer;
    }

    private static Transform UnityRoot() => EngineObject.FindObjectOfType<UIRoot>()!.transform;

    [Theory]
    [InlineData(PolygonDrawer.RenderType.FRONT, 6)]
    [InlineData(PolygonDrawer.RenderType.BACK, 4)]
    public void The_fill_takes_its_place_beside_the_widget_once_the_widget_has_drawn(PolygonDrawer.RenderType type, int queue)
    {
        var drawer = Radar(type, 4, 4, 3, 3, 5, 3);
        _ui.Host.Run(1);
        Assert.Equal(12, drawer.mFilter!.mesh!.triangles.Length);
        Assert.Equal(0, drawer.mRenderer!.material!.renderQueue);
        _ui.Host.Run(4);
        Assert.Equal((queue, queue), (drawer.mRenderer.material!.renderQueue, drawer.mRenderer.depth));
        // the renderer's material is its own: the one the view resource set is left as it was
        Assert.NotSame(drawer.material, drawer.mRenderer.material);
        Assert.Equal(0, drawer.material!.renderQueue);
    }

    [Fact]
    public void A_second_draw_replaces_the_mesh_and_adds_no_second_renderer()
    {
        var drawer = Radar(PolygonDrawer.RenderType.FRONT, 2, 2, 2, 2, 2, 2);
        _ui.Host.Run(1);
        var first = drawer.mFilter!.mesh;
        drawer.transform.Find("Sphere_1")!.localPosition = Vector3.Zero;
        drawer.Draw();
        Assert.NotSame(first, drawer.mFilter.mesh);
        Assert.Equal(Vector3.Zero, drawer.mFilter.mesh!.vertices[1]);
        Assert.Single(drawer.gameObject.GetComponents<MeshRenderer>());
        Assert.Single(drawer.gameObject.GetComponents<MeshFilter>());
        Assert.Equal(2, drawer.Builds);
    }
}
