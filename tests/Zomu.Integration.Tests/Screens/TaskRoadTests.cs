/*
 * Drives the client's task features end to end against local game servers, from the hub's two
 * shortcut rows to the task screen's lists. Each test signs a new role in through its own harness,
 * runs frames until the client's state shows that a reply or push has landed, and only then
 * asserts. Panels and managers are read from shared client state, while the frames recorded by the
 * harness prove what went over the wire. Clicks go through named child paths, so renaming a row in
 * the panel breaks these tests.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// A new role's tasks over the local servers: the three lists at start-up, the login task done by entering the city,
/// claims from the hub's shortcut and from the task screen, and the level-up a claim brings.
/// </summary>
[Collection("GameSocket")]
public sealed class TaskRoadTests
{
    private const string DailyRow = "TopupActivityPanel/Table/GuidingTask/Grid3/PART_MainTask1";
    private const string MissionRow = "TopupActivityPanel/Table/GuidingTask/Grid3/PART_MainTask2";

    private static RoadHarness InCity(int level) => CityRoad.InCity("kai", "Kai", level);

    /// <summary>
    /// Looked up afresh on every read, so a condition polled by RunUntil sees the row's current
    /// task and not one captured earlier.
    /// </summary>
    private static UIMainShortcutTaskItem Daily => Panel<UiMainCityPanel>(EPanelID.MainCity).taskView!.everyDayItem;

    private static UIMainShortcutTaskItem Mission => Panel<UiMainCityPanel>(EPanelID.MainCity).taskView!.missionItem;

    [Fact]
    public void The_three_lists_are_asked_for_and_the_login_task_done_at_entry_lights_the_everyday_shortcut()
    {
        using var h = InCity(1);
        // The comparison is ordered and complete: types 2, 1 and 3 in that sequence, with no
        // further list request by this point.
        Assert.Equal(["{\"type\":2,\"all\":false}", "{\"type\":1,\"all\":false}", "{\"type\":3,\"all\":false}"], h.FramesOf(16, 1).Select(f => f.body));

        h.RunUntil(() => Daily.taskVo is { taskId: 203, state: TaskState.Finished }, "the login task claimable in the shortcut");
        Assert.True(Daily.GetBtn!.activeSelf);
        Assert.False(Daily.jumpBtn!.activeSelf);
        Assert.Equal("1/1", Daily.TaskVule!.text);
        // the first achievement is reached at creation
        Assert.Equal((101, TaskState.Finished), (Mission.taskVo!.taskId, Mission.taskVo.state));
        // Checks that the data manager agrees with the shortcut, since the badge is computed from
        // the lists and not from the row.
        Assert.True(UITaskDataMgr.instance.EveryDayHavePoint());
    }

    [Fact]
    public void Claims_from_the_shortcut_pay_move_the_shortcut_on_and_the_first_achievement_levels_the_role_up()
    {
        using var h = InCity(1);
        h.RunUntil(() => Daily.taskVo is { taskId: 203, state: TaskState.Finished }, "the login task claimable");
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        var badges = new List<string>();
        // The handlers are held in variables because the finally block must remove the same
        // delegates. Each records its message with the flag, giving entries such as "291=False".
        Handler<bool> achievement = on => badges.Add("291=" + on);
        Handler<bool> function = on => badges.Add("307=" + on);
        MessageCenter.AddMessage(EMessage.RedPoint_Achievement, achievement);
        MessageCenter.AddMessage(EMessage.RedPoint_Function, function);
        // Read before the click, so the claim's pay can be checked as a difference of 1000.
        var gold = PlayerData.playerVo!.gold;
        try
        {
            Click(h.Client, Child(city, DailyRow));
            h.RunUntil(() => Daily.taskVo?.taskId == 202, "the next everyday task in the shortcut");
            // Single also proves that one click sent one claim.
            Assert.Equal("{\"taskId\":203}", h.FramesOf(16, 2).Single().body);
            Assert.Equal(gold + 1000, PlayerData.playerVo.gold);
            // the lightest task in progress takes its place, with its go button
            Assert.True(Daily.jumpBtn!.activeSelf);
            // the login's 20 week points open the first week box; once it is claimed only the achievement keeps the badge
            h.RunUntil(() => UIWelfareDataMgr.WeekActivityVo.Exists(b => b is { id: 1, state: 1 }), "the first week box opened by the login's points");
            // Sent as a request directly, without a click. The box must be out of the way first,
            // or its own badge would hide the change the achievement's claim brings.
            UIWelfareRequest.DrawWeekActivity(1);
            h.RunUntil(() => UIWelfareDataMgr.WeekActivityVo.Exists(b => b is { id: 1, state: 2 }), "the first week box claimed");
            h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the box's gains shown");
            // Five rounds of ten frames close the gain panels again and again, so one that appears
            // after an earlier close does not cover the next click.
            for (var round = 0; round < 5; round++)
            {
                foreach (var shown in new[] { EPanelID.GetReward, EPanelID.Common_GetItem }) UIManager.Instance!.ClosePanel(shown);
                h.Client.RunFrames(10);
            }

            // Drops what the first claim and the box posted, so the badge checks below see only
            // what follows the achievement's claim.
            badges.Clear();
            Click(h.Client, Child(city, MissionRow));
            h.RunUntil(() => Mission.taskVo?.taskId == 102, "the follower achievement in the shortcut");
            // the claimed achievement made way for its follower, which came with a new list
            Assert.Equal(2, h.FramesOf(16, 1).Count(f => f.body == "{\"type\":2,\"all\":false}"));
            h.RunUntil(() => PlayerData.playerVo.level == 2, "the level-up the reward's experience brings");
            Assert.Contains("291=False", badges);
            // Only the posting of the message is checked here; either flag value passes.
            Assert.Contains(badges, b => b.StartsWith("307=", StringComparison.Ordinal));
            // level 2 features open on the hub
            Assert.False(city.ArenaLock!.activeSelf);

            // the task screen reads the same lists: the claimed login task is gone, the follower listed
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Achievement);
            h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Achievement), "the task screen");
            var screen = Panel<UITaskMissionPanel>(EPanelID.Achievement);
            Assert.DoesNotContain(screen.everyDayView!.everyDayGrid!.infoList, t => ((UITaskRecords.TaskRecord)t!).taskId == 203);
            // the level-up panel stands over the screen, so the tab is chosen as its group would
            screen.RefreshTaskAll((int)TaskTab.Achievement);
            Assert.Contains(screen.missionView!.taskGrid!.infoList, t => ((UITaskRecords.TaskRecord)t!).taskId == 102);
        }
        finally
        {
            // MessageCenter is static, so handlers left registered would go on receiving messages
            // in later tests, even after a failed assertion here.
            MessageCenter.RemoveMessage(EMessage.RedPoint_Achievement, achievement);
            MessageCenter.RemoveMessage(EMessage.RedPoint_Function, function);
        }
    }

    [Fact]
    public void A_refused_claim_says_why_and_leaves_the_lists_as_they_were()
    {
        using var h = InCity(1);
        h.RunUntil(() => Daily.taskVo is { taskId: 203, state: TaskState.Finished }, "the login task claimable");
        // Joins every task as id:state, so a changed state, a missing task or a new order would
        // each show in the comparison.
        var before = string.Join(",", UITaskDataMgr.instance[TaskType.EveryDay].Select(t => t.taskId + ":" + t.state));

        // Task 201 is not ready to claim, and the request bypasses the screen, so the refusal has
        // to come from the server and reach the player as a toast.
        UITaskRequest.GetTaskReward(201);
        h.RunUntil(() => h.Toasts.Contains("error_" + GameResult.TaskStatus), "the refusal");

        Assert.Equal(before, string.Join(",", UITaskDataMgr.instance[TaskType.EveryDay].Select(t => t.taskId + ":" + t.state)));
    }

    [Fact]
    public void The_task_screen_opens_on_the_tab_asked_for_then_on_the_everyday_tab_and_claims_from_its_cells()
    {
        using var h = InCity(1);
        // The first cell's claim button is clicked below, so its task must be finished before the
        // screen opens.
        h.RunUntil(() => Mission.taskVo is { taskId: 101, state: TaskState.Finished }, "the first achievement claimable");
        // The tab travels in the panel data; the second opening below sends none and lands on the
        // everyday tab.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Achievement, new PanelData((int)TaskTab.Achievement));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Achievement), "the task screen");
        var screen = Panel<UITaskMissionPanel>(EPanelID.Achievement);
        Assert.True(screen.missionView!.go!.activeSelf);
        Assert.False(screen.everyDayView!.go!.activeSelf);
        Assert.True(screen.tapMarkList[1]!.activeSelf);
        h.Client.RunFrames(5);

        // Taken before the claim, so the later check can tell that this same cell object is still
        // shown once the follower has replaced its task.
        var first = Child(screen, "MissionPanel/Grid/" + UITaskMissionItem.CellName + "0");
        Click(h.Client, Child(screen, "MissionPanel/Grid/" + UITaskMissionItem.CellName + "0/" + UITaskMissionItem.GetBtnName + "0"));
        h.RunUntil(() => screen.missionView.taskGrid!.infoList.Exists(t => ((UITaskRecords.TaskRecord)t!).taskId == 102), "the follower in the list");
        Assert.Equal("{\"taskId\":101}", h.FramesOf(16, 2).Single().body);
        Assert.True(first.activeSelf);

        UIManager.Instance!.ClosePanel(EPanelID.Achievement);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Achievement);
        h.RunUntil(() => UIManager.Instance.IsOnShowing(EPanelID.Achievement), "the task screen again");
        // The reference from the first opening is read again, so the test relies on the panel
        // object being kept between showings.
        Assert.True(screen.everyDayView.go.activeSelf);
        Assert.False(screen.missionView.go.activeSelf);
    }
}
