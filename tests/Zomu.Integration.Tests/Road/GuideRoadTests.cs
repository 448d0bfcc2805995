using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.City;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>The sample guides over the local servers: the first battle's guide, the hub's level-2 guide and its restart.</summary>
[Collection("GameSocket")]
public sealed class GuideRoadTests
{
    private const string MissionRow = "TopupActivityPanel/Table/GuidingTask/Grid3/PART_MainTask2";

    private static bool GuideShown => UIManager.Instance?.IsOnShowing(EPanelID.Guide) == true;

    private static UIGuidePanel GuidePanel => Panel<UIGuidePanel>(EPanelID.Guide);

    [Fact]
    public void The_first_battles_guide_opens_course_page_1_and_once_it_is_closed_waits_a_minute_for_each_tap_and_takes_a_quick_one()
    {
        using var b = new BattleRoad(guides: true);
        b.EnterFirstBattle();
        b.RunUntil(() => b.Road.OpenedWithData.Any(o => o.id == EPanelID.BattleCourse), "the course page");
        Assert.Equal(1, b.Road.OpenedWithData.First(o => o.id == EPanelID.BattleCourse).data.data);
        // the course page lies over the map: the cell step waits until the player has closed it
        b.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.BattleCourse) == true, "the course page shown");
        var courseAt = b.Now;
        b.RunUntil(() => b.Now - courseAt > 1.0, "a second of reading");
        Assert.False(GuideShown);
        ScreenTouch.Click(b.Road.Client, Panel<UIBattleCoursePanel>(EPanelID.BattleCourse).transform.Find("BattleCourse_CloseBtn")!.gameObject);
        var closedAt = b.Now;
        b.RunUntil(() => GuideShown, "the cell step");
        Assert.InRange(b.Now - closedAt, 0, 0.3);
        Assert.Equal(string.Empty, UIGuideUtil.CurButtonName);

        // a player who reads for a minute is not played for: the cell step still waits and nothing has been sent
        IdleAMinute(b, "the cell step");
        Assert.DoesNotContain(b.Sent, f => f.command is 1 or 2);

        // a quick tap is taken: the ring acts for the card on turn on the step's cell
        var shownAt = b.Now;
        b.RunUntil(() => b.Now - shownAt > 0.4, "the step's short wait for taps");
        Click(b.Road.Client, GuidePanel.CenterCircle!);
        b.RunUntil(() => b.Sent.Any(f => f.command is 1 or 2), "the action on the cell", 5);
        b.Road.Client.RunFrames(10);
        // the tap that the ring takes is not also a tap on the map beneath it
        var action = Assert.Single(b.Sent, f => f.command is 1 or 2);
        Assert.Contains("{\"x\":2,\"y\":2}]", action.body, StringComparison.Ordinal);
        Assert.False(GuideShown);

        b.RunUntil(() => UIGuideUtil.CurButtonName == "Guide_IdleBtn" && GuideShown, "the end-turn step");
        Assert.True(b.Events.TimeOf("Battle_Actor_Action_End", action.time) <= b.Now);
        var sent = b.Sent.Count;
        IdleAMinute(b, "the end-turn step");
        Assert.Equal(sent, b.Sent.Count);
    }

    /// <summary>A minute of the test clock with no input, after which the step shown then still waits for its tap.</summary>
    private static void IdleAMinute(BattleRoad b, string step)
    {
        var from = b.Now;
        var button = UIGuideUtil.CurButtonName;
        b.RunUntil(() => b.Now - from > 60 || !GuideShown || UIGuideUtil.CurButtonName != button, "a minute with no input", 70);
        Assert.True(GuideShown && UIGuideUtil.CurButtonName == button, step + " was tapped for the player after " + (b.Now - from) + " s");
    }

    private static RoadHarness Hub(string user, int level, string? guide = null)
    {
        var h = new RoadHarness();
        h.Client.Guides = true;
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Gina", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = level };
        if (guide != null) role["currGuide"] = guide;
        h.World.SeedPlayer(user, "secret1", role);
        h.ToMainCity(user);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        return h;
    }

    [Fact]
    public void The_claim_that_reaches_level_2_saves_the_hubs_guide_whose_mask_circles_the_menu_button()
    {
        using var h = Hub("gina", 1);
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        h.RunUntil(() => city.taskView!.missionItem.taskVo is { taskId: 101, state: TaskState.Finished }, "the first achievement claimable");
        Click(h.Client, Child(city, MissionRow));

        h.RunUntil(() => h.FramesOf(2, 9).Length > 0, "the saved guide");
        Assert.Equal("{\"guide\":\"2\"}", h.FramesOf(2, 9).Single().body);
        var savedAt = h.Client.Host.Time.unscaledTime;
        // the level's timer brings the hub home after 2 s; the achievement the level finishes may start it sooner
        h.RunUntil(() => GuideShown, "the menu step");
        Assert.InRange(h.Client.Host.Time.unscaledTime - savedAt, 0, 2.3);
        Assert.Equal("Guide_TopBar_MenuBtn", UIGuideUtil.CurButtonName);
        var menu = Child(Panel<UiMainTopPanel>(EPanelID.MainTopBar), UiMainTopPanel.MenuButtonPath);
        Assert.True(System.Numerics.Vector3.Distance(menu.transform.position, GuidePanel.Mask!.transform.position) < 0.01f, "the circle on the menu button");

        // the player's tap on the ring opens the menu through the button's own listener, and the next step circles
        // the achievements button inside it
        h.Client.RunFrames(40);
        Click(h.Client, GuidePanel.CenterCircle!);
        h.RunUntil(() => UIGuideUtil.CurButtonName == "Guide_TopBar_SuccessBtn" && GuideShown, "the achievements step");
        Assert.True(Child(Panel<UiMainTopPanel>(EPanelID.MainTopBar), UiMainTopPanel.MenuBodyPath).activeSelf);
        var analytics = File.ReadAllText(Path.Combine(h.Client.DataFolder, "analytics.log"));
        Assert.Contains("\"state\":\"begin\",\"mission\":\"OpenAchievements\"", analytics, StringComparison.Ordinal);
    }

    [Fact]
    public void A_login_with_an_unfinished_guide_saved_starts_it_again_in_the_hub()
    {
        using var h = Hub("gil", 3, guide: "2");
        h.RunUntil(() => GuideShown, "the saved guide's first step");
        Assert.Equal("Guide_TopBar_MenuBtn", UIGuideUtil.CurButtonName);
        Assert.Equal("2", PlayerData.playerVo!.currGuide);
        Assert.Empty(h.FramesOf(2, 9));
    }
}
