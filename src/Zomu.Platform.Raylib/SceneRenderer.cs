using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zomu.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Draws the 3D scene: every active camera in depth order, into the screen or its render texture; boxes and
/// planes shaded by one fixed light so their faces read apart, textured billboards facing the camera, and
/// text labels drawn over the camera's image at the size their world height projects to.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>Towards the light: from above, a little from the left and from the viewer's side.</summary>
    public static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.55f));

    private const uint GlDepthBufferBit = 0x100;

    // each side of the anti-aliased camera's image, in screen pixels: four samples a pixel
    private const int SmoothScale = 2;

    private static readonly Vector3[] Corners =
    [
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    ];

    // corner indices of each face, with the face's local normal
    private static readonly (int A, int B, int C, int D, Vector3 Normal)[] Faces =
    [
        (0, 1, 2, 3, -Vector3.UnitZ), (5, 4, 7, 6, Vector3.UnitZ),
        (4, 0, 3, 7, -Vector3.UnitX), (1, 5, 6, 2, Vector3.UnitX),
        (3, 2, 6, 7, Vector3.UnitY), (4, 5, 1, 0, -Vector3.UnitY),
    ];

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly List<(float Depth, BillboardRenderer Label, Vector3 Screen, float Size)> _labels = new();
    private readonly Vector3[] _world = new Vector3[8];
    private readonly SceneDrawList _drawList = new();
    private RenderTexture2D? _smooth;

    public SceneRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>Whether a camera drew to the screen this frame (otherwise the caller clears it).</summary>
    public bool Draw(EngineHost host)
    {
        var registry = RenderRegistry.Of(host.World);
        var cameras = registry.CamerasByDepth;
        var drewScreen = false;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var target = camera.targetTexture;
            if (target is { isReleased: true }) continue;
            if (target is null && camera.GetComponent<ImageEffects>() is { antialiasing: true })
            {
                DrawSmoothed(camera, registry.Renderers, host);
                drewScreen = true;
                continue;
            }
            if (target is not null) RL.BeginTextureMode(_textures.Target(target));
            Clear(camera);
            DrawCamera(camera, registry.Renderers);
            DrawLabels();
            if (target is not null)
            {
                RL.EndTextureMode();
                target.hasContent = true;
            }
            else
            {
                drewScreen = true;
            }
        }
        return drewScreen;
    }

    /// <summary>
    /// A camera that asks for anti-aliasing draws its image at twice the screen's size and is scaled down into the
    /// screen, each pixel the mean of four: smooth edges for that camera alone, where the window's own
    /// multisampling would cost every frame of every screen. Its labels are drawn on the screen afterwards, as text
    /// is smoothed already.
    /// </summary>
    private void DrawSmoothed(Camera camera, IReadOnlyList<Renderer> renderers, EngineHost host)
    {
        var width = host.ScreenWidth * SmoothScale;
        var height = host.ScreenHeight * SmoothScale;
        if (_smooth is not { } smooth || smooth.Texture.Width != width || smooth.Texture.Height != height)
        {
            if (_smooth is { } old) RL.UnloadRenderTexture(old);
            smooth = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(smooth.Texture, TextureFilter.Bilinear);
            _smooth = smooth;
        }
        RL.BeginTextureMode(smooth);
        Clear(camera);
        DrawCamera(camera, renderers);
        RL.EndTextureMode();
        // a render texture is stored bottom row first, so it is read with a negative height
        RL.DrawTexturePro(
            smooth.Texture,
            new Rectangle(0, 0, width, -height),
            new Rectangle(0, 0, host.ScreenWidth, host.ScreenHeight),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        DrawLabels();
    }

    /// <summary>Frees the off-screen image of the anti-aliased camera.</summary>
    public void Release()
    {
        if (_smooth is { } smooth) RL.UnloadRenderTexture(smooth);
        _smooth = null;
    }

    private static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                RL.ClearBackground(Colors.ToRaylib(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                Rlgl.DrawRenderBatchActive();
                glClear(GlDepthBufferBit);
                break;
        }
    }

    private unsafe void DrawCamera(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        var view = camera.worldToCameraMatrix;
        var projection = camera.projectionMatrix;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // a row-vector System.Numerics matrix has the memory layout of the column-major array rlgl takes
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();
        // the engine's space is left-handed, so the mirrored winding would hide every face from culling
        Rlgl.DisableBackfaceCulling();

        var camRight = camera.transform.right;
        var camUp = camera.transform.up;
        _labels.Clear();
        _drawList.Build(camera, renderers);
        var items = _drawList.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var (r, toWorld, _) = items[i];
            switch (r)
            {
                case BoxRenderer box:
                    DrawBox(box, toWorld);
                    break;
                case PlaneRenderer plane:
                    DrawPlane(plane, toWorld);
                    break;
                case BillboardRenderer board when board.drawnTexture is not null:
                    DrawBillboard(board, camRight, camUp);
                    break;
                case BillboardRenderer label when !string.IsNullOrEmpty(label.text):
                    QueueLabel(camera, label, camUp);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static float Shade(Vector3 normal) => 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(normal, ToLight));

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static void SetColor(Color c, float shade)
    {
        var rc = Colors.ToRaylib(Colors.Scale(c, shade));
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
    }

    private void DrawBox(BoxRenderer box, Matrix4x4 toWorld)
    {
        var half = box.size * 0.5f;
        for (var i = 0; i < 8; i++) _world[i] = Vector3.Transform(box.center + Corners[i] * half, toWorld);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (a, b, c, d, n) in Faces)
        {
            var normal = Vector3.TransformNormal(n, toWorld);
            SetColor(box.color, Shade(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : n));
            Vertex(_world[a]);
            Vertex(_world[b]);
            Vertex(_world[c]);
            Vertex(_world[d]);
        }
        Rlgl.End();
    }

    private static void DrawPlane(PlaneRenderer plane, Matrix4x4 toWorld)
    {
        var hx = plane.size.X * 0.5f;
        var hz = plane.size.Y * 0.5f;
        var normal = Vector3.TransformNormal(Vector3.UnitY, toWorld);
        // lit from either side, since a plane has no inside
        var lit = normal.LengthSquared() > 0 ? MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), ToLight)) : 1f;
        Rlgl.Begin(DrawMode.Quads);
        SetColor(plane.color, 0.5f + 0.5f * lit);
        Vertex(Vector3.Transform(plane.center + new Vector3(-hx, 0, -hz), toWorld));
        Vertex(Vector3.Transform(plane.center + new Vector3(hx, 0, -hz), toWorld));
        Vertex(Vector3.Transform(plane.center + new Vector3(hx, 0, hz), toWorld));
        Vertex(Vector3.Transform(plane.center + new Vector3(-hx, 0, hz), toWorld));
        Rlgl.End();
    }

    private void DrawBillboard(BillboardRenderer board, Vector3 right, Vector3 up)
    {
        if (_textures.Get(board.drawnTexture!) is not { } texture) return;
        var centre = board.worldPosition;
        var r = right * (board.size.X * 0.5f);
        var u = up * (board.size.Y * 0.5f);
        var c = Colors.ToRaylib(board.color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // a mirrored picture swaps its left and right edges; it still faces the camera
        var (leftU, rightU) = board.mirrorX ? (1f, 0f) : (0f, 1f);
        Rlgl.TexCoord2f(leftU, 1);
        Vertex(centre - r - u);
        Rlgl.TexCoord2f(rightU, 1);
        Vertex(centre + r - u);
        Rlgl.TexCoord2f(rightU, 0);
        Vertex(centre + r + u);
        Rlgl.TexCoord2f(leftU, 0);
        Vertex(centre - r + u);
        Rlgl.End();
        // rlgl keeps drawing with the last texture bound until another id is set, and SetTexture(0) sets none: the
        // untextured boxes and planes drawn next would take this picture's corner texel as their tint
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    private void QueueLabel(Camera camera, BillboardRenderer label, Vector3 up)
    {
        var centre = label.worldPosition;
        var screen = camera.WorldToScreenPoint(centre);
        if (screen.Z <= camera.nearClipPlane) return;
        var top = camera.WorldToScreenPoint(centre + up * label.size.Y);
        var size = MathF.Abs(screen.Y - top.Y);
        if (size < 4f) return; // too far away to read
        _labels.Add((screen.Z, label, screen, MathF.Min(size, 120f)));
    }

    /// <summary>Labels go over the camera's image, the farthest first so nearer ones cover them.</summary>
    private void DrawLabels()
    {
        if (_labels.Count == 0) return;
        _labels.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, label, screen, size) in _labels)
        {
            var text = label.text!;
            var extent = _fonts.Measure(text, size);
            var at = new Vector2(screen.X - extent.X * 0.5f, screen.Y - extent.Y * 0.5f);
            var shadow = new Color(0f, 0f, 0f, 0.55f * label.color.a);
            var offset = MathF.Max(1f, MathF.Round(size / 16f));
            _fonts.Draw(text, at + new Vector2(offset, offset), size, Colors.ToRaylib(shadow));
            _fonts.Draw(text, at, size, Colors.ToRaylib(label.color));
        }
        _labels.Clear();
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);
}
