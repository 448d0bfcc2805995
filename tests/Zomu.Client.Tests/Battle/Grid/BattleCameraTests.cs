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
    private TouchCamera _camera = null!;
    private CameraPivot _pivot = null!;

    public void Dispose() => _scope.Dispose();

    private InputState Input => _scope.Scene!.Host.Input;

    /// <summary>The battle of the sample map with the rig built and started, its map row's zoom range set first.</summary>
    private MapCfg Rig(int scaleMin = 10, int scaleMax = 25, EBattleType type = EBattleType.Main, int cameraRotation = 0)
    {
        var map = BattleScope.Begin(BattleScope.InitPush(type: type));
        var row = map.mapCfg!;
        (row.scale_min, row.scale_max, row.camera_rotation) = (scaleMin, scaleMax, cameraRotation);
        BattleScene.Build();
        _camera = GameObject.Find(BattleScene.MainCameraName)!.AddComponent<TouchCamera>();
        _pivot = GameObject.Find(BattleScene.CameraParentName)!.AddComponent<CameraPivot>();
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
        BattleScene.Build();
        var pivot = GameObject.Find(BattleScene.CameraParentName)!;
        pivot.transform.position = new Vector3(1, 0, 1);
        _pivot = pivot.AddComponent<CameraPivot>();
        _scope.Run(3);
        var middle = BattleMapPositionUtil.GetPosition(map.width / 2, map.height / 2) + new Vector3(0, 0.5f, 0);
        // the map's first view has its middle in the middle of the screen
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
        BattleScene.Build();
        GameObject.Find(BattleScene.MainCameraName)!.AddComponent<TouchCamera>();
        _pivot = GameObject.Find(BattleScene.CameraParentName)!.AddComponent<CameraPivot>();
        _scope.Scene!.Tick();
        var (x, y) = (hero.actorInfo!.x, hero.actorInfo.y);
        var end = BattleMapPositionUtil.GetPosition(x + 1, y + 1) + new Vector3(0, 0.5f, 0);
        hero.actorMove.MoveAction([new Point2(x, y), new Point2(x, y + 1), new Point2(x + 1, y + 1)], null);
        _scope.Run(4);
        Assert.False(hero.actorMove.moveing);
        // the last point a walker posts is where it stood when the cell came within ten frames' reach; by the map's
        // corner the view stops at the map's edge, lower than the follow point but above the skill block
        Assert.InRange(Viewport(end).X, 0.45f, 0.55f);
        Assert.InRange(Viewport(end).Y, CameraPivot.FollowHeight - 0.01f, SkillBlockTop);
        var start = BattleMapPositionUtil.GetPosition(x, y) + new Vector3(0, 0.5f, 0);
        Assert.True(Vector2.Distance(Followed, Viewport(end)) < Vector2.Distance(Followed, Viewport(start)));
    }

    /// <summary>The skill block's top edge, as a share of the screen's height from the top (450 of 720 pixels).</summary>
    private const float SkillBlockTop = 0.625f;

    /// <summary>
    /// Nearer the camera a cell drops farther down the screen: one cell at the closest view, three at the farthest; the
    /// card's head stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 10, 1)]
    [InlineData(4, 4, 17, 2)]
    [InlineData(2, 6, 17, 2)]
    [InlineData(4, 4, 25, 3)]
    public void A_followed_card_and_a_target_nearer_the_camera_stay_above_the_skill_block(int x, int y, float zoom, int nearer)
    {
        Rig();
        _camera.ZoomTo(-zoom, -zoom);
        _pivot.ChangeTargetPos(new Vector2(x, y));
        _scope.Run(3);
        var card = BattleMapPositionUtil.GetPosition(x, y);
        var towards = Vector3.Normalize(new Vector3(_camera.transform.forward.X, 0, _camera.transform.forward.Z));
        foreach (var seen in new[] { card, card + new Vector3(0, 1.8f * WorldRule.battle_card_zoom, 0), card - (towards * nearer) })
            Assert.InRange(Viewport(seen).Y, 0f, SkillBlockTop);
    }

    [Fact]
    public void A_glide_to_the_cell_nearest_the_camera_stays_over_the_map_so_a_touch_after_it_leaves_the_view_where_it_is()
    {
        Rig();
        var eye = _camera.transform.position;
        var map = BattleDataMgr.mapInfo!;
        var (x, y) = Enumerable.Range(1, map.width).SelectMany(i => Enumerable.Range(1, map.height).Select(j => (i, j)))
            .MinBy(c => Vector3.Distance(eye, BattleMapPositionUtil.GetPosition(c.i, c.j)));
        _pivot.ChangeTargetPos(new Vector2(x, y));
        _scope.Run(3);
        var settled = _pivot.transform.position;
        Input.FeedPointer(new Vector2(640, 300));
        Input.FeedButtonDown(0);
        _scope.Scene!.Tick(2);
        AssertNear(settled, _pivot.transform.position);
        Assert.InRange(Viewport(BattleMapPositionUtil.GetPosition(x, y)).Y, 0f, SkillBlockTop);
    }

    /// <summary>The primary button down at a point, the pointer moved to each further point a frame at a time, and up at the last.</summary>
    private void Stroke(params Vector2[] points)
    {
        Input.FeedPointer(points[0]);
        Input.FeedButtonDown(0);
        _scope.Scene!.Tick();
        foreach (var p in points.Skip(1))
        {
            Input.FeedPointer(p);
            _scope.Scene.Tick();
        }
        Input.FeedButtonUp(0);
        _scope.Scene.Tick(2);
    }

    /// <summary>A finger that wavers less than a tap's 30 pixels is a tap and leaves the view where it is; past that it drags the whole way.</summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(29f, false)]
    [InlineData(30f, true)]
    [InlineData(90f, true)]
    public void A_touch_within_a_taps_length_holds_the_view_and_a_longer_one_drags_it_all_the_way(float length, bool drags)
    {
        Rig();
        var start = _pivot.transform.position;
        var press = new Vector2(640, 360);
        // the way out in three steps, each under a tap's length
        Stroke(press, press + new Vector2(length / 3, 0), press + new Vector2(2 * length / 3, 0), press + new Vector2(length, 0));
        if (!drags)
        {
            Assert.Equal(start, _pivot.transform.position);
            return;
        }
        var moved = _pivot.transform.position - start;
        Assert.True(moved.Length() > 1e-4f, "the drag moved nothing");
        // the same way in one step moves the view as far: nothing of it is lost below the tap's length
        _pivot.transform.position = start;
        Stroke(press, press + new Vector2(length, 0));
        AssertNear(moved, _pivot.transform.position - start);
    }

    [Fact]
    public void Taps_on_one_cell_after_another_with_a_wavering_finger_leave_the_view_still()
    {
        Rig();
        var start = _pivot.transform.position;
        foreach (var at in new[] { new Vector2(500, 300), new Vector2(760, 420), new Vector2(620, 250) })
        {
            Input.FeedPointer(at - new Vector2(40, 40));
            _scope.Scene!.Tick();
            Stroke(at, at + new Vector2(6, -4), at + new Vector2(12, 9), at + new Vector2(3, 14));
        }
        Assert.Equal(start, _pivot.transform.position);
    }

    /// <summary>Where a glide shows the point it follows, in the viewport (x from the left, y from the top).</summary>
    private static Vector2 Followed => new(0.5f, CameraPivot.FollowHeight);

    private static Vector2 Viewport(Vector3 world)
    {
        var v = Camera.main!.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
