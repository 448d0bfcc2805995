using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// Looks along its transform's forward (+Z), +Y up, +X right. Screen points are pixels of the camera's
/// target (its render texture, or the host's screen), origin at the top left and y downwards, the same as
/// the pointer positions of <see cref="Controls.InputState"/>; viewport points are the same scaled to 0..1.
/// The projection maps to clip space with depth -1 at the near plane and +1 at the far plane.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool orthographic;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras render in ascending depth; a higher one draws over a lower one.</summary>
    public float depth;
    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask = -1;
    /// <summary>Set to render off-screen instead of to the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The first active camera drawing to the screen, in depth order; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderRegistry.Of(EngineHost.RequireCurrent().World).CamerasByDepth;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].targetTexture is null) return cameras[i];
            }
            return null;
        }
    }

    /// <summary>Every active camera, in depth order.</summary>
    public static Camera[] allCameras => RenderRegistry.Of(EngineHost.RequireCurrent().World).CamerasByDepth.ToArray();

    public int pixelWidth => targetTexture?.width ?? OwnerWorld?.Host.ScreenWidth ?? 1;

    public int pixelHeight => targetTexture?.height ?? OwnerWorld?.Host.ScreenHeight ?? 1;

    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

    /// <summary>World to camera space: the inverse of the camera's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    /// <summary>Camera space to clip space, for row vectors (p * M).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                var h = orthographicSize;
                var w = h * aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var t = 1f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
            return new Matrix4x4(
                t / aspect, 0, 0, 0,
                0, t, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public override void OnEnable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).Add(this);
    }

    public override void OnDisable()
    {
        if (OwnerWorld is { } world) RenderRegistry.Of(world).Remove(this);
    }

    public bool DrawsLayer(int layer) => (uint)layer < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>x, y in screen pixels; z is the distance in front of the camera along its forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        // behind the camera w goes negative; dividing by its size keeps x and y on the side they project to
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f, (1f - ndcY) * 0.5f, view.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / pixelWidth, screen.Y / pixelHeight));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = 1f - viewport.Y * 2f;
        var rot = transform.rotation;
        var pos = transform.position;
        if (orthographic)
        {
            var local = new Vector3(ndcX * orthographicSize * aspect, ndcY * orthographicSize, nearClipPlane);
            return new Ray(pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var dir = new Vector3(ndcX * tan * aspect, ndcY * tan, 1f);
        var worldDir = Vector3.Transform(dir, rot);
        return new Ray(pos + worldDir * nearClipPlane, worldDir);
    }

    /// <summary>The world point at a screen point and a distance <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen);
        var forward = transform.forward;
        var along = Vector3.Dot(ray.direction, forward);
        var nearDistance = Vector3.Dot(ray.origin - transform.position, forward);
        return along <= 1e-6f ? ray.origin : ray.GetPoint((screen.Z - nearDistance) / along);
    }
}
