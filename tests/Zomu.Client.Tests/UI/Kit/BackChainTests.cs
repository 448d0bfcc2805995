/*
 * Tests how the panel manager links, hides, restores and finally destroys panels. The constructor
 * maps several panel ids to one sample first-level panel and Notice to a sample secondary one, so
 * the rules under test depend on the id and not on real panel content. Tests open panels through
 * Open, then check lastPanel, the current panel and what is showing. The lifetime tests set the
 * fixture's clock step and run frames to let time pass.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.UI.Kit;

[Collection("EngineLog")]
public sealed class BackChainTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public BackChainTests()
    {
        // An override must be in place before its panel is shown, hence the constructor.
        foreach (var id in new[] { EPanelID.Copy, EPanelID.Bag, EPanelID.CardLibrary, EPanelID.Chat, EPanelID.Equip })
            PanelTable.Override(id, typeof(SampleFirstLogic), PanelFixture.FirstView);
        PanelTable.Override(EPanelID.Notice, typeof(SampleSecondaryLogic), PanelFixture.SecondaryView);
    }

    public void Dispose() => _ui.Dispose();

    private UIBasePanel Open(EPanelID id) => _ui.Manager.ShowPanel<SampleFirstPanel>(id, null, null)!;

    private UIBasePanel? Current => _ui.Manager.GetCurrentShownPanel();

    [Fact]
    public void Copy_then_Bag_then_CardLibrary_goes_back_to_Copy_skipping_the_hub()
    {
        var copy = Open(EPanelID.Copy);
        Assert.Null(copy.lastPanel);
        var bag = Open(EPanelID.Bag);
        Assert.Same(copy, bag.lastPanel);
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.Copy));
        var library = Open(EPanelID.CardLibrary);
        // Bag does not become the link itself but hands on its own, so one step back from
        // CardLibrary lands on Copy.
        Assert.Same(copy, library.lastPanel);
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.Bag));

        _ui.Manager.BackNavigation();

        Assert.False(_ui.Manager.IsOnShowing(EPanelID.CardLibrary));
        Assert.True(_ui.Manager.IsOnShowing(EPanelID.Copy));
        Assert.Same(copy, Current);
        Assert.True(copy.gameObject.activeSelf);
        Assert.False(copy.IsLock);
    }

    [Fact]
    public void Back_from_the_first_of_a_chain_leaves_no_first_panel_and_tells_the_main_city()
    {
        var back = 0;
        Handler onBack = () => back++;
        MessageCenter.AddMessage(EMessage.Back_Main_City, onBack);
        try
        {
            Open(EPanelID.Copy);
            _ui.Manager.BackNavigation();
            Assert.Null(Current);
            // The current panel is checked at once, but the message is counted only after two more
            // frames.
            _ui.Host.Run(2);
            Assert.Equal(1, back);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Back_Main_City, onBack);
        }
    }

    /// <summary>
    /// Bag opened first has no link to hand on, and Chat is not recorded as a link at all, so the
    /// second panel gets null in both cases.
    /// </summary>
    [Theory]
    [InlineData(EPanelID.Bag, EPanelID.CardLibrary)]
    [InlineData(EPanelID.Chat, EPanelID.Copy)]
    public void An_excluded_hub_without_a_back_link_or_chat_records_none(EPanelID first, EPanelID second)
    {
        Open(first);
        var next = Open(second);
        Assert.Null(next.lastPanel);
        Assert.False(_ui.Manager.IsOnShowing(first));
    }

    [Fact]
    public void A_panel_that_keeps_out_of_the_chain_records_none_but_still_hides_the_current_one()
    {
        Open(EPanelID.Copy);
        // The flag is set in the callback passed to ShowPanel, and the null link shows that this
        // is early enough to count.
        var bag = _ui.Manager.ShowPanel<SampleFirstPanel>(EPanelID.Bag, null, p => p.CanSetNavigation = false)!;
        Assert.Null(bag.lastPanel);
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.Copy));
    }

    [Fact]
    public void Home_closes_the_current_panel_and_shows_none_of_the_chain()
    {
        Open(EPanelID.Copy);
        Open(EPanelID.Bag);
        Open(EPanelID.Equip);
        _ui.Manager.BackHome();
        Assert.Null(Current);
        foreach (var id in new[] { EPanelID.Copy, EPanelID.Bag, EPanelID.Equip }) Assert.False(_ui.Manager.IsOnShowing(id));
    }

    [Fact]
    public void Group_hides_take_the_secondary_and_waiting_layers_down_but_not_the_first_panel()
    {
        Open(EPanelID.Copy);
        _ui.Manager.ShowPanel<SampleSecondaryPanel>(EPanelID.Notice, null, null);
        UIPanelWaiting.Show();
        // HideTwoPanel takes down the secondary panel only; the waiting panel stays until
        // HideOtherPanel.
        _ui.Manager.HideTwoPanel();
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.Notice));
        Assert.True(_ui.Manager.IsOnShowing(EPanelID.PanelWaiting));
        _ui.Manager.HideOtherPanel();
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.PanelWaiting));
        Assert.True(_ui.Manager.IsOnShowing(EPanelID.Copy));
    }

    [Fact]
    public void A_hidden_panel_is_destroyed_by_the_first_sweep_at_least_600_s_after_its_hide()
    {
        _ui.Clock.Step = 1.0;
        // the sweep runs every 60 s from the manager's start; hide 30 s into the first minute
        _ui.Host.Run(30);
        var copy = Open(EPanelID.Copy);
        _ui.Manager.HidePanel(EPanelID.Copy);
        var hiddenAt = Zomu.Platform.Timing.Time.realtimeSinceStartup;

        // With sweeps at 60, 120 and so on and the hide at 30, the sweep at 600 finds the panel
        // hidden for only 570 s and keeps it. These frames end at about 629, before the next
        // sweep.
        _ui.Host.Run(599);
        Assert.Same(copy, _ui.Manager.GetPanel(EPanelID.Copy));

        // The sweep at 660 finds it hidden for 630 s. The 599 + 62 = 661 frames since the hide
        // explain the upper bound of 662.
        _ui.Host.Run(62);
        Assert.Null(_ui.Manager.GetPanel(EPanelID.Copy));
        // The variable still holds a reference; the object converts to false once it is destroyed.
        Assert.False(copy.gameObject);
        var gone = Zomu.Platform.Timing.Time.realtimeSinceStartup - hiddenAt;
        Assert.InRange(gone, 600f, 662f);
    }

    [Fact]
    public void Showing_a_panel_again_takes_it_off_the_sweep_and_dialogs_are_never_swept()
    {
        _ui.Clock.Step = 1.0;
        var copy = Open(EPanelID.Copy);
        _ui.Manager.HidePanel(EPanelID.Copy);
        _ui.Host.Run(300);
        Open(EPanelID.Copy);
        UIDialog.Show("t");
        _ui.Host.Run(2);
        _ui.Manager.HidePanel(EPanelID.Dialog);
        // More than 600 s after both the first hide of Copy and the hide of the dialog, with room
        // for a 60 s sweep to fall in between.
        _ui.Host.Run(700);
        Assert.Same(copy, _ui.Manager.GetPanel(EPanelID.Copy));
        Assert.NotNull(_ui.Manager.GetPanel(EPanelID.Dialog));
    }
}
