using System.Text.Json.Nodes;
using Zomu.Client.City;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>The hub's level-2 guide played to its end over the local servers: its last step claims an achievement.</summary>
[Collection("GameSocket")]
public sealed class GuideClaimRoadTests
{
    private const string MissionRow = "TopupActivityPanel/Table/GuidingTask/Grid3/PART_MainTask2";

    private static bool GuideShown => UIManager.Instance?.IsOnShowing(EPanelID.Guide) == true;

    private static void TapRingOn(RoadHarness h, string target)
    {
        h.RunUntil(() => UIGuideUtil.CurButtonName == target && GuideShown, "the step on " + target);
        h.Client.RunFrames(40);
        // a step means one object: a name every cell of a list carries leaves it to chance which one is circled
        Assert.Equal(1, UIGuideUtil.TargetCount(target));
        Click(h.Client, Panel<UIGuidePanel>(EPanelID.Guide).CenterCircle!);
    }

    [Fact]
    public void The_level_2_guides_last_step_claims_the_first_achievement_and_saves_the_guide_after_it()
    {
        using var h = new RoadHarness();
        h.Client.Guides = true;
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        // past the third story level, so the achievement of crossing it waits to be claimed when the guide gets there
        h.World.SeedPlayer("gwen", "secret1", new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Gwen", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 3, ["level"] = 1 });
        h.ToMainCity("gwen");
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        h.RunUntil(() => city.taskView!.missionItem.taskVo is { taskId: 101, state: TaskState.Finished }, "the first achievement claimable");
        Click(h.Client, Child(city, MissionRow));
        h.RunUntil(() => h.FramesOf(2, 9).Length > 0, "the saved guide");
        var claims = h.FramesOf(16, 2).Length;

        TapRingOn(h, "Guide_TopBar_MenuBtn");
        TapRingOn(h, "Guide_TopBar_SuccessBtn");
        // the achievements button opens the task screen on its everyday tab, so a step circles the achievement tab
        TapRingOn(h, "MissionTap_Btn1");
        // the cell step taps its cell at once, and the claim waits for the player's tap on the button
        const string claim = UITaskMissionItem.GetBtnName + "0";
        h.RunUntil(() => UIGuideUtil.CurButtonName == claim && GuideShown, "the claim step");
        h.Client.RunFrames(60);
        Assert.Equal(claims, h.FramesOf(16, 2).Length);
        TapRingOn(h, claim);

        h.RunUntil(() => h.FramesOf(16, 2).Length > claims, "the guide's claim");
        Assert.Equal("{\"taskId\":106}", h.FramesOf(16, 2)[^1].body);
        h.RunUntil(() => h.FramesOf(2, 9).Length == 2, "the save of the guide after it");
        Assert.Equal(new[] { "{\"guide\":\"2\"}", "{\"guide\":\"0\"}" }, h.FramesOf(2, 9).Select(f => f.body));
        Assert.Equal("0", PlayerData.playerVo!.currGuide);
        h.RunUntil(() => !GuideShown && !UIGuidePlayMgr.instance.IsGuidePlaying, "the guide's end");
        h.Client.RunFrames(30);
        Assert.Equal(2, h.FramesOf(2, 9).Length);
    }
}
