/*
 * Checks how EngineObject.Instantiate copies an object tree: which fields travel, which references
 * are redirected into the copy, and when the copy wakes. Holder carries one field for each copying
 * rule and records in Awake what it could already see. The tests build a tree, instantiate it, and
 * compare the copy with the source. Activity matters throughout, since components on an active
 * object wake at once and those on an inactive one wait.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Tests;

public class InstantiateTests
{
    public enum Mode { Off, On }

    /// <summary>
    /// A plain serializable class held in a list; the copy must get its own instances with equal
    /// values.
    /// </summary>
    [Serializable]
    public class Entry
    {
        public string key = "";
        public int value;
    }

    /// <summary>
    /// Public fields are copied, a private one only when marked SerializeField, and a NonSerialized
    /// one not at all even though it is public.
    /// </summary>
    public class Holder : Behaviour
    {
        public int count;
        public string text = "";
        public Mode mode;
        public Vector3 offset;
        public List<int> numbers = new();
        public List<Entry> entries = new();
        public GameObject? target;      // inside the tree: remapped
        public Holder? sibling;         // inside the tree: remapped
        public GameObject? outside;     // outside the tree: kept
        [SerializeField] private int _hidden;
        private int _notCopied;
        [NonSerialized] public int alsoNotCopied;
        /// <summary>
        /// The value -1 means Awake has not run. Being NonSerialized, it is not carried over from
        /// the source, so a copy's number comes from its own Awake.
        /// </summary>
        [NonSerialized] public int awakeSawCount = -1;

        public int Hidden { get => _hidden; set => _hidden = value; }
        public int NotCopied { get => _notCopied; set => _notCopied = value; }

        public override void Awake() => awakeSawCount = count;
    }

    [Fact]
    public void A_copy_is_deep_with_field_values_and_references_into_the_tree_remapped()
    {
        var host = new EngineHost();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        root.layer = 5;
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1, 2, 3);
        child.SetActive(false);
        // The root is active, so this Awake runs now and sees count 0; the 7 is set afterwards. A
        // 7 in the copy's awakeSawCount therefore proves that its fields were filled before it
        // woke.
        var a = root.AddComponent<Holder>();
        var b = child.AddComponent<Holder>();
        a.count = 7;
        a.text = "hello";
        a.mode = Mode.On;
        a.offset = new Vector3(4, 5, 6);
        a.numbers.AddRange(new[] { 1, 2 });
        a.entries.Add(new Entry { key = "k", value = 9 });
        a.target = child;
        a.sibling = b;
        a.outside = outside;
        a.Hidden = 11;
        // This and the next value are set to non-zero numbers so that finding 0 in the copy shows
        // they were left behind.
        a.NotCopied = 12;
        a.alsoNotCopied = 13;
        b.enabled = false;

        var copy = EngineObject.Instantiate(root);
        var ca = copy.GetComponent<Holder>()!;
        var cchild = copy.transform.Find("child")!.gameObject;
        var cb = cchild.GetComponent<Holder>()!;

        Assert.NotSame(root, copy);
        Assert.Equal(5, copy.layer);
        Assert.False(cchild.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), cchild.transform.localPosition);
        Assert.Equal((7, "hello", Mode.On, new Vector3(4, 5, 6), 11), (ca.count, ca.text, ca.mode, ca.offset, ca.Hidden));
        Assert.Equal(0, ca.NotCopied);
        Assert.Equal(0, ca.alsoNotCopied);
        Assert.Equal(7, ca.awakeSawCount); // fields are in place before awake
        Assert.Equal(new[] { 1, 2 }, ca.numbers);
        Assert.NotSame(a.numbers, ca.numbers);
        Assert.NotSame(a.entries[0], ca.entries[0]);
        Assert.Equal("k", ca.entries[0].key);
        // References to objects or components inside the copied tree must point at their
        // counterparts in the copy, while the reference to an object outside the tree stays the
        // same.
        Assert.Same(cchild, ca.target);
        Assert.Same(cb, ca.sibling);
        Assert.Same(outside, ca.outside);
        Assert.False(cb.enabled);

        // the copy is independent of the original
        ca.numbers.Add(3);
        Assert.Equal(2, a.numbers.Count);
        EngineObject.DestroyImmediate(root);
        // Comparison with null also reports destroyed engine objects, so this shows that
        // destroying the source did not take the copy with it.
        Assert.True(copy != null);
        host.Tick();
    }

    [Fact]
    public void Instantiating_under_a_parent_keeps_local_values_and_a_component_yields_its_copy()
    {
        // The host is created for its effect and not kept, as new GameObject takes no host
        // argument.
        _ = new EngineHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(100, 0, 0);
        var template = new GameObject("item");
        template.transform.localPosition = new Vector3(1, 0, 0);
        var h = template.AddComponent<Holder>();
        // Passing a component copies the whole object it sits on and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(h, parent.transform);
        Assert.NotSame(h, copy);
        Assert.Same(parent.transform, copy.transform.parent);
        // The local position (1, 0, 0) is kept under a parent at x = 100, which gives world x =
        // 101.
        Assert.Equal(new Vector3(101, 0, 0), copy.transform.position);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_wakes_only_when_activated()
    {
        _ = new EngineHost();
        var template = new GameObject("t");
        template.SetActive(false);
        template.AddComponent<Holder>().count = 3;
        var copy = EngineObject.Instantiate(template);
        var holder = copy.GetComponent<Holder>()!;
        // The copy is inactive like its template, so Awake has not run; activating it runs Awake,
        // which then sees the copied 3.
        Assert.Equal(-1, holder.awakeSawCount);
        copy.SetActive(true);
        Assert.Equal(3, holder.awakeSawCount);
    }
}
