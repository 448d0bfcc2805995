/*
 * Checks ray casts, camera projection, renderer listing and draw lists against positions worked
 * out by hand. Tests that make game objects build an EngineHost first, then place objects through
 * Box or MakeCamera and query the static Physics and Camera members or the host's RenderRegistry.
 * Draw list tests also tick the engine once, then pass the registry's renderers to
 * SceneDrawList.Build. Expected values rest on +z being forward, +y up and a 90 degree turn about
 * y taking +z to +x.
 */
using System.Numerics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.Tests;

[Collection("EngineLog")]
public class RenderingTests
{
    /// <summary>
    /// Places the object fully before adding the collider. A null size leaves the collider's own
    /// default, which the distances in these tests take to be one unit per side before scaling.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, Vector3 scale, Vector3 euler, Vector3? size = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.transform.localScale = scale;
        go.transform.eulerAngles = euler;
        var box = go.AddComponent<BoxCollider>();
        if (size is { } s) box.size = s;
        return box;
    }

    /// <summary>
    /// Compares by the distance between the two points, so the tolerance covers the combined error
    /// of the three axes rather than each one.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives position, scale, euler angles, ray direction, expected distance and expected
    /// normal, in the parameter order of the theory. A seventh value is the ray origin; rows
    /// without it start at zero. In the 45 degree row the front edge is at 5 - 0.7071 = 4.2929, and
    /// starting 0.1 to the right meets the sloping face 0.1 further on, at 4.3929.
    /// </summary>
    public static IEnumerable<object[]> BoxCases() =>
    [
        // a unit box straight ahead: the near face is at z = 4.5
        [new Vector3(0, 0, 5), Vector3.One, Vector3.Zero, new Vector3(0, 0, 1), 4.5f, new Vector3(0, 0, -1)],
        // scaled 4 along z: the near face moves to z = 3
        [new Vector3(0, 0, 5), new Vector3(1, 1, 4), Vector3.Zero, new Vector3(0, 0, 1), 3f, new Vector3(0, 0, -1)],
        // turned 45 degrees about y, met just right of the front edge: on the face whose normal points right and back
        [new Vector3(0, 0, 5), Vector3.One, new Vector3(0, 45, 0), new Vector3(0, 0, 1), 5.1f - MathF.Sqrt(0.5f),
            new Vector3(MathF.Sqrt(0.5f), 0, -MathF.Sqrt(0.5f)), new Vector3(0.1f, 0, 0)],
        // turned 90 degrees about z with a stretched x: the long side now stands along y
        [new Vector3(0, 5, 0), new Vector3(6, 1, 1), new Vector3(0, 0, 90), new Vector3(0, 1, 0), 2f, new Vector3(0, -1, 0)],
        // from above, onto a flat cell
        [new Vector3(2, 0, 2), new Vector3(1, 0.2f, 1), Vector3.Zero, new Vector3(0, -1, 0), 9.9f, new Vector3(0, 1, 0), new Vector3(2, 10, 2)],
    ];

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void A_ray_hits_a_turned_and_scaled_box_at_its_surface(Vector3 position, Vector3 scale, Vector3 euler, Vector3 direction,
        float distance, Vector3 normal, Vector3? origin = null)
    {
        // The host comes before the box, since the game object and the static Physics query are
        // given no world of their own to work in.
        _ = new EngineHost();
        var box = Box("box", position, scale, euler);
        var ray = new Ray(origin ?? Vector3.Zero, direction);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(box, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        // The expected point is computed from the expected distance, not from hit.distance, so a
        // wrong point can't be hidden by an equally wrong distance.
        Near(ray.GetPoint(distance), hit.point);
        Near(normal, hit.normal);
        // Checked apart from the direction because a normal carried through a scaled transform,
        // such as the box stretched 4 along z, loses unit length unless it is normalized again.
        Assert.Equal(1f, hit.normal.Length(), 3);
    }

    /// <summary>
    /// The box fills -0.5 to 0.5 in x and y and 4.5 to 5.5 in z. A start at x = 0.8 therefore
    /// passes 0.3 beside it, and the ray along +y stays at z = 0 and never enters the box's z
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]   // pointing away
    [InlineData(0.8f, 0f, 1f)]  // passes beside it
    [InlineData(0f, 1f, 0f)]    // parallel to a face, outside it
    public void A_ray_that_misses_finds_nothing(float startX, float dirY, float dirZ)
    {
        _ = new EngineHost();
        Box("box", new Vector3(0, 0, 5), Vector3.One, Vector3.Zero);
        Assert.False(Physics.Raycast(new Ray(new Vector3(startX, 0, 0), new Vector3(0, dirY, dirZ)), out _));
        Assert.Empty(Physics.RaycastAll(new Ray(new Vector3(startX, 0, 0), new Vector3(0, dirY, dirZ))));
    }

    [Fact]
    public void Max_distance_layer_masks_and_inactive_colliders_are_honoured()
    {
        // The near box has its front face at z = 2.5 and sits on layer 8; the far one has its face
        // at 5.5 on layer 0. Each later step takes one of them out by a different means and
        // expects the other, or nothing.
        var host = new EngineHost();
        var near = Box("near", new Vector3(0, 0, 3), Vector3.One, Vector3.Zero, layer: 8);
        var far = Box("far", new Vector3(0, 0, 6), Vector3.One, Vector3.Zero);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.collider);
        // The limit of 2 ends short of the first face at 2.5.
        Assert.False(Physics.Raycast(ray, out _, 2f));
        // The mask has one bit per layer: ~(1 << 8) admits every layer but 8, so the ray passes
        // through the near box and reports the far one.
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~(1 << 8)));
        Assert.Same(far, hit.collider);
        Assert.True(Physics.Raycast(ray, out hit, 100f, 1 << 8));
        Assert.Same(near, hit.collider);

        Assert.Equal(new[] { "near", "far" }, Physics.RaycastAll(ray).Select(h => h.collider!.name));

        near.gameObject.SetActive(false);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(far, hit.collider);
        // Disabling only the component must hide the collider too, although its game object stays
        // active.
        far.enabled = false;
        Assert.False(Physics.Raycast(ray, out _));
        Assert.Empty(Physics.RaycastAll(ray));

        // The near box is switched on again before it is destroyed, so its absence from the next
        // result comes from the destruction and not from being inactive. No tick lies between, as
        // DestroyImmediate has to take effect at once.
        near.gameObject.SetActive(true);
        EngineObject.DestroyImmediate(near.gameObject);
        far.enabled = true;
        Assert.Equal(new[] { "far" }, Physics.RaycastAll(ray).Select(h => h.collider!.name));
        host.Tick();
    }

    [Fact]
    public void A_collider_under_a_turned_parent_follows_it_and_its_centre()
    {
        // The parent's turn takes the local centre (0, 0, 2) to the world offset (2, 0, 0), which
        // puts the box at (12, 0, 0) with its top at y = 0.5. SetParent with false keeps the local
        // pose, so the cell moves along with the parent.
        _ = new EngineHost();
        var parent = new GameObject("map");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        var cell = Box("cell", Vector3.Zero, Vector3.One, Vector3.Zero);
        cell.transform.SetParent(parent.transform, false);
        cell.center = new Vector3(0, 0, 2); // local +z of the parent is world +x
        Assert.True(Physics.Raycast(new Ray(new Vector3(12, 10, 0), -Vector3.UnitY), out var hit));
        Near(new Vector3(12, 0.5f, 0), hit.point);
        // This column is where the box would stand if the parent's position were applied to the
        // centre but its rotation were not.
        Assert.False(Physics.Raycast(new Ray(new Vector3(10, 10, 2), -Vector3.UnitY), out _));
    }

    /// <summary>
    /// The box reaches from -2 to 2, so the ray does cross its surface at x = 2 on the way out.
    /// That exit doesn't count as a hit.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_a_box_does_not_hit_it()
    {
        _ = new EngineHost();
        Box("box", Vector3.Zero, new Vector3(4, 4, 4), Vector3.Zero);
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _));
    }

    /// <summary>
    /// The position is set before LookAt, which needs it to work out the direction. The view is
    /// tilted and slightly sideways, so swapped or mirrored axes show up in the projection tests. A
    /// null target makes a camera that draws to the screen.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, RenderTexture? target = null)
    {
        var go = new GameObject("camera");
        go.transform.position = new Vector3(3, 8, -6);
        go.transform.LookAt(new Vector3(3.5f, 0, 3));
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.fieldOfView = 50f;
        cam.targetTexture = target;
        return cam;
    }

    [Theory]
    [InlineData(false, 640f, 360f)]
    [InlineData(false, 10f, 700f)]
    [InlineData(false, 1270f, 5f)]
    [InlineData(true, 100f, 200f)]
    [InlineData(true, 1200f, 650f)]
    public void A_screen_point_ray_projects_back_onto_the_same_point(bool orthographic, float x, float y)
    {
        _ = new EngineHost();
        var cam = MakeCamera(orthographic);
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        // Points at several distances must all land on the same pixel, which tests the ray's
        // direction as well as its origin.
        foreach (var along in new[] { 0f, 1f, 12f, 70f })
        {
            var back = cam.WorldToScreenPoint(ray.GetPoint(along));
            Assert.Equal(x, back.X, 1);
            Assert.Equal(y, back.Y, 1);
        }
        // The Z of a screen point is its depth along the view, so this states that the ray begins
        // on the near clip plane and not at the camera's position.
        Assert.Equal(cam.nearClipPlane, cam.WorldToScreenPoint(ray.origin).Z, 3);
    }

    /// <summary>
    /// The camera looks straight at (3.5, 0, 3), so that point must fall in the middle of the 200
    /// by 100 target, at (100, 50). Y grows downwards, which is why the higher point has the
    /// smaller Y.
    /// </summary>
    [Fact]
    public void Screen_points_start_at_the_top_left_and_use_the_target_texture_size()
    {
        _ = new EngineHost();
        var cam = MakeCamera(false, new RenderTexture(200, 100));
        var centre = cam.WorldToScreenPoint(new Vector3(3.5f, 0, 3));
        Assert.Equal(100f, centre.X, 2);
        Assert.Equal(50f, centre.Y, 2);
        // a point above the target along the camera's up shows nearer the top
        var above = cam.WorldToScreenPoint(new Vector3(3.5f, 0, 3) + cam.transform.up);
        Assert.True(above.Y < centre.Y);
        var right = cam.WorldToScreenPoint(new Vector3(3.5f, 0, 3) + cam.transform.right);
        Assert.True(right.X > centre.X);
        Assert.Equal(0.5f, cam.WorldToViewportPoint(new Vector3(3.5f, 0, 3)).X, 3);
        // The third component is the depth, 9 units ahead of the camera; without it a pixel would
        // stand for a whole ray and the round trip would have no single answer.
        var world = cam.ScreenToWorldPoint(new Vector3(30, 70, 9));
        var back = cam.WorldToScreenPoint(world);
        Near(new Vector3(30, 70, 9), back, 0.01f);
    }

    /// <summary>
    /// The 64 cells touch edge to edge and have their tops at y = 0.1. Projecting the centre of one
    /// top and casting back through that pixel must pick the same cell, though the slanting ray
    /// passes over its neighbours.
    /// </summary>
    [Fact]
    public void The_picked_cell_is_the_one_under_the_pointer()
    {
        _ = new EngineHost();
        var cam = MakeCamera(false);
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 8; z++)
                Box($"cell {x},{z}", new Vector3(x, 0, z), new Vector3(1, 0.2f, 1), Vector3.Zero);
        }

        var screen = cam.WorldToScreenPoint(new Vector3(5, 0.1f, 2));
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit));
        Assert.Equal("cell 5,2", hit.collider!.name);
    }

    /// <summary>
    /// Depths start as offscreen -3, scene 1 and ui 5. The offscreen camera is lowest but draws
    /// into a texture, so it is listed in allCameras yet passed over for main, which falls to the
    /// scene camera.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_lowest_depth_one_drawing_to_the_screen()
    {
        _ = new EngineHost();
        Assert.Null(Camera.main);
        var ui = MakeCamera(false);
        ui.depth = 5;
        var offscreen = MakeCamera(false, new RenderTexture(8, 8));
        offscreen.depth = -3;
        var scene = MakeCamera(false);
        scene.depth = 1;
        Assert.Same(scene, Camera.main);
        Assert.Equal(new[] { offscreen, scene, ui }, Camera.allCameras);
        // Depth is changed on a live camera, so both the order and the main camera have to follow
        // the current value and not the one at creation.
        ui.depth = -10;
        Assert.Same(ui, Camera.main);
        ui.gameObject.SetActive(false);
        Assert.Same(scene, Camera.main);
        Assert.Equal(new[] { offscreen, scene }, Camera.allCameras);
        Assert.True(scene.DrawsLayer(4));
        // A mask of 1 << 3 holds only the bit of layer 3, so layer 4, drawn under the default
        // mask, drops out.
        scene.cullingMask = 1 << 3;
        Assert.False(scene.DrawsLayer(4));
        Assert.True(scene.DrawsLayer(3));
    }

    [Fact]
    public void Renderers_are_listed_only_while_active()
    {
        var host = new EngineHost();
        var go = new GameObject("figure");
        var box = go.AddComponent<BoxRenderer>();
        var label = go.AddComponent<BillboardRenderer>();
        var registry = RenderRegistry.Of(host.World);
        Assert.Equal(new Renderer[] { box, label }, registry.Renderers);
        label.enabled = false;
        Assert.Equal(new Renderer[] { box }, registry.Renderers);
        go.SetActive(false);
        Assert.Empty(registry.Renderers);
        // Only the box comes back, because the label's own enabled flag is still false. The copy
        // carries that flag as well, so the count below is two boxes and no labels.
        go.SetActive(true);
        var copy = EngineObject.Instantiate(go);
        Assert.Equal(2, registry.Renderers.Count);
        EngineObject.Destroy(copy);
        // The copy goes through Destroy rather than DestroyImmediate, so a tick is run before the
        // list is checked.
        host.Tick();
        Assert.Equal(new Renderer[] { box }, registry.Renderers);
    }

    /// <summary>
    /// The plane is y = 1 and the ray starts at y = 6, five units above it. A false result may
    /// still carry a distance: -5 says the plane lies behind, while 0 stands for a parallel ray, so
    /// callers must test the result before using the distance.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, true, 5f)]     // straight down onto the plane ahead
    [InlineData(1f, 0f, 0f, false, 0f)]     // parallel: no meeting, distance 0
    [InlineData(0f, 1f, 0f, false, -5f)]    // the plane lies behind
    public void A_ray_meets_a_plane_ahead_and_says_how_it_misses(float dx, float dy, float dz, bool meets, float distance)
    {
        var plane = new RaycastPlane(Vector3.UnitY, new Vector3(3, 1, 3));
        Assert.Equal(meets, plane.Raycast(new Ray(new Vector3(0, 6, 0), new Vector3(dx, dy, dz)), out var enter));
        Assert.Equal(distance, enter, 4);
    }

    [Fact]
    public void Turning_about_a_point_moves_and_turns_the_object_together()
    {
        // Seen from the turning point, the pivot is at (2, -4, 0). A quarter turn about y takes +x
        // to -z and leaves the height alone, giving (0, -4, -2), or (0, 1, -2) in the world.
        var engine = new EngineHost(new Zomu.Platform.Timing.HeadlessClock(0.1));
        var pivot = new GameObject("pivot");
        pivot.transform.position = new Vector3(2, 1, 0);
        pivot.transform.RotateAround(new Vector3(0, 5, 0), Vector3.UnitY, 90);
        Near(new Vector3(0, 1, -2), pivot.transform.position);
        Assert.Equal(90f, pivot.transform.eulerAngles.Y, 2);
        engine.Quit();
    }

    [Fact]
    public void The_scene_draw_list_holds_what_the_camera_draws_with_its_placement_and_distance()
    {
        var engine = new EngineHost(new Zomu.Platform.Timing.HeadlessClock(0.1));
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // Mask 1 admits layer 0 only. Of the three renderers, one is on layer 3 and one is
        // disabled, which leaves a single item. The camera stays at the origin facing +z, so that
        // item's depth equals its z of 4.
        camera.cullingMask = 1;
        var near = new GameObject("near");
        near.transform.position = new Vector3(0, 0, 4);
        near.AddComponent<BoxRenderer>();
        var hidden = new GameObject("other layer") { layer = 3 };
        hidden.AddComponent<BoxRenderer>();
        var off = new GameObject("switched off");
        off.AddComponent<PlaneRenderer>().enabled = false;
        engine.Tick();
        var list = new SceneDrawList();
        list.Build(camera, RenderRegistry.Of(engine.World).Renderers);
        var item = Assert.Single(list.Items);
        Assert.Same(near.GetComponent<BoxRenderer>(), item.renderer);
        Assert.Equal(4f, item.depth, 4);
        Assert.Equal(new Vector3(0, 0, 4), item.toWorld.Translation);
        engine.Quit();
    }

    /// <summary>
    /// An alpha below 1 makes the square and the glow see-through. Switching the ground off and on
    /// moves its box behind them in switch-on order, so listing it first takes a sort by opacity.
    /// All three share one position, so distance can't decide between square and glow, which keep
    /// their switch-on order.
    /// </summary>
    [Fact]
    public void See_through_renderers_are_drawn_after_the_solid_ones_whatever_order_they_were_switched_on_in()
    {
        var engine = new EngineHost(new Zomu.Platform.Timing.HeadlessClock(0.1));
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.cullingMask = 1;
        var square = new GameObject("range square").AddComponent<PlaneRenderer>();
        square.color = new Color(1, 0, 0, 0.6f);
        var ground = new GameObject("ground");
        var cell = ground.AddComponent<BoxRenderer>();
        var glow = new GameObject("glow").AddComponent<BoxRenderer>();
        glow.color = new Color(1, 0.5f, 0, 0.4f);
        engine.Tick();
        // the ground hidden and shown again is switched on after what lies on it
        ground.SetActive(false);
        ground.SetActive(true);
        var list = new SceneDrawList();
        list.Build(camera, RenderRegistry.Of(engine.World).Renderers);
        Assert.Equal(new Renderer[] { cell, square, glow }, list.Items.Select(i => i.renderer));
        engine.Quit();
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(0f, 1f)]
    public void A_particle_sheet_flipped_in_x_is_placed_mirrored_along_its_own_x(float flipX, float drawnX)
    {
        // The effect is turned 90 degrees about y, so its right is (0, 0, -1) and its forward (1,
        // 0, 0). The sheet's own +X normally lands at (0, 0, 3); mirrored, it lands at (0, 0, 5).
        // Its +Z goes to (1, 0, 4) in both cases, since only x is flipped.
        var engine = new EngineHost(new Zomu.Platform.Timing.HeadlessClock(0.1));
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.cullingMask = 1;
        var fx = new GameObject("fx");
        fx.transform.position = new Vector3(0, 0, 4);
        fx.transform.eulerAngles = new Vector3(0, 90, 0);
        var sheet = new GameObject("sheet");
        sheet.transform.SetParent(fx.transform, false);
        var plane = sheet.AddComponent<PlaneRenderer>();
        var psRenderer = fx.AddComponent<ParticleSystemRenderer>();
        // The flip is set to 1 first and then to the row's value, so the row with 0 shows that
        // clearing the flip undoes the mirroring instead of leaving it in place.
        psRenderer.flip = new Vector3(1, 0, 0);
        psRenderer.flip = new Vector3(flipX, 0, 0);
        engine.Tick();
        var list = new SceneDrawList();
        list.Build(camera, RenderRegistry.Of(engine.World).Renderers);

        var item = Assert.Single(list.Items);
        Assert.Same(plane, item.renderer);
        // the sheet's own +X, turned with the effect, lands on the other side of its centre when mirrored
        Near(fx.transform.position + drawnX * fx.transform.right, Vector3.Transform(Vector3.UnitX, item.toWorld));
        Near(fx.transform.position + fx.transform.forward, Vector3.Transform(Vector3.UnitZ, item.toWorld));
        engine.Quit();
    }
}
