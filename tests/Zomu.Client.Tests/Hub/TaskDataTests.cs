/*
 * Feeds list replies, claims and pushes to the shared task data and checks the lists that result
 * and the events they post. The constructor hooks two handlers to each watched event, one without
 * argument and one taking a task id, and both write into one text list that Posts() hands out and
 * empties. A test therefore calls Lists() to fill the data, Posts() to throw away the events of
 * that filling, then the operation under test. The last tests call the shortcut, task screen and
 * wallet helpers directly with values of their own.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// The task lists over the sample task table: what each operation does to each kind of list, the events it posts in
/// their order, what the data drops with a warning, the red-dot rules, and the orders the shortcut and the task screen
/// read the lists in.
/// </summary>
[Collection("EngineLog")]
public sealed class TaskDataTests : IDisposable
{
    // sample rows: achievement 101 is followed by 102, achievement 104 by none; everyday 201-203; novice 1-8, 8 counting the others
    private static readonly EMessage[] TaskEvents =
    [
        EMessage.RedPoint_Novice_Check, EMessage.RedPoint_Achievement_Check, EMessage.RedPoint_EveryDay_Check, EMessage.Welfare_GetNoviceInfo,
        EMessage.Welfare_Novice_GetReward, EMessage.Welfare_Novice_IsFinished, EMessage.Welfare_Novice_ValueChange, EMessage.Achievement_GetReward,
        EMessage.Achievement_IsFinished, EMessage.Achievement_ValueChange, EMessage.Achievement_GetInfo, EMessage.EveryDay_GetInfo,
        EMessage.EveryDay_GetReward, EMessage.EveryDay_IsFinished, EMessage.EveryDay_ValueChange, EMessage.Refresh_MainCityTask,
    ];

    private readonly TableScope _tables = new();

    // an achievement with a follower asks for the list again
    private readonly LoopbackSocket _socket = new();
    /// <summary>
    /// Posts as text in order of arrival: "373" for one without argument, "370(202)" for one that
    /// carries task 202.
    /// </summary>
    private readonly List<string> _posts = new();
    /// <summary>
    /// The very delegates that were added, kept because a lambda written anew in Dispose would not
    /// equal them and could not be used to take them off.
    /// </summary>
    private readonly List<(EMessage id, Delegate handler)> _listeners = new();

    public TaskDataTests()
    {
        ClientReset.Account();
        _tables.SampleTables();
        _tables.Reload(TaskCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, DanCfgHelper.instance.ReloadConfig, StageMainCfgHelper.instance.ReloadConfig);
        // Four login days keep the novice task of day 5 dark until a test raises the count.
        PlayerData.playerVo = new PlayerRecord { level = 5, cumulativeLoginDays = 4 };
        foreach (var id in TaskEvents)
        {
            // The handlers write the number of the event, which is what the expected strings are
            // made of.
            Handler plain = () => _posts.Add(((int)id).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Handler<int> withId = task => _posts.Add((int)id + "(" + task + ")");
            _listeners.Add((id, plain));
            _listeners.Add((id, withId));
            MessageCenter.Add(id, plain);
            MessageCenter.Add(id, withId);
        }
    }

    public void Dispose()
    {
        // MessageCenter is static and outlives the test, so handlers left on it would go on
        // writing into this instance's list.
        foreach (var (id, h) in _listeners) MessageCenter.Remove(id, h);
        UIWelfareDataMgr.WeekActivityVo = new();
        ClientReset.Account();
        _socket.Dispose();
        _tables.Dispose();
    }

    private static UITaskDataMgr Data => UITaskDataMgr.instance;

    /// <summary>
    /// The target of 5 matters to the value push test, which sets the progress to exactly that.
    /// </summary>
    private static UITaskRecords.TaskRecord Task(int id, TaskState state = TaskState.Doing, int day = 0) =>
        new() { taskId = id, state = state, targetValue = 5, day = day };

    /// <summary>
    /// Returns a copy and empties the list, so each call covers just what was posted since the one
    /// before.
    /// </summary>
    private List<string> Posts()
    {
        var all = _posts.ToList();
        _posts.Clear();
        return all;
    }

    /// <summary>
    /// One list of each kind, with claimable tasks 202, 101, 104 and 1. SetData posts events
    /// itself, which is why callers drain Posts() before they act.
    /// </summary>
    private static void Lists()
    {
        Data.SetData(TaskType.EveryDay, [Task(201), Task(202, TaskState.Finished), Task(203)]);
        Data.SetData(TaskType.Achievement, [Task(101, TaskState.Finished), Task(104, TaskState.Finished)]);
        Data.SetData(TaskType.NoviceWelfare, [Task(1, TaskState.Finished, 1), Task(2, day: 2), Task(8, day: 7)]);
    }

    [Theory]
    [InlineData("EveryDay", "369,315,373")]
    [InlineData("Achievement", "368,292,373")]
    [InlineData("NoviceWelfare", "361,290")]
    public void A_list_reply_replaces_its_list_and_posts_its_kinds_events(string type, string events)
    {
        var kind = Enum.Parse<TaskType>(type);
        // The same four records go in whatever the kind, though their ids belong to different
        // kinds in the table, so a difference in the outcome comes from the list's kind and not
        // from the records.
        Data.SetData(kind, [Task(201), Task(101, TaskState.WasGot), Task(1, day: 1), Task(8, TaskState.WasGot, 7)]);

        Assert.Equal(events, string.Join(",", Posts()));
        // claimed everyday tasks are dropped from a list reply; claimed achievements and novice tasks stay
        Assert.Equal(kind == TaskType.EveryDay ? [201, 1] : [201, 101, 1, 8], Data[kind].Select(t => t.taskId));
        if (kind == TaskType.NoviceWelfare)
        {
            // the task that counts the others is kept in the list but not shown among the day's tasks
            Assert.Equal([201, 101, 1], Data.NoviceWelfareList.Select(t => t.taskId));
            // Of the three shown tasks only task 1 was given day 1; 201 and 101 have day 0.
            Assert.Equal([1], Data.GetNoviceList(1).Select(t => t.taskId));
        }
    }

    /// <summary>
    /// Claimed everyday task 202 leaves its list. Achievement 101 leaves too, because it has a
    /// follower, while 104 has none and stays marked as claimed, as novice task 1 does. In the
    /// events the post with the task id comes first, and the novice case has no 373.
    /// </summary>
    [Theory]
    [InlineData(202, "370(202),315,373", "201,203", "")]
    [InlineData(101, "365(101),292,373", "104", "")]
    [InlineData(104, "365(104),292,373", "101,104", "104")]
    [InlineData(1, "362(1),290", "1,2,8", "1")]
    public void A_claim_takes_the_task_out_or_marks_it_claimed_as_its_kind_wants(int task, string events, string left, string claimed)
    {
        Lists();
        // Drops the events that filling the lists posted.
        Posts();
        // The kind is read from the task's table row, since the claim itself passes nothing but
        // the id.
        var kind = TaskCfgHelper.instance.GetCfg(task)!.type;

        Data.SetTaskIsGot(task);

        Assert.Equal(events, string.Join(",", Posts()));
        Assert.Equal(left, string.Join(",", Data[kind].Select(t => t.taskId)));
        Assert.Equal(claimed, string.Join(",", Data[kind].Where(t => t.state == TaskState.WasGot).Select(t => t.taskId)));
    }

    /// <summary>
    /// Task 101 is already claimable in Lists(), and the push posts its events all the same.
    /// </summary>
    [Theory]
    [InlineData(201, "371(201),315,373")]
    [InlineData(101, "366(101),292,373")]
    [InlineData(2, "363(2),290")]
    public void A_finish_push_makes_the_task_claimable(int task, string events)
    {
        Lists();
        Posts();

        Data.SetTaskIsFinished(task);

        Assert.Equal(events, string.Join(",", Posts()));
        Assert.Equal(TaskState.Finished, Data[TaskCfgHelper.instance.GetCfg(task)!.type].Find(t => t.taskId == task)!.state);
    }

    /// <summary>
    /// The value 5 reaches the target of 5, yet 201 and 2 stay in progress: reaching the goal does
    /// not make a task claimable here, the finish push does. Task 104 likewise stays claimable.
    /// </summary>
    [Theory]
    [InlineData(201, "372(201),373")]
    [InlineData(104, "367(104),373")]
    [InlineData(2, "364(2)")]
    public void A_value_push_changes_only_the_progress(int task, string events)
    {
        Lists();
        Posts();
        // Fetched before the push and read after it, so the check passes only if the push changes
        // this record in place instead of putting a new one in the list.
        var entry = Data[TaskCfgHelper.instance.GetCfg(task)!.type].Find(t => t.taskId == task)!;
        var state = entry.state;

        Data.SetTaskValue(task, 5);

        Assert.Equal(events, string.Join(",", Posts()));
        Assert.Equal((5, state), (entry.currValue, entry.state));
    }

    [Fact]
    public void Pushes_for_tasks_the_lists_lack_change_nothing_and_say_why()
    {
        using var log = new LogCapture();
        // At this point no list has arrived at all, so the pushes have nowhere to look.
        Data.SetTaskValue(201, 3);
        Data.SetTaskIsFinished(201);
        Assert.Empty(Posts());

        Lists();
        Posts();
        // Taken out behind the manager's back: the everyday list is there but lacks 203, a
        // different case from a list that never came. The id 99999 below is in none of the lists.
        Data.TaskDic[TaskType.EveryDay].RemoveAll(t => t.taskId == 203);
        Data.SetTaskValue(203, 1);
        Data.SetTaskIsFinished(203);
        Data.SetTaskValue(99999, 1);
        Data.SetTaskIsGot(99999);

        Assert.Empty(Posts());
        Assert.Contains("curTaskID can't find task. when task id in server = 203", log.AllText(), StringComparison.Ordinal);
        Assert.Contains("curTaskID can't find task.task ID  in server = 203", log.AllText(), StringComparison.Ordinal);
        Assert.Contains("curTaskID can't find task. when task id = 99999", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_list_not_arrived_reads_as_empty_and_says_so()
    {
        using var log = new LogCapture();
        Assert.Empty(Data[TaskType.Achievement]);
        Assert.Contains("task list 2 asked for before it arrived", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_everyday_dot_follows_a_ready_box_only_once_the_everyday_list_is_in()
    {
        // Box state 1 would light the dot, but without the everyday list it stays dark.
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { id = 1, state = 1 }];
        Assert.False(Data.EveryDayHavePoint());

        // Task 201 is still in progress, so the light can come only from the box.
        Data.SetData(TaskType.EveryDay, [Task(201)]);
        Assert.True(Data.EveryDayHavePoint());

        // With the box at state 2 the dot goes out, and finishing 201 then lights it with no box
        // ready, which shows the two causes work separately.
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { id = 1, state = 2 }];
        Assert.False(Data.EveryDayHavePoint());
        Data.SetTaskIsFinished(201);
        Assert.True(Data.EveryDayHavePoint());
    }

    [Fact]
    public void A_claimable_novice_task_of_a_day_not_reached_lights_nothing()
    {
        // The task is claimable but belongs to day 5, and the player has four login days; raising
        // the count to 5 is enough to light the dot without a new list.
        Data.SetData(TaskType.NoviceWelfare, [Task(5, TaskState.Finished, 5)]);
        Assert.False(Data.NoviceHavePoint());
        PlayerData.playerVo!.cumulativeLoginDays = 5;
        Assert.True(Data.NoviceHavePoint());
        Assert.Equal([5], Data.RedNovicePoint.Keys);
    }

    /// <summary>
    /// Each item is id:state, with 0 in progress, 1 claimable and 2 claimed. Where 201 and 203 are
    /// both claimable the one earlier in the list wins, and a list with nothing but claimed tasks
    /// gives no pick, written as 0.
    /// </summary>
    [Theory]
    // 202 weighs least; 203 is claimable and wins over weight, 201 claimed is never picked
    [InlineData("201:0,202:0,203:0", 202)]
    [InlineData("201:0,202:0,203:1", 203)]
    [InlineData("201:1,202:0,203:1", 201)]
    [InlineData("201:2,202:0", 202)]
    [InlineData("201:2,202:2", 0)]
    [InlineData("", 0)]
    public void The_shortcut_shows_the_first_claimable_task_else_the_lightest(string list, int shown)
    {
        // RemoveEmptyEntries turns the empty string into an empty list; without it the split would
        // yield one empty item and int.Parse would throw.
        var tasks = list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split(':')).Select(p => Task(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), (TaskState)int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
        // Remembers the order of the ids, so that a Pick that sorted the list it was given would
        // be caught.
        var before = tasks.ConvertAll(t => t.taskId);

        Assert.Equal(shown, UIMainShortcutTaskView.Pick(tasks)?.taskId ?? 0);
        Assert.Equal(before, tasks.Select(t => t.taskId));
    }

    /// <summary>
    /// The first row, 12 and 11 in progress, 10 claimed and 15 claimable, gives 15, then 11 and 12,
    /// then 10.
    /// </summary>
    [Theory]
    [InlineData("12:0,10:2,15:1,11:0", "15,11,12,10")]
    [InlineData("10:0,11:1,12:0", "11,10,12")]
    [InlineData("13:2,12:2", "12,13")]
    public void The_task_screen_lists_claimable_then_in_progress_then_claimed_each_by_id(string list, string shown)
    {
        var tasks = list.Split(',').Select(e => e.Split(':'))
            .Select(p => Task(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), (TaskState)int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();

        // This call has to come before the next check, because DisplayOrder is what brings the
        // list itself into id order: 12, 10, 15, 11 becomes 10, 11, 12, 15.
        Assert.Equal(shown, string.Join(",", UITaskMissionView.DisplayOrder(tasks).Select(t => t.taskId)));
        // the shared list itself is left in id order
        Assert.Equal(tasks.Select(t => t.taskId).Order(), tasks.Select(t => t.taskId));
    }

    /// <summary>
    /// Task 104 shows its plain numbers, 106 stage titles and 105 rank names. Progress 0 on a stage
    /// goal already shows the first title, 1-1, and a rank of 99 shows as empty text while the goal
    /// keeps its name.
    /// </summary>
    [Theory]
    [InlineData(104, 3, 5, "3", "5")]
    [InlineData(106, 0, 3, "1-1", "1-3")]
    [InlineData(106, 2, 3, "1-2", "1-3")]
    [InlineData(105, 1, 4, "dan_1", "dan_4")]
    [InlineData(105, 99, 4, "", "dan_4")]
    public void Progress_compares_stage_titles_and_rank_names_where_the_goal_is_one(int task, int current, int target, string from, string to)
    {
        var vo = new UITaskRecords.TaskRecord { taskId = task, currValue = current, targetValue = target };
        var (now, goal) = UITaskMissionItem.Progress(vo.cfg!, vo);
        // rank names are read in the player's language
        string Shown(string text) => text.StartsWith("dan_", StringComparison.Ordinal) ? Language.text(text) : text;
        Assert.Equal((Shown(from), Shown(to)), (now, goal));
    }

    /// <summary>
    /// A float of 1e10 prints as 1E+10 by default, so that row proves the exponent is avoided,
    /// while 12.5 shows that a fraction is kept.
    /// </summary>
    [Theory]
    [InlineData(1234567f, "1234567")]
    [InlineData(1e10f, "10000000000")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0f, "0")]
    public void The_wallet_currency_shows_plain_digits(float amount, string shown)
    {
        Assert.Equal(shown, UiMainTopPanel.FenMoneyText(amount));
    }
}
