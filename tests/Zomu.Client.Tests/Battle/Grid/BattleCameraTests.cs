using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Platform.Controls;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Battle.Grid;

/// <summary>
/// The battle camera rig on a headless "Battle" scene, driven as the desktop drives it: the wheel's pinch, the
/// primary button's drag and the Ctrl-held mirrored finger.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleCameraTests : IDisposable
{
    private readonly BattleScope _scope = new(scene: true);
    private HTouchCamera _camera = null!;
    private HWrapCameraPos _pivot = null!;

    public void Dispose() => _scope.Dispose();

    private InputState Input => _scope.Scene!.Host.Input;

    /// <summary>The battle of the sample map with the rig built and started, its map row's zoom range set first.</summary>
    private MapCfg Rig(int scaleMin = 10, int scaleMax = 25, EBattleType type = EBattleType.Main, int cameraRotation = 0)
    {
        var map = BattleScope.Begin(BattleScope.InitPush(type: type));
        var row = map.mapCfg!;
        (row.scale_min, row.scale_max, row.camera_rotation) = (scaleMin, scaleMax, cameraRotation);
        HBattleScene.Build();
        _camera = GameObject.Find(HBattleScene.MainCameraName)!.AddComponent<HTouchCamera>();
        _pivot = GameObject.Find(HBattleScene.CameraParentName)!.AddComponent<HWrapCameraPos>();
        _scope.Scene!.Tick();
        // no glide from here on: the tests below move the rig by hand
        _pivot.targetPos = Vector3.Zero;
        return row;
    }

    private static float Tan40 => MathF.Tan(40f * MathF.PI / 180f);

    [Theory]
    [InlineData(EBattleType.Main, 17f)]
    [InlineData(EBattleType.UnionBoss, 25f)]
    public void The_camera_starts_at_the_resting_distance_looking_down_at_40_degrees(EBattleType type, float middle)
    {
        Rig(10, 25, type);
        Assert.Equal(middle, _camera.middleValue);
        AssertNear(new Vector3(0, middle * Tan40, -middle), _camera.transform.localPosition);
        Assert.Equal(40f, _camera.transform.localEulerAngles.X, 3);
        Assert.Equal(15f, _camera.GetComponent<Camera>()!.fieldOfView);
    }

    [Fact]
    public void The_view_glides_to_the_middle_of_the_map_and_a_held_touch_stops_the_glide()
    {
        var map = BattleScope.Begin();
        HBattleScene.Build();
        var pivot = GameObject.Find(HBattleScene.CameraParentName)!;
        pivot.transform.position = new Vector3(1, 0, 1);
        _pivot = pivot.AddComponent<HWrapCameraPos>();
        _scope.Run(3);
        var middle = HBattleMapPositionUtil.GetPosition(map.width / 2, map.height / 2) + new Vector3(0, 0.5f, 0);
        AssertNear(middle, pivot.transform.position, 0.05f);

        _pivot.ChangeTargetPos(new Vector2(1, 1));
        Input.FeedPointer(new Vector2(100, 100));
        Input.FeedButtonDown(0);
        _scope.Scene!.Tick(2);
        Assert.Equal(Vector3.Zero, _pivot.targetPos);
        var held = pivot.transform.position;
        _scope.Run(1);
        Assert.Equal(held, pivot.transform.position);
    }

    [Fact]
    public void The_view_follows_a_walking_actor_to_the_cell_it_stops_on()
    {
        var map = BattleScope.Begin();
        BattleScope.MapTimers();
        var hero = _scope.Stand(map.roleList[0]);
        HBattleScene.Build();
        GameObject.Find(HBattleScene.MainCameraName)!.AddComponent<HTouchCamera>();
        _pivot = GameObject.Find(HBattleScene.CameraParentName)!.AddComponent<HWrapCameraPos>();
        _scope.Scene!.Tick();
        var (x, y) = (hero.actorInfo!.x, hero.actorInfo.y);
        var end = HBattleMapPositionUtil.GetPosition(x + 1, y + 1) + new Vector3(0, 0.5f, 0);
        hero.actorMove.MoveAction([new Point2(x, y), new Point2(x, y + 1), new Point2(x + 1, y + 1)], null);
        _scope.Run(4);
        Assert.False(hero.actorMove.moveing);
        // the last point a walker posts is where it stood when the cell came within ten frames' reach
        AssertNear(end, _pivot.transform.position, 0.2f);
        Assert.True(Vector3.Distance(end, _pivot.transform.position) < Vector3.Distance(end, HBattleMapPositionUtil.GetPosition(x, y) + new Vector3(0, 0.5f, 0)) / 5);
    }

    [Fact]
    public void A_glide_after_a_drag_starts_where_the_drag_left_the_view()
    {
        Rig();
        var pivot = _pivot.transform;
        _pivot.ChangeTargetPos(new Vector2(2, 2));
        _scope.Run(2);
        // a drag ends the glide and leaves the view elsewhere
        _pivot.targetPos = Vector3.Zero;
        pivot.position = new Vector3(7, 0.5f, 7);
        _pivot.ChangeTargetPos(new Vector2(7, 2));
        _scope.Scene!.Tick();
        Assert.True(Vector3.Distance(new Vector3(7, 0.5f, 7), pivot.position) < 1f, "the view jumped back to " + pivot.position);
    }

    [Fact]
    public void A_wheel_pinch_of_100_pixels_brings_the_camera_one_unit_closer_and_never_past_the_nearest_zoom()
    {
        Rig(10, 25);
        Input.FeedPointer(new Vector2(640, 360));
        Input.FeedScroll(new Vector2(0, 2.5f));
        _scope.Scene!.Tick(4);
        Assert.Equal(-16f, _camera.zoom, 3);
        AssertNear(new Vector3(0, 16 * Tan40, -16), _camera.transform.localPosition);

        Input.FeedScroll(new Vector2(0, 40));
        _scope.Scene.Tick(4);
        Assert.Equal(-10f, _camera.zoom, 3);
        for (var i = 0; i < 20; i++)
        {
            Input.FeedScroll(new Vector2(0, -2));
            _scope.Scene.Tick(4);
        }
        Assert.Equal(-25f, _camera.zoom, 3);
    }

    [Fact]
    public void A_ctrl_drag_whose_finger_vector_turns_10_degrees_turns_the_view_8_degrees()
    {
        Rig();
        var pivot = _pivot.transform;
        var before = pivot.eulerAngles.Y;
        var centre = new Vector2(640, 360);
        Vector2 At(float degrees) => centre + (200 * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)));
        Input.FeedKeyDown(KeyCode.LeftControl);
        Input.FeedPointer(At(0));
        Input.FeedButtonDown(0);
        _scope.Scene!.Tick(2);
        var zoom = _camera.zoom;
        Input.FeedPointer(At(10));
        _scope.Scene.Tick();
        // the fingers turn clockwise on the screen, so the view's yaw falls and the map turns with the fingers
        Assert.Equal(-8f, Turned(before, pivot.eulerAngles.Y), 2);
        Assert.Equal(zoom, _camera.zoom, 3);
        Input.FeedButtonUp(0);
        Input.FeedKeyUp(KeyCode.LeftControl);
        _scope.Scene.Tick(2);
    }

    [Fact]
    public void A_drag_moves_the_pivot_against_the_finger_scaled_by_the_view_size_over_the_screen_height()
    {
        Rig();
        _scope.Scene!.Host.ScreenHeight = 1000;
        _camera.GetComponent<Camera>()!.orthographicSize = 5;
        var pivot = _pivot.transform;
        pivot.position = new Vector3(4, 0, 4);
        Input.FeedPointer(new Vector2(500, 500));
        Input.FeedButtonDown(0);
        _scope.Scene.Tick(2);
        // 100 px left and 100 px up the screen
        Input.FeedPointer(new Vector2(400, 400));
        _scope.Scene.Tick();
        var sin40 = MathF.Sin(40f * MathF.PI / 180f);
        AssertNear(new Vector3(4 + 0.5f, 0, 4 - (1.25f * sin40)), pivot.position);

        // and never past the map's far column or below its first row
        Input.FeedPointer(new Vector2(-5000, 9000));
        _scope.Scene.Tick();
        var map = HBattleDataMgr.mapInfo!;
        Assert.Equal(map.width, pivot.position.X, 3);
        Assert.Equal(map.height, pivot.position.Z, 3);
        Input.FeedPointer(new Vector2(9000, -9000));
        _scope.Scene.Tick();
        AssertNear(new Vector3(0, 0, 0), pivot.position);
        Input.FeedButtonUp(0);
        _scope.Scene.Tick();
    }

    [Fact]
    public void Quarter_turns_stop_at_the_diagonals_and_a_fixed_view_refuses_them_but_not_the_twist()
    {
        Rig();
        var pivot = _pivot.transform;
        pivot.localEulerAngles = new Vector3(0, 300, 0);
        MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, true);
        _scope.Run(1);
        Assert.Equal(315f, pivot.localEulerAngles.Y, 2);
        Assert.False(_pivot.canRotateNextAngle);
        MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, true);
        _scope.Run(1);
        Assert.Equal(45f, pivot.localEulerAngles.Y, 2);
        MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, false);
        _scope.Run(1);
        Assert.Equal(315f, pivot.localEulerAngles.Y, 2);

        _pivot.mapCfg!.camera_rotation = 1;
        MessageCenter.PostMessage(EMessage.Battle_Rotate_Next_Angle, true);
        Assert.False(_pivot.canRotateNextAngle);
        Assert.True(_camera.canRotate);
    }

    [Theory]
    [InlineData(true, 0f, 0f, 45f)]
    [InlineData(true, 46f, 0f, 135f)]
    [InlineData(true, 300f, 0f, 315f)]
    [InlineData(true, 320f, 0f, 45f)]
    [InlineData(true, 30f, 20f, 135f)]
    [InlineData(false, 30f, 0f, 315f)]
    [InlineData(false, 100f, 0f, 45f)]
    [InlineData(false, 200f, 0f, 135f)]
    [InlineData(false, 300f, 0f, 225f)]
    [InlineData(false, 350f, 0f, 315f)]
    public void The_next_diagonal_follows_the_yaw_and_the_maps_start_yaw(bool forward, float yaw, float start, float next) =>
        Assert.Equal(next, HWrapCameraPos.NextAngle(forward, yaw, start));

    [Fact]
    public void A_super_skill_zooms_in_to_the_nearest_and_back_out_to_the_resting_distance()
    {
        Rig(10, 25);
        MessageCenter.PostMessage(EMessage.Battle_Big_Camera, HTouchCamera.EBigCamera.ZoomIn);
        _scope.Run(0.2);
        Assert.InRange(_camera.zoom, -17f + 2.5f, -17f + 3.5f);
        _scope.Run(2);
        Assert.Equal(-10f, _camera.zoom, 3);
        MessageCenter.PostMessage(EMessage.Battle_Big_Camera, HTouchCamera.EBigCamera.ZoomOut);
        _scope.Run(3);
        Assert.Equal(-17f, _camera.zoom, 3);
    }

    [Fact]
    public void A_shake_swings_the_pivot_for_a_second_and_a_second_shake_meanwhile_is_dropped()
    {
        Rig();
        var pivot = _pivot.transform;
        var rest = pivot.localPosition;
        MessageCenter.PostMessage(EMessage.Battle_Shapk);
        Assert.True(_pivot.isShaking);
        _scope.Run(0.13);
        Assert.NotEqual(rest.X, pivot.localPosition.X);
        Assert.InRange(MathF.Abs(pivot.localPosition.X - rest.X), 0.001f, 0.3f);
        Assert.Equal(rest.Z, pivot.localPosition.Z, 4);
        var tween = _pivot.GetComponent<Zomu.Platform.UI.TweenShakePosition>()!;
        var factor = tween.tweenFactor;
        MessageCenter.PostMessage(EMessage.Battle_Shapk);
        Assert.Equal(factor, tween.tweenFactor);
        _scope.Run(1);
        Assert.False(_pivot.isShaking);
        AssertNear(rest, pivot.localPosition);
    }

    [Theory]
    [InlineData(120f, false)]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    [InlineData(200f, true)]
    public void Scenery_hides_its_children_while_the_view_looks_from_inside_its_range(float yaw, bool shown)
    {
        Rig();
        var scenery = new GameObject("tree");
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(scenery.transform, false);
        leaf.SetActive(false);
        var hide = scenery.AddComponent<HHideGoByCamera>();
        (hide.minRy, hide.maxRy) = (90, 180);
        // inside the range at first, the scene's own state stays
        _pivot.transform.localEulerAngles = new Vector3(0, 120, 0);
        _scope.Scene!.Tick(2);
        Assert.False(leaf.activeSelf);
        _pivot.transform.localEulerAngles = new Vector3(0, yaw, 0);
        _scope.Scene.Tick();
        Assert.Equal(shown, leaf.activeSelf);
    }

    [Theory]
    [InlineData(SettingInfo.GraphicQuality.High, true, true)]
    [InlineData(SettingInfo.GraphicQuality.Mid, false, true)]
    [InlineData(SettingInfo.GraphicQuality.Low, false, false)]
    public void The_image_effects_follow_the_graphics_quality(SettingInfo.GraphicQuality quality, bool high, bool vignette)
    {
        var kept = SettingData.setting.quality;
        SettingData.setting.quality = quality;
        try
        {
            Rig();
            var effects = _camera.GetComponent<ImageEffects>()!;
            Assert.Equal((high, high, high, vignette), (effects.antialiasing, effects.bloom, effects.colorCorrectionCurves, effects.vignetteAndChromaticAberration));
        }
        finally
        {
            SettingData.setting.quality = kept;
        }
    }

    private static float Turned(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
