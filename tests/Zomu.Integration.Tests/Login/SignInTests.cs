/*
 * Runs the client's sign-in against a local master server, from the language choice to the entered
 * look, refusals included. Each test builds a LoginHarness, prepares the master, launches, signs
 * in through UILoginScreen or SDKChannel and runs frames until an outcome shows. The outcome is
 * read from the harness's records of panels, events and dialogs, from the master's list of
 * requests and from the client's settings. A restart is played by quitting the host and building
 * another harness on the same data folder and servers, so that saved settings carry over.
 */
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers.Http;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Login;

/// <summary>
/// The settings, the server list and the login screen's state are static, so these tests must not
/// overlap with others that use them; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("GameSocket")]
public sealed class SignInTests
{
    /// <summary>
    /// Picking a row is a preview: the panel's own labels change at once while the stored language
    /// stays as it was.
    /// </summary>
    [Fact]
    public void The_language_panel_shows_its_own_texts_in_the_row_a_player_picks_before_the_choice_is_stored()
    {
        using var h = new LoginHarness();
        h.Launch(chooseLanguage: true);
        h.RunUntil(() => h.Opened.Contains(EPanelID.SelectLanguage), "the language panel");
        var panel = ScreenTouch.Panel<UISelectLanguagePanel>(EPanelID.SelectLanguage);
        var title = ScreenTouch.Widget<UILabel>(panel, "Title");
        var confirm = ScreenTouch.Widget<UILabel>(panel, "ConfirmBtn/Label");
        // Taken before the first click, so that the later comparison would reveal a pick that
        // stores itself.
        var stored = SettingData.setting.language;
        Assert.Equal(("选择语言", "确定"), (title.text, confirm.text));

        ScreenTouch.Click(h.Start, panel.languageList[2].go);
        Assert.Equal(("Choose your language", "OK"), (title.text, confirm.text));
        Assert.False(panel.TipsGo!.activeSelf);
        // nothing is stored before the confirm
        Assert.Equal(stored, SettingData.setting.language);

        // A second pick replaces the first preview: index 2 gave English, index 1 gives
        // traditional Chinese.
        ScreenTouch.Click(h.Start, panel.languageList[1].go);
        Assert.Equal(("選擇語言", "確定"), (title.text, confirm.text));
    }

    /// <summary>
    /// Walks the whole first start in order, then restarts on the same data folder to show that the
    /// saved choices are enough to sign in.
    /// </summary>
    [Fact]
    public void A_first_start_asks_for_the_language_then_the_visitor_signs_in_and_gets_the_local_server()
    {
        using var h = new LoginHarness();
        h.Launch(chooseLanguage: true);
        h.RunUntil(() => h.Opened.Contains(EPanelID.SelectLanguage), "the language panel");
        Assert.Contains(EPanelID.Loading, h.Hidden);
        // The language is asked before the login scene is entered; the confirm below is what lets
        // the start go on to it.
        Assert.False(h.Start.OnLoginScene);

        var languages = UISelectLanguageMgr.instance.Languages;
        Assert.Equal(1, languages[0].id);
        Assert.True(UISelectLanguageMgr.ShowsTips(languages[0]));
        UISelectLanguageMgr.instance.Confirm(languages[0]);
        h.RunUntil(() => h.Opened.Contains(EPanelID.Login), "the login screen");
        Assert.True(h.Start.OnLoginScene);
        // the file is the encrypted record: no key of it is readable, and it reads back
        var stored = File.ReadAllText(SettingData.FilePath);
        Assert.DoesNotContain("langulage", stored);
        Assert.NotNull(Zomu.Client.Core.Util.Util.Decode(stored));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only mode is checked on
        // the other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingData.FilePath));

        // the notice of the chosen language arrives and opens with one tab per page
        h.RunUntil(() => h.Events.Contains(Zomu.Client.Core.Events.EMessage.Update_Log_Finish), "the notice");
        // The request names the language by its id: the confirmed languages[0] has id 1, so type
        // is "1".
        Assert.Contains(h.Master.Gets, g => g.Endpoint == "GetNotice" && g["type"] == "1");
        var pages = LoginNoticeMgr.instance.Pages();
        Assert.Equal(new[] { "公告", "更新" }, pages.Select(p => p.Title));
        Assert.True(LoginNoticeMgr.instance.ShouldShow(null));
        Assert.True(UILoginScreen.OpenNotice());
        Assert.Contains(h.OpenedWithData, o => o.id == EPanelID.LoginUpdateLog && o.data!.data is 0 && o.data.data2 is true);

        // nothing saved: the sign-in look stays and nothing is sent
        Assert.False(UILoginScreen.AutoSignIn());
        Assert.False(UILoginScreen.IsEntered);
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "UseLogin");

        // The logo's end tries a saved sign-in too. With nothing saved it sends nothing, which
        // leaves the visitor's request as the single UseLogin below.
        h.WaitForLogo();
        UILoginScreen.VisitorSignIn();
        h.RunUntil(() => h.SignedIn, "the entered look");
        var login = Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
        Assert.Equal(LoginHarness.Device, login["device"]);
        // A visitor is known by the device id alone; user and password are still sent, as empty
        // fields.
        Assert.Equal(LoginHarness.Device, login["visitor_name"]);
        Assert.Equal(string.Empty, login["user"]);
        Assert.Equal(string.Empty, login["password"]);
        var list = Assert.Single(h.Master.Gets, g => g.Endpoint == "GetServerList");
        Assert.Equal("1", list["version"]);
        Assert.Equal("1", list["platform"]);
        // The server list is asked for after the sign-in, so its request must stand later in the
        // master's record.
        Assert.True(h.Master.Gets.ToList().IndexOf(login) < h.Master.Gets.ToList().IndexOf(list));
        Assert.Contains(Zomu.Client.Core.Events.EMessage.Refresh_Login_State, h.Events);
        Assert.Contains(EPanelID.LoginAccount, h.Hidden);
        // Counts from the launch on, so an extra opening at any earlier step would fail here as
        // well.
        Assert.Equal(2, h.Opened.Count(id => id == EPanelID.Login));
        Assert.False(UIWaiting.isShowing);

        var server = ServerListDataMgr.instance.curServerVo!;
        Assert.Equal("127.0.0.1", server.ip);
        // The expected port is read from the running server rather than written here as a number.
        Assert.Equal(h.Start.Servers.Game.Port, server.port);
        Assert.Equal(Language.text("ui_login_zc") + "Zomu 1" + Language.text("ui_login_lc"), UILoginScreen.ServerLabel);
        Assert.Equal(LoginPattern.Visitor, SettingData.setting.loginPattern);
        Assert.Equal(LoginServerMgr.ELoginState.LoginSuccess, LoginServerMgr.instance.loginState);
        Assert.Empty(h.Dialogs);

        // a restart signs in again by the saved pattern, without a touch
        h.Start.Host.Quit();
        // Forgets the first run's requests, so that the Single below counts the restart's sign-in
        // alone.
        h.Master.ClearRequests();
        // The same folder brings the saved language and pattern, and the same servers keep the
        // master's record in reach through h.
        using var again = new LoginHarness(h.Start.DataFolder, h.Start.Servers);
        // the logo's fade ends in the sign-in
        again.LaunchToLoginScreen();
        Assert.Equal(SettingInfo.LanguageId.simplified_chinese, SettingData.setting.language);
        again.RunUntil(() => again.SignedIn, "the entered look after the restart");
        var second = Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
        Assert.Equal(LoginHarness.Device, second["visitor_name"]);
    }

    /// <summary>
    /// Gives three servers whose id equals their area, so a chosen id also tells the region. They
    /// are spread over both of the master's lists, so the choice has to look in both. GameServers
    /// is emptied first, while CommonServers is just added to. Call it before the launch.
    /// </summary>
    private static void Servers(LocalMasterServer master)
    {
        master.GameServers.Clear();
        master.GameServers.Add(new MasterGameServer { id = 1, name = "Asia 1", area = 1 });
        master.CommonServers.Add(new MasterGameServer { id = 2, name = "Europe 2", area = 2 });
        master.CommonServers.Add(new MasterGameServer { id = 3, name = "Americas 3", area = 3 });
    }

    /// <summary>
    /// Three starts share one folder and one master, and each takes away the source that decided
    /// the start before it: first the history, then the saved name, which leaves the time zone.
    /// </summary>
    [Fact]
    public void The_chosen_server_comes_from_the_history_then_the_saved_name_then_the_time_zone()
    {
        using var h = new LoginHarness();
        Servers(h.Master);
        var account = h.Master.AddAccount("ann@example.com", "secret1");
        account.LastServerId = 3;
        // The history's order matters: 3 comes first and is also the last server, and the
        // own-servers tab must show 3 before 2.
        account.History.AddRange([3, 2]);
        h.LaunchToLoginScreen();
        SDKChannel.Login(LoginPattern.Email, "ann@example.com", "secret1");
        h.RunUntil(() => h.SignedIn, "the entered look");
        Assert.Equal(3, ServerListDataMgr.instance.curServerVo!.id);

        // the own-servers tab opens first for an account with a history, and lists it in order
        var tabs = new ServerListTabs();
        Assert.Equal(0, tabs.StartTab());
        Assert.Equal(new[] { 3, 2 }, tabs.Select(0).Select(s => s.id));
        // a region tab lists the servers of its own area and choosing it chooses at once
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(1, 3).Select(tabs.AreaOf));
        Assert.Equal(new[] { 2 }, tabs.Select(2).Select(s => s.id));
        // Selecting the region tab had a side effect: the current server moved from 3 to 2, with
        // no confirm.
        Assert.Equal(2, ServerListDataMgr.instance.curServerVo!.id);
        // Entering stores the current server's name and id. The next start relies on this "Europe
        // 2" once the history is gone.
        Assert.True(UILoginScreen.EnterServer());
        Assert.Equal(("Europe 2", 2), (SettingData.setting.serverName, SettingData.setting.serverID));

        // no history: the saved name wins
        account.LastServerId = 0;
        // The history goes together with the last id, since a remaining 3 would be chosen ahead of
        // the saved name.
        account.History.Clear();
        h.Start.Host.Quit();
        // (the later harnesses share the servers, which the last one to go stops)
        using var byName = new LoginHarness(h.Start.DataFolder, h.Start.Servers);
        byName.LaunchToLoginScreen();
        // True because the e-mail sign-in of the first start was saved in the shared folder; a
        // start with nothing saved gets false.
        Assert.True(UILoginScreen.AutoSignIn());
        byName.RunUntil(() => byName.SignedIn, "the entered look by name");
        Assert.Equal(2, ServerListDataMgr.instance.curServerVo!.id);
        byName.Start.Host.Quit();

        // nothing saved: the region of the device's time zone (UTC-5, the Americas), which is also the start tab
        SettingData.setting.serverName = string.Empty;
        // The emptied name has to be written out, because the next harness starts from the data
        // folder.
        SettingData.SaveUserSetting();
        using var byZone = new LoginHarness(h.Start.DataFolder, h.Start.Servers);
        // Must come after the harness is built, as its constructor sets the offset to zero, and
        // before the launch that leads to the sign-in.
        ServerListDataMgr.DeviceUtcOffset = () => TimeSpan.FromHours(-5);
        byZone.LaunchToLoginScreen();
        Assert.True(UILoginScreen.AutoSignIn());
        byZone.RunUntil(() => byZone.SignedIn, "the entered look by time zone");
        Assert.Equal(3, ServerListDataMgr.instance.curServerVo!.id);
        var zoneTabs = new ServerListTabs();
        // Five hours behind UTC matches area 3, and the one server of that area has id 3, so the
        // tab and the chosen server agree.
        Assert.Equal(3, zoneTabs.matchingArea);
        Assert.Equal(3, zoneTabs.StartTab());
        Assert.Equal("Americas", zoneTabs.TabName(3));
        ServerListTabs.Confirm();
        Assert.Contains(Zomu.Client.Core.Events.EMessage.Login_Close_Server_List, byZone.Events);
    }

    /// <summary>
    /// Each row holds an outcome, the text key of its dialog and whether the login panel's
    /// no-success event follows. The test compares the outcome names literally to prepare the
    /// master and the credentials, so a row renamed here alone would sign in normally and its wait
    /// for a dialog would time out. The locked account is the one row without the event.
    /// </summary>
    public static TheoryData<string, string, bool> Refusals => new()
    {
        { "wrong password", "ui_error_invalid_password", true },
        { "unknown user", "ui_usename_not_exist", true },
        { "locked account", "ui_login_accout_locked", false },
        { "transport failure", "ui_not_connect_server", true },
        { "reply that is no record", "ui_error_invalid_password", true },
    };

    /// <summary>
    /// Prepares one fault at a time, signs in and checks that the refusal leaves nothing behind: no
    /// server list request, no saved pattern or password, no entered look and no wait on the
    /// screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_sign_in_shows_its_dialog_and_keeps_the_saved_sign_in(string outcome, string dialog, bool refreshes)
    {
        using var h = new LoginHarness();
        h.Master.AddAccount("bob@example.com", "right1", locked: outcome == "locked account");
        if (outcome == "transport failure") h.Master.Fail("UseLogin");
        if (outcome == "reply that is no record") h.Master.LoginReplyOverride = "<html>oops</html>";
        h.LaunchToLoginScreen();
        // The unknown user comes with the valid password and the wrong password with the known
        // user, so each row fails for its own reason.
        var user = outcome == "unknown user" ? "nobody@example.com" : "bob@example.com";
        var password = outcome == "wrong password" ? "wrong1" : "right1";
        SDKChannel.Login(LoginPattern.Email, user, password);
        h.RunUntil(() => h.Dialogs.Count > 0, "the " + outcome + " dialog");
        // The checks below are mostly about things that must not happen, so a late request or
        // event gets ten more frames to show itself.
        h.Start.RunFrames(10);

        Assert.True(h.HasDialog(dialog), string.Join(" | ", h.Dialogs.Select(d => d.data.Text)));
        Assert.Equal(refreshes, h.Events.Contains(Zomu.Client.Core.Events.EMessage.Login_LoginPanel_NoSuccess));
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "GetServerList");
        Assert.Equal(LoginPattern.None, SettingData.setting.loginPattern);
        Assert.Equal(string.Empty, SettingData.setting.accountPw);
        Assert.False(UILoginScreen.IsEntered);
        Assert.False(UIWaiting.isShowing);
        Assert.DoesNotContain(password, h.AllLogText());
    }

    /// <summary>
    /// A bare "success" carries no server data, so the last server and the history already held
    /// must stay instead of being emptied.
    /// </summary>
    [Fact]
    public void A_plain_text_success_signs_in_and_keeps_the_server_history_held_before()
    {
        using var h = new LoginHarness();
        h.LaunchToLoginScreen();
        // Set once the login screen is up and before the sign-in, so that the reply is what could
        // change them.
        ServerListDataMgr.instance.last_serverId = 1;
        ServerListDataMgr.instance.historyServerList = ["1"];
        h.Master.LoginReplyOverride = "success";
        UILoginScreen.VisitorSignIn();
        h.RunUntil(() => h.SignedIn, "the entered look");
        Assert.Equal(1, ServerListDataMgr.instance.last_serverId);
        Assert.Equal(new[] { "1" }, ServerListDataMgr.instance.historyServerList);
        Assert.Equal(LoginServerMgr.ELoginState.LoginSuccess, LoginServerMgr.instance.loginState);
    }

    /// <summary>
    /// The sign-in itself is accepted here, but with no server to choose the client stays out of
    /// the entered look and its one-button dialog ends the program.
    /// </summary>
    [Fact]
    public void An_empty_server_list_after_a_sign_in_leaves_only_the_quit_dialog()
    {
        using var h = new LoginHarness();
        h.Master.GameServers.Clear();
        h.LaunchToLoginScreen();
        UILoginScreen.VisitorSignIn();
        // Waits for the dialog and not for SignedIn, which would not come true without a server.
        h.RunUntil(() => h.Dialogs.Count > 0, "the dialog");
        var (id, data) = h.Dialogs[0];
        Assert.Equal(EPanelID.OneBtnDialog, id);
        Assert.Equal(Language.text("ui_not_connect_server"), data.Text);
        Assert.Equal(Language.text("ui_Confirm"), data.Btn_Yes);
        Assert.False(UILoginScreen.IsEntered);
        Assert.Null(ServerListDataMgr.instance.curServerVo);
        Assert.Equal(Language.text("ui_login_whz"), UILoginScreen.ServerLabel);
        Assert.False(UILoginScreen.EnterServer());
        // Pressing the dialog's button asks for the quit, and one more frame is run before the
        // host is checked.
        h.Start.Press(data);
        h.Start.RunFrames(1);
        Assert.True(h.Start.Host.HasQuit);
    }

    [Fact]
    public void Credentials_with_query_characters_arrive_unchanged_and_never_reach_a_log()
    {
        const string name = "a&b=c@example.com";
        // Unescaped, & and = would split the query into other fields, # would cut it off and %
        // would start an escape.
        const string password = "p&ss=w0rd?#%";
        using var h = new LoginHarness();
        h.Master.AddAccount(name, password);
        h.LaunchToLoginScreen();
        SDKChannel.Login(LoginPattern.Email, name, password);
        h.RunUntil(() => h.SignedIn, "the entered look");
        var login = Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
        // the record keeps no password; the master let it in against the account's hash, so it arrived unchanged
        Assert.Equal((name, Zomu.LocalServers.Http.LocalMasterServer.MaskedPassword, string.Empty), (login["user"], login["password"], login["visitor_name"]));
        Assert.Equal((name, password, LoginPattern.Email), (SettingData.setting.accountName, SettingData.setting.accountPw, SettingData.setting.loginPattern));
        var log = h.AllLogText();
        // Shows first that the request was logged at all; without that the two checks below would
        // pass on an empty log.
        Assert.Contains("UseLogin", log);
        Assert.DoesNotContain(password, log);
        // The escaped form is searched for too, since a logged address would hold
        // p%26ss%3Dw0rd%3F%23%25 and slip past the plain comparison.
        Assert.DoesNotContain(Uri.EscapeDataString(password), log);

        // a visitor sign-in after it sends neither the name nor the password
        h.Master.ClearRequests();
        UILoginScreen.VisitorSignIn();
        // SignedIn is still true from the first sign-in, so the wait counts the server list
        // requests made since the record was cleared.
        h.RunUntil(() => h.Master.Gets.Count(g => g.Endpoint == "GetServerList") == 1, "the visitor's server list");
        var visitor = Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
        Assert.Equal((string.Empty, string.Empty, LoginHarness.Device), (visitor["user"], visitor["password"], visitor["visitor_name"]));
        // The visitor's sign-in also clears the saved name and password of the account used
        // before.
        Assert.Equal((string.Empty, string.Empty), (SettingData.setting.accountName, SettingData.setting.accountPw));
    }

    /// <summary>
    /// These patterns end in a dialog on the client itself: no request goes out and no wait stays
    /// up.
    /// </summary>
    [Theory]
    [InlineData(LoginPattern.Apple)]
    [InlineData(LoginPattern.Google)]
    [InlineData(LoginPattern.SocialNetwork)]
    public void A_pattern_without_a_login_method_is_refused_and_sends_nothing(LoginPattern pattern)
    {
        using var h = new LoginHarness();
        h.LaunchToLoginScreen();
        SDKChannel.Login(pattern);
        // Gives a request ten frames to appear before its absence is checked.
        h.Start.RunFrames(10);
        Assert.True(h.HasDialog("UI_SDKyanzheng"));
        Assert.False(UIWaiting.isShowing);
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "UseLogin");
    }

    [Fact]
    public void Switching_account_clears_the_saved_pattern_and_refreshes_the_screen()
    {
        using var h = new LoginHarness();
        h.LaunchToLoginScreen();
        UILoginScreen.VisitorSignIn();
        h.RunUntil(() => h.SignedIn, "the entered look");
        // Drops the sign-in's own refresh, so the comparison below shows exactly one event, raised
        // by the switch.
        h.Events.Clear();
        UILoginScreen.SwitchAccount();
        // No frames are run after the switch, so the setting, the event and the look must all have
        // changed by the time the call returns.
        Assert.Equal(LoginPattern.None, SettingData.setting.loginPattern);
        Assert.Equal(new[] { Zomu.Client.Core.Events.EMessage.Refresh_Login_State }, h.Events);
        Assert.False(UILoginScreen.IsEntered);
    }
}
