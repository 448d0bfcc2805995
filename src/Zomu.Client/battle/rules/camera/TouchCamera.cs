using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The battle camera on "Main Camera": it looks down at the pivot at a fixed pitch from a distance behind it, and the
/// player's fingers move it: one finger drags the pivot over the map, two fingers twist the rig about the point in
/// the middle of the view and pinch the distance. A finger that stays within a tap's length moves nothing, so the
/// view holds still while the player taps cells and cards. Around a super skill it zooms in by itself and back out after.
/// </summary>
public class TouchCamera : Behaviour
{
    public enum ECameraZoom
    {
        None = 0,
        ZoomIn = 1,
        ZoomOut = 2,
    }

    /// <summary>How far a ray looks for the point a twist turns about.</summary>
    public const float TurnRayLength = 1000f;

    /// <summary>The drag's vertical travel counts more than its horizontal one: the pitched view shortens depth.</summary>
    public const float DragDepthFactor = 2.5f;

    public int defaultAngle = 40;

    public float radian;

    public MapCfg? mapCfg;

    /// <summary>The first and second finger at the last frame, each possibly absent; y counts upwards from the screen's bottom.</summary>
    public Vector2?[] oldTouchPositions = new Vector2?[2];

    public Vector2 oldTouchVector;

    public float oldTouchDistance;

    /// <summary>The resting distance of the camera behind the pivot.</summary>
    public float middleValue;

    public ECameraZoom bigCameraState;

    /// <summary>Where the one finger went down, y counting upwards; the view moves only once it has gone a tap's length from there.</summary>
    public Vector2 pressedAt;

    /// <summary>The one finger has gone far enough to drag the view; until then its touch may still be a tap.</summary>
    public bool dragging;

    private Camera? _camera;

    public bool canMove => !BattlePlotMgr.instance.isPlaying;

    public bool canRotate => !BattlePlotMgr.instance.isPlaying;

    public bool canScale => !BattlePlotMgr.instance.isPlaying;

    /// <summary>The nearest and farthest the camera may be: the map's.</summary>
    protected virtual float ScaleMin => mapCfg?.scale_min ?? 30;

    protected virtual float ScaleMax => mapCfg?.scale_max ?? 50;

    public override void Start()
    {
        try
        {
            _camera = GetComponent<Camera>();
            mapCfg = BattleDataMgr.mapInfo?.mapCfg;
            MessageCenter.AddMessage<ECameraZoom>(EMessage.Battle_Big_Camera, OnBigCamera);
            radian = defaultAngle * 0.017453292f;
            var euler = transform.localEulerAngles;
            transform.localEulerAngles = new Vector3(defaultAngle, euler.Y, euler.Z);
            var (min, max) = ((int)ScaleMin, (int)ScaleMax);
            middleValue = BattleDataMgr.mapInfo?.battleType == EBattleType.UnionBoss ? max : (min + max) / 2;
            transform.localPosition = new Vector3(0, middleValue * MathF.Tan(radian), -middleValue);
            if (_camera != null) _camera.fieldOfView = 15f;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnDestroy() => MessageCenter.RemoveMessage<ECameraZoom>(EMessage.Battle_Big_Camera, OnBigCamera);

    public void OnBigCamera(ECameraZoom state) => bigCameraState = state;

    /// <summary>The zoom: the camera's distance behind the pivot, negative.</summary>
    public float zoom => transform.localPosition.Z;

    public override void Update()
    {
        try
        {
            var dt = Time.deltaTime;
            if (bigCameraState == ECameraZoom.ZoomIn) ZoomTo(zoom + dt * 1500 * WorldRule.client_touch_scale_factor, -ScaleMax);
            else if (bigCameraState == ECameraZoom.ZoomOut) ZoomTo(zoom - dt * 800 * WorldRule.client_touch_scale_factor, -middleValue);
            Touches();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Sets the camera's distance to <paramref name="z"/>, no farther than <paramref name="low"/> and no closer than the map allows.</summary>
    public void ZoomTo(float z, float low)
    {
        var clamped = Math.Clamp(z, Math.Min(low, -ScaleMin), -ScaleMin);
        transform.localPosition = new Vector3(0, MathF.Abs(clamped) * MathF.Tan(radian), clamped);
    }

    /// <summary>Keeps the pivot over the map: x within the columns, z within the rows, its height untouched.</summary>
    public void WrapCameraPos()
    {
        if (BattleDataMgr.mapInfo is not { } map || transform.parent is not { } pivot) return;
        var p = pivot.position;
        pivot.position = new Vector3(Math.Clamp(p.X, 0, map.width), p.Y, Math.Clamp(p.Z, 0, map.height));
    }

    private void Touches()
    {
        var count = Input.touchCount;
        if (count == 0)
        {
            oldTouchPositions[0] = null;
            oldTouchPositions[1] = null;
            dragging = false;
            return;
        }
        if (count > 2 || MyUICamera.PointerOverUI()) return;
        if (count == 1)
        {
            var now = TouchAt(0);
            if (oldTouchPositions[0] is { } old && oldTouchPositions[1] == null)
            {
                // a finger that stays within a tap's length is picking a cell or a card, which the map's touch takes as
                // a tap: the view holds still under it, and a drag past that length takes the whole way from the press
                if (!dragging && Vector2.Distance(pressedAt, now) >= WorldRule.client_touch_valid_length)
                {
                    dragging = true;
                    old = pressedAt;
                }
                if (dragging && canMove) Drag(old, now);
                oldTouchPositions[0] = now;
            }
            else
            {
                oldTouchPositions[0] = now;
                oldTouchPositions[1] = null;
                pressedAt = now;
                dragging = false;
            }
            return;
        }
        var first = TouchAt(0);
        var second = TouchAt(1);
        var v = first - second;
        if (oldTouchPositions[1] != null)
        {
            var m = v.Length();
            if (canRotate && m > 0 && oldTouchDistance > 0) Twist(v, m);
            if (canScale)
            {
                ZoomTo(zoom + (m - oldTouchDistance) * WorldRule.client_touch_scale_factor, -ScaleMax);
                OutLog.Log(string.Format(CultureInfo.InvariantCulture, "newTouchDistance:{0},oldTouchDistance:{1},scale:{2},pos:{3}", m, oldTouchDistance, zoom, transform.localPosition));
            }
        }
        oldTouchPositions[0] = first;
        oldTouchPositions[1] = second;
        oldTouchVector = v;
        oldTouchDistance = v.Length();
    }

    /// <summary>The pivot moves against the finger's travel, so the map follows the finger.</summary>
    private void Drag(Vector2 old, Vector2 now)
    {
        if (transform.parent is not { } pivot) return;
        var size = _camera?.orthographicSize ?? 5f;
        var height = Math.Max(1, _camera?.pixelHeight ?? 1);
        var delta = (old - now) * (size / height);
        var world = transform.TransformDirection(new Vector3(delta.X, DragDepthFactor * delta.Y, 0));
        var p = pivot.position;
        pivot.position = new Vector3(p.X + world.X, p.Y, p.Z + world.Z);
        WrapCameraPos();
    }

    private void Twist(Vector2 v, float m)
    {
        if (transform.parent is not { } pivot) return;
        var old = oldTouchVector;
        var s = Math.Clamp((old.Y * v.X - old.X * v.Y) / oldTouchDistance / m, -1f, 1f);
        var a = MathF.Asin(s) * 180f / MathF.PI * WorldRule.client_touch_rotate_factor;
        pivot.RotateAround(TurningPoint(), Vector3.UnitY, -a);
    }

    /// <summary>Where the middle of the view meets the map, else the ground plane, else the scene's origin.</summary>
    public static Vector3 TurningPoint()
    {
        if (Camera.main is not { } main) return Vector3.Zero;
        var ray = main.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (Physics.Raycast(ray, out var hit, TurnRayLength)) return hit.point;
        return new RaycastPlane(Vector3.UnitY, Vector3.Zero).Raycast(ray, out var enter) ? ray.GetPoint(enter) : Vector3.Zero;
    }

    /// <summary>A finger's point with y counting upwards, as the drag and twist rules read it.</summary>
    private Vector2 TouchAt(int index)
    {
        var p = Input.GetTouch(index).position;
        var height = _camera?.pixelHeight ?? 0;
        return new Vector2(p.X, height - p.Y);
    }
}
