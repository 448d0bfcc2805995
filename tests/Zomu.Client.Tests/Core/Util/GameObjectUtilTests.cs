/*
 * Exercises the scene-object helpers against a live scene: finding children by path or by deep
 * search, switching, destroying, cloning and parenting objects, hit tests, clicks and tweens. Most
 * search cases start from one fixed tree and compare the result as a path with sibling indexes, so
 * that like-named nodes can be told apart. Cases that depend on time or on the camera advance the
 * scene host by ticks, since tweens move only when the scene does. xUnit makes a new instance per
 * test, so each case gets its own host and disposes it afterwards.
 */
using System.Numerics;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Core.Util;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another, which matters for
/// state they share through statics.
/// </summary>
[Collection("EngineLog")]
public sealed class GameObjectUtilTests : IDisposable
{
    private readonly SceneHost _scene = new();

    public void Dispose() => _scene.Dispose();

    private static GameObject Node(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        // Sets only the node's own flag. A child made under an inactive node keeps its own flag on
        // and is hidden through its parent alone, as Deep is under Hidden.
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Panel ─ Top ─ Title
    ///       │     └ Hidden (inactive) ─ Deep
    ///       ├ Off (inactive) ─ Btn
    ///       ├ Btn ─ Label
    ///       └ Top (a second one) ─ Extra
    /// </summary>
    private static GameObject Tree()
    {
        // The order of creation fixes the sibling indexes that the expected paths rely on: Top is
        // 0, Off 1, Btn 2 and the second Top 3. A node added in between would shift them.
        var panel = Node("Panel");
        var top = Node("Top", panel);
        Node("Title", top);
        var hidden = Node("Hidden", top, active: false);
        Node("Deep", hidden);
        var off = Node("Off", panel, active: false);
        Node("Btn", off);
        var btn = Node("Btn", panel);
        Node("Label", btn);
        var top2 = Node("Top", panel);
        Node("Extra", top2);
        return panel;
    }

    private static string? PathOf(GameObject? go)
    {
        // A miss stays null, so the theories can state "not found" as an expected value.
        if (go == null) return null;
        var names = new List<string>();
        // Walks from the node up to the root and puts each name in front. The root gets no index,
        // while the others do, so the two Tops read as Top#0 and Top#3.
        for (var t = go.transform; t != null; t = t.parent) names.Insert(0, t.gameObject.name + (t.parent != null ? "#" + t.GetSiblingIndex() : ""));
        return string.Join("/", names);
    }

    /// <summary>
    /// The path is resolved segment by segment without stepping back: Top/Extra settles on Top#0,
    /// which has no Extra, and Top#3 is not tried. A trailing slash leaves an empty last segment,
    /// which matches no child.
    /// </summary>
    [Theory]
    [InlineData("Top", "Panel/Top#0")]
    [InlineData("Top/Title", "Panel/Top#0/Title#0")]
    [InlineData("Title", null)] // a grandchild's name alone looks no deeper
    [InlineData("Off", "Panel/Off#1")] // inactive children count
    [InlineData("Top/Hidden/Deep", "Panel/Top#0/Hidden#1/Deep#0")]
    [InlineData("Btn/Label", "Panel/Btn#2/Label#0")]
    [InlineData("Top/Extra", null)] // the first like-named sibling is taken
    [InlineData("Top/", null)]
    [InlineData("Nope/Title", null)]
    public void FindChildGO_follows_a_path_of_direct_children(string path, string? expected)
    {
        var panel = Tree();
        // The four finders differ in whether they take or return a transform or a game object, so
        // a single expected path has to hold for them all.
        Assert.Equal(expected, PathOf(GameObjectUtil.FindChildGO(panel.transform, path)));
        Assert.Equal(expected, PathOf(GameObjectUtil.FindChild(panel, path)));
        Assert.Equal(expected, PathOf(GameObjectUtil.FindChildTrans(panel, path)?.gameObject));
        Assert.Equal(expected, PathOf(panel.FindCom(path)));
    }

    [Fact]
    public void Finders_answer_nothing_for_a_missing_or_destroyed_start()
    {
        var panel = Tree();
        Assert.Null(GameObjectUtil.FindChildGO(null, "Top"));
        Assert.Null(GameObjectUtil.FindChild(null, "Top"));
        // The cast selects the overload that takes a game object.
        Assert.Null(GameObjectUtil.FindChildComponent<UILabel>((GameObject?)null, "Top"));
        // The C# variable still holds a reference after this, so a finder has to recognise a
        // destroyed object as missing and not just a plain null.
        EngineObject.DestroyImmediate(panel);
        Assert.Null(GameObjectUtil.FindChild(panel, "Top"));
        Assert.Null(panel.FindChildRecursive("Top"));
    }

    /// <summary>
    /// This search does go on after a miss, unlike the path lookup: Extra is found under Top#3
    /// although Top#0 comes first. With the flag set, an inactive node is skipped together with all
    /// that lies below it.
    /// </summary>
    [Theory]
    [InlineData("Title", true, "Panel/Top#0/Title#0")]
    [InlineData("Deep", true, null)] // below an inactive object
    [InlineData("Deep", false, "Panel/Top#0/Hidden#1/Deep#0")]
    [InlineData("Hidden", true, null)]
    [InlineData("Hidden", false, "Panel/Top#0/Hidden#1")]
    [InlineData("Btn", false, "Panel/Btn#2")] // the direct child is tried first
    [InlineData("Label", true, "Panel/Btn#2/Label#0")]
    [InlineData("Extra", true, "Panel/Top#3/Extra#0")]
    [InlineData("Top/Title", true, "Panel/Top#0/Title#0")]
    public void FindChildRecursive_searches_below_each_child_and_skips_what_is_hidden_when_asked(string name, bool visible, string? expected)
    {
        var panel = Tree();
        Assert.Equal(expected, PathOf(panel.FindChildRecursive(name, visible)));
        Assert.Equal(expected, PathOf(panel.transform.FindChildRecursive(name, visible)?.gameObject));
    }

    [Fact]
    public void The_deep_finders_look_at_the_object_itself_and_every_level()
    {
        var panel = Tree();
        // The start object is itself a candidate, and the search returns it when its name fits.
        Assert.Same(panel, TransformHelper.Find(panel, "Panel"));
        // Deep lies under the inactive Hidden, so this finder pays no heed to activity.
        Assert.Equal("Panel/Top#0/Hidden#1/Deep#0", PathOf(TransformHelper.Find(panel, "Deep")));
        Assert.Equal("Panel/Top#0/Title#0", PathOf(GameObjectUtil.FindSkeletonInChildren(panel.transform, "Title")?.gameObject));
        Assert.Same(panel.transform, GameObjectUtil.FindSkeletonInChildren(panel.transform, "Panel"));
        Assert.Null(GameObjectUtil.FindSkeletonInChildren(panel.transform, "None"));
    }

    [Fact]
    public void The_deep_component_search_stops_at_the_first_node_of_that_name_without_the_component()
    {
        var root = Node("Root");
        var a = Node("Item", root);
        // Builds Root/Item/Box/Item, where only the inner Item carries a label.
        var deeper = Node("Item", Node("Box", a));
        deeper.AddComponent<UILabel>();
        // The outer Item is met first and ends the search by its name alone, so the labelled one
        // further down is not reached.
        Assert.Null(TransformHelper.FindChildComponent<UILabel>(root, "Item"));

        var other = Node("Other");
        var holder = Node("Box", other);
        Node("Item", holder).AddComponent<UILabel>();
        Assert.NotNull(TransformHelper.FindChildComponent<UILabel>(other, "Item"));
        Assert.NotNull(GameObjectUtil.FindChildComponent<UILabel>(holder, "Item"));
        Assert.NotNull(holder.FindThenScript<UILabel>("Item"));
    }

    [Fact]
    public void Loose_values_are_switched_and_destroyed_through_their_scene_object_only()
    {
        var go = Node("Thing");
        var label = go.AddComponent<UILabel>();
        var camera = Node("Cam").AddComponent<Camera>();

        // The value is passed as a plain object. A label or a transform leads to its game object,
        // and the returned flag tells whether something was switched.
        Assert.True(GameObjectUtil.SetActive(label, false));
        Assert.False(go.activeSelf);
        Assert.True(GameObjectUtil.SetActive(go.transform, true));
        Assert.True(go.activeSelf);
        // A camera is a component too, yet it is refused here: the answer is false and its object
        // stays active.
        Assert.False(GameObjectUtil.SetActive(camera, false));
        Assert.True(camera.gameObject.activeSelf);
        Assert.False(GameObjectUtil.SetActive("text", true));

        Assert.True(GameObjectUtil.IsNullOrEmpty(null));
        // The four-letter text "null" counts as empty, just like a real null.
        Assert.True(GameObjectUtil.IsNullOrEmpty("null"));
        Assert.False(GameObjectUtil.IsNullOrEmpty(go));
        // Given a component, this destroys the game object that holds it, which is why go reads as
        // empty next and a second destroy answers false.
        Assert.True(GameObjectUtil.DestroyImmediate(label));
        Assert.True(GameObjectUtil.IsNullOrEmpty(go));
        Assert.False(GameObjectUtil.Destroy(go));
    }

    [Fact]
    public void A_child_from_a_template_sits_at_its_parents_origin_with_the_parents_layer_alone()
    {
        var parent = Node("Parent");
        parent.layer = 5;
        var template = Node("Cell");
        template.transform.localPosition = new Vector3(3, 4, 5);
        template.transform.localScale = new Vector3(2, 2, 2);
        // Layer 7 differs from both the parent's layer and the template's, so the checks below can
        // show whether the new layer went past the top node.
        Node("Icon", template).layer = 7;

        // The new child takes layer 5 on its top node only. Icon keeps 7, and position and scale
        // are reset whatever the template says.
        var child = GameObjectUtil.AddChild(parent, template);
        Assert.Same(parent.transform, child.transform.parent);
        Assert.Equal(Vector3.Zero, child.transform.localPosition);
        Assert.Equal(Vector3.One, child.transform.localScale);
        Assert.Equal(5, child.layer);
        Assert.Equal(7, child.transform.Find("Icon")!.gameObject.layer);

        // This variant leaves the local position and scale as the template has them.
        var kept = GameObjectUtil.AddChild2(parent, template);
        Assert.Equal(new Vector3(3, 4, 5), kept.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), kept.transform.localScale);

        // Without a parent the copy is still made and stays at the top level of the scene.
        var loose = GameObjectUtil.AddChild(null, template);
        Assert.Null(loose.transform.parent);

        // A clone is placed beside its source under the same parent, so an object without a parent
        // yields null.
        Assert.Null(parent.CloneGO());
        var clone = child.CloneGO();
        Assert.Same(parent.transform, clone!.transform.parent);
    }

    [Fact]
    public void Parenting_a_subtree_gives_the_whole_subtree_the_parents_layer()
    {
        var panel = Node("Panel").AddComponent<UIPanel>();
        panel.gameObject.layer = 9;
        var child = Node("Child");
        child.transform.localPosition = new Vector3(1, 1, 1);
        var grand = Node("Grand", child);
        // In contrast to adding from a template, this moves an existing object and hands layer 9
        // down to the grandchild as well.
        panel.AddChild(child);
        Assert.Same(panel.transform, child.transform.parent);
        Assert.Equal(Vector3.Zero, child.transform.localPosition);
        Assert.Equal(9, grand.layer);
    }

    [Fact]
    public void Destroying_children_and_components()
    {
        var parent = Node("Parent");
        for (var i = 0; i < 3; i++) Node("C" + i, parent);
        // childCount is read with no tick in between, so the children must be gone by the time the
        // call returns.
        GameObjectUtil.DestroyChildren(parent, true);
        Assert.Equal(0, parent.transform.childCount);

        var host = Node("Host");
        var labels = new[] { host.AddComponent<UILabel>(), host.AddComponent<UILabel>(), host.AddComponent<UILabel>() };
        // Of three labels the one added last remains.
        host.DestroyComsLeaveOne<UILabel>();
        Assert.Same(labels[2], Assert.Single(host.GetComponents<UILabel>()));
        // On a host with a single label the call removes that one too, so it is not repeatable
        // without effect.
        host.DestroyComsLeaveOne<UILabel>();
        Assert.Empty(host.GetComponents<UILabel>());
    }

    [Fact]
    public void Ancestry_walks_up_the_parents()
    {
        var panel = Tree();
        var title = panel.transform.Find("Top/Title")!.gameObject;
        // An object counts as its own ancestor.
        Assert.True(panel.isAncestor(panel));
        Assert.True(panel.isAncestor(title));
        Assert.False(title.isAncestor(panel));
        // A null receiver answers true for any existing object given here, so null acts like the
        // level above the root.
        Assert.True(((GameObject?)null).isAncestor(title));
        // Direct children only, in sibling order, with the inactive Off included.
        Assert.Equal(new[] { "Top", "Off", "Btn", "Top" }, panel.GetAllChild().Select(c => c.name));
    }

    [Fact]
    public void Missing_values_read_as_null_text()
    {
        var args = new object?[] { 1, null, "x" };
        // The array is changed in place and handed back, so the caller's own array holds the
        // replaced values afterwards.
        Assert.Same(args, ObjectExtension.GenNullStrRep(args));
        Assert.Equal(new object?[] { 1, "null", "x" }, args);
        Assert.Null(ObjectExtension.GenNullStrRep(null));
        // The cast selects the overload for a single value. A bare null, as in the line before,
        // binds to the array overload and comes back as null.
        Assert.Equal("null", ObjectExtension.GenNullStrRep((object?)null));
    }

    [Fact]
    public void A_hit_test_follows_the_ray_of_the_layers_camera_and_passes_when_there_is_no_camera()
    {
        var target = Node("Cell");
        // With no camera there is no ray to test against, and the check lets the hit pass.
        Assert.True(target.isHit(new Vector2(640, 360), false));

        new GameObject("Camera").AddComponent<Camera>();
        target.transform.position = new Vector3(0, 0, 10);
        var part = Node("Part", target);
        // The collider sits on a child, so the ray hits Part, and the hit must count for the
        // target above it.
        part.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var other = Node("Other");
        _scene.Tick();

        Assert.True(target.isHit(new Vector2(640, 360), false));
        Assert.False(other.isHit(new Vector2(640, 360), false));
        Assert.False(target.isHit(new Vector2(5, 5), false));
        GameObject? seen = null;
        // The callback receives the object the ray met, Part, and not the receiver Other.
        other.simulateHit(new Vector2(640, 360), go => seen = go, false);
        Assert.Same(part, seen);
    }

    [Fact]
    public void Clicks_reach_the_listeners_click_callback()
    {
        var go = Node("Button");
        // Nothing listens yet, so the click is not delivered and the answer is false.
        Assert.False(go.CallOnClick());
        var clicked = 0;
        UIEventListener.Get(go).onClick = _ => clicked++;
        Assert.True(go.CanReceiveOnClickEvent());
        Assert.True(go.CallOnClick());
        Assert.Equal(1, clicked);
    }

    /// <summary>Each leg as the position tween runs it: where it heads and over how long.</summary>
    private List<(float y, float duration)> RunLegs(TweenPosition tween, Func<bool> done)
    {
        var legs = new List<(float, float)>();
        // NaN equals no number, so the first leg is recorded whatever its values are.
        var last = (float.NaN, float.NaN);
        // The cap ends the loop if the bounce never finishes, which makes the test fail and not
        // hang.
        for (var i = 0; i < 600 && !done(); i++)
        {
            var leg = (tween.to.Y, tween.duration);
            // A leg lasts many ticks and is noted once, when target or duration changes.
            // Neighbouring legs always differ, since one heads up and the next back to 100.
            if (leg != last) legs.Add(leg);
            last = leg;
            _scene.Tick();
        }
        return legs;
    }

    /// <summary>
    /// Ten allowed bounces end early by the threshold: heights 10, 5, 2.5 and 1.25 are run, and
    /// 0.625 would fall below 1. With two allowed, the count ends it first.
    /// </summary>
    [Theory]
    [InlineData(10u, 4)]
    [InlineData(2u, 2)]
    public void The_damped_bounce_rises_by_ever_smaller_legs_and_ends_at_rest(uint count, int bounces)
    {
        var go = Node("Coin");
        go.transform.localPosition = new Vector3(0, 100, 0);
        var finished = 0;
        var tween = go.BeginDropingEffect(0.5f, 1f, count, 10f, 0.4f, () => finished++)!;

        var legs = RunLegs(tween, () => finished > 0);

        var heights = new[] { 10f, 5f, 2.5f, 1.25f };
        var times = new[] { 0.4f, 0.2f, 0.1f, 0.05f };
        var expected = new List<(float, float)>();
        for (var k = 0; k < bounces; k++)
        {
            // Each bounce is two legs of equal time, up to the height and back down to 100. The
            // first pair is 110 and 100 over 0.4 each, and damping halves both height and time for
            // the next.
            expected.Add((100 + heights[k], times[k]));
            expected.Add((100, times[k]));
        }
        Assert.Equal(expected, legs);
        Assert.Equal(1, finished);
        Assert.Equal(new Vector3(0, 100, 0), go.transform.localPosition);
        // Runs on past the end to show that the callback does not come a second time.
        _scene.Tick(30);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The rows mark the limits: a count and a leg time of zero, a threshold of zero or above the
    /// height of 10, and a damping of exactly 0 or 1 are all refused.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0u, 10f, 0.4f, "illegal DropingCount value")]
    [InlineData(0.5f, 1f, 3u, 10f, 0f, "illegal deltaTime value")]
    [InlineData(0.5f, 11f, 3u, 10f, 0.4f, "illegal yDelta or threshold value")]
    [InlineData(0.5f, 0f, 3u, 10f, 0.4f, "illegal yDelta or threshold value")]
    [InlineData(1f, 1f, 3u, 10f, 0.4f, "illegal damping value")]
    [InlineData(0f, 1f, 3u, 10f, 0.4f, "illegal damping value")]
    public void The_damped_bounce_refuses_bad_settings_before_it_starts(float damping, float threshold, uint count, float y, float dt, string message)
    {
        var go = Node("Coin");
        var e = Assert.Throws<ArgumentException>(() => go.BeginDropingEffect(damping, threshold, count, y, dt));
        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message when one is given.
        Assert.StartsWith(message, e.Message);
        // No tween was added, so the settings are checked before the object is touched.
        Assert.Null(go.GetComponent<TweenPosition>());
        // The overload with explicit legs refuses one position paired with no durations.
        Assert.Throws<ArgumentException>(() => go.BeginDropingEffect(new[] { Vector3.One }, Array.Empty<float>()));
    }

    [Fact]
    public void A_fade_with_no_duration_sets_the_alpha_at_once_and_keeps_its_callback_for_later()
    {
        var go = Node("Fade");
        var widget = go.AddComponent<UIWidget>();
        var done = 0;
        // Zero duration writes the alpha directly and does not call back, but the callback stays
        // stored.
        go.StartTweenAlpha(0, 0.25f, () => done++);
        Assert.Equal(0.25f, widget.alpha);
        Assert.Equal(0, done);
        // Null does not clear the stored callback, so the one from the first call runs when this
        // fade ends.
        go.StartTweenAlpha(0.1f, 1f, null);
        // Twice the fade's length, so that it is surely over.
        _scene.RunFor(0.2);
        Assert.Equal(1f, widget.alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_rotation_tween_added_for_a_turn_removes_itself_when_done()
    {
        var go = Node("Card");
        var done = 0;
        go.AniRotateToY(90, 0.1f, () => done++);
        _scene.RunFor(0.2);
        Assert.Equal(1, done);
        // A small tolerance is left, because the angle is a float that went through the rotation.
        Assert.InRange(go.transform.eulerAngles.Y, 89.9f, 90.1f);
        Assert.Null(go.GetComponent<TweenRotation>());
    }
}
