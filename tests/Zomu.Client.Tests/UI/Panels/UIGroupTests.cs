/*
 * Covers tab groups and single toggle units, which show a Normal or a Selected child depending on
 * their state. Selection changes come either from code through Change or from a click delegate,
 * and the tests record what the callbacks receive. Clicks are made by invoking the delegate
 * itself, so the listener's half-second limit plays no part.
 */
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.UI.Panels;

[Collection("EngineLog")]
public sealed class UIGroupTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameObject Tab(string name)
    {
        // The two children are looked up by these exact names, so both must exist.
        var go = new GameObject(name);
        new GameObject("Normal").transform.SetParent(go.transform, false);
        new GameObject("Selected").transform.SetParent(go.transform, false);
        return go;
    }

    /// <summary>
    /// Reads the child's own flag, whatever the state of its parents.
    /// </summary>
    private static bool Active(GameObject tab, string child) => tab.transform.Find(child)!.gameObject.activeSelf;

    [Fact]
    public void An_index_past_the_end_selects_the_first_tab()
    {
        var tabs = new List<GameObject> { Tab("a"), Tab("b"), Tab("c") };
        var changes = new List<int>();
        var group = new UIGroup(tabs, changes.Add, null);
        group.Change(2);
        // With three tabs, 5 is out of range and falls back to 0. The callback gets the 0 really
        // selected, not the 5 asked for.
        group.Change(5);
        Assert.Equal(new[] { 2, 0 }, changes);
        Assert.Equal(0, group.value);
        Assert.True(group.groupUnits[0].selected);
        Assert.False(group.groupUnits[2].selected);
    }

    [Fact]
    public void Clicking_the_selected_tab_asks_the_click_callback_but_never_reports_a_change()
    {
        var tabs = new List<GameObject> { Tab("a"), Tab("b") };
        var asked = new List<int>();
        var changes = new List<int>();
        // Returning false refuses a click. Here it returns true for both tabs, since fewer than
        // five changes are recorded.
        var group = new UIGroup(tabs, changes.Add, i => { asked.Add(i); return i != 1 || changes.Count < 5; });
        group.Change(0);
        MyEventListener.Get(tabs[0]).onClick!(tabs[0]);
        // Only the click asked for permission. Change(0) went through without calling the click
        // callback.
        Assert.Equal(new[] { 0 }, asked);
        Assert.Equal(new[] { 0 }, changes);

        MyEventListener.Get(tabs[1]).onClick!(tabs[1]);
        Assert.Equal(new[] { 0, 1 }, changes);
    }

    [Fact]
    public void A_veto_keeps_the_selection()
    {
        var tabs = new List<GameObject> { Tab("a"), Tab("b") };
        var changes = new List<int>();
        var group = new UIGroup(tabs, changes.Add, _ => false);
        MyEventListener.Get(tabs[1]).onClick!(tabs[1]);
        Assert.Empty(changes);
        Assert.False(group.groupUnits[1].selected);
    }

    [Fact]
    public void Map_groups_report_keys()
    {
        // The keys differ from the positions 0 and 1, so a group reporting positions would fail.
        var tabs = new Dictionary<int, GameObject> { [7] = Tab("x"), [9] = Tab("y") };
        var changes = new List<int>();
        var group = new UIGroup(tabs, changes.Add, null);
        MyEventListener.Get(tabs[9]).onClick!(tabs[9]);
        group.Change(7);
        Assert.Equal(new[] { 9, 7 }, changes);
    }

    [Fact]
    public void A_tab_deselected_within_200_ms_keeps_normal_visible()
    {
        var tabs = new List<GameObject> { Tab("a"), Tab("b") };
        var group = new UIGroup(tabs, null, null);
        group.Change(1);
        // Six frames are 0.1 seconds, inside the 200 ms. The 30 frames after the next change give
        // any delayed hiding time to run, and it must not hide Normal on the tab that has since
        // been deselected.
        _ui.Host.Run(6);
        group.Change(0);
        _ui.Host.Run(30);
        Assert.True(Active(tabs[1], "Normal"));
        Assert.False(Active(tabs[0], "Normal"));
        Assert.True(Active(tabs[0], "Selected"));
    }

    [Fact]
    public void A_toggle_unit_flips_on_click_and_shows_selected_exactly_when_selected()
    {
        var go = Tab("t");
        var seen = new List<bool>();
        var unit = new UIGroupUnit(go, seen.Add);
        MyEventListener.Get(go).onClick!(go);
        Assert.True(unit.selected && Active(go, "Selected"));
        // Setting the value it already has reports nothing and does not flip it, so only the two
        // clicks appear in the list.
        unit.selected = true;
        MyEventListener.Get(go).onClick!(go);
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(Active(go, "Selected"));
    }
}
