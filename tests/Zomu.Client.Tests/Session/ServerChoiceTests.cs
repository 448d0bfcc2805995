/*
 * Checks how the client settles on a server and how the list screen groups servers into tabs. The
 * constructor loads small area and language tables and fixes the device offset at +8, which the
 * area table assigns to area 7. List then installs servers in the shared ServerListDataMgr, whose
 * curServerVo is the current choice; ServerListTabs reads the same manager, and selecting a tab or
 * picking a row changes that choice. Tests therefore depend on the order of their calls and reset
 * the manager between cases.
 */
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Session;

[Collection("EngineLog")]
public sealed class ServerChoiceTests : IDisposable
{
    private readonly TableScope _tables = new();

    public ServerChoiceTests()
    {
        // area 7 has a row but is listed first; area 9 has no row at all
        _tables.Rows<ServerAreaTypeCfg>("7\tarea_seven\t+3_+8", "2\tarea_two\t+1", "5\tarea_five\t-5");
        // The language table stays without rows, so texts come back as their keys, which is what
        // the expected strings below contain.
        _tables.Rows<LanguageCfg>();
        // The helpers hold what they last loaded, so the reload has to follow the rows.
        ServerAreaTypeCfgHelper.instance.ReloadConfig();
        LanguageCfgHelper.instance.ReloadConfig();
        ServerListDataMgr.instance.ResetForTests();
        SettingData.ResetForTests();
        ServerListDataMgr.DeviceUtcOffset = () => TimeSpan.FromHours(8);
    }

    public void Dispose()
    {
        ServerListDataMgr.instance.ResetForTests();
        ServerListDataMgr.DeviceUtcOffset = ServerListDataMgr.DeviceZoneOffset;
        SettingData.ResetForTests();
        // The test tables must go before the reloads; in the other order the helpers would load
        // the test rows again.
        _tables.Dispose();
        ServerAreaTypeCfgHelper.instance.ReloadConfig();
        LanguageCfgHelper.instance.ReloadConfig();
    }

    /// <summary>
    /// The default name is "s" and the id, which is how the saved name "s3" finds server 3.
    /// </summary>
    private static ServerRecord S(int id, int area, string? name = null, int state = 1) => new() { id = id, area = area, name = name ?? "s" + id, state = state };

    private static ServerListDataMgr List(ServerRecord[] recommend, params ServerRecord[] common)
    {
        var data = ServerListDataMgr.instance;
        data.SetServerList(new ServerListRecord { recommend = recommend.ToList(), common = common.ToList() });
        return data;
    }

    [Fact]
    public void History_then_saved_name_then_a_recommended_server_of_the_zone_then_any_of_the_zone_then_the_first()
    {
        var twin1 = S(4, 2);
        var twin2 = S(4, 5);
        var data = List([S(1, 2), S(2, 7)], S(3, 7), twin1, twin2);
        data.last_serverId = 4;
        // Both twins have id 4; the later one in the list wins. The history also beats recommended
        // server 2, although that one lies in the device's zone.
        Assert.Same(twin2, data.curServerVo);

        data.ResetForTests();
        SettingData.setting.serverName = "s3";
        data = List([S(1, 2), S(2, 7)], S(3, 7));
        Assert.Equal(3, data.curServerVo!.id);

        data.ResetForTests();
        SettingData.setting.serverName = string.Empty;
        data = List([S(1, 2), S(2, 7)], S(3, 7));
        // Servers 2 and 3 are both in area 7, and 2 wins because it is recommended.
        Assert.Equal(2, data.curServerVo!.id);

        data.ResetForTests();
        data = List([S(1, 2)], S(3, 9), S(5, 7));
        // The recommended server is outside the zone, so the search moves on to the common ones: 3
        // is in area 9, 5 in area 7.
        Assert.Equal(5, data.curServerVo!.id);

        data.ResetForTests();
        data = List([S(1, 2)], S(3, 9));
        // Nothing matches area 7, so the first server is taken, with the recommended list counted
        // before the common one.
        Assert.Equal(1, data.curServerVo!.id);

        // a chosen server stays through a new list; an empty list chooses nothing
        var chosen = data.curServerVo;
        List([S(8, 7)]);
        Assert.Same(chosen, data.curServerVo);
        data.ResetForTests();
        Assert.Null(data.curServerVo);
        List([]);
        Assert.Null(data.curServerVo);
        Assert.False(data.updateServerResult);
    }

    /// <summary>
    /// Part hours are cut toward zero, not rounded: 5.5 gives +5 and -3.5 gives -3. -0.5 becomes 0
    /// and takes the plus sign.
    /// </summary>
    [Theory]
    [InlineData(8.0, "+8")]
    [InlineData(0.0, "+0")]
    [InlineData(-5.0, "-5")]
    [InlineData(5.5, "+5")]
    [InlineData(-3.5, "-3")]
    [InlineData(-0.5, "+0")]
    public void The_device_offset_is_written_in_whole_hours_with_a_sign(double hours, string text) =>
        Assert.Equal(text, ServerListDataMgr.OffsetText(TimeSpan.FromHours(hours)));

    /// <summary>
    /// The line is a state text, the name and a load text. 80 of 100 connections gives the second
    /// load text, a maximum of 0 counts as light load, and state 0 drops the load altogether.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, "ui_login_zcNui_login_lc")]
    [InlineData(1, 80, 100, "ui_login_zcNui_login_bm")]
    [InlineData(1, 5, 0, "ui_login_zcNui_login_lc")]
    [InlineData(0, 99, 100, "ui_login_whzN")]
    public void A_server_line_shows_state_name_and_load(int state, int connections, int max, string expected) =>
        Assert.Equal(expected, ServerListDataMgr.GetToServerName(new ServerRecord { name = "N", state = state, connections = connections, maxconnections = max }));

    [Fact]
    public void A_server_name_cannot_colour_the_line()
    {
        var line = ServerListDataMgr.GetToServerName(new ServerRecord { name = "[ff0000]evil[-]", state = 1, maxconnections = 1 });
        // Strip removes live markup, so brackets that survive it show that the name is displayed
        // as plain text.
        Assert.Equal("ui_login_zc[ff0000]evil[-]ui_login_lc", Zomu.Platform.UI.TextMarkup.Strip(line));
        Assert.Equal("ui_login_whz", ServerListDataMgr.GetToServerName(null));
    }

    [Fact]
    public void Region_tabs_list_the_servers_of_their_own_area_and_the_start_tab_is_the_one_of_the_zone()
    {
        var data = List([S(1, 2)], S(2, 7), S(3, 9), S(4, 5), S(5, 7));
        var tabs = new ServerListTabs();
        // tabs follow the order the areas first appear; area 9 has no row and gets no tab
        Assert.Equal(4, tabs.TabCount);
        // Position 0 is the account's own servers, so the three areas take positions 1 to 3 and
        // make the count of 4.
        Assert.Equal(new[] { 2, 7, 5 }, Enumerable.Range(1, 3).Select(tabs.AreaOf));
        Assert.Equal(new[] { 2, 5 }, tabs.Select(2).Select(s => s.id));
        Assert.Equal(new[] { 4 }, tabs.Select(3).Select(s => s.id));
        // Server 4 is current only because Select(3) just ran: selecting a tab also chooses a
        // server from it.
        Assert.Equal(4, data.curServerVo!.id);
        Assert.True(ServerListTabs.IsSelected(tabs.shown[0]));

        // the zone "+8" is area 7, at tab position 2, whatever its id
        Assert.Equal(7, tabs.matchingArea);
        Assert.Equal(2, tabs.StartTab());
        // No row lists +11, so the start falls back to the first area tab.
        ServerListDataMgr.DeviceUtcOffset = () => TimeSpan.FromHours(11);
        Assert.Equal(1, new ServerListTabs().StartTab());

        // an account with a history starts on its own servers: the last one first, no repeats, bad entries skipped
        data.last_serverId = 5;
        data.historyServerList = ["2", "5", "x", "42", "1"];
        Assert.Equal(0, tabs.StartTab());
        // 5 comes first as the last server used and is not repeated from the history; "x" is no
        // number and 42 is not in the list, which leaves 2 and 1 in their history order.
        Assert.Equal(new[] { 5, 2, 1 }, tabs.Select(0).Select(s => s.id));
        Assert.Equal(5, data.curServerVo!.id);
        // a position past the last tab selects the own servers
        tabs.Select(9);
        Assert.Equal(0, tabs.selectedTab);
        // Server 99 is not among the rows shown, so the pick is refused.
        Assert.False(tabs.Pick(S(99, 7)));
    }

    [Fact]
    public void A_recommended_server_of_the_tab_area_is_selected_before_the_first_row()
    {
        var data = List([S(1, 2), S(6, 7)], S(2, 7), S(5, 7));
        var tabs = new ServerListTabs();
        tabs.Select(2);
        // The recommended server of area 7 is placed ahead of the common ones, so it is also the
        // one chosen until Pick takes the third row.
        Assert.Equal(new[] { 6, 2, 5 }, tabs.shown.Select(s => s.id));
        Assert.Equal(6, data.curServerVo!.id);
        Assert.True(tabs.Pick(tabs.shown[2]));
        Assert.Equal(5, data.curServerVo!.id);
    }
}
