using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The battle camera's pivot "CameraParent": it glides to the cells the battle asks to show, turns the view in
/// quarter steps on the interface's request and shakes on a heavy hit. A touch held on the map stops a glide, so the
/// player's drag is never fought.
/// </summary>
public class CameraPivot : Behaviour
{
    /// <summary>How long a shake lasts, in milliseconds, and how far it swings along x.</summary>
    public const int ShakeTime = 1000;
    public const float ShakeAmount = 0.3f;

    /// <summary>
    /// Where a glide puts the point it follows: this share of the screen's height from the top, above the middle, so
    /// the acting card and a target a cell or two nearer the camera stay above the skill block in the screen's lower part.
    /// </summary>
    public const float FollowHeight = 0.32f;

    /// <summary>The pivot's height on a map whose view may not be turned.</summary>
    public const float FixedViewHeight = 1.3f;

    public MapCfg? mapCfg;

    public bool canRotateNextAngle;

    public bool isNext;

    public float nextAngle;

    /// <summary>The point the pivot glides to; zero when no glide runs.</summary>
    public Vector3 targetPos;

    public Vector3 lastTargetPos;

    /// <summary>Whether the glide shows its point at <see cref="FollowHeight"/> (a card or cell asked for) or in the middle (the map's first view).</summary>
    public bool followAbove;

    /// <summary>The last yaw announced to the interface's direction displays.</summary>
    public float TranAngles;

    public bool isShaking;

    /// <summary>The camera's post-processing, switched by the graphics quality.</summary>
    public ImageEffects? imageEffects;

    public bool canRotate => !BattlePlotMgr.instance.isPlaying && mapCfg?.camera_rotation != 1;

    private float Yaw => transform.localEulerAngles.Y;

    /// <summary>The heading the four camera angles are counted from: the map's.</summary>
    protected virtual float StartYaw => mapCfg?.StartVector3Position.Y ?? 0f;

    public override void Start()
    {
        try
        {
            mapCfg = BattleDataMgr.mapInfo?.mapCfg;
            MessageCenter.AddMessage<bool>(EMessage.Battle_Rotate_Next_Angle, RotateNextAngle);
            MessageCenter.AddMessage(EMessage.Battle_Shapk, Shake);
            MessageCenter.AddMessage<Vector2, Vector2>(EMessage.Battle_Camera_Attack_Focus, ChangeTargetPos);
            MessageCenter.AddMessage<Vector2>(EMessage.Battle_Camera_Focus, ChangeTargetPos);
            MessageCenter.AddMessage<Vector3>(EMessage.Battle_Camera_Focus_Vector3, ChangeTargetPos);
            MessageCenter.AddMessage(EMessage.Battle_Camera_InitY, InitY);
            targetPos = BattleDataMgr.mapInfo is { } map ? Raised(BattleMapPositionUtil.GetPosition(map.width / 2, map.height / 2)) : Vector3.Zero;
            lastTargetPos = transform.position;
            if (mapCfg is { } cfg)
            {
                transform.localEulerAngles += cfg.InitialRotation;
                if (cfg.camera_rotation == 1)
                {
                    var p = transform.position;
                    transform.position = new Vector3(p.X, FixedViewHeight, p.Z);
                }
            }
            SwitchImageEffects();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage<bool>(EMessage.Battle_Rotate_Next_Angle, RotateNextAngle);
        MessageCenter.RemoveMessage(EMessage.Battle_Shapk, Shake);
        MessageCenter.RemoveMessage<Vector2, Vector2>(EMessage.Battle_Camera_Attack_Focus, ChangeTargetPos);
        MessageCenter.RemoveMessage<Vector2>(EMessage.Battle_Camera_Focus, ChangeTargetPos);
        MessageCenter.RemoveMessage<Vector3>(EMessage.Battle_Camera_Focus_Vector3, ChangeTargetPos);
        MessageCenter.RemoveMessage(EMessage.Battle_Camera_InitY, InitY);
    }

    /// <summary>Anti-aliasing, bloom and colour curves only at high quality; the vignette at high and middle.</summary>
    public void SwitchImageEffects()
    {
        var cameraGo = transform.childCount > 0 ? GameObjectUtil.FindChild(gameObject, BattleScene.MainCameraName) : null;
        if (cameraGo == null) return;
        imageEffects = cameraGo.GetComponent<ImageEffects>() ?? cameraGo.AddComponent<ImageEffects>();
        var quality = SettingData.setting.quality;
        var high = quality == SettingInfo.GraphicQuality.High;
        imageEffects.antialiasing = high;
        imageEffects.bloom = high;
        imageEffects.colorCorrectionCurves = high;
        imageEffects.vignetteAndChromaticAberration = high || quality == SettingInfo.GraphicQuality.Mid;
    }

    public void ChangeTargetPos(Vector3 vector3)
    {
        // a glide starts from where the view is now, not from where an earlier glide left off before a drag
        if (targetPos == Vector3.Zero) lastTargetPos = transform.position;
        targetPos = Raised(vector3);
        followAbove = true;
    }

    public void ChangeTargetPos(Vector2 vector2) => ChangeTargetPos(BattleMapPositionUtil.GetPosition(vector2));

    /// <summary>The midpoint between an attacker and its target.</summary>
    public void ChangeTargetPos(Vector2 attackVec, Vector2 targetVec) => ChangeTargetPos(attackVec + (targetVec - attackVec) / 2);

    public void InitY() => MessageCenter.PostMessage(EMessage.Battle_Camera_move, Yaw);

    /// <summary>Starts a quarter turn towards the next of the four diagonal views, forward (yaw growing) or back.</summary>
    public void RotateNextAngle(bool value)
    {
        if (!canRotate) return;
        canRotateNextAngle = true;
        isNext = value;
        nextAngle = NextAngle(value, Yaw, StartYaw);
    }

    /// <summary>The diagonal view a quarter turn stops at, from the yaw now and the map's starting yaw.</summary>
    public static float NextAngle(bool forward, float y, float o)
    {
        if (forward)
        {
            var t = y + o;
            return t < 45 ? 45 : t < 135 ? 135 : t < 225 ? 225 : t < 315 ? 315 : 45;
        }
        return y < o + 45 ? 315 : y < o + 135 ? 45 : y < o + 225 ? 135 : y < o + 315 ? 225 : 315;
    }

    /// <summary>A shake along x for a second; one asked for while shaking is dropped.</summary>
    public void Shake()
    {
        if (isShaking) return;
        TweenShakePosition.Shake(gameObject, ShakeTime / 1000f, new Vector3(ShakeAmount, 0, 0));
        isShaking = true;
        TimerManager.instance.DoOnce(ShakeTime, EndShake);
    }

    private void EndShake() => isShaking = false;

    public override void Update()
    {
        try
        {
            MoveToTargetPos();
            if (Input.GetMouseButton(0) && !MyUICamera.PointerOverUI()) targetPos = Vector3.Zero;
            TurnStep();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>One frame of the glide: the view's point closes in on the target by the lerp speed.</summary>
    public void MoveToTargetPos()
    {
        if (targetPos == Vector3.Zero) return;
        var forward = transform.forward;
        var ray = new Ray(transform.position, forward);
        Vector3 point;
        if (new RaycastPlane(Vector3.UnitY, targetPos).Raycast(ray, out var e))
        {
            point = ray.GetPoint(e);
        }
        else
        {
            point = lastTargetPos;
        }
        var p = Vector3.Lerp(point, targetPos + (followAbove ? FollowShift(point) : Vector3.Zero), Math.Clamp(Time.deltaTime * WorldRule.client_camera_lerp_speed, 0f, 1f));
        lastTargetPos = p;
        // held over the map as a drag holds it, or the first touch after the glide would throw the view back
        var next = p - (forward * e);
        transform.position = BattleDataMgr.mapInfo is { } map ? new Vector3(Math.Clamp(next.X, 0, map.width), next.Y, Math.Clamp(next.Z, 0, map.height)) : next;
        var yaw = Yaw;
        if (yaw != TranAngles)
        {
            TranAngles = yaw;
            MessageCenter.PostMessage(EMessage.Battle_Camera_move, yaw);
        }
    }

    private void TurnStep()
    {
        if (!canRotateNextAngle || !canRotate) return;
        var point = TouchCamera.TurningPoint();
        var y = Yaw;
        var o = StartYaw;
        bool stop;
        if (isNext)
        {
            stop = y > nextAngle && !(nextAngle == 45 && y + o > 315);
            if (!stop) transform.RotateAround(point, Vector3.UnitY, Time.deltaTime * 360f);
        }
        else
        {
            stop = y < nextAngle && !(nextAngle == 315 && y < o + 45);
            if (!stop) transform.RotateAround(point, -Vector3.UnitY, Time.deltaTime * 360f);
        }
        if (stop)
        {
            canRotateNextAngle = false;
            var euler = transform.localEulerAngles;
            transform.localEulerAngles = new Vector3(euler.X, nextAngle, euler.Z);
        }
        MessageCenter.PostMessage(EMessage.Battle_Camera_move, Yaw);
    }

    private static Vector3 Raised(Vector3 v) => v + new Vector3(0, 0.5f, 0);

    /// <summary>
    /// From the point the pivot looks at to where the view's follow point meets the same level, the other way: the
    /// rig moved by it shows the followed point at <see cref="FollowHeight"/>. None without a camera.
    /// </summary>
    private Vector3 FollowShift(Vector3 looked)
    {
        if (Camera.main is not { } camera) return Vector3.Zero;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, FollowHeight));
        if (!new RaycastPlane(Vector3.UnitY, looked).Raycast(ray, out var e)) return Vector3.Zero;
        return looked - ray.GetPoint(e);
    }
}
