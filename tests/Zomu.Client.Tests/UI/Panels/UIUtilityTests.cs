/*
 * Exercises the UIUtility helpers and the manager's destroy-all call on small object trees built
 * by hand. xUnit makes a new instance of the class for each test, so every test gets its own
 * PanelFixture and Dispose tears it down afterwards. Child hangs a named object under a parent,
 * and the tests call the static helpers on the resulting tree.
 */
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Panels;

[Collection("EngineLog")]
public sealed class UIUtilityTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void Find_deep_child_prefers_a_direct_child_over_a_deeper_match()
    {
        var root = new GameObject("root");
        // The deep match is added first, so a plain depth-first walk would meet it before the
        // direct child; the order of creation is what gives the test its force.
        var deep = Child(Child(root, "a"), "target");
        var direct = Child(root, "target");
        Assert.Same(direct, UIUtility.FindDeepChild(root, "target"));
        EngineObject.DestroyImmediate(direct);
        Assert.Same(deep, UIUtility.FindDeepChild(root, "target"));
        Assert.Null(UIUtility.FindDeepChild(root, "none"));
    }

    [Fact]
    public void Depths_are_renumbered_from_the_minimum_in_ascending_order()
    {
        var root = new GameObject("root");
        root.AddComponent<UIPanel>().depth = 7;
        var a = Child(root, "a");
        a.AddComponent<UIPanel>().depth = 3;
        a.SetActive(false);
        Assert.Equal(7, UIUtility.GetMaxTargetDepth(root, false));
        // Old depths decide the order: a (3) gets 101, root (7) gets 102, and the result 103 is
        // the next free depth. The inactive panel is renumbered too.
        Assert.Equal(103, UIUtility.SetTargetMinPanel(root, 101));
        Assert.Equal(101, a.GetComponent<UIPanel>()!.depth);
        Assert.Equal(102, root.GetComponent<UIPanel>()!.depth);
        // The cast picks the Transform overload; a null target gives -1.
        Assert.Equal(-1, UIUtility.GetMaxTargetDepth((Transform?)null, true));
    }

    [Fact]
    public void A_view_with_its_own_view_bg_gets_the_mask_handlers_on_its_first_child()
    {
        var panelObject = new GameObject("panel");
        var panel = panelObject.AddComponent<SampleSecondaryPanel>();
        var bg = Child(panelObject, UIUtility.ViewBgName);
        var first = Child(bg, "shade");
        var clicks = 0;
        UIUtility.AddColliderBgToTarget(panel, "blackBJ", null, false, _ => clicks++, null);

        Assert.True(panel.HasMask);
        // Still one child: the existing "shade" took the handlers and no mask object was added.
        Assert.Equal(1, bg.transform.childCount);
        MyEventListener.Get(first).onClick!(first);
        Assert.Equal(1, clicks);

        UIUtility.RemoveColloderBgInTarget(panel);
        _ui.Host.Tick();
        Assert.False(panel.HasMask);
        // The reference is not null here; an engine object converts to false once it is destroyed,
        // which is why the host ticks first.
        Assert.False(bg);
    }

    [Fact]
    public void Destroying_all_with_nothing_loaded_changes_nothing()
    {
        _ui.Manager.DestoryAllPanel(true);
        PanelFixture.Open(PanelFixture.SecondaryId);
        _ui.Manager.DestoryAllPanel(false);
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.SecondaryId));
    }
}
