/*
 * Tests the process-wide GameObjectPool against a SceneHost that stands for the running engine.
 * The constructor builds an inactive template carrying a Part on its root and another on its
 * child, so a count read through Parts also shows whether the pool reaches nested components. Each
 * test takes objects by key, hands them back with CollectObject, and then checks identity, parent,
 * active state and the Part counters. The pool outlives a test instance, so the shared key is
 * cleared both before and after each test.
 */
using System.Numerics;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Core.Tasks;

[Collection("EngineLog")]
public sealed class GameObjectPoolTests : IDisposable
{
    private const string Key = "ShopItem";
    private readonly SceneHost _scene = new();
    private readonly GameObject _template;
    private readonly GameObject _grid;

    public GameObjectPoolTests()
    {
        _template = new GameObject("Item");
        _template.AddComponent<Part>();
        var icon = new GameObject("Icon");
        icon.transform.SetParent(_template.transform, false);
        icon.AddComponent<Part>();
        // With the template switched off, a clone can only end up active because the pool turns it
        // on.
        _template.SetActive(false);
        _grid = new GameObject("Grid");
        // the pool is one for the process: a screen test before this one may have left cells of the same key
        Pool.Clear(Key);
    }

    public void Dispose()
    {
        Pool.Clear(Key);
        _scene.Dispose();
    }

    private static GameObjectPool Pool => GameObjectPool.Instance;

    internal sealed class Part : Behaviour, IResettable, ICollectable
    {
        public int resets;
        public int collects;

        public void OnReset() => resets++;

        public void OnCollect() => collects++;
    }

    /// <summary>
    /// Passing true includes inactive objects. Collected cells are switched off, and without it the
    /// array would be empty and Assert.All would pass without checking anything.
    /// </summary>
    private static Part[] Parts(GameObject go) => go.GetComponentsInChildren<Part>(true);

    [Fact]
    public void Cells_come_back_in_creation_order_reset_before_new_ones_are_cloned()
    {
        var first = Enumerable.Range(0, 3).Select(_ => Pool.CreateObject(Key, _template, _grid)).ToList();
        Assert.All(first, go => Assert.All(Parts(go), p => Assert.Equal(1, p.resets)));
        // Spoils the transform on purpose, so that the later checks for zero position and unit
        // scale prove that a reused cell is put back in order.
        first[1].transform.localPosition = new Vector3(5, 5, 5);
        first[1].transform.localScale = new Vector3(3, 3, 3);

        Pool.CollectObject(Key);
        Assert.All(first, go => Assert.False(go.activeSelf));
        Assert.All(first, go => Assert.All(Parts(go), p => Assert.Equal(1, p.collects)));
        // Collecting only hides the cells; they stay under the grid until a later take moves them.
        Assert.All(first, go => Assert.Same(_grid.transform, go.transform.parent));

        var other = new GameObject("Other");
        other.layer = 4;
        Assert.Same(first[0], Pool.CreateObject(Key, _template, other));
        Assert.Same(first[1], Pool.CreateObject(Key, _template, other));
        Assert.Equal(Vector3.Zero, first[1].transform.localPosition);
        Assert.Equal(Vector3.One, first[1].transform.localScale);
        // A reused cell takes the layer of its new parent, here 4, as well as its transform.
        Assert.Equal(4, first[1].layer);
        Assert.Same(other.transform, first[1].transform.parent);
        Assert.All(Parts(first[1]), p => Assert.Equal(2, p.resets));

        // The third free cell is used up here, so the next take has to clone: three old cells plus
        // one new give the four listed.
        Assert.Same(first[2], Pool.CreateObject(Key, _template, _grid));
        var fourth = Pool.CreateObject(Key, _template, _grid);
        Assert.DoesNotContain(fourth, first);
        Assert.Equal(4, Pool.Listed(Key).Count);
    }

    [Fact]
    public void Only_new_objects_are_made_when_asked_even_with_free_ones()
    {
        var a = Pool.CreateObject(Key, _template, _grid);
        Pool.CollectObject(a);
        var b = Pool.CreateObject(Key, _template, _grid, onlyNewObject: true);
        Assert.NotSame(a, b);
        Assert.False(a.activeSelf);
        Assert.Equal(2, Pool.Listed(Key).Count);
    }

    [Fact]
    public void An_object_under_a_switched_off_parent_is_free_and_gets_no_calls_there()
    {
        var holder = new GameObject("Holder");
        var a = Pool.CreateObject(Key, _template, holder);
        // The object's own flag stays on, but it is no longer active in the hierarchy, and that is
        // enough for the pool to hand it out again.
        holder.SetActive(false);
        Assert.True(a.activeSelf);

        var b = Pool.CreateObject(Key, _template, _grid);
        Assert.Same(a, b);
        Assert.True(b.activeInHierarchy);
        // One reset came from the first take and one from this reuse.
        Assert.All(Parts(b), p => Assert.Equal(2, p.resets));

        b.transform.SetParent(holder.transform);
        Pool.CollectObject(b);
        Assert.All(Parts(b), p => Assert.Equal(0, p.collects));
        Assert.False(b.activeSelf);
    }

    [Fact]
    public void Destroyed_entries_drop_out_and_an_empty_key_goes_on_the_next_collect()
    {
        var a = Pool.CreateObject(Key, _template, _grid);
        var b = Pool.CreateObject(Key, _template, _grid);
        EngineObject.DestroyImmediate(a);
        EngineObject.DestroyImmediate(b);
        // The first collect drops the two dead entries but keeps the key with an empty list; the
        // second finds the list empty and removes the key.
        Pool.CollectObject(Key);
        Assert.True(Pool.HasKey(Key));
        Assert.Empty(Pool.Listed(Key));
        Pool.CollectObject(Key);
        Assert.False(Pool.HasKey(Key));
        Pool.CollectObject("never");
    }

    [Fact]
    public void Clear_destroys_objects_in_use_as_well()
    {
        var a = Pool.CreateObject(Key, _template, _grid);
        var b = Pool.CreateObject(Key, _template, _grid);
        Pool.CollectObject(b);
        Pool.Clear(Key);
        Assert.False(Pool.HasKey(Key));
        // A tick passes before the liveness checks, so destruction need not be complete when Clear
        // returns.
        _scene.Tick();
        Assert.False(EngineObject.IsAlive(a));
        Assert.False(EngineObject.IsAlive(b));
    }

    [Fact]
    public void A_delayed_collect_hides_the_object_later_unless_it_is_gone()
    {
        var a = Pool.CreateObject(Key, _template, _grid);
        var b = Pool.CreateObject(Key, _template, _grid);
        Pool.CollectObject(a, 1.5f);
        Pool.CollectObject(b, 1.5f);
        _scene.RunFor(1.4);
        Assert.True(a.activeSelf);
        // b goes at 1.4 seconds, before its collect is due at 1.5; the next run reaches 1.6 and
        // must hide a without tripping over b.
        EngineObject.DestroyImmediate(b);
        _scene.RunFor(0.2);
        Assert.False(a.activeSelf);
    }

    [Fact]
    public void A_typed_take_adds_the_component_the_template_lacks()
    {
        var plain = new GameObject("Plain");
        var go = Pool.CreateObject<Marker>("Plain", plain, _grid, out var marker);
        Assert.Same(go.GetComponent<Marker>(), marker);
    }

    [Fact]
    public void A_take_at_a_place_puts_new_clones_under_the_pool()
    {
        var go = Pool.CreateObject(Key, _template, new Vector3(1, 2, 3), Quaternion.Identity);
        // This overload gets no parent, so the clone lands under the pool's own transform, and the
        // place given is checked as a world position.
        Assert.Same(Pool.transform, go.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        Assert.True(go.activeInHierarchy);
    }

    internal sealed class Marker : Behaviour;
}
