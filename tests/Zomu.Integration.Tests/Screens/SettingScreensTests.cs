/*
 * Takes a seeded role into the main city and works the settings screen and the panels behind it:
 * about page, account binding, security e-mail, rename, portraits and titles. InCity prepares the
 * servers and signs in, OpenSettings shows the screen, and Answer, Shown, PlayerOf and Sent read
 * or drive what follows. A check usually compares three places: the widget, the client's static
 * data (PlayerData, SettingData) and the server's own record or the frames it received. Replies
 * and panels arrive some frames after a touch, so each result that depends on them is waited for
 * before it is read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Device;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The settings screen and the screens behind it, by touches on their views, as a role in the main city.</summary>
[Collection("GameSocket")]
public sealed class SettingScreensTests
{
    /// <summary>
    /// The name is an e-mail address, so this role counts as already bound. Its settings offer the
    /// security e-mail where a visitor's offer binding.
    /// </summary>
    private const string User = "sana@zomu.test";

    /// <summary>
    /// The caller owns the harness and disposes it. Keys in extra replace the defaults below or add
    /// to them: vipLevel 5 adds a key, while level stays 30 unless extra names it.
    /// </summary>
    private static RoadHarness InCity(JsonObject? extra = null, string user = User)
    {
        var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Sana", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 30 };
        // A JsonNode can have one parent, and these values already belong to extra, so each is
        // cloned before it goes into the role.
        foreach (var (key, value) in extra ?? new JsonObject()) role[key] = value?.DeepClone();
        h.World.SeedPlayer(user, "secret1", role);
        // The role lives in the game world and the account on the master server. Both are seeded
        // under the same user name before the sign-in.
        h.Servers.Master.AddAccount(user, "secret1");
        h.ToMainCity(user);
        // The top bar is asked for after the city is shown, so it is the later of the two to wait
        // for.
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        h.Client.RunFrames(5);
        return h;
    }

    /// <summary>
    /// The data chooses the tab: without it the user tab opens, with UISettingType.system the
    /// system tab.
    /// </summary>
    private static UISettingPanel OpenSettings(RoadHarness h, PanelData? data = null)
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Setting, data);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.Setting)?.IsShown == true, "the settings screen");
        return Panel<UISettingPanel>(EPanelID.Setting);
    }

    /// <summary>
    /// A panel that has not been built yet counts as not shown.
    /// </summary>
    private static bool Shown(EPanelID id) => UIManager.Instance!.GetPanel(id)?.IsShown == true;

    /// <summary>Answers the dialog shown with its first button (yes, or the only one) or its second (no).</summary>
    private static void Answer(RoadHarness h, bool yes = true)
    {
        // Click fails on a hidden object, so the dialog must be up before its button is looked
        // for.
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the dialog shown");
        Click(h.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, yes ? "Grid/Btn_0" : "Grid/Btn_1"));
        h.Client.RunFrames(5);
    }

    /// <summary>
    /// This is the server's record of the player, while PlayerData.playerVo is the client's copy.
    /// Comparing both shows that a change reached each side. The user must have a role on this
    /// server, or the lookup throws.
    /// </summary>
    private static GamePlayer PlayerOf(RoadHarness h, string user = User) => h.World.Store.Find(user)!.players[RoadHarness.ServerId];

    /// <summary>
    /// The bodies come in the order sent and are copied into an array, so frames sent later need a
    /// new call.
    /// </summary>
    private static string[] Sent(RoadHarness h, int module, int command) => h.FramesOf(module, command).Select(f => f.body).ToArray();

    [Fact]
    public void The_user_tab_shows_the_record_and_the_system_tab_writes_its_changes_on_close()
    {
        using var h = InCity();
        // Zero stands for no language chosen. The client must then report language 1, as checked
        // below.
        SettingData.setting.language = 0;
        // Frames of this kind may have gone out before the screen was opened, so their number is
        // noted and the wait is for one more.
        var languagesSent = Sent(h, 1, 6).Length;
        var panel = OpenSettings(h);
        var user = panel.userView!;
        var system = panel.systemView!;
        Assert.True(user.root.activeSelf);
        Assert.False(system.root.activeSelf);
        var player = PlayerData.playerVo!;
        Assert.Equal(player.guid.ToString(CultureInfo.InvariantCulture), user.playerID!.text);
        Assert.Equal("Sana", user.playerName!.text);
        Assert.Equal(("Lv 30", "VIP 0"), (user.PlayerLevel!.text, user.VipLevel!.text));
        Assert.Equal(Language.text(RankArenaModule.LocalServerName), user.PlayerServerId!.text);
        Assert.False(user.SetGuild!.activeSelf);
        Assert.Equal(Language.text("UI_SET_QuestionBtn"), user.BindLabel!.text);
        // The text is formatted with an empty time, which leaves the part before the clock, so the
        // check does not depend on the time of the run.
        Assert.StartsWith(Language.text("ui_setting_SystemTime", string.Empty), panel.SystemTimes!.text);
        // building the screen tells the server the language, the unchosen one as the first
        h.RunUntil(() => Sent(h, 1, 6).Length > languagesSent, "the language sent");
        Assert.Equal(1, JsonDocument.Parse(Sent(h, 1, 6).Last()).RootElement.GetProperty("languageType").GetInt32());

        Click(h.Client, Child(panel, "ToggleButton/Btn_1"));
        Assert.False(user.root.activeSelf);
        Assert.True(system.root.activeSelf);
        system.musicSlider!.value = 0.456f;
        // The percentage is cut, not rounded: 0.456 gives 45%, while the stored setting and the
        // sound volume keep the full value.
        Assert.Equal("45%", system.musicPercent!.text);
        Assert.Equal(0.456, SettingData.setting.music, 6);
        Assert.Equal(0.456f, SoundMgr.instance!.bgAudioVol, 5);
        // below the VIP level of the switch there is no effects switch
        Assert.True(WorldRule.battle_AOE_close_vip > 0);
        // The role has VIP level 0 and the line above makes sure the required level is higher, so
        // the switch has to be hidden.
        Assert.False(system.EffEctSet!.activeSelf);

        Click(h.Client, Child(panel, "System/LanguageSet/SetBtn"));
        Assert.True(system.DropView!.activeSelf);
        var first = Assert.Single(system.itemList, i => i.curCfg!.id == 1);
        Assert.Equal(LanguageTypeCfgHelper.instance.GetCfg(1)!.description, system.CurLanguage!.text);
        // The language in use is the one entry that is not grey.
        Assert.All(system.itemList.Where(i => i != first), i => Assert.Equal(ColorUtil.GetGrey, i.go.GetComponent<UISprite>()!.color));
        Assert.NotEqual(ColorUtil.GetGrey, first.go.GetComponent<UISprite>()!.color);
        Click(h.Client, Child(panel, "System/LanguageSet/Drop-downMenu/LanguageViewMark"));
        Assert.False(system.DropView.activeSelf);

        Click(h.Client, Child(panel, "System/QualitySet/Low"));
        Assert.Equal(SettingInfo.GraphicQuality.Low, SettingData.setting.quality);
        // Level 2 and 60 frames are put in by hand so that the 0 and 30 read after closing can
        // come from nothing but the close applying the Low choice.
        QualitySettings.SetQualityLevel(2, false);
        QualitySettings.TargetFrameRate = 60;
        Click(h.Client, Child(panel, "CloseBtn"));
        h.RunUntil(() => !panel.IsShown, "the screen closed");
        Assert.Equal((0, 30), (QualitySettings.Level, QualitySettings.TargetFrameRate));
        // The value in memory is spoiled before loading, so 0.456 coming back shows that closing
        // the screen wrote it to storage.
        SettingData.setting.music = 1;
        SettingData.LoadUserSetting();
        Assert.Equal(0.456, SettingData.setting.music, 6);
        Assert.Equal(SettingInfo.GraphicQuality.Low, SettingData.setting.quality);
    }

    /// <summary>
    /// The button and the mask run through the same steps. The about button sits on the system tab,
    /// so that tab is opened first.
    /// </summary>
    [Theory]
    [InlineData("Panel/about/CloseBtn")]
    [InlineData("Mask")]
    public void The_about_page_closes_by_its_button_or_a_touch_on_its_mask_and_leaves_the_settings_open(string path)
    {
        using var h = InCity();
        var panel = OpenSettings(h);
        Click(h.Client, Child(panel, "ToggleButton/Btn_1"));
        Click(h.Client, Child(panel, "System/aboutBtn"));
        h.RunUntil(() => Shown(EPanelID.SettingAbout), "the about page");
        var about = Panel<UISettingAboutPanel>(EPanelID.SettingAbout);
        Click(h.Client, Child(about, path));
        h.RunUntil(() => !Shown(EPanelID.SettingAbout), "the about page closed");
        Assert.True(panel.IsShown);
    }

    /// <summary>
    /// The counterpart of closing by the button: the panel is hidden by a message, and the quality
    /// chosen stays in the settings without being applied.
    /// </summary>
    [Fact]
    public void Leaving_by_a_jump_writes_nothing_and_the_system_tab_opens_by_its_data()
    {
        using var h = InCity(new JsonObject { ["vipLevel"] = 5 });
        var panel = OpenSettings(h, new PanelData(UISettingType.system));
        Assert.True(panel.systemView!.root.activeSelf);
        Assert.False(panel.userView!.root.activeSelf);
        // VIP level 5 reaches the level the switch asks for, unlike the VIP 0 role of the first
        // test.
        Assert.True(panel.systemView.EffEctSet!.activeSelf);
        // The starting value is read rather than assumed, so the test holds whichever way the
        // switch stood.
        var effects = SettingData.setting.EffEctSet;
        Click(h.Client, Child(panel, "System/EffectSet/Set"));
        Assert.Equal(!effects, SettingData.setting.EffEctSet);
        Assert.Equal(!effects, panel.systemView.EffEctSelected!.activeSelf);

        // Level 4 is a marker. Low would apply as level 0, so finding 4 after the panel is hidden
        // shows that nothing was applied.
        QualitySettings.SetQualityLevel(4, false);
        Click(h.Client, Child(panel, "System/QualitySet/Low"));
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Setting);
        h.RunUntil(() => !panel.IsShown, "the screen hidden");
        Assert.Equal(4, QualitySettings.Level);
        Assert.Equal(SettingInfo.GraphicQuality.Low, SettingData.setting.quality);
    }

    [Fact]
    public void Leaving_the_guild_hides_its_row_and_logging_out_reaches_the_login_scene()
    {
        // A guild id other than 0 brings up the guild row. The markup in the name must be shown
        // escaped, not as a colour.
        using var h = InCity(new JsonObject { ["unionId"] = 7, ["unionName"] = "[ff0000]Owls" });
        var panel = OpenSettings(h);
        var user = panel.userView!;
        Assert.True(user.SetGuild!.activeSelf);
        Assert.Equal(LabelTextUtil.Escape("[ff0000]Owls"), user.GuildName!.text);
        Click(h.Client, Child(panel, "User/SetGuild/ChangeBtn"));
        // The touch asks first, and the guild is left on the yes given by Answer.
        Assert.Single(h.DialogsSaying("ui_guild_QuitTips"));
        Answer(h);
        h.RunUntil(() => !user.SetGuild.activeSelf, "the guild row hidden");
        // Leaving sets the guild to 0 on the server as well as in the client's data.
        Assert.Equal(0, PlayerOf(h).unionId);
        Assert.Equal(0, PlayerData.playerVo!.guildId);

        Click(h.Client, Child(panel, "User/LogoutBtn"));
        h.RunUntil(() => h.Client.OnLoginScene, "the login scene");
    }

    [Fact]
    public void A_visitor_binds_from_settings_and_signs_in_later_by_e_mail_to_the_same_role()
    {
        // The visitor's account is named after the device, here visitor:bind-device, so the id is
        // set before the harness signs in.
        SystemInfo.deviceUniqueIdentifier = "bind-device";
        using var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Vee", ["icon"] = "head_2", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 12 };
        // The seeded player is kept because its guid is what proves, after the later e-mail
        // sign-in, that the role is the same one.
        var seeded = h.World.SeedPlayer("visitor:bind-device", string.Empty, role);
        h.World.Store.Find("visitor:bind-device")!.visitor = true;
        h.ToLoginScene();
        RoadHarness.Choose(h.Servers.Game.Port);
        // The visitor pattern goes with an empty account name and password, so nothing from an
        // earlier sign-in is used.
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        SettingData.setting.accountName = string.Empty;
        SettingData.setting.accountPw = string.Empty;
        GameConnect.ConnectToServer();
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the visitor in the main city");

        var panel = OpenSettings(h);
        Assert.Equal(Language.text("UI_SET_BuIdBtn"), panel.userView!.BindLabel!.text);
        // The same button leads to the bind screen for a visitor and to the security e-mail screen
        // for an account that is already bound.
        Click(h.Client, Child(panel, "User/SetID/ChangeBtn"));
        h.RunUntil(() => Shown(EPanelID.CreateAccount), "the bind screen");
        var bind = Panel<UICreateAccountPanel>(EPanelID.CreateAccount);
        Assert.Equal(Language.text("ui_account_BindTitle"), bind.Title!.text);
        // closing it in bind mode leaves the sign-in closed
        Click(h.Client, Child(bind, "btnClose"));
        h.Client.RunFrames(3);
        Assert.False(bind.IsShown);
        Assert.False(Shown(EPanelID.LoginAccount));

        Click(h.Client, Child(panel, "User/SetID/ChangeBtn"));
        h.RunUntil(() => bind.IsShown, "the bind screen again");
        bind.InputAc!.value = "vee@zomu.test";
        bind.InputPsw!.value = "bound_7";
        bind.InputPsw2!.value = "bound_7";
        Click(h.Client, bind.BindBtn!);
        h.RunUntil(() => h.DialogsSaying("ui_bind_success").Count == 1, "the binding");
        Assert.False(bind.IsShown);
        // Binding has to change three places: the account's visitor flag, the pattern saved for
        // the next sign-in, and the master server's account with its new password.
        Assert.False(PlayerData.accountVo!.visitor);
        Assert.Equal(LoginPattern.Email, SettingData.setting.loginPattern);
        Assert.True(h.Servers.Master.Account("vee@zomu.test")!.PasswordMatches("bound_7"));

        // The role is left completely and entered again by e-mail, since the binding counts only
        // if the new credentials lead back to it.
        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene, "the login scene");
        SDKChannel.Login(LoginPattern.Email, "vee@zomu.test", "bound_7");
        h.RunUntil(() => UILoginScreen.IsEntered, "the e-mail sign-in");
        Assert.True(UILoginScreen.EnterServer());
        // The guid and the shown city are both asked for, because player data alone would not
        // prove that the city was reached again.
        h.RunUntil(() => PlayerData.playerVo?.guid == seeded.guid && UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the same role in the main city");
        AccountScreensTests.NoSecretOutside(h.Client.DataFolder, "bound_7");
        // The device id is static and would carry over into later tests, so it is put back.
        SystemInfo.Reset();
    }

    /// <summary>
    /// Walks the code's way round: address, mailed code, a wrong code refused, then the right one
    /// taken from the servers' mailbox.
    /// </summary>
    [Fact]
    public void A_security_e_mail_is_bound_with_the_mailed_code()
    {
        using var h = InCity();
        var panel = OpenSettings(h);
        Click(h.Client, Child(panel, "User/SetID/ChangeBtn"));
        h.RunUntil(() => Shown(EPanelID.AccountQuestion), "the security e-mail screen");
        var question = Panel<UIAccountQuestionPanel>(EPanelID.AccountQuestion);
        Assert.Equal(User, question.InputEmail!.value);
        // a preset entry fills the address
        Assert.NotEmpty(question.quickEntries);
        // The list of presets is switched on directly, because Click needs its target active in
        // the hierarchy.
        question.QuickQues!.SetActive(true);
        // The entries are labels, and the touch goes to the row object that holds the label.
        Click(h.Client, question.quickEntries[0].gameObject.transform.parent!.gameObject);
        Assert.Equal(question.quickEntries[0].text, question.InputEmail.value);
        Assert.False(question.QuickQues.activeSelf);

        question.InputEmail.value = "guard@zomu.test";
        Click(h.Client, question.SendBtn!);
        // Two things are waited for: the server has mailed a code, and the client has changed the
        // button's caption. The button is checked as disabled after both.
        h.RunUntil(() => h.World.Mailbox.LastCode("guard@zomu.test") != null && question.SendLabel!.text != Language.text("UI_Chat_sendBtn"), "the code mailed");
        Assert.False(question.SendBtn!.GetComponent<UIButton>()!.isEnabled);
        question.InputCode!.value = "wrong";
        Click(h.Client, question.OKBtn!);
        // The toast may hold the error's key or its translated text, so either is accepted.
        h.RunUntil(() => h.Client.Toasts.Any(t => t == "error_118" || t == Language.text("error_118")), "the wrong code refused");
        question.InputCode.value = h.World.Mailbox.LastCode("guard@zomu.test")!;
        Click(h.Client, question.OKBtn!);
        h.RunUntil(() => h.DialogsSaying("ui_set_success").Count == 1, "the e-mail bound");
        Assert.False(question.IsShown);
        Assert.False(PlayerData.accountVo!.unbindQuestion);
        Assert.Equal("guard@zomu.test", h.Servers.Master.Account(User)!.SecurityEmail);
    }

    [Fact]
    public void A_rename_checks_the_purse_and_sends_the_trimmed_name()
    {
        // One diamond less than the price, the closest balance that must still be refused.
        using var h = InCity(new JsonObject { ["diamond"] = WorldRule.player_change_name - 1 });
        OpenSettings(h);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeName);
        h.RunUntil(() => Shown(EPanelID.ChangeName), "the rename panel");
        var rename = Panel<UISettingChangeNamePanel>(EPanelID.ChangeName);
        Assert.Equal("Sana", rename.PlayerName!.text);
        Assert.Equal(WorldRule.player_change_name.ToString(CultureInfo.InvariantCulture), rename.CostDia!.text);
        rename.Input!.value = "Nova";
        // Earlier dialogs stay in the list, so their number is noted and skipped to leave the one
        // this touch raised.
        var dialogs = h.Client.Dialogs.Count;
        Click(h.Client, Child(rename, "ChangeBtn"));
        h.Client.RunFrames(3);
        var shortage = Assert.Single(h.Client.Dialogs.Skip(dialogs));
        // The dialog must be about the shortage, not the question that confirms the price.
        Assert.DoesNotContain(Language.text("ui_setting_ChangeNameTips", WorldRule.player_change_name), shortage.data.Text);
        Answer(h, yes: false);

        // diamonds given without the gain popup, which would cover the panel
        h.Servers.Game.Module<BagModule>().PushTotal(PlayerOf(h), 2, 150, Zomu.Client.Items.UIBagDataMgr.NoPopupWay);
        // Item 2 is the diamonds. The push sets the total to 150 instead of adding to it, which is
        // why the balance at the end is 150 less the price.
        h.RunUntil(() => Zomu.Client.Items.UIBagUtil.ItemCount(2) == 150, "the diamonds pushed");
        rename.Input.value = "   ";
        Click(h.Client, Child(rename, "ChangeBtn"));
        h.RunUntil(() => h.DialogsSaying("ui_input_not_spaces").Count == 1, "the blank name refused");
        // The blank name is stopped on the client: no rename request, module 2 command 7, has gone
        // out so far.
        Assert.Empty(Sent(h, 2, 7));
        UIDialog.Hide();
        h.Client.RunFrames(5);

        rename.Input.value = "  Nova ";
        Click(h.Client, Child(rename, "ChangeBtn"));
        var tips = Language.text("ui_setting_ChangeNameTips", WorldRule.player_change_name);
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == tips), "the price to confirm");
        Assert.Single(h.Client.Dialogs, d => d.data.Text == tips);
        Answer(h);
        h.RunUntil(() => PlayerData.playerVo!.name == "Nova", "the new name");
        // Single also shows that the two refused tries and the confirmed one together sent one
        // request, with the blanks trimmed off.
        Assert.Equal("Nova", JsonDocument.Parse(Sent(h, 2, 7).Single()).RootElement.GetProperty("name").GetString());
        Assert.False(rename.IsShown);
        // The settings screen stayed open behind the rename panel and has to pick up the new name.
        Assert.Equal("Nova", Panel<UISettingPanel>(EPanelID.Setting).userView!.playerName!.text);
        Assert.Equal(150 - WorldRule.player_change_name, PlayerOf(h).diamond);
        var analytics = File.ReadAllLines(Path.Combine(Zomu.Platform.Storage.AppPaths.DataFolder!, GameAnalytics.FileName));
        // The purchase is logged under an item name that ends in the channel id.
        Assert.Contains(analytics, l => l.Contains("\"item\":\"修改名字" + SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture) + "\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// One panel does both jobs, chosen by the flag in its data: true lists portraits, false lists
    /// titles. The test reopens the same panel for each.
    /// </summary>
    [Fact]
    public void Portraits_list_the_table_then_the_cards_and_titles_only_those_held()
    {
        using var h = InCity();
        OpenSettings(h);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeIcon, new PanelData(true));
        h.RunUntil(() => Shown(EPanelID.ChangeIcon), "the portrait panel");
        var icons = Panel<UISettingChangeIconPanel>(EPanelID.ChangeIcon);
        var rows = HeadIconCfgHelper.instance.GetAllCfg();
        var cards = UICardDataMgr.instance.SetCardList(UICardDataMgr.instance.cardAllList);
        Assert.NotEmpty(cards);
        var shown = icons.IconList.Where(c => c.go.activeSelf).ToList();
        // The table's icons come first in file order, then those of the player's cards, so a low
        // index points into the table.
        Assert.Equal(rows.Select(r => r.icon).Concat(cards.Select(c => c.cfg!.icon)), shown.Select(c => c.IconName));
        // The role was seeded with head_1 and its cell starts selected, so confirming at once is
        // refused as no change.
        Assert.Same(shown[0], icons.IconOnSelect);
        Assert.True(icons.CostCoin!.activeSelf);
        Assert.Equal(Language.text("ui_setting_title_changeHead"), icons.TitleName!.text);

        Click(h.Client, Child(icons, "ChangeBtn"));
        Assert.Single(h.DialogsSaying("ui_setting_icon_isCurrent"));
        Assert.True(icons.IsShown);
        UIDialog.Hide();
        h.Client.RunFrames(5);
        Click(h.Client, shown[2].go);
        Assert.Same(shown[2], icons.IconOnSelect);
        Assert.False(shown[0].select!.activeSelf);
        Click(h.Client, Child(icons, "ChangeBtn"));
        // The panel closes before the question is answered, and the portrait changes after the
        // yes.
        Assert.False(icons.IsShown);
        Assert.Single(h.DialogsSaying("ui_setting_ChangeIcon_Tips"));
        Answer(h);
        h.RunUntil(() => PlayerData.playerVo!.icon == rows[2].icon, "the new portrait");

        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeIcon, new PanelData(false));
        h.RunUntil(() => icons.IsShown, "the title panel");
        Assert.All(icons.IconList, c => Assert.False(c.go.activeSelf));
        Assert.False(icons.CostCoin.activeSelf);
        // A title is held when the bag contains the item its row points to.
        var held = TitleIconCfgHelper.instance.GetAllCfg().Where(t => Zomu.Client.Items.UIBagDataMgr.instance.ContainsItem(t.pointItemId)).Select(t => t.icon).ToList();
        Assert.NotEmpty(held);
        // At least one title must be missing from the bag, or the list would look right even if
        // nothing were filtered.
        Assert.True(held.Count < TitleIconCfgHelper.instance.GetAllCfg().Count);
        Assert.Equal(held, icons.titleList.Where(t => t.go.activeSelf).Select(t => t.CurCfg!.icon));
        // No title is worn yet, so nothing starts selected. After one is taken, the reopened panel
        // selects it.
        Assert.Null(icons.TitleOnSelect);
        Click(h.Client, icons.titleList[0].go);
        Click(h.Client, Child(icons, "ChangeBtn"));
        h.RunUntil(() => PlayerData.playerVo!.title == held[0], "the title taken");

        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeIcon, new PanelData(false));
        h.RunUntil(() => icons.IsShown, "the title panel again");
        Assert.Same(icons.titleList[0], icons.TitleOnSelect);
        // Touching the selected title again clears the selection, and confirming with none
        // selected takes the title off.
        Click(h.Client, icons.titleList[0].go);
        Assert.Null(icons.TitleOnSelect);
        Click(h.Client, Child(icons, "ChangeBtn"));
        // An empty title is expected, so a null one would keep the wait going.
        h.RunUntil(() => PlayerData.playerVo!.title?.Length == 0, "the title taken off");
        // Two requests in order: the title put on, then an empty string to take it off.
        Assert.Equal([held[0], string.Empty], Sent(h, 2, 12).Select(b => JsonDocument.Parse(b).RootElement.GetProperty("title").GetString()));
    }
}
