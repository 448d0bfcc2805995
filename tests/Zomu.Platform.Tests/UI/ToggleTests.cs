/*
 * Checks that toggles sharing a group number act as one choice. Group builds three of them side by
 * side with the first one on, and logs each change callback as name=value. The tests then click by
 * screen position or set a value directly, and compare the values and the log.
 */
using System.Numerics;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

public class ToggleTests
{
    private static (UIScreen ui, UIToggle[] toggles, List<string> changes) Group(bool canBeNone = false)
    {
        var ui = new UIScreen();
        var changes = new List<string>();
        var toggles = new UIToggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The boxes are 100 wide with centres at -200, 0 and 200, so a click at one of those
            // places hits one toggle.
            var box = ui.Box("t" + i, ui.Root.transform, new Vector3(-200 + i * 200, 0, 0), 100);
            var t = box.gameObject.AddComponent<UIToggle>();
            t.group = 7;
            t.startsActive = i == 0;
            t.optionCanBeNone = canBeNone;
            var name = box.gameObject.name;
            // UIToggle.current is read while the callback runs, to learn which value was just set.
            EventDelegate.Add(t.onChange, () => changes.Add(name + "=" + UIToggle.current!.value));
            toggles[i] = t;
        }
        // Starts the toggles. The first one coming on isn't logged, so the tests can compare the
        // whole list of changes.
        ui.Host.Tick();
        return (ui, toggles, changes);
    }

    [Fact]
    public void Turning_one_on_turns_the_others_of_its_group_off()
    {
        var (ui, toggles, changes) = Group();
        Assert.Same(toggles[0], UIToggle.GetActiveToggle(7));
        ui.Click(ui.Screen(200, 0));
        Assert.Equal([false, false, true], toggles.Select(t => t.value));
        // The toggle that was on goes off before the new one is reported on, and t1, which was
        // already off, reports nothing.
        Assert.Equal(["t0=False", "t2=True"], changes);
        Assert.Same(toggles[2], UIToggle.GetActiveToggle(7));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_one_that_is_on_keeps_it_on_unless_none_is_allowed(bool canBeNone, bool stillOn)
    {
        var (ui, toggles, _) = Group(canBeNone);
        ui.Click(ui.Screen(-200, 0));
        Assert.Equal(stillOn, toggles[0].value);
    }

    [Fact]
    public void Set_without_notify_changes_the_value_quietly_and_shows_the_active_sprite()
    {
        var (ui, toggles, changes) = Group();
        var check = ui.Widget<UISprite>("check", toggles[1].transform, Vector3.Zero, 20, 20);
        toggles[1].activeSprite = check;
        toggles[1].Set(true, false);
        // The quiet setting covers the rest of the group as well: toggle 0 goes off below without
        // an entry in the log.
        Assert.Empty(changes);
        Assert.Equal(1f, check.alpha);
        Assert.False(toggles[0].value);
    }
}
