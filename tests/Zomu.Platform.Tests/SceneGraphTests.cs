/*
 * Checks the scene graph: when a destroyed object counts as null, how children are found and
 * reordered, what reparenting does to a pose, and which searches skip inactive objects. Each test
 * makes an EngineHost before its first GameObject; only the destruction test keeps it, because a
 * deferred destroy needs a tick. The static searches are given no host, so they work on shared
 * state, and the collection keeps these tests from running alongside others in it. Tree and PathOf
 * serve the path lookup cases, AssertNear the pose and angle checks.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Tests;

[Collection(EngineLogCollection.Name)]
public class SceneGraphTests
{
    /// <summary>
    /// The tolerance absorbs float rounding from the rotation maths. Plain numbers are compared, so
    /// for Euler angles 0 and 360 count as different.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Plain : Behaviour;

    [Theory]
    [InlineData("object", true)]
    [InlineData("object", false)]
    [InlineData("component", true)]
    [InlineData("component", false)]
    public void Destroyed_objects_and_components_equal_null_and_print_null(string what, bool immediate)
    {
        var host = new EngineHost();
        var go = new GameObject("thing");
        var comp = go.AddComponent<Plain>();
        // Typed as the base class so that the comparisons below bind to the operators of
        // EngineObject for both kinds of target.
        EngineObject target = what == "object" ? go : comp;
        if (immediate)
        {
            EngineObject.DestroyImmediate(target);
        }
        else
        {
            EngineObject.Destroy(target);
            Assert.False(target == null); // deferred: still alive until the end of the frame
            host.Tick();
        }
        // The C# reference is still set here. The operators, Equals, the bool conversion and
        // ToString must each report the destroyed state by themselves, so each is checked
        // separately.
        Assert.True(target == null);
        Assert.False(target != null);
        Assert.True(target!.Equals(null));
        Assert.False(target);
        Assert.Equal("null", target!.ToString());
        Assert.Equal("null", $"{target}");
        // Assert.Null tests the bare reference, so GetComponent has to return a real null and not
        // the destroyed component, which would only compare equal to null.
        if (what == "object") Assert.True(comp == null); // its components go with it
        else Assert.Null(go.GetComponent<Plain>());
    }

    [Fact]
    public void A_live_object_is_not_null_and_equals_only_itself()
    {
        _ = new EngineHost();
        var a = new GameObject("a");
        // Same name as the first object on purpose: equality must go by identity, not by name.
        var b = new GameObject("a");
        Assert.False(a == null);
        var same = a;
        Assert.True(a == same);
        Assert.False(a == b);
        Assert.Equal("a", a.ToString());
    }

    /// <summary>
    /// Sibling order is creation order, and the lookup cases depend on it: the first "panel" and
    /// the first "btn" must be the ones built first.
    /// </summary>
    private static GameObject Tree()
    {
        // root ─ panel ─ btn (first) ─ label
        //      │       └ btn (second) ─ icon
        //      ├ hidden (inactive) ─ deep
        //      └ panel (second panel) ─ only
        var root = new GameObject("root");
        // Returns the new child so that calls can nest: the inner Add makes the parent before the
        // outer one hangs a child under it.
        GameObject Add(string name, GameObject parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            return go;
        }
        var panel = Add("panel", root);
        Add("label", Add("btn", panel));
        Add("icon", Add("btn", panel));
        var hidden = Add("hidden", root);
        Add("deep", hidden);
        hidden.SetActive(false);
        Add("only", Add("panel", root));
        return root;
    }

    /// <summary>
    /// A lookup takes the first match at each step and doesn't go back. For "panel/btn/icon" it
    /// enters the first panel, then the first btn, finds only "label" there and gives null,
    /// although the second btn has an icon. The empty step in "panel//btn" matches no child and is
    /// not skipped.
    /// </summary>
    [Theory]
    [InlineData("panel", "root/panel")]
    [InlineData("panel/btn", "root/panel/btn")]
    [InlineData("panel/btn/label", "root/panel/btn/label")]
    [InlineData("panel/btn/icon", null)]   // the first like-named sibling is taken, and it has no icon
    [InlineData("label", null)]            // a grandchild is not a direct child
    [InlineData("btn", null)]
    [InlineData("hidden", "root/hidden")]  // inactive children count
    [InlineData("hidden/deep", "root/hidden/deep")]
    [InlineData("panel/only", null)]       // the first "panel" has no "only"
    [InlineData("missing", null)]
    [InlineData("panel//btn", null)]
    public void Path_lookup_follows_direct_children(string path, string? expected)
    {
        _ = new EngineHost();
        var root = Tree();
        var found = root.transform.Find(path);
        Assert.Equal(expected, found is null ? null : PathOf(found));
        // Both btn objects have the same path text, so only the sibling index proves that the
        // first one was returned.
        if (expected == "root/panel/btn") Assert.Equal(0, found!.GetSiblingIndex());
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back. It ends only because a root's parent
    /// is a real null and the links form no cycle.
    /// </summary>
    private static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_values()
    {
        _ = new EngineHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        // Keeping the world pose makes SetParent recompute the local values. The offset from the
        // parent is (0, 0, 5); undoing the 90 degree turn gives (-5, 0, 0), and dividing by the
        // scale of 2 gives (-2.5, 0, 0). The scale becomes 1 / 2 = 0.5.
        var kept = new GameObject("kept").transform;
        kept.position = new Vector3(10, 0, 5);
        kept.SetParent(parent, true);
        AssertNear(new Vector3(10, 0, 5), kept.position);
        AssertNear(new Vector3(-2.5f, 0, 0), kept.localPosition); // 5 along world z is -2.5 along the parent's turned x
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), kept.localScale);
        AssertNear(Vector3.Zero, kept.eulerAngles);

        // With false the local values stay and the world pose moves. Local (1, 0, 0) is scaled to
        // 2, turned onto negative z and added to (10, 0, 0), which gives (10, 0, -2).
        var local = new GameObject("local").transform;
        local.localPosition = new Vector3(1, 0, 0);
        local.SetParent(parent, false);
        AssertNear(new Vector3(1, 0, 0), local.localPosition);
        AssertNear(new Vector3(10, 0, -2), local.position);
        AssertNear(new Vector3(0, 90, 0), local.eulerAngles);
        AssertNear(Vector3.UnitX, local.forward);

        // Detaching with the world pose kept must leave the position where the parent had put it.
        // Only "kept" then remains as a child.
        local.SetParent(null, true);
        AssertNear(new Vector3(10, 0, -2), local.position);
        Assert.Null(local.parent);
        Assert.Equal(1, parent.childCount);
    }

    /// <summary>
    /// The index is the place in the finished order, counted with b already taken out: 2 puts it
    /// after a and c. An index past the end, such as 99, means last.
    /// </summary>
    [Theory]
    [InlineData(0, "b,a,c")]
    [InlineData(2, "a,c,b")]
    [InlineData(99, "a,c,b")]
    public void Sibling_order_can_be_changed(int index, string expected)
    {
        _ = new EngineHost();
        var parent = new GameObject("p").transform;
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n).transform.SetParent(parent);
        var b = parent.Find("b")!;
        Assert.Equal(1, b.GetSiblingIndex());
        b.SetSiblingIndex(index);
        Assert.Equal(expected, string.Join(",", Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name)));
    }

    /// <summary>
    /// The same numbers must come back, not merely the same rotation, so angles are read in the
    /// range from 0 up to 360: 350 must not return as -10, nor 270 as -90.
    /// </summary>
    [Fact]
    public void Euler_angles_round_trip_through_the_quaternion()
    {
        _ = new EngineHost();
        var t = new GameObject("t").transform;
        foreach (var e in new[] { new Vector3(10, 20, 30), new Vector3(350, 45, 0), new Vector3(0, 0, 270), new Vector3(80, 200, 15) })
        {
            t.eulerAngles = e;
            AssertNear(e, t.eulerAngles);
        }
    }

    [Fact]
    public void Parenting_under_an_own_descendant_is_refused()
    {
        _ = new EngineHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Would close a loop. The call must leave both links as they were, since a walk up the
        // parents, as in PathOf, would never end in a loop.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents_with_and_without_inactive_ones()
    {
        _ = new EngineHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var grandchild = new GameObject("grandchild");
        grandchild.transform.SetParent(child.transform);
        var deep = grandchild.AddComponent<Plain>();
        // The grandchild is still switched on itself, but its inactive parent makes it inactive
        // too, so the default search from the root misses its component.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Plain>());
        Assert.Same(deep, root.GetComponentInChildren<Plain>(true));
        Assert.Single(root.GetComponentsInChildren<Plain>(true));
        Assert.Empty(root.GetComponentsInChildren<Plain>());
        // Added only after the downward searches, because those include the starting object and
        // would have found this one first.
        var top = root.AddComponent(typeof(Plain));
        Assert.Same(deep, grandchild.GetComponentInParent<Plain>(true)); // itself first
        Assert.Same(top, child.GetComponentInParent<Plain>()); // the inactive child itself is passed over
        Assert.Same(root.transform, root.GetComponent<Transform>());
        Assert.Same(top, root.GetComponent(typeof(Plain)));
        EngineObject.DestroyImmediate(top);
        Assert.Null(root.GetComponent<Plain>());
    }

    [Fact]
    public void Find_by_name_and_find_object_of_type_see_only_active_objects()
    {
        _ = new EngineHost();
        // The inactive object is created first, so a search that ignored the active state could
        // return it instead of the second.
        var a = new GameObject("target");
        a.AddComponent<Plain>();
        a.SetActive(false);
        var b = new GameObject("target");
        var comp = b.AddComponent<Plain>();
        Assert.Same(b, GameObject.Find("target"));
        Assert.Same(comp, EngineObject.FindObjectOfType<Plain>());
        // Disabling the component is enough to hide it from the type search, even though its
        // object stays active.
        comp.enabled = false;
        Assert.Null(EngineObject.FindObjectOfType<Plain>());
    }
}
