/*
 * Drives the city hub and its top bar through a signed-in client harness, checking what a player
 * would see after taps, level changes and timed offers. Each test enters the city at a chosen
 * level, fetches the live panel and acts on it by clicking a child object, posting a message or
 * setting the shared client data. It then asserts on widgets, recorded toasts or sent frames,
 * running frames first where the effect needs time. The message centre, player data, activity data
 * and engine settings are reached statically, so tests that add handlers or change settings undo
 * that in a finally block.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Core.Time;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The main city hub against the local servers: every button tapped where a player taps it, its locks and its events.</summary>
[Collection("GameSocket")]
public sealed class MainCityHubTests
{
    private const string User = "hana";

    /// <summary>
    /// The level decides which locks a test meets: 25 is past the guild's 20 but short of the world
    /// boss's 30, while 5 is exactly where team copy opens.
    /// </summary>
    private static RoadHarness InCity(int level) => CityRoad.InCity(User, "Hana", level);

    /// <summary>What a button does: the requests it sends (module/command) or the screen it asks for.</summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "BottomBar/3MainBigBtn/Guide_Main_JJCBtn", "show JJCMenu" },
        { "BottomBar/MenuCenter/Grid/Guide_Main_Guild", "send 18/4" },
        { "BottomBar/MenuCenter/Grid/Guide_Main_Miracle", "send 20/1" },
        { "BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy", "send 25/12" },
        { "OtherBtn/Grid/WelfareBtn", "send 12/3 15/1 15/8 15/4" },
        { "BottomBar/MenuCenter/Grid/StoreBtn", "show Shop" },
        { "OtherBtn/Grid/Topup", "show RechargeShop" },
        { "BottomBar/MenuCenter/Grid/Guild_Main_GetCard", "send 14/8" },
        { "OtherBtn/Grid/Guide_MAin_Operate", "send 22/1 22/1" },
        { "OtherBtn/Grid/Guide_MAin_Discounted", "show RechargeShop" },
        { "OtherBtn/Grid/NenSignIn", "show NewSingIn" },
        { "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn", "show ACTCOPY" },
        { "LeftBtnGrid/DictionaryBtn", "show StoryLine" },
        { "LeftBtnGrid/YinglingBtn", "send 26/1" },
        { "OtherBtn/Grid/CPRank", "send 28/11" },
        { "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn", "show AUXEMU" },
        { "BottomBar/3MainBigBtn/Guide_Main_AllCopyBtn", "show CopyEMU" },
        { "BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn", "show BuildingEMU" },
    };

    /// <summary>
    /// Runs once for each row of Buttons, with a new sign-in each time, so one tap cannot affect
    /// the next. The path must lead to an object active at level 25, and the effect is a verb
    /// followed by its arguments, which Expect takes apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_hub_button_sends_its_request_or_asks_for_its_screen_and_nothing_ends_in_silence(string path, string effect)
    {
        using var h = InCity(25);
        using var log = new LogCapture();
        using var dialogs = new DialogRecorder();
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var button = Child(city, path);
        Assert.True(button.activeInHierarchy, path + " is shown at level 25");

        var asked = new List<EPanelID>();
        // Open_View is posted in two shapes, with and without panel data, so one handler of each
        // is needed to catch both. They are kept in locals because removal has to be given the
        // same delegates that were added.
        Handler<EPanelID> plain = asked.Add;
        Handler<EPanelID, PanelData> withData = (id, _) => asked.Add(id);
        MessageCenter.AddMessage(EMessage.Open_View, plain);
        MessageCenter.AddMessage(EMessage.Open_View, withData);
        try
        {
            Click(h.Client, button);
            Expect(h, path, effect, asked, dialogs);
        }
        finally
        {
            // The message centre is shared beyond this test, so handlers left in it would keep
            // filling this list during later ones, even when the assertions above have thrown.
            MessageCenter.RemoveMessage(EMessage.Open_View, plain);
            MessageCenter.RemoveMessage(EMessage.Open_View, withData);
        }
        // Replies and opening screens carry on after the expected effect is seen; these extra
        // frames let an exception they cause reach the log before it is checked.
        h.Client.RunFrames(10);
        Assert.DoesNotContain(log.Engine, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Splits the effect at its spaces: the first word picks the branch and the rest are
    /// module/command pairs or one panel name. It waits on each condition rather than checking
    /// once, because a tap's result may take several frames.
    /// </summary>
    private static void Expect(RoadHarness h, string path, string effect, List<EPanelID> asked, DialogRecorder dialogs)
    {
        var parts = effect.Split(' ');
        if (parts[0] == "send")
        {
            // Equal pairs are grouped so that repeats become a count: "22/1 22/1" gives one group
            // of two and waits for at least two such frames, while "12/3 15/1 15/8 15/4" gives
            // four groups of one. The order of the requests is not checked.
            foreach (var frame in parts.Skip(1).GroupBy(f => f))
            {
                var mc = frame.Key.Split('/');
                h.RunUntil(() => h.FramesOf(int.Parse(mc[0]), int.Parse(mc[1])).Length >= frame.Count(), path + " sends " + frame.Key);
            }
        }
        else if (parts[0] == "show")
        {
            var id = Enum.Parse<EPanelID>(parts[1]);
            h.RunUntil(() => UIManager.Instance!.IsOnShowing(id), path + " shows " + id);
        }
        else
        {
            var id = Enum.Parse<EPanelID>(parts[1]);
            h.RunUntil(() => asked.Contains(id), path + " asks for " + id);
            // none of these screens is built yet: the player is told so, and the log says which
            h.RunUntil(() => dialogs.Toasts.Contains(UILogicManager.NotOpenYetKey), "the not-open toast");
        }
    }

    [Fact]
    public void Locks_and_hiding_follow_the_level_and_a_level_push_lifts_them_in_handler_order()
    {
        using var h = InCity(5);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        // team copy opens at 5, exactly the role's level; the guild at 20; the world boss is hidden until 30
        Assert.False(city.TeamCopyLock!.activeSelf);
        Assert.True(city.GuildLock!.activeSelf);
        Assert.Equal(Language.text("ui_main_openLv", 20), city.LockLevel_Guild!.text);
        Assert.False(city.WorldBossBtn!.activeSelf);
        // the activity copies stay covered up to their lowest opening level itself
        var m = ActivityStageCfgHelper.instance.GetFuBenMinLv();
        // The comparison includes equality: with a lowest level of 5, a role at 5 is still covered
        // and one at 6 is not. Team copy differs, being open at its own level.
        Assert.Equal(m >= 5, city.ActCopyBtnLock!.activeSelf);
        // the advert area's row opens at level 1, so the carousel shows
        Assert.True(city.openFlag_scrollAdvert);
        Assert.True(Child(city, "TopupActivityPanel/SmallMap").activeSelf);

        // a tap on a cover says at which level the feature opens
        using (var dialogs = new DialogRecorder())
        {
            Click(h.Client, city.GuildLock);
            Assert.Contains(Language.text("ui_module_level", 20), dialogs.Toasts);
            // the activity copies' cover, whose feature row is open already, still says its own level
            Assert.True(m >= 5);
            Click(h.Client, city.ActCopyBtnLock);
            Assert.Contains(Language.text("ui_module_level", m), dialogs.Toasts);
        }

        var order = new List<string>();
        Handler first = () => order.Add("before");
        MessageCenter.AddMessage(EMessage.Level_Refresh, first);
        try
        {
            // Setting the level alone does not announce it; the message is what makes the hub work
            // its locks out again. The handlers run inside the post, so the asserts below need no
            // frames in between.
            PlayerData.playerVo!.level = 20;
            MessageCenter.PostMessage(EMessage.Level_Refresh);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Level_Refresh, first);
        }
        // The guild opens at 20 and the role is now exactly 20, so this checks the boundary
        // itself.
        Assert.False(city.GuildLock.activeSelf);
        Assert.Equal(m >= 20, city.ActCopyBtnLock.activeSelf);
    }

    /// <summary>
    /// The counts pin the hub's registrations, three of them for the level message alone, so adding
    /// or dropping a listener in the logic means changing them here. The mark checks then show that
    /// the listeners work while the hub is shown and are silent once it is closed.
    /// </summary>
    [Fact]
    public void The_hub_listens_to_its_26_events_only_while_shown()
    {
        using var h = InCity(25);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var logic = Assert.IsType<UIMainCityLogic>(UILogicManager.Instance.GetLogic(EPanelID.MainCity));
        Assert.Equal(26, logic.Observers.Count);
        Assert.Equal(3, logic.Observers.Count(o => o.id == EMessage.Level_Refresh));

        MessageCenter.PostMessage(EMessage.RedPoint_Guild, true);
        Assert.True(city.GuildMark!.activeSelf);
        MessageCenter.PostMessage(EMessage.RedPoint_Guild, false);
        Assert.False(city.GuildMark.activeSelf);

        // Puts the welfare mark into a known off state while the hub still listens, so that
        // finding it off after the later post of true proves the message was ignored.
        MessageCenter.PostMessage(EMessage.RedPoint_Welfare, false);
        Assert.True(city.IsShown);
        // hidden as the panel manager hides it under a full-screen panel
        UIManager.Instance!.ClosePanel(EPanelID.MainCity);
        Assert.False(city.IsShown);
        MessageCenter.PostMessage(EMessage.RedPoint_Guild, true);
        MessageCenter.PostMessage(EMessage.RedPoint_Welfare, true);
        Assert.False(city.GuildMark.activeSelf);
        Assert.False(city.WelfareMark!.activeSelf);
    }

    [Fact]
    public void The_column_toggle_hides_then_shows_the_right_hand_column_and_the_navigator_speaks_a_tip()
    {
        using var h = InCity(25);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var toggle = Widget<UILabel>(city, "OtherBtn/zhankai/Label");
        // The label names what the next tap will do, so it reads retract while the column is out
        // and unfold once it is hidden.
        Assert.Equal(Language.text("ui_main_retract"), toggle.text);
        Click(h.Client, Child(city, "OtherBtn/zhankai"));
        Assert.False(city.BtnGrid!.activeSelf);
        Assert.Equal(Language.text("ui_main_unfold"), toggle.text);
        // Guards the check itself: if both keys gave the same text, the label comparisons would
        // pass without the label ever changing.
        Assert.NotEqual(Language.text("ui_main_retract"), toggle.text);
        Click(h.Client, Child(city, "OtherBtn/zhankai"));
        Assert.True(city.BtnGrid.activeSelf);
        Assert.Equal(Language.text("ui_main_retract"), toggle.text);

        Click(h.Client, Child(city, "Linghangyuan"));
        Assert.True(city.TipsSay!.activeSelf);
        // Only membership in the table is asserted, so the test does not depend on which tip is
        // picked.
        Assert.Contains(city.TipsText!.text, TipsCfgHelper.instance.GetAllCfg().Select(t => t.Tips));
    }

    /// <summary>
    /// Despite its name, remainingTime holds the moment the offer ends, in milliseconds on the
    /// service clock: 60 seconds becomes now + 60000, and a negative value gives an offer already
    /// over. The long factor keeps large second counts from overflowing an int.
    /// </summary>
    private static UIActivityRecords.RandomActivityInfoReply Offer(int id, int seconds) =>
        new() { currRandomActivityId = id, remainingTime = TimerManager.serviceTime + seconds * 1000L };

    [Fact]
    public void Offers_make_buttons_that_count_down_and_the_first_refresh_opens_the_last_offer_once()
    {
        using var h = InCity(25);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var asked = new List<(EPanelID id, object? data)>();
        Handler<EPanelID, PanelData> withData = (id, d) => asked.Add((id, d.data));
        MessageCenter.AddMessage(EMessage.Open_View, withData);
        // The setting is shared by the whole client, so its value is kept here and put back in the
        // finally block.
        var skip = EngineSettings.Current.skipOpeningAdvert;
        try
        {
            var data = UIActivityDataMgr.instance;
            // Shares id 1 with the first offer, so the id could not tell which of the two was
            // opened; the panel's data is compared with this object instead.
            var last = Offer(1, 27 * 3600);
            data.randomActivityInfos = new UIActivityRecords.RandomActivityReply { infoSvo = [Offer(1, 3), Offer(2, 60), last] };

            // the setting that keeps the opening adverts away keeps this opening away too, the buttons made all the same
            data.isOneOpen = true;
            EngineSettings.Current.skipOpeningAdvert = true;
            MessageCenter.PostMessage(EMessage.ActivityBtn);
            Assert.Equal(3, city.activityItems.Count);
            Assert.Empty(asked);

            // Armed again so that this refresh counts as the first one, whatever the suppressed
            // one left in the flag.
            data.isOneOpen = true;
            EngineSettings.Current.skipOpeningAdvert = false;
            MessageCenter.PostMessage(EMessage.ActivityBtn);
            // Still three after a second refresh: existing buttons are reused, not added to.
            Assert.Equal(3, city.activityItems.Count);
            Assert.All(city.activityItems, b => Assert.True(b.go!.activeSelf));
            // 27 * 3600 seconds is 97200, shown as 27 hours: the hours run past 24 and are not
            // turned into days.
            Assert.Equal("27:00:00", city.activityItems[2].TimeLabel!.text);
            Assert.Equal([(EPanelID.DiscountActivity, (object?)last)], asked);
            Assert.False(data.isOneOpen);

            // three seconds later the first offer's button has counted down and hides
            Assert.Equal("00:00:03", city.activityItems[0].TimeLabel!.text);
            h.RunUntil(() => !city.activityItems[0].go!.activeSelf, "the first offer to run out", 6);
            Assert.True(city.activityItems[1].go!.activeSelf);

            // one offer left: the surplus buttons hide but stay, and the panel does not open again
            data.randomActivityInfos.infoSvo = [Offer(2, 60)];
            MessageCenter.PostMessage(EMessage.ActivityBtn);
            Assert.Equal(3, city.activityItems.Count);
            Assert.Equal([true, false, false], city.activityItems.Select(b => b.go!.activeSelf));
            Assert.Single(asked);

            // an offer that is already over, or has no table row, shows no button
            data.randomActivityInfos.infoSvo = [Offer(1, -5), Offer(99, 60)];
            MessageCenter.PostMessage(EMessage.ActivityBtn);
            Assert.All(city.activityItems, b => Assert.False(b.go!.activeSelf));
        }
        finally
        {
            EngineSettings.Current.skipOpeningAdvert = skip;
            MessageCenter.RemoveMessage(EMessage.Open_View, withData);
        }
    }

    [Fact]
    public void The_time_treasure_button_shows_strictly_inside_its_window_and_checks_again_at_its_opening()
    {
        using var h = InCity(25);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var now = TimerManager.serviceTime;
        // The start lies two seconds ahead, so the button must be hidden at first. The wait below
        // makes no second update call, which shows that the panel checks again by itself.
        UIActivityDataMgr.instance.limitTimeActivityVo = new UIActivityRecords.LimitTimeActivityReply { startTime = now + 2000, endTime = now + 3600_000 };
        city.UpdateActivity2State();
        Assert.False(city.Activity2!.activeSelf);
        h.RunUntil(() => city.Activity2.activeSelf, "the treasure's opening", 6);

        // the window closes a day after the event's end
        UIActivityDataMgr.instance.limitTimeActivityVo = new UIActivityRecords.LimitTimeActivityReply { startTime = now - 3 * 86_400_000L, endTime = now - 86_400_000L - 1000 };
        city.UpdateActivity2State();
        Assert.False(city.Activity2.activeSelf);
    }

    [Fact]
    public void The_top_bar_shows_name_level_and_experience_and_the_top_level_says_MAX()
    {
        using var h = InCity(5);
        var bar = Panel<UiMainTopPanel>(EPanelID.MainTopBar);
        var player = PlayerData.playerVo!;
        var row = TeamExpCfgHelper.instance.GetCfg(5)!;
        Assert.Equal("Hana", bar.PlayerName!.text);
        Assert.Equal("Lv 5", bar.Level!.text);
        Assert.Equal(player.exp + "/" + row.exp, bar.ExpLabel!.text);
        Assert.Equal((float)player.exp / row.exp, bar.ExpBar!.fillAmount, 4);

        // the shipped table has no row for its top level
        var top = TeamExpCfgHelper.instance.GetAllCfg().Max(r => r.id) + 1;
        player.level = top;
        MessageCenter.PostMessage(EMessage.Level_Refresh);
        Assert.Equal("Lv " + top, bar.Level.text);
        Assert.Equal("MAX", bar.ExpLabel.text);
        Assert.Equal(1f, bar.ExpBar.fillAmount);
    }
}
