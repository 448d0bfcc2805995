/*
 * Drives the panel manager through opening, hiding, destroying and clicking, using two recording
 * sample panels on different layers. Requests enter through the fixture's helpers, through
 * MessageCenter or straight on the manager, and the tests read back the manager's state, the scene
 * objects and the shared hook log. Frames pass only when a test ticks or runs the host, so delayed
 * work such as the return to the main city or the hidden-panel sweep needs an explicit run before
 * it is checked. Message handlers, the hook log and the logic registry are reached statically, so
 * tests that touch them directly restore them.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Panels;

/// <summary>
/// xUnit runs the classes of one collection one after another, which this suite needs because
/// panels, hooks and messages go through static members. It also builds a new instance of the class
/// for each test, so each test starts with its own fixture.
/// </summary>
[Collection("EngineLog")]
public sealed class PanelManagerTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// GetPanel also returns a loaded panel that is hidden, so getting a result here does not prove
    /// that the panel is showing. Use IsOnShowing for that. The assertion fails on null, which
    /// means the panel was never loaded or has been destroyed.
    /// </summary>
    private UIBasePanel Shown(EPanelID id) => Assert.IsAssignableFrom<UIBasePanel>(_ui.Manager.GetPanel(id));

    /// <summary>
    /// The mask is recognised by its parent's name, not by its own. Inactive widgets are searched
    /// too, so this works on a hidden panel, and Assert.Single fails on two masks as well as on
    /// none.
    /// </summary>
    private static UIWidget Mask(UIBasePanel panel) =>
        Assert.Single(panel.GetComponentsInChildren<UIWidget>(true), w => w.transform.parent?.name == UIUtility.ViewBgName);

    [Fact]
    public void A_first_panel_over_a_secondary_one_takes_its_own_layer_depths_and_a_dark_mask()
    {
        // The popup goes first so that a depth of 100 for the First panel proves something:
        // counting on from the popup's 220 across layers would give a higher number.
        PanelFixture.Open(PanelFixture.SecondaryId);
        PanelFixture.Open(PanelFixture.FirstId);
        _ui.Host.Tick();

        var secondary = Shown(PanelFixture.SecondaryId);
        var first = Shown(PanelFixture.FirstId);
        Assert.Equal("UISecondaryPanelRoot", secondary.transform.parent!.name);
        Assert.Equal("UIFirstPanelRoot", first.transform.parent!.name);
        Assert.Equal(_ui.Manager.GetUIRoot(), first.transform.parent.parent);
        // each layer with nothing else active starts at its base depth
        Assert.Equal(220, secondary.MinDepth);
        Assert.Equal(100, first.MinDepth);
        Assert.Equal(101, first.MaxDepth);
        Assert.Equal(100, first.GetComponent<UIPanel>()!.depth);

        var mask = Assert.IsType<UISprite>(Mask(first));
        Assert.Equal(UIManager.MaskSpriteName, mask.spriteName);
        Assert.Equal(UIManager.LoadingAtlasName, mask.atlasName);
        Assert.Equal(-5, mask.depth);
        Assert.Equal(0.8f, mask.alpha, 3);
        Assert.True(mask.width >= 1280 && mask.height >= 720);
        Assert.Equal(nameof(EPanelID.SettingAbout), mask.name);
        Assert.NotNull(mask.GetComponent<Zomu.Platform.Rendering.BoxCollider>());
        Assert.True(first.HasMask);
        // The current panel is the First one, while the popup below it is still open on its own
        // layer.
        Assert.Same(first, _ui.Manager.GetCurrentShownPanel());
    }

    [Fact]
    public void A_popup_closes_with_the_screen_it_opened_over_and_one_opened_over_the_main_city_stays()
    {
        // Opening order decides who owns the popup. Here the screen is already up when the popup
        // opens, so BackHome closes both.
        PanelFixture.Open(PanelFixture.FirstId);
        PanelFixture.Open(PanelFixture.SecondaryId);
        _ui.Manager.BackHome();
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));

        // In the reverse order the popup opens with no screen under it, so BackHome closes the
        // screen alone and leaves the popup showing.
        PanelFixture.Open(PanelFixture.SecondaryId);
        PanelFixture.Open(PanelFixture.FirstId);
        _ui.Manager.BackHome();
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        // the way back to the main city that the hides set up runs here, not in the next test
        _ui.Host.Run(2);
    }

    [Fact]
    public void A_popup_a_screen_opens_while_it_shows_is_that_screens_and_closes_with_it()
    {
        // The callback runs inside OnShowPanel, so the popup's open is nested in the screen's own
        // open, before that has returned. The type check matters because the popup is a
        // RecordingPanel too and calls the same delegate when it shows.
        RecordingPanel.WhileShowing = p =>
        {
            if (p is SampleFirstPanel) PanelFixture.Open(PanelFixture.SecondaryId);
        };
        try
        {
            PanelFixture.Open(PanelFixture.FirstId);
        }
        finally
        {
            // The delegate is static. Left set, it would make sample screens in later tests open
            // popups as well.
            RecordingPanel.WhileShowing = null;
        }
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        _ui.Manager.BackHome();
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        _ui.Host.Run(2);
    }

    [Fact]
    public void A_second_panel_of_a_layer_starts_one_above_the_highest_active_depth()
    {
        PanelFixture.Open(PanelFixture.SecondaryId);
        // A bare toolkit panel under the Secondary root stands as the highest active depth of that
        // layer.
        var other = new GameObject("Other");
        other.transform.SetParent(_ui.Manager.GetTargetRoot(UIPanelType.Secondary), false);
        other.AddComponent<UIPanel>().depth = 250;
        // The sample has to be hidden before it is opened again, because opening a panel that is
        // already shown does not run its show step. With it hidden, the highest active depth is
        // 250, so it returns at 250 + 1 = 251 and not at its first depth of 220.
        _ui.Manager.HidePanel(PanelFixture.SecondaryId);
        PanelFixture.Open(PanelFixture.SecondaryId);

        Assert.Equal(251, Shown(PanelFixture.SecondaryId).MinDepth);
    }

    [Fact]
    public void A_click_on_the_mask_hides_the_top_panel_only()
    {
        PanelFixture.Open(PanelFixture.FirstId);
        PanelFixture.Open(PanelFixture.SecondaryId);
        _ui.Host.Tick();

        // inside the popup's box: the box takes the click, nothing closes
        _ui.Click(140, -60);
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));

        // This point is away from the popup's box, so the click lands on a mask. One click may
        // close only the popup: the First panel below has a mask of its own and must stay open.
        _ui.Click(-560, 300);
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
        Assert.False(Shown(PanelFixture.SecondaryId).gameObject.activeSelf);
    }

    [Fact]
    public void Hide_and_show_again_reuse_the_loaded_panel_and_its_state()
    {
        PanelFixture.Open(PanelFixture.SecondaryId, new PanelData("one"));
        var panel = Shown(PanelFixture.SecondaryId);
        // A marker set on this instance. It is checked after the second open to show that the
        // state survived a hide.
        panel.IsLevel = true;

        PanelFixture.HideView(PanelFixture.SecondaryId);
        Assert.False(panel.IsShown);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Same(panel, _ui.Manager.GetPanel(PanelFixture.SecondaryId));

        PanelFixture.Open(PanelFixture.SecondaryId, new PanelData("two"));
        Assert.Same(panel, Shown(PanelFixture.SecondaryId));
        Assert.True(panel.IsShown && panel.IsLevel);
        Assert.Equal("two", panel.panelData!.data);
        // Showing the panel again must reuse its mask. A second one would stack another dark layer
        // over the first.
        Assert.Single(panel.GetComponentsInChildren<UIWidget>(true), w => w.transform.parent?.name == UIUtility.ViewBgName);
        // The logic is initialised on each open, not just on the first load, so two opens give 2
        // on the same logic object.
        Assert.Equal(2, ((SampleSecondaryLogic)UILogicManager.Instance.GetLogic(PanelFixture.SecondaryId)!).Inits);
    }

    [Fact]
    public void Destroy_view_removes_the_panel_and_the_next_open_loads_a_new_one()
    {
        PanelFixture.Open(PanelFixture.SecondaryId);
        var panel = Shown(PanelFixture.SecondaryId);

        PanelFixture.DestroyView(PanelFixture.SecondaryId);
        // The frame lets the destruction complete before the object is tested.
        _ui.Host.Tick();
        // This relies on the engine object's conversion to bool, which turns false once the object
        // is destroyed. The C# reference itself is still not null, which is why it can be compared
        // again below.
        Assert.False(panel);
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.SecondaryId));
        Assert.False(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        Assert.Contains("SampleSecondaryPanel.PanelWillDestroy", PanelFixture.Hooks);

        PanelFixture.Open(PanelFixture.SecondaryId);
        Assert.NotSame(panel, Shown(PanelFixture.SecondaryId));
        Assert.Same(UILogicManager.Instance.GetLogic(PanelFixture.SecondaryId), UILogicManager.Instance.GetLogic(PanelFixture.SecondaryId));
    }

    [Fact]
    public void Hooks_run_in_their_fixed_order()
    {
        PanelFixture.Open(PanelFixture.FirstId, new PanelData("a"));
        _ui.Host.Tick();
        PanelFixture.Open(PanelFixture.SecondaryId, new PanelData("b"));
        _ui.Host.Tick();
        PanelFixture.HideView(PanelFixture.SecondaryId);
        PanelFixture.DestroyView(PanelFixture.FirstId);

        // The whole log is compared, so an extra hook fails the test as surely as a missing one.
        // The First panel was already deactivated when the popup covered it, so its destruction
        // logs no second OnDeactive. Destroying a shown panel runs the hide hooks first, then
        // DestroyObserver and PanelWillDestroy, all before DestroyView returns, since no frame
        // runs after it.
        Assert.Equal(new[]
        {
            "SampleFirstPanel.InitPanelProperty", "SampleFirstPanel.OnBindPanelElements", "SampleFirstPanel.InitUIPanel",
            "SampleFirstPanel.InitData a", "SampleFirstPanel.logic InitPanel", "SampleFirstPanel.AddObserver", "SampleFirstPanel.OnShowPanel",
            "SampleFirstPanel.AddDelegate",
            "SampleSecondaryPanel.InitPanelProperty", "SampleSecondaryPanel.OnBindPanelElements", "SampleSecondaryPanel.InitUIPanel",
            "SampleSecondaryPanel.InitData b", "SampleSecondaryPanel.logic InitPanel",
            // the covered First panel is locked before the new panel activates, and stays shown
            "SampleFirstPanel.OnDeactive",
            "SampleSecondaryPanel.AddObserver", "SampleSecondaryPanel.OnShowPanel",
            "SampleSecondaryPanel.AddDelegate",
            "SampleSecondaryPanel.OnDeactive", "SampleSecondaryPanel.RemoveObserver", "SampleSecondaryPanel.OnHidePanel",
            "SampleFirstPanel.RemoveObserver", "SampleFirstPanel.OnHidePanel", "SampleFirstPanel.DestroyObserver", "SampleFirstPanel.PanelWillDestroy",
        }, PanelFixture.Hooks);
    }

    [Fact]
    public void Opening_a_shown_panel_again_runs_init_data_and_the_logic_but_not_on_show()
    {
        PanelFixture.Open(PanelFixture.SecondaryId, new PanelData(1));
        // Drops the hooks of the first open so that only those of the second are compared.
        PanelFixture.Hooks.Clear();
        PanelFixture.Open(PanelFixture.SecondaryId, new PanelData(2));
        Assert.Equal(new[] { "SampleSecondaryPanel.InitData 2", "SampleSecondaryPanel.logic InitPanel" }, PanelFixture.Hooks);
    }

    [Fact]
    public void The_current_first_panel_opened_again_changes_nothing()
    {
        PanelFixture.Open(PanelFixture.FirstId, new PanelData("a"));
        PanelFixture.Hooks.Clear();
        PanelFixture.Open(PanelFixture.FirstId, new PanelData("b"));
        // Unlike a shown Secondary panel, the current First panel does not even get InitData, so
        // the new data is dropped and "a" stays in place.
        Assert.Empty(PanelFixture.Hooks);
        Assert.Equal("a", Shown(PanelFixture.FirstId).panelData!.data);
    }

    [Fact]
    public void Open_view_with_one_two_or_three_arguments_opens_and_other_counts_reach_nothing()
    {
        // Handlers are matched by their arguments. Four values fit none of those for Open_View, so
        // the post is ignored without an exception and no panel is loaded.
        MessageCenter.PostMessage(EMessage.Open_View, PanelFixture.SecondaryId, new PanelData(), true, 4);
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.SecondaryId));
        MessageCenter.PostMessage(EMessage.Open_View, PanelFixture.SecondaryId, new PanelData(3), true);
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.SecondaryId));
        MessageCenter.PostMessage(EMessage.Open_View, PanelFixture.FirstId);
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
    }

    [Fact]
    public void Hiding_the_last_first_panel_goes_back_to_the_main_city_a_frame_later()
    {
        var back = 0;
        Handler onBack = () => back++;
        MessageCenter.AddMessage(EMessage.Back_Main_City, onBack);
        try
        {
            PanelFixture.Open(PanelFixture.FirstId);
            _ui.Host.Tick();
            PanelFixture.HideView(PanelFixture.FirstId);
            // The hide only schedules the return. Nothing has been posted yet in the same frame,
            // and the frames run next deliver it exactly once.
            Assert.Equal(0, back);
            _ui.Host.Run(2);
            Assert.Equal(1, back);
            Assert.Null(_ui.Manager.GetCurrentShownPanel());
            // Hiding a panel that is already hidden reports false, so callers can tell that
            // nothing was done.
            Assert.False(_ui.Manager.HidePanel(PanelFixture.FirstId));
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Back_Main_City, onBack);
        }
    }

    [Fact]
    public void A_question_hidden_just_before_the_screen_still_lets_the_main_city_come_back()
    {
        var opened = new List<EPanelID>();
        Handler<EPanelID> onOpen = id => opened.Add(id);
        var gaming = UIMainCityDataMgr.isGameing;
        // This flag is static, so its earlier value is kept and put back in the finally block.
        UIMainCityDataMgr.isGameing = true;
        try
        {
            PanelFixture.Open(PanelFixture.FirstId);
            MessageCenter.PostMessage(EMessage.Open_View, PanelFixture.SecondaryId, new PanelData(3), true);
            _ui.Host.Tick();
            // Added after both opens, so the list receives only what is posted from here on. The
            // handler takes one argument and therefore sees the posts that carry just an id.
            MessageCenter.AddMessage(EMessage.Open_View, onOpen);
            // Both hides happen in one frame with no tick between them. The popup's hide must not
            // cancel or swallow the return that the screen's hide sets up.
            PanelFixture.HideView(PanelFixture.SecondaryId);
            PanelFixture.HideView(PanelFixture.FirstId);
            _ui.Host.Run(2);
            Assert.Contains(EPanelID.MainCity, opened);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, onOpen);
            UIMainCityDataMgr.isGameing = gaming;
        }
    }

    [Fact]
    public void A_panel_without_a_view_or_a_built_logic_logs_and_opens_nothing()
    {
        using var log = new LogCapture();
        // First case: the table names a logic class that has no built type, so the open stops with
        // a log line before any view is looked for.
        PanelFixture.Open(EPanelID.GuildDrillOur);
        Assert.Contains(log.Engine, l => l.Contains("UIGuidDrillOurLogic is not built yet"));

        // Second case: the row now has a usable logic, so the open gets as far as the view and
        // fails there because no layout exists at that path. The failure is written both to the
        // engine log and to the log file.
        PanelTable.Override(EPanelID.GuildDrillOur, typeof(SampleSecondaryLogic), "UI_Guild/UI_Guild_Battle_Ours");
        PanelFixture.Open(EPanelID.GuildDrillOur);
        Assert.Null(_ui.Manager.GetPanel(EPanelID.GuildDrillOur));
        Assert.Contains(log.Engine, l => l.Contains("panel GuildDrillOur: no view layout at \"UI_Guild/UI_Guild_Battle_Ours\""));
        Assert.Contains("OnLoadViewPrefab load prefab fail, view id : GuildDrillOur, prefabPath : UI_Guild/UI_Guild_Battle_Ours", log.File());
    }

    [Fact]
    public void Invalid_has_no_view_path()
    {
        Assert.Null(UIViewPath.GetByKey(EPanelID.Invaild));
        // An id without a path gives null from ShowPanel, not an exception.
        Assert.Null(_ui.Manager.ShowPanel<SampleSecondaryPanel>(EPanelID.Invaild, null, null));
    }

    [Fact]
    public void The_minute_sweep_destroys_panels_hidden_long_enough_and_spares_shown_ones()
    {
        _ui.Manager.DestroyTime = 30f;
        PanelFixture.Open(PanelFixture.SecondaryId);
        PanelFixture.Open(PanelFixture.FirstId);
        PanelFixture.HideView(PanelFixture.SecondaryId);
        // Taken before the sweep, because GetPanel gives null once the panel is destroyed.
        var hidden = Shown(PanelFixture.SecondaryId);

        // At 60 frames a second this is 61 seconds, enough for one sweep to come round. By then
        // the popup has been hidden for longer than the 30 seconds allowed. The First panel is
        // just as old but is showing, so it is spared.
        _ui.Host.Run(61 * 60);
        Assert.False(hidden);
        Assert.Null(_ui.Manager.GetPanel(PanelFixture.SecondaryId));
        Assert.True(_ui.Manager.IsOnShowing(PanelFixture.FirstId));
    }

    [Fact]
    public void A_panel_opened_again_is_built_from_its_kept_layout_each_open_a_copy_of_its_own()
    {
        // The fixture made for each test is torn down early so that the counting manager is the
        // only one alive. The class disposes it again after the test, so its Dispose must accept a
        // second call.
        _ui.Dispose();
        using var ui = new PanelFixture(makeManager: go => go.AddComponent<CountingManager>());
        var manager = (CountingManager)ui.Manager;
        PanelFixture.Open(PanelFixture.FirstId);
        ui.Host.Tick();
        var first = Assert.IsAssignableFrom<UIBasePanel>(manager.GetPanel(PanelFixture.FirstId));
        // If the kept layout and the opened panel were one object, this name would turn up on the
        // second open.
        first.gameObject.name = "changed by its first open";
        PanelFixture.DestroyView(PanelFixture.FirstId);
        ui.Host.Tick();

        PanelFixture.Open(PanelFixture.FirstId);
        ui.Host.Tick();
        var again = Assert.IsAssignableFrom<UIBasePanel>(manager.GetPanel(PanelFixture.FirstId));
        Assert.NotSame(first, again);
        Assert.NotEqual("changed by its first open", again.gameObject.name);
        // Two opens but one recorded load: the second panel was copied from the kept layout, which
        // must therefore outlive the destruction of the first panel.
        Assert.Equal([PanelFixture.FirstView], manager.Loaded);
    }

    /// <summary>
    /// Records each path handed to the template loader and then loads as usual, so its behaviour
    /// matches UIManager and repeated loads become visible.
    /// </summary>
    private sealed class CountingManager : UIManager
    {
        public readonly List<string> Loaded = new();

        protected override GameObject? LoadViewTemplate(string path)
        {
            Loaded.Add(path);
            return base.LoadViewTemplate(path);
        }
    }
}
