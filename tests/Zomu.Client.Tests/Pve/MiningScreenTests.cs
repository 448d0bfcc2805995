/*
 * Drives the mining screen through a MiningProbe and checks two sides of it: what the panel's
 * widgets show, and what the kit's log records as opened, hidden or sent. A test opens the panel,
 * clicks cells or calls button handlers, feeds server replies with MiningProbe.Reply, runs frames
 * so the panel catches up, and moves time on with Second. Take and Sent empty the log as they read
 * it, so an assertion covers just what happened since the previous read. The tests work on static
 * managers, and the common "EngineLog" collection keeps xUnit from running them in parallel with
 * the others in it.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>The mining screen: the dig's countdown to the server's finish, its reward and reveal, bombs, cancels, resets and hiding.</summary>
[Collection("EngineLog")]
public sealed class MiningScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so a case
    /// starts on its own probe and Dispose ends it.
    /// </summary>
    private readonly MiningProbe _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The doubled dollar sign makes double braces the interpolation and leaves single braces as
    /// plain JSON. The finish is an absolute time in milliseconds: Now + 5000 reads as 00:00:05 on
    /// the panel.
    /// </summary>
    private static string Dig(int index, long finish) => $$"""{"result":0,"finishTime":{{finish}},"index":{{index}}}""";

    /// <summary>
    /// Cell 6 is the one mined. A line holds six cells, so 7 lies beside it and 12 = 6 + 6 right
    /// below it. Their statuses 1 and 2 must come out as the sprites 田_1 and 田_2.
    /// </summary>
    private const string RevealAround6 =
        """{"result":0,"index":6,"addMiningElements":[{"index":7,"status":1,"isGet":false,"finishTime":0},{"index":12,"status":2,"isGet":false,"finishTime":0}]}""";

    /// <summary>The commands sent since the last look.</summary>
    private List<string> Sent() => _p.Kit.Take().Where(s => s.StartsWith("send ", StringComparison.Ordinal)).Select(s => s.Split(' ')[1]).ToList();

    /// <summary>
    /// Compares the legend with the cells the loop grid has really built, not with a fixed list, so
    /// a look added to the field without a legend entry fails here once such a cell is drawn.
    /// </summary>
    [Fact]
    public void The_legend_explains_every_look_the_field_s_cells_take_with_the_sprite_each_cell_draws()
    {
        var panel = _p.Open();
        var legend = panel.legendView!.entries.ConvertAll(e => (sprite: e.swatch!.spriteName, text: e.label!.text));
        var looks = panel.legendView.entries.ToDictionary(e => e.swatch!.spriteName, e => e.swatch!.placeholderColor);
        // the field holds rock, a boss, three ores and cells not yet revealed
        var drawn = panel.diggingsView!.DiggingLoopGrid!.itemDic.Values.SelectMany(row => row.LineField)
            .Select(cell => (name: cell.Field!.spriteName, look: cell.Field.placeholderColor)).Where(c => c.name.Length > 0).Distinct().ToList();
        // These two checks guard the comparison below: without an unrevealed cell and a boss among
        // the drawn ones, it could pass while missing those looks.
        Assert.Contains(UIMiningUtil.GetFieldName(UIMiningUtil.Unrevealed), drawn.Select(c => c.name));
        Assert.Contains(UIMiningUtil.GetFieldName((int)MiningStatus.Boss), drawn.Select(c => c.name));
        // every cell's kind in the legend, in the cell's own colour while there is no art
        Assert.All(drawn, c => Assert.Equal(c.look, Assert.Contains(c.name, looks)));
        // each said once, in a colour of its own, in words, the ores by the time a dig takes
        Assert.Equal(legend.Count, legend.Select(e => e.sprite).Distinct().Count());
        // A missing colour counts as one value here, so a single entry may go without; the last
        // line of the test shows that it is the dug one.
        Assert.Equal(looks.Count, looks.Values.Distinct().Count());
        Assert.All(legend, e => Assert.DoesNotContain("_", e.text));
        // The order matters as well as the words: rock is second to last and the boss last, while
        // the dug entry is looked up further down at position 1.
        Assert.Equal(("Rock: a bomb clears it", "Boss: bombs beat it"), (legend[^2].text, legend[^1].text));
        Assert.Contains(("田_1", "Ore: 1 min to dig"), legend);
        Assert.Contains(("田_5", "Ore: 5 s to dig"), legend);
        // a mined cell draws no sprite of its own, so its line's ground shows: the legend shows a line's ground as the
        // field draws it
        var lands = panel.diggingsView.DiggingLoopGrid.itemDic.Values.SelectMany(row => row.LineField).Select(cell => cell.Land!.spriteName).ToHashSet();
        Assert.Equal("Dug: its line's ground shows", legend[1].text);
        Assert.NotEqual(string.Empty, legend[1].sprite);
        Assert.Contains(legend[1].sprite, lands);
        Assert.Null(looks[legend[1].sprite]);
    }

    /// <summary>
    /// 60 and 900 divide evenly by 60 and give 1 and 15 minutes; 5 and 90 do not, so they stay in
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(5, "Ore: 5 s to dig")]
    [InlineData(60, "Ore: 1 min to dig")]
    [InlineData(900, "Ore: 15 min to dig")]
    // not whole minutes: seconds, rather than a rounded minute
    [InlineData(90, "Ore: 90 s to dig")]
    public void An_ore_s_dig_time_reads_in_whole_minutes_where_it_is_one(int seconds, string text) =>
        Assert.Equal(text, UIMiningLegendView.DigText(seconds));

    /// <summary>
    /// The reply's finish rules the countdown, and reaching it sends 13/9 a single time, however
    /// many seconds follow.
    /// </summary>
    [Fact]
    public void A_dig_counts_down_to_the_server_s_finish_then_asks_for_its_reward_once()
    {
        var panel = _p.Open();
        panel.diggingsView!.GetItem(6)!.OnClick();
        Assert.Equal(["13/2"], Sent());
        // the kind digs for a minute; the server's reply says five seconds, and that is what counts
        MiningProbe.Reply(EMiningCmd.MINING, Dig(6, MiningProbe.Now + 5000));
        _p.Panels.Host.Run(1);
        Assert.True(panel.OnDigging!.activeSelf);
        Assert.Equal(6, panel.OnDiggingIndex);
        Assert.Equal("00:00:05", panel.DiggingTime!.text);
        // The marker has to sit on the clicked cell, so its position is compared with that of cell
        // 6 itself.
        Assert.Equal(panel.diggingsView.GetItem(6)!.go.transform.position, panel.OnDigging.transform.position);
        Assert.Equal(UIMiningPanel.DigFx, panel.DigEffect!.name);
        // Four of the five seconds leave 00:00:01 and nothing sent; the fifth brings the request.
        for (var s = 0; s < 4; s++) _p.Second();
        Assert.Equal("00:00:01", panel.DiggingTime.text);
        Assert.Empty(Sent());
        _p.Second();
        Assert.Equal(["13/9"], Sent());
        _p.Second();
        _p.Second();
        Assert.Empty(Sent());
    }

    /// <summary>
    /// Follows a dig past its reward reply: the cell loses its sprite, the revealed neighbours gain
    /// theirs, and the panel goes back to its idle state, where OnDiggingIndex is -1.
    /// </summary>
    [Fact]
    public void The_reward_mines_the_cell_reveals_its_neighbours_and_takes_the_marker_and_its_effect_away()
    {
        var panel = _p.Open();
        panel.diggingsView!.GetItem(6)!.OnClick();
        MiningProbe.Reply(EMiningCmd.MINING, Dig(6, MiningProbe.Now + 5000));
        _p.Panels.Host.Run(1);
        // Taken before the reply because the panel drops its own reference. The later == null
        // check then asks whether the object itself was destroyed, which a cleared property alone
        // would not prove.
        var effect = panel.DigEffect!;
        MiningProbe.Reply(EMiningCmd.GET_MINING_REWARD, RevealAround6);
        _p.Panels.Host.Run(2);
        var view = panel.diggingsView;
        Assert.Equal(string.Empty, view.GetItem(6)!.Field!.spriteName);
        Assert.Equal(("田_1", "田_2"), (view.GetItem(7)!.Field!.spriteName, view.GetItem(12)!.Field!.spriteName));
        Assert.False(panel.OnDigging!.activeSelf);
        Assert.Equal(-1, panel.OnDiggingIndex);
        Assert.Null(panel.DigEffect);
        Assert.True(effect == null);
        // the cell below the mined one is now in reach
        Assert.True(UIMiningDataMgr.instance.isNearByGet(12));
    }

    /// <summary>
    /// A running dig changes what a click means: other cells are ignored, and the dug cell opens
    /// the bomb panel instead of sending a second dig.
    /// </summary>
    [Fact]
    public void While_a_dig_runs_other_cells_do_nothing_and_the_dug_one_offers_the_bombs()
    {
        var panel = _p.Open();
        panel.diggingsView!.GetItem(1)!.OnClick();
        MiningProbe.Reply(EMiningCmd.MINING, Dig(1, MiningProbe.Now + 60_000));
        _p.Panels.Host.Run(1);
        // Drops the entries left by the opening click and reply, so the empty log below speaks for
        // the two clicks on cells 5 and 3 alone.
        _p.Kit.Take();
        panel.diggingsView.GetItem(5)!.OnClick();
        panel.diggingsView.GetItem(3)!.OnClick();
        Assert.Empty(_p.Kit.Take());
        panel.diggingsView.GetItem(1)!.OnClick();
        _p.Panels.Host.Run(2);
        var bomb = _p.Panel<UIMiningUseBombPanel>(EPanelID.Mining_UseBomb);
        Assert.Same(UIMiningDataMgr.instance.GetInfo(1), bomb.data);
        // Three bombs are held and one is asked for, both labels naming item 20201 from the item
        // configuration.
        Assert.Equal((Language.text("ui_mining_ItemHaveNum", 3, ItemCfgHelper.instance.GetCfg(20201)!.name), Language.text("ui_mining_ItemCostNum", 1, ItemCfgHelper.instance.GetCfg(20201)!.name)),
            (bomb.HaveItemLabel!.text, bomb.CostLabel!.text));
        _p.Kit.Take();
        bomb.OnUse!(bomb.gameObject);
        // Sorted before comparing, so the test does not depend on whether the panel hides or sends
        // first.
        Assert.Equal(["hide Mining_UseBomb", "send 13/2 {\"index\":1,\"isUseBomb\":true}"], _p.Kit.Take().Order(StringComparer.Ordinal));
        // the bombs end the dig now: the reward is asked for at once, under the explosion
        MiningProbe.Reply(EMiningCmd.MINING, Dig(1, MiningProbe.Now));
        _p.Panels.Host.Run(1);
        Assert.Equal(["13/9"], Sent());
        Assert.Equal(UIMiningPanel.BoomFx, panel.DigEffect!.name);
        Assert.False(panel.DiggingIcon!.activeSelf);
    }

    /// <summary>
    /// Both buttons hide the bomb panel, but only the cancel sends 13/3. The close row ends early
    /// because there is no reply to handle and the dig goes on.
    /// </summary>
    [Theory]
    [InlineData("CancelMiningBtn", "send 13/3")]
    [InlineData("CloseBtn", null)]
    public void The_bomb_use_panel_cancels_the_dig_or_closes_sending_nothing(string button, string? sent)
    {
        var panel = _p.Open();
        panel.diggingsView!.GetItem(1)!.OnClick();
        MiningProbe.Reply(EMiningCmd.MINING, Dig(1, MiningProbe.Now + 60_000));
        _p.Panels.Host.Run(1);
        panel.diggingsView.GetItem(1)!.OnClick();
        _p.Panels.Host.Run(2);
        var bomb = _p.Panel<UIMiningUseBombPanel>(EPanelID.Mining_UseBomb);
        _p.Kit.Take();
        (button == "CloseBtn" ? bomb.OnClose : bomb.OnCancel)!(bomb.gameObject);
        var seen = _p.Kit.Take();
        Assert.Contains("hide Mining_UseBomb", seen);
        Assert.Equal(sent == null ? [] : [sent], seen.Where(s => s.StartsWith("send", StringComparison.Ordinal)));
        if (sent == null) return;
        // The dig is dropped when the server confirms, so the idle state is checked after this
        // reply and not straight after the click.
        MiningProbe.Reply(EMiningCmd.CANCEL_MINIG, """{"result":0,"index":1}""");
        _p.Panels.Host.Run(1);
        Assert.Equal(-1, panel.OnDiggingIndex);
        Assert.False(panel.OnDigging!.activeSelf);
        Assert.Null(panel.DigEffect);
        _p.Second();
        _p.Second();
        Assert.Empty(Sent());
    }

    /// <summary>
    /// A dig of three seconds runs out while the panel is hidden for five. No request may leave in
    /// that time; it has to come after the panel is shown again.
    /// </summary>
    [Fact]
    public void Hiding_stops_the_countdown_and_showing_after_the_finish_asks_for_the_reward_two_frames_later()
    {
        var panel = _p.Open();
        panel.diggingsView!.GetItem(6)!.OnClick();
        MiningProbe.Reply(EMiningCmd.MINING, Dig(6, MiningProbe.Now + 3000));
        _p.Panels.Host.Run(1);
        _p.Kit.Take();
        PanelFixture.HideView(EPanelID.Mining);
        for (var s = 0; s < 5; s++) _p.Second();
        Assert.Empty(Sent());
        PanelFixture.Open(EPanelID.Mining);
        // One frame after showing, nothing may be sent yet; three more frames are enough for the
        // delayed request to appear.
        _p.Panels.Host.Run(1);
        Assert.Empty(Sent());
        _p.Panels.Host.Run(3);
        Assert.Equal(["13/9"], Sent());
    }

    /// <summary>
    /// The same button has two results: the item panel when idle, a dialog and nothing else in the
    /// log while a dig runs.
    /// </summary>
    [Fact]
    public void The_reset_is_refused_while_digging_and_offered_otherwise()
    {
        var panel = _p.Open();
        panel.OnReset!(panel.gameObject);
        Assert.Equal(["open Mining_UseItem"], _p.Kit.Take().Where(s => s.StartsWith("open", StringComparison.Ordinal)).Distinct());
        // Closes the item panel first, so the dig below starts from the mining screen alone.
        PanelFixture.HideView(EPanelID.Mining_UseItem);
        panel.diggingsView!.GetItem(6)!.OnClick();
        MiningProbe.Reply(EMiningCmd.MINING, Dig(6, MiningProbe.Now + 9000));
        _p.Panels.Host.Run(1);
        _p.Kit.Take();
        panel.OnReset(panel.gameObject);
        Assert.Equal(["dialog " + Language.text("ui_mining_onMining")], _p.Kit.Take());
    }

    /// <summary>
    /// The reply lists cell 0 only. Cell 1 is absent from it and must be drawn as 田_88, which shows
    /// that the old field was replaced and not merged.
    /// </summary>
    [Fact]
    public void A_reset_reply_redraws_the_open_field_without_opening_it_again()
    {
        var panel = _p.Open();
        const string fresh = """{"result":0,"miningInfo":{"miningElementList":[{"index":0,"status":5,"isGet":false,"finishTime":0}],"nextBossLv":4,"lastIndex":-1,"sweeps":[],"hasOpenedSweeps":[1],"count":0}}""";
        MiningProbe.Reply(EMiningCmd.RESET_MINING, fresh);
        _p.Panels.Host.Run(2);
        // The prefix also matches the panels whose names begin with Mining_, so none of those may
        // open either.
        Assert.DoesNotContain(_p.Kit.Take(), s => s.StartsWith("open Mining", StringComparison.Ordinal));
        Assert.Equal(("田_5", "田_88"), (panel.diggingsView!.GetItem(0)!.Field!.spriteName, panel.diggingsView.GetItem(1)!.Field!.spriteName));
        Assert.Equal("Lv4", panel.BossLevel!.text);
    }

    /// <summary>
    /// The purchase is a two-step path: the button raises a dialog with the values 10 and 50, and
    /// only its OK handler, called here by hand, leads to 13/10.
    /// </summary>
    [Fact]
    public void The_counts_show_and_the_stamina_purchase_names_the_next_price()
    {
        var panel = _p.Open();
        Assert.Equal(("60/100", "x3", "Lv1", "x0"), (panel.PowerNum!.text, panel.BoomNum!.text, panel.BossLevel!.text, panel.ResetNum!.text));
        using var dialogs = new DialogRecorder();
        panel.OnAdd!(panel.gameObject);
        Assert.Equal(Language.text("ui_mining_buyPowerTips", 10, 50), dialogs.Dialogs[^1].data.Text);
        dialogs.Dialogs[^1].data.onOKClick!();
        Assert.Equal(["13/10"], Sent());
    }

    /// <summary>
    /// The flash starts with the click, before a server reply. The second half reopens the screen
    /// on a field whose only boss lies far down, so that the scroll has somewhere to go.
    /// </summary>
    [Fact]
    public void The_boss_button_flashes_when_a_dig_is_sent_and_scrolls_to_the_first_boss()
    {
        var panel = _p.Open();
        Assert.False(panel.BossTween!.gameObject.activeSelf);
        panel.diggingsView!.GetItem(6)!.OnClick();
        Assert.True(panel.BossTween.gameObject.activeSelf);
        PanelFixture.HideView(EPanelID.Mining);
        var deep = MiningProbe.Field.Replace("999", "1", StringComparison.Ordinal)
            .Replace("\"miningElementList\":[", "\"miningElementList\":[{\"index\":123,\"status\":999,\"isGet\":false,\"finishTime\":0},", StringComparison.Ordinal);
        panel = _p.Open(deep);
        _p.Panels.Host.Run(30);
        Assert.Contains(0, panel.diggingsView!.DiggingLoopGrid!.itemDic.Keys);
        panel.OnBoss!(panel.gameObject);
        _p.Panels.Host.Run(90);
        var lines = panel.diggingsView.DiggingLoopGrid.itemDic.Keys.ToList();
        Assert.Contains(20, lines);
        Assert.DoesNotContain(0, lines);
    }

    [Fact]
    public void The_boss_button_does_nothing_without_a_boss()
    {
        var panel = _p.Open(MiningProbe.Field.Replace("999", "1", StringComparison.Ordinal));
        _p.Panels.Host.Run(30);
        panel.OnBoss!(panel.gameObject);
        _p.Panels.Host.Run(90);
        Assert.Contains(0, panel.diggingsView!.DiggingLoopGrid!.itemDic.Keys);
        Assert.Empty(_p.Kit.Take());
    }
}
