/*
 * Runs the login road from language choice to connecting, with the client started by a
 * LoginHarness and a local master server recording the requests it gets. Tests launch, wait for a
 * panel with RunUntil, click its real widgets, then compare the screen with the settings and
 * managers behind it. The recorded "UseLogin" requests tell whether a sign-in was really sent or
 * stopped on the client. The notice opens over the login screen by itself, so tests that go on to
 * click there close it first, mostly through DismissNotice.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Login;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The login road's screens, driven through their real views and scripted touches against the local servers.</summary>
[Collection("GameSocket")]
public sealed class LoginScreensTests
{
    /// <summary>
    /// One continuous walk in which each stage starts from the state the last one left: the saved
    /// language picks the notice, the sign-in opens the entered look, and that look gives access to
    /// the server list. Moving a stage changes what the later ones may expect.
    /// </summary>
    [Fact]
    public void A_new_player_chooses_a_language_signs_in_as_visitor_and_picks_a_server_on_the_screens()
    {
        using var h = new LoginHarness();
        h.Launch(chooseLanguage: true);
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.SelectLanguage)?.IsShown == true, "the language panel");

        // one row per language, the first selected, its hint shown
        var language = Panel<UISelectLanguagePanel>(EPanelID.SelectLanguage);
        var rows = UISelectLanguageMgr.instance.Languages;
        Assert.Equal(rows.Count, language.languageList.Count);
        Assert.Equal(rows.Select(r => r.description), language.languageList.Select(i => i.LLLLabel_N!.text));
        // Identity is compared, not equality, so the selected row must be the very object in the
        // list.
        Assert.Same(language.languageList[0], language.OnSelect);
        Assert.True(language.languageList[0].IsSelect);
        var tips = Child(language, "TipsLabel");
        Assert.True(tips.activeSelf);

        // English: the hint hides, the old row gets its normal look
        var english = language.languageList.Single(i => i.CurCfg!.id == (int)SettingInfo.LanguageId.english);
        Click(h.Start, english.go);
        Assert.Same(english, language.OnSelect);
        Assert.False(language.languageList[0].IsSelect);
        Assert.True(language.languageList[0].Normal!.activeSelf);
        Assert.False(tips.activeSelf);

        Click(h.Start, Child(language, "ConfirmBtn"));
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
        Assert.Equal(SettingInfo.LanguageId.english, SettingData.setting.language);
        // The choice must reach the disk as well as memory, since a later start reads it from
        // there.
        Assert.True(File.Exists(SettingData.FilePath));
        Assert.Contains(EPanelID.SelectLanguage, h.Hidden);

        // the sign-in look once the logo's tween has ended: nothing saved, nothing sent
        var login = Panel<UiLoginPanel>(EPanelID.Login);
        h.Start.RunFrames(120);
        Assert.True(login.EmailBtn!.activeInHierarchy);
        Assert.True(login.VisitorBtn!.activeInHierarchy);
        Assert.False(login.LoginBtn!.activeSelf);
        Assert.False(login.ReChoice!.activeSelf);
        // A new player has no saved sign-in pattern, so the end of the logo's tween must not sign
        // in by itself; the restart test covers the opposite case.
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "UseLogin");
        Assert.Equal(Language.text("ui_login_visitor"), Widget<UILabel>(login, "Sign in/VisitorBtn/Label").text);

        // the notice of the chosen language has opened by itself with one tab per page
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.LoginUpdateLog)?.IsShown == true, "the notice panel");
        var notice = Panel<UiLoginNoticePanel>(EPanelID.LoginUpdateLog);
        var pages = LoginNoticeMgr.instance.Pages();
        Assert.Equal(pages.Select(p => p.Title), notice.mList_taps.Select(t => t.mLabel_title!.text));
        // The body is compared in escaped form, so markup inside a notice is expected to appear as
        // plain text.
        Assert.Equal(LabelTextUtil.Escape(pages[0].Body), notice.mLabel_content!.text);
        Assert.Equal(UIUpdateLogTab.SelectedSprite, notice.mList_taps[0].mSprite_texture!.spriteName);
        // The number of pages depends on the notice served; with a single page there is no second
        // tab to index.
        if (pages.Count > 1)
        {
            Click(h.Start, notice.mList_taps[1].gameObject);
            Assert.Equal(LabelTextUtil.Escape(pages[1].Body), notice.mLabel_content.text);
            Assert.Equal(UIUpdateLogTab.NormalSprite, notice.mList_taps[0].mSprite_texture!.spriteName);
            Assert.Equal(UIUpdateLogTab.SelectedSprite, notice.mList_taps[1].mSprite_texture!.spriteName);
        }
        // "not again today", then close: the day is kept, the tabs go back to the pool
        Click(h.Start, Child(notice, "Toggle"));
        Assert.True(notice.mToggle_prompt!.value);
        Click(h.Start, Child(notice, "ConfirmBtn"));
        Assert.False(notice.IsShown);
        Assert.Equal(LoginNoticeMgr.Today(), SettingData.setting.lastShowDay);
        Assert.Empty(notice.mList_taps);

        // the visitor button signs in; the entered look shows the chosen server
        Click(h.Start, login.VisitorBtn);
        h.RunUntil(() => h.SignedIn && login.ReChoice.activeSelf, "the entered look");
        // Exactly one request: a button press that signed in twice would fail here.
        Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
        Assert.True(login.LoginBtn.activeSelf);
        Assert.True(login.SwitchBtn!.activeSelf);
        Assert.True(login.zhanghaoBtn!.activeSelf);
        Assert.False(login.signGrid!.gameObject.activeSelf);
        Assert.Equal(UILoginScreen.ServerLabel, login.serverLabel!.text);

        // the notice button opens the notice again although it was put away for today
        Click(h.Start, login.zhanghaoBtn);
        Assert.True(notice.IsShown);
        // The tabs were emptied on closing, so the count matches the pages again instead of
        // doubling.
        Assert.Equal(pages.Count, notice.mList_taps.Count);
        Click(h.Start, Child(notice, "ConfirmBtn"));
        // The toggle was not clicked this time, so closing writes 0 over the day stored by the
        // first close.
        Assert.Equal(0, SettingData.setting.lastShowDay);

        // the server list: its tabs once, the start tab's rows, the chosen server marked
        Click(h.Start, login.ReChoice);
        Assert.True(login.serverListGo!.activeSelf);
        var list = login.serverListView!;
        var tabs = list.tabs!;
        Assert.Equal(tabs.TabCount, list.serverAreaList.Count);
        // Starts at 1 because tab 0 is the player's own servers, handled separately below.
        for (var i = 1; i < tabs.TabCount; i++)
            Assert.Equal(tabs.TabName(i), Widget<UILabel>(list.serverAreaList[i].transform, "LLLLabel").text);
        // Rows stay in itemList when a tab needs fewer of them, so the active ones are the rows
        // really listed.
        var shown = list.itemList.Where(r => r.go.activeSelf).ToList();
        Assert.Equal(tabs.shown, shown.Select(r => r.vo));
        Assert.Equal(tabs.shown.Select(ServerListDataMgr.GetToServerName), shown.Select(r => r.serverNameLabel!.text));
        var chosen = ServerListDataMgr.instance.curServerVo;
        // Checks both directions: the chosen server's row is marked and the other rows are not.
        Assert.All(shown, r => Assert.Equal(ReferenceEquals(r.vo, chosen), r.Selected!.activeSelf));

        // the own-servers tab has no history yet: it lists nothing and keeps the choice
        Click(h.Start, list.serverAreaList[0]);
        Assert.Equal(0, tabs.selectedTab);
        Assert.All(list.itemList, r => Assert.False(r.go.activeSelf));
        Assert.Same(chosen, ServerListDataMgr.instance.curServerVo);

        Click(h.Start, Child(list, "ConfirmBtn"));
        Assert.False(login.serverListGo.activeSelf);
        Assert.Contains(EMessage.Login_Close_Server_List, h.Events);
        Assert.Equal(UILoginScreen.ServerLabel, login.serverLabel.text);

        // reopening neither rebuilds the tabs nor changes the selection
        var tabObjects = list.serverAreaList.ToList();
        Click(h.Start, login.ReChoice);
        Assert.Equal(tabObjects, list.serverAreaList);
        Assert.Same(tabs, list.tabs);
        // Covers the whole walk, so no step before this may have raised a dialog.
        Assert.Empty(h.Dialogs);
    }

    /// <summary>
    /// The flag is static and therefore outlives a harness, so the test sets it itself before
    /// launching. Both first screens are tried because either one must clear it.
    /// </summary>
    [Theory]
    [InlineData(true, EPanelID.SelectLanguage)]
    [InlineData(false, EPanelID.Login)]
    public void The_start_up_runs_its_frames_uncapped_until_the_first_screen_shows(bool chooseLanguage, EPanelID first)
    {
        using var h = new LoginHarness();
        // as the app's window sets it before the start-up scene loads
        Zomu.Platform.Rendering.QualitySettings.UncappedUntilFirstScreen = true;
        h.Launch(chooseLanguage);
        h.RunUntil(() => UIManager.Instance?.GetPanel(first)?.IsShown == true, "the first screen");
        // on either road the quality's cap holds from the first screen on
        Assert.False(Zomu.Platform.Rendering.QualitySettings.UncappedUntilFirstScreen);
    }

    [Fact]
    public void A_region_tab_lists_its_own_area_and_a_row_click_chooses_its_server()
    {
        using var h = new LoginHarness();
        // Both servers are added before the launch, so they are there when the client asks for its
        // list. They share area 2 and should end up on the same tab.
        h.Master.CommonServers.Add(new Zomu.LocalServers.Http.MasterGameServer { id = 2, name = "Zomu 2", area = 2, ip = "127.0.0.1", port = 1, state = 1, maxconnections = 100 });
        // The name carries a colour tag, which the row must not show in its working form.
        h.Master.CommonServers.Add(new Zomu.LocalServers.Http.MasterGameServer { id = 3, name = "[ff0000]Zomu 3", area = 2, ip = "127.0.0.1", port = 1, state = 1, maxconnections = 100 });
        h.LaunchToLoginScreen();
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
        var login = Panel<UiLoginPanel>(EPanelID.Login);
        DismissNotice(h);
        Click(h.Start, login.VisitorBtn!);
        h.RunUntil(() => h.SignedIn && login.ReChoice!.activeSelf, "the entered look");

        Click(h.Start, login.ReChoice!);
        var list = login.serverListView!;
        var tabs = list.tabs!;
        // Finds the tab by its area, since its position is not fixed by the test. The range skips
        // the own-servers tab: with four tabs it yields 1, 2 and 3. Single fails if area 2 has no
        // tab or more than one.
        var area2 = Enumerable.Range(1, tabs.TabCount - 1).Single(t => tabs.AreaOf(t) == 2);
        Click(h.Start, list.serverAreaList[area2]);
        Assert.Equal(new[] { 2, 3 }, tabs.shown.Select(s => s.id));
        // the tab's first server is chosen at once, before the confirm
        Assert.Equal(2, ServerListDataMgr.instance.curServerVo!.id);
        // a server name cannot colour its row
        Assert.DoesNotContain("[ff0000]Zomu", list.itemList[1].serverNameLabel!.text);

        // The tab lists ids 2 and 3 in that order, so row 1 is server 3 and the choice has to move
        // off server 2.
        Click(h.Start, list.itemList[1].go);
        Assert.Equal(3, ServerListDataMgr.instance.curServerVo!.id);
        Assert.True(list.itemList[1].Selected!.activeSelf);
        Assert.False(list.itemList[0].Selected!.activeSelf);
        Click(h.Start, Child(list, "ConfirmBtn"));
        Assert.Equal(ServerListDataMgr.GetToServerName(ServerListDataMgr.instance.curServerVo), login.serverLabel!.text);
    }

    [Fact]
    public void A_restart_signs_in_again_when_the_logo_tween_ends_and_the_enter_button_connects()
    {
        // Both harnesses use this folder, which is how the second start finds what the first one
        // saved. The random name keeps runs apart.
        var data = Path.Combine(Path.GetTempPath(), "zomu-screens-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first harness before the second is built, as a real restart
            // would; the panels and settings are reached through static members, so the two must
            // not overlap.
            using (var first = new LoginHarness(data))
            {
                first.LaunchToLoginScreen();
                first.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
                DismissNotice(first);
                Click(first.Start, Panel<UiLoginPanel>(EPanelID.Login).VisitorBtn!);
                // Waiting for the sign-in to finish matters, because the second start depends on
                // the pattern it saves.
                first.RunUntil(() => first.SignedIn, "the first sign-in");
            }
            using var h = new LoginHarness(data);
            h.LaunchToLoginScreen();
            h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
            var login = Panel<UiLoginPanel>(EPanelID.Login);
            // no touch: the tween's end signs in with the saved pattern
            h.RunUntil(() => h.Master.Gets.Any(g => g.Endpoint == "UseLogin"), "the automatic sign-in");
            // Checked as soon as the request is out: the sign-in buttons are already gone while
            // the answer may still be pending.
            Assert.True(login.LoginBtn!.activeSelf);
            Assert.False(login.signGrid!.gameObject.activeSelf);
            h.RunUntil(() => h.SignedIn && login.ReChoice!.activeSelf, "the entered look");
            // The automatic sign-in must not be repeated once the entered look is up.
            Assert.Single(h.Master.Gets, g => g.Endpoint == "UseLogin");
            DismissNotice(h);

            Click(h.Start, login.LoginBtn);
            var server = ServerListDataMgr.instance.curServerVo!;
            // Entering stores the chosen server by name and id, and the address handed to the
            // connection must be that same server's.
            Assert.Equal(server.name, SettingData.setting.serverName);
            Assert.Equal(server.id, SettingData.setting.serverID);
            Assert.Equal((server.ip, server.port), GameConnect.server);
        }
        finally
        {
            // The harness declared inside the try is disposed before this runs. A folder that is
            // locked or was not created raises an IOException, which is swallowed so that cleanup
            // does not decide the result; other exceptions still surface.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_email_sign_in_shows_the_saved_name_refuses_what_its_checks_refuse_and_signs_in_with_what_was_typed()
    {
        using var h = new LoginHarness();
        h.Master.AddAccount("ann@zomu.test", "secret_1");
        var (_, panel) = OpenEmailSignIn(h, "ann@zomu.test", "");
        Assert.Equal(UIPanelType.Secondary, panel.panelType);
        Assert.Equal("ann@zomu.test", panel.InputAc!.value);
        Assert.Equal("", panel.InputPsw!.value);
        Assert.Equal(UIInput.InputType.Password, panel.InputPsw.inputType);

        // each refusal is its check's dialog and sends nothing
        void Refused(string name, string password, string dialogText)
        {
            panel.InputAc.value = name;
            panel.InputPsw.value = password;
            Click(h.Start, panel.LoginBtn!);
            h.Start.RunFrames(5);
            Assert.Contains(h.Dialogs, d => d.data.Text == dialogText);
            // Looks at every request since the launch, so Refused can be used only before the
            // first sign-in that reaches the master.
            Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "UseLogin");
            // Clears the dialog and lets a few frames pass, so the next case clicks a panel with
            // nothing left over it.
            UIDialog.Hide();
            h.Start.RunFrames(5);
        }
        // Each case breaks one rule: a name that is no address, a blank inside it, a password of 3
        // characters where 6 to 20 are asked for, and a hyphen. The last is 8 characters long, so
        // length is not what stops it, and secret_1 with an underscore passes later.
        Refused("ann", "secret_1", Language.text("ui_email_verification"));
        Refused("ann @zomu.test", "secret_1", Language.text("ui_input_not_spaces"));
        Refused("ann@zomu.test", "abc", Language.text("ui_input_least_six", 6, 20));
        Refused("ann@zomu.test", "secret-1", Language.text("ui_text_notMatch"));

        // a wrong password reaches the master, which refuses it; the panel stays for another try
        panel.InputPsw.value = "secret_2";
        Click(h.Start, panel.LoginBtn!);
        h.RunUntil(() => h.HasDialog("ui_error_invalid_password"), "the refusal");
        Assert.True(panel.IsShown);
        UIDialog.Hide();
        h.Start.RunFrames(5);

        // typed as a player types, blanks round the name dropped, the password shown masked
        panel.InputAc.value = "  ann@zomu.test ";
        panel.InputPsw.value = "";
        // The click gives the field the focus, which is where the fed text goes. It was emptied
        // first, so the 8 asterisks stand for the 8 typed characters alone.
        Click(h.Start, Child(panel, "Center/Center/InputPsw"));
        h.Start.Host.Input.FeedText("secret_1");
        h.Start.RunFrames(2);
        Assert.Equal("********", Widget<UILabel>(panel, "Center/Center/InputPsw/Label").text);
        Click(h.Start, panel.LoginBtn!);
        h.RunUntil(() => h.SignedIn, "the sign-in");
        // The last request is taken because the wrong password was recorded as a sign-in too.
        var signIn = h.Master.Gets.Last(g => g.Endpoint == "UseLogin");
        Assert.Equal("ann@zomu.test", signIn["user"]);
        // The local master records a mask in place of the password, so this shows that one was
        // sent; that it was the right one follows from the sign-in succeeding.
        Assert.Equal(Zomu.LocalServers.Http.LocalMasterServer.MaskedPassword, signIn["password"]);
        Assert.False(panel.IsShown);
        Assert.Equal(LoginPattern.Email, SettingData.setting.loginPattern);
        Assert.Equal("ann@zomu.test", SettingData.setting.accountName);
        // Searches the whole log, so the password must not have been written at any stage,
        // including the refused tries.
        Assert.DoesNotContain("secret_1", h.AllLogText());
    }

    [Fact]
    public void The_email_sign_in_closes_on_its_close_button_and_shows_the_saved_values_again()
    {
        using var h = new LoginHarness();
        var (login, panel) = OpenEmailSignIn(h, "bea@zomu.test", "saved_1");
        // Seven asterisks for the seven characters of saved_1: the saved password fills the field
        // but is not readable.
        Assert.Equal("*******", Widget<UILabel>(panel, "Center/Center/InputPsw/Label").text);
        panel.InputAc!.value = "typed@zomu.test";
        Click(h.Start, Child(panel, "Container/btnClose"));
        Assert.False(panel.IsShown);
        Assert.True(login.IsShown);
        Click(h.Start, login.EmailBtn!);
        h.RunUntil(() => panel.IsShown, "the e-mail sign-in again");
        // The typed address is dropped on closing, and reopening fills both fields from the
        // settings again.
        Assert.Equal("bea@zomu.test", panel.InputAc.value);
        Assert.Equal("saved_1", panel.InputPsw!.value);
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "UseLogin");
    }

    /// <summary>The login screen with the given name and password saved, then its e-mail button.</summary>
    private static (UiLoginPanel login, UiLoginAccountPanel panel) OpenEmailSignIn(LoginHarness h, string savedName, string savedPassword)
    {
        h.LaunchToLoginScreen();
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
        DismissNotice(h);
        // Set once the login screen is up and before the click, because the panel takes its values
        // from the settings when it opens.
        SettingData.setting.accountName = savedName;
        SettingData.setting.accountPw = savedPassword;
        var login = Panel<UiLoginPanel>(EPanelID.Login);
        Click(h.Start, login.EmailBtn!);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.LoginAccount)?.IsShown == true, "the e-mail sign-in");
        return (login, Panel<UiLoginAccountPanel>(EPanelID.LoginAccount));
    }

    /// <summary>The notice opens by itself over the login screen once it has arrived; the player closes it.</summary>
    internal static void DismissNotice(LoginHarness h)
    {
        // Waits for the event rather than the panel, since the notice may have been put away for
        // the day and then does not open.
        h.RunUntil(() => h.Events.Contains(EMessage.Update_Log_Finish), "the notice");
        h.Start.RunFrames(120);
        var notice = UIManager.Instance!.GetPanel(EPanelID.LoginUpdateLog);
        // A missing or hidden notice is accepted as already dismissed; the assertion after it
        // holds in either case.
        if (notice != null && notice.IsShown) Click(h.Start, Child(notice, "ConfirmBtn"));
        Assert.False(notice != null && notice.IsShown);
    }
}
