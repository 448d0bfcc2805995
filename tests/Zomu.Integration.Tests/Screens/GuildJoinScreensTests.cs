/*
 * Drives the guild screens through clicks on a simulated client and checks three things: what the
 * panels show, which request frames reached the server, and what guild data the client then holds.
 * A test signs in a seeded account, opens the join list or the guild hub from the city's guild
 * button, clicks, then waits with RunUntil for the answer before asserting. Loner starts without a
 * guild and Warden as a guild's manager, so the account decides which screen that button opens.
 * Two tests put a second player on the wire to cause changes the open client must receive.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using System.Text;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// Finding, founding and configuring a guild against the local servers: loner's join list with its search, joining
/// the open guild and founding one; Warden's settings, paid icon, notice, applications and event log.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildJoinScreensTests
{
    /// <summary>
    /// First half of the number pair that selects messages in FramesOf and Reply; the second half
    /// is the command, so the search is 18/8 and founding is 18/1.
    /// </summary>
    private const int Union = 18;

    /// <summary>
    /// The same button leads to the join list or to the hub depending on the account, so this waits
    /// for neither; the caller waits for the panel it expects.
    /// </summary>
    private static void GuildButton(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Guild"));
    }

    /// <summary>
    /// Asserts exactly one list request (18/4) since sign-in, so a test can open the list through
    /// this helper once; a second request before this point fails here.
    /// </summary>
    private static UIGuildJoinPanel OpenJoin(BattleRoad b)
    {
        GuildButton(b);
        b.RunUntil(() => Shown(EPanelID.GuildJoin), "the join list");
        b.Road.Client.RunFrames(3);
        Assert.Single(b.Road.FramesOf(Union, 4));
        return Panel<UIGuildJoinPanel>(EPanelID.GuildJoin);
    }

    private static UIGuildPanel OpenHub(BattleRoad b)
    {
        GuildButton(b);
        b.RunUntil(() => Shown(EPanelID.Guild), "the guild hub");
        b.Road.Client.RunFrames(5);
        return Panel<UIGuildPanel>(EPanelID.Guild);
    }

    /// <summary>
    /// Cells that are not in use stay in itemList switched off, so counting the raw list would be
    /// wrong. The filter runs anew on every call, which lets waits poll it.
    /// </summary>
    private static List<UIGuildItem> Guilds(UIGuildJoinPanel join) => join.guildGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);

    private static void Type(UIInput input, string text) => input.SetValue(text, false);

    /// <summary>
    /// Reads the newest recorded dialog, whether or not it is still showing, and throws when none
    /// was recorded. Call it after a step that must raise one.
    /// </summary>
    private static string LastDialog(BattleRoad b) => b.Road.Client.Dialogs[^1].data.Text;

    [Fact]
    public void Loners_join_list_offers_both_guilds_and_searches_by_id_by_name_and_blank()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var join = OpenJoin(b);
        var rows = Guilds(join);
        // Order matters here: the three assertions line up by row, so Lanterns takes applications
        // while Tidewatch can be joined at once.
        Assert.Equal(["Lanterns", "Tidewatch"], rows.Select(r => r.GuildName!.text));
        Assert.Equal([Language.text("ui_guild_Appli"), Language.text("ui_guild_joinNow")], rows.Select(r => r.InGuildText!.text));
        Assert.Equal(["公会图标3", "公会图标5"], rows.Select(r => r.GuildIcon!.spriteName));

        // The spaces around the number must not stop it from being read as an id: the request
        // carries unionId 1002, not a name.
        Type(join.SearchInput!, " 1002 ");
        Click(b.Road.Client, Child(join, "Search/SearchBtn"));
        b.RunUntil(() => Guilds(join).Count == 1, "the guild found by id");
        Assert.Equal("Tidewatch", Guilds(join)[0].GuildName!.text);
        Assert.Contains("\"unionId\":1002", b.Road.FramesOf(Union, 8)[^1].body, StringComparison.Ordinal);

        Type(join.SearchInput!, "Lanterns");
        Click(b.Road.Client, Child(join, "Search/SearchBtn"));
        // One row is already showing from the search by id, so the count alone would end this wait
        // at once on Tidewatch; the name proves the new answer arrived.
        b.RunUntil(() => Guilds(join).Count == 1 && Guilds(join)[0].GuildName!.text == "Lanterns", "the guild found by name");
        Assert.Contains("\"unionName\":\"Lanterns\"", b.Road.FramesOf(Union, 8)[^1].body, StringComparison.Ordinal);

        // Counted before the blank search so that an equal count afterwards proves nothing was
        // sent. With no answer to wait for, the test runs ten frames and expects both guilds back.
        var searches = b.Road.FramesOf(Union, 8).Length;
        Type(join.SearchInput!, "   ");
        Click(b.Road.Client, Child(join, "Search/SearchBtn"));
        b.Road.Client.RunFrames(10);
        Assert.Equal(2, Guilds(join).Count);
        Assert.Equal(searches, b.Road.FramesOf(Union, 8).Length);
    }

    [Fact]
    public void Joining_the_open_guild_closes_the_list_and_opens_its_hub()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var join = OpenJoin(b);
        // applySet 1 marks the guild that admits without an application. Single fails if the seed
        // ever holds none or several of them.
        var open = Guilds(join).Single(r => r.guildData!.applySet == 1);
        Click(b.Road.Client, open.JoinBtn!);
        b.RunUntil(() => !Shown(EPanelID.GuildJoin) && Shown(EPanelID.Guild), "the hub of the guild joined");
        Assert.Contains("\"unionId\":1002", b.Road.FramesOf(Union, 7).Single().body, StringComparison.Ordinal);
        Assert.Equal("Tidewatch", UIGuildDataMgr.instance.guildData!.guildName);
    }

    [Fact]
    public void Founding_checks_diamonds_and_the_names_bytes_here_then_asks_and_sends_the_guild()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var join = OpenJoin(b);
        Click(b.Road.Client, Child(join, "CreateBtn"));
        b.RunUntil(() => Shown(EPanelID.GuildCreate), "the founding dialog");
        var create = Panel<UIGuildCreatePanel>(EPanelID.GuildCreate);
        Assert.Equal(Language.text("ui_guild_Create_Title"), create.Title!.text);
        Assert.True(create.CostCoin!.activeSelf);
        Assert.Equal(UIGuildUtil.AllIcons[0], create.GuildIcon!.spriteName);
        Assert.Equal(0, create.VerificationGroup!.value);

        // ItemCount is a static delegate that outlives this test, so it is put back in the finally
        // block even when an assertion fails; otherwise later tests would see too few diamonds.
        var held = UIBagUtil.ItemCount;
        try
        {
            // One diamond short of the cost is the nearest amount that must be refused. Other item
            // ids still get their real counts.
            UIBagUtil.ItemCount = id => id == (int)MoneyType.Diamonds ? WorldRule.guild_Create_Cost - 1 : held(id);
            Type(create.InputName!, "Lampwick");
            Click(b.Road.Client, Child(create, "ConfirmBtn"));
            Assert.Equal(Language.text("ui_Diamonds_NotEnough"), LastDialog(b));
        }
        finally
        {
            UIBagUtil.ItemCount = held;
        }
        UIDialog.Hide();

        // four three-byte characters and one more byte pass the twelve bytes a name may take
        Type(create.InputName!, "灯灯灯灯x");
        Assert.Equal(WorldRule.player_change_name_longLength + 1, Encoding.UTF8.GetByteCount(create.InputName!.value));
        Click(b.Road.Client, Child(create, "ConfirmBtn"));
        Assert.Equal(Language.text("ui_input_least_six", WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength), LastDialog(b));
        UIDialog.Hide();
        // Both refusals happened in the client: after two presses of confirm no founding request
        // has left.
        Assert.Empty(b.Road.FramesOf(Union, 1));

        // Four characters of three bytes make exactly twelve, the longest name accepted, so this
        // one gets through to the question about the cost.
        Type(create.InputName!, "灯灯灯灯");
        Click(b.Road.Client, Child(create, "Condition/select1"));
        Click(b.Road.Client, Child(create, "ConfirmBtn"));
        Assert.Equal(Language.text("ui_guild_CreateTips", WorldRule.guild_Create_Cost), LastDialog(b));
        // Both counts are taken after the question is shown and before yes, so the question itself
        // is skipped below and only what the founding adds is compared.
        var asked = b.Road.Client.Dialogs.Count;
        var infos = b.Road.FramesOf(Union, (int)UIGuildCmd.GET_UNION_INFO).Length;
        Yes(b);
        b.RunUntil(() => Shown(EPanelID.Guild), "the new guild's hub");
        // the new guild's role pushes come before the answer: the founding alone says so, and asks for the guild once
        Assert.Equal([Language.text("ui_guild_CreateSuccess")], b.Road.Client.Dialogs.Skip(asked).Select(d => d.data.Text));
        Assert.Equal(infos + 1, b.Road.FramesOf(Union, (int)UIGuildCmd.GET_UNION_INFO).Length);
        var sent = b.Road.FramesOf(Union, 1).Single().body;
        Assert.Contains("\"unionName\":\"灯灯灯灯\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"type\":1", sent, StringComparison.Ordinal);
        Assert.False(Shown(EPanelID.GuildJoin) || Shown(EPanelID.GuildCreate));
        Assert.Equal("灯灯灯灯", UIGuildDataMgr.instance.guildData!.guildName);
    }

    [Fact]
    public void Wardens_settings_send_the_condition_only_when_changed_and_the_paid_icon_refuses_the_current_one()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        Click(b.Road.Client, hub.infoView!.SettingBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildCreate), "the settings");
        var settings = Panel<UIGuildCreatePanel>(EPanelID.GuildCreate);
        Assert.Equal(Language.text("ui_guild_Change_Title"), settings.Title!.text);
        Assert.Equal("Lanterns", settings.InputName!.value);
        Assert.False(settings.InputName.enabled);
        Assert.False(settings.CostCoin!.activeSelf);
        Click(b.Road.Client, Child(settings, "ConfirmBtn"));
        // Confirming without a change still closes the panel, so the closed panel is the signal to
        // wait for before checking that no 18/12 was sent.
        b.RunUntil(() => !Shown(EPanelID.GuildCreate), "the unchanged settings closed");
        Assert.Empty(b.Road.FramesOf(Union, 12));

        Click(b.Road.Client, hub.infoView.SettingBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildCreate), "the settings again");
        // The panel object fetched at the first opening is used again here, so the test relies on
        // reopening showing that same instance.
        Click(b.Road.Client, Child(settings, "Condition/select1"));
        Click(b.Road.Client, Child(settings, "ConfirmBtn"));
        b.RunUntil(() => b.Road.FramesOf(Union, 12).Length == 1, "the new condition (18/12)");
        Assert.Contains("\"type\":1", b.Road.FramesOf(Union, 12)[0].body, StringComparison.Ordinal);

        Click(b.Road.Client, hub.infoView.SettingBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildCreate), "the settings for the icon");
        Click(b.Road.Client, Child(settings, "IconBtn"));
        b.RunUntil(() => Shown(EPanelID.GuildIcon), "the icon picker");
        var picker = Panel<UIGuildChangeIconPanel>(EPanelID.GuildIcon);
        Assert.True(picker.IsNeedMoney);
        // The picker opens with the guild's present icon selected, which is why pressing change
        // straight away is refused and leaves the picker open.
        Assert.Equal("公会图标3", picker.OnSelectItem!.IconName);
        Assert.Single(picker.IconList, i => i.isSelected);
        Click(b.Road.Client, Child(picker, "ChangeBtn"));
        Assert.Equal(Language.text("ui_guild_ChangeIconFail"), LastDialog(b));
        UIDialog.Hide();
        Assert.True(Shown(EPanelID.GuildIcon));

        Click(b.Road.Client, Child(picker, "IconGrid/GuildIcon0"));
        Assert.Equal([true, false, false], picker.IconList.Take(3).Select(i => i.isSelected));
        Click(b.Road.Client, Child(picker, "ChangeBtn"));
        Assert.Equal(Language.text("ui_guild_ChangeIcon_Tips", WorldRule.guild_ChangeIcon_Cost), LastDialog(b));
        // The picker closes as soon as the question appears, before the answer is given.
        Assert.False(Shown(EPanelID.GuildIcon));
        Yes(b);
        b.RunUntil(() => UIGuildDataMgr.instance.guildData!.guildIcon == UIGuildUtil.AllIcons[0], "the new icon (10004)");
        Assert.Contains(UIGuildUtil.AllIcons[0], b.Road.FramesOf(Union, 11).Single().body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_notice_editor_refuses_five_bytes_and_sends_one_hundred_and_fifty()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenHub(b);
        Click(b.Road.Client, hub.changegongaoBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildNotice), "the notice editor");
        var editor = Panel<UIGuildChangeNoticePanel>(EPanelID.GuildNotice);
        Assert.Equal(UIGuildDataMgr.instance.guildData!.Notice, editor.NoticeInput!.value);

        // Five bytes is one below the lower limit of six.
        Type(editor.NoticeInput, "abcde");
        Click(b.Road.Client, Child(editor, "ChangeBtn"));
        Assert.Equal(Language.text("ui_input_least_six", 6, 150), LastDialog(b));
        UIDialog.Hide();
        Assert.True(Shown(EPanelID.GuildNotice));
        Assert.Empty(b.Road.FramesOf(Union, 10));

        // One space, 148 letters and one space make 150 bytes, the upper limit. The wait compares
        // the whole string, so the outer spaces must survive, unlike those around a searched id.
        var notice = " " + new string('n', 148) + " ";
        Type(editor.NoticeInput, notice);
        Click(b.Road.Client, Child(editor, "ChangeBtn"));
        b.RunUntil(() => UIGuildDataMgr.instance.guildData!.Notice == notice, "the notice as typed (10004)");
        Assert.False(Shown(EPanelID.GuildNotice));
        Assert.Single(b.Road.FramesOf(Union, 10));
    }

    [Fact]
    public void Warden_admits_and_refuses_from_the_applications_and_the_badge_clears_with_the_last()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        // Declared after b, so it is disposed first and the wire closes before the servers it is
        // connected to.
        using var loner = Beside(b, "loner@zomu.test", "zomu_loner");
        var hub = OpenHub(b);
        // Lanterns (1001) takes applications, so result 0 here means the application was filed,
        // not that the player became a member.
        Assert.Equal(0, (int)loner.Reply(Union, 7, """{"unionId":1001}""")["result"]!);
        b.RunUntil(() => hub.infoView!.ApplyMark!.activeSelf, "the applications' badge");
        Click(b.Road.Client, hub.infoView!.ShenqingBtn!);
        b.RunUntil(() => Shown(EPanelID.GuildManager), "the applications");
        var list = Panel<UIGuildManagerPanel>(EPanelID.GuildManager);
        // Reads the active rows afresh each time, because they change after every decision. The
        // names below are sorted before comparing, so the row order is not part of that check.
        List<UIGuildApplyItem> Rows() => list.applyGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);
        Assert.Equal(["Drifter", "Wayfarer"], Rows().Select(r => r.NameLabel!.text).Order());
        // Compared exactly, so moving the refuse button in the layout fails this line.
        Assert.Equal(new System.Numerics.Vector3(88.1f, -20.2f, 0), Rows()[0].Btn_Refuse!.transform.localPosition);

        var wayfarer = Rows().Single(r => r.NameLabel!.text == "Wayfarer");
        Click(b.Road.Client, wayfarer.Btn_Refuse!);
        b.RunUntil(() => Rows().Count == 1, "the refused applicant gone");
        // One applicant is still waiting, so the badge must stay on; it goes off after the last
        // one is handled.
        Assert.True(hub.infoView.ApplyMark!.activeSelf);
        Click(b.Road.Client, Rows()[0].Btn_Agree!);
        b.RunUntil(() => Rows().Count == 0, "the admitted applicant gone");
        b.RunUntil(() => !hub.infoView.ApplyMark.activeSelf, "the badge off");
        Assert.Contains(UIGuildDataMgr.instance.guildData!.guildMenList, m => m.infoVo?.name == "Drifter");
        Assert.DoesNotContain(UIGuildDataMgr.instance.guildData.guildMenList, m => m.infoVo?.name == "Wayfarer");
    }

    [Fact]
    public void The_event_log_shows_the_guilds_events_newest_first_under_its_own_title()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var elder = Beside(b, "elder@zomu.test", "zomu_elder");
        var hub = OpenHub(b);
        // These three requests are sent in the order notice, condition, icon, and each reply is
        // awaited before the next, which fixes the order of the events checked below.
        Assert.Equal(0, (int)elder.Reply(Union, 10, """{"notice":"Hold the line tonight."}""")["result"]!);
        Assert.Equal(0, (int)elder.Reply(Union, 12, """{"type":1}""")["result"]!);
        Assert.Equal(0, (int)elder.Reply(Union, 11, """{"icon":"公会图标2"}""")["result"]!);
        // The count must be exactly three, so the seed must not already hold events with these
        // ids.
        b.RunUntil(() => UIGuildDataMgr.instance.eventList.Count(e => e.noticeId is 208 or 209 or 211) == 3, "the three pushed events");
        Click(b.Road.Client, Child(hub, "TabBar/Btn2"));
        b.RunUntil(() => Shown(EPanelID.GuildEvent), "the event log (18/22)");
        var log = Panel<UIGuildEventPanel>(EPanelID.GuildEvent);
        Assert.Equal(Language.text("UI_Guild_Event"), log.TitleName!.text);
        var lines = log.EventGrid!.itemList.FindAll(c => c.gameObject!.activeSelf).ConvertAll(c => c.Content!.text);
        Assert.Equal(UIGuildDataMgr.instance.eventList.Count, lines.Count);
        // Newest first reverses the sending order: the icon gives 209, the condition 211 and the
        // notice 208. Older events may follow, hence the first three lines only.
        Assert.Equal(
            [Language.text("notice_209", "Sentry"), Language.text("notice_211", "Sentry"), Language.text("notice_208", "Sentry")],
            lines.Take(3));
    }
}
