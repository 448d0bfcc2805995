using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The task module: each role's novice, achievement and everyday lists, claims that pay the row's reward and team
/// experience, and the progress pushes of what this server counts itself (team level, the daily login, cleared story
/// stages and finished novice tasks).
/// </summary>
public sealed class TaskModule : GameModule
{
    /// <summary>The gain way the goods pushes of a claim carry.</summary>
    public const int RewardWay = 16;

    private const int Doing = 0;
    private const int Finished = 1;
    private const int WasGot = 2;
    private const int Novice = 1;
    private const int Achievement = 2;
    private const int EveryDay = 3;

    private readonly TaskContent _content;
    private readonly object _gate = new();

    public TaskModule(GameWorld world, TaskContent? content = null)
        : base(GameModuleId.Task, world)
    {
        _content = content ?? TaskContent.Default;
        On(TaskCommand.GetTaskList, List);
        On(TaskCommand.GetTaskReward, Claim);
    }

    /// <summary>Entering the city counts as today's login.</summary>
    public void EnteredCity(GamePlayer player)
    {
        var login = _content.Rows.Where(r => r.IsLogin).Select(r => r.Id).ToHashSet();
        Advance(player, t => login.Contains(t.taskId), _ => 1);
    }

    /// <summary>A story level was cleared: the tasks of crossing the main line count the last cleared level.</summary>
    public void PassedMainLevel(GamePlayer player)
    {
        var crossing = _content.Rows.Where(r => r.ConditionType == TaskContent.CrossMainLine).Select(r => r.Id).ToHashSet();
        Advance(player, t => crossing.Contains(t.taskId), p => p.LastPassMainId);
    }

    /// <summary>The role's tasks of one type, made from the table the first time the role asks for any.</summary>
    public List<GameTask> TasksOf(GamePlayer player, int type)
    {
        List<GameTask> found = new();
        lock (_gate) World.Store.Update(player, p => found = Tasks(p).Where(t => t.type == type).ToList());
        return found;
    }

    private void List(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var type = r.Int("type", -1);
        if (type is not (Novice or Achievement or EveryDay))
        {
            ServerLog.Write("task: a list of no known type is refused: " + r.Text);
            r.Reply(new { result = GameResult.TaskId });
            return;
        }
        r.Reply(JsonSerializer.Serialize(new { type, noviceTasks = TasksOf(player, type) }, LocalGameServer.JsonOptions));
    }

    private void Claim(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var taskId = r.Int("taskId", -1);
        var code = GameResult.Ok;
        TaskRow? row = null;
        List<GoodsChange> paid = new();
        var moved = new List<GameTask>();
        long weekBefore = 0;
        var bags = server.Module<BagModule>();
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var task = Tasks(p).Find(t => t.taskId == taskId);
                row = _content.Row(taskId);
                if (task == null || row == null) code = GameResult.TaskId;
                else if (task.state != Finished) code = GameResult.TaskStatus;
            });
            if (code == GameResult.Ok && row != null)
            {
                var gains = bags.Bag.Content.Reward(row.RewardId) ?? new List<BagDrop>();
                var items = gains.Where(g => g.Card == 0 && g.Item != 0).Select(g => (g.Item, (long)g.Number)).ToList();
                weekBefore = bags.Bag.Count(player, ActivityModule.WeekPoints);
                code = bags.Bag.Change(player, items, RewardWay, out paid);
            }
            if (code == GameResult.Ok && row != null) World.Store.Update(player, p => moved = Collect(p, row));
        }
        if (code != GameResult.Ok)
        {
            ServerLog.Write("task: claim of task " + taskId.ToString(CultureInfo.InvariantCulture) + " refused with " + code.ToString(CultureInfo.InvariantCulture));
            r.Reply(new { result = code, taskId });
            return;
        }
        bags.PushChanges(player, paid);
        r.Reply(new { result = GameResult.Ok, taskId });
        PushDayChanges(player, moved);
        server.ModuleOrNone<ActivityModule>()?.WeekPointsMoved(player, weekBefore);
        if (row != null) GiveTeamExp(player, _content.TeamExpOf(row.RewardId));
    }

    /// <summary>
    /// A claimed everyday task leaves its list; an achievement gives way to its follower; a novice task stays claimed
    /// and moves its day's total task, which is returned.
    /// </summary>
    private List<GameTask> Collect(GamePlayer p, TaskRow row)
    {
        var list = Tasks(p);
        var task = list.Find(t => t.taskId == row.Id);
        if (task == null) return new List<GameTask>();
        if (row.Type == EveryDay)
        {
            list.Remove(task);
            return new List<GameTask>();
        }
        task.state = WasGot;
        if (row.Type == Achievement && _content.Follower(row.Id) is { } next)
        {
            list[list.IndexOf(task)] = Fresh(p, next);
        }
        return row.Type == Novice ? FinishDay(list, row.Day) : new List<GameTask>();
    }

    /// <summary>A day's total task counts the day's other novice tasks claimed and finishes once all of them are.</summary>
    private List<GameTask> FinishDay(List<GameTask> list, int day)
    {
        var moved = new List<GameTask>();
        var others = list.Where(t => t.type == Novice && t.day == day && _content.Row(t.taskId)?.ConditionType != TaskContent.FinishedNovice).ToList();
        foreach (var whole in list.Where(t => t.type == Novice && t.day == day && t.state == Doing && _content.Row(t.taskId)?.ConditionType == TaskContent.FinishedNovice))
        {
            whole.currValue = others.Count(t => t.state == WasGot);
            if (others.TrueForAll(t => t.state == WasGot)) whole.state = Finished;
            moved.Add(whole);
        }
        return moved;
    }

    /// <summary>The day total tasks a claim moved, pushed once the claim is answered.</summary>
    private void PushDayChanges(GamePlayer player, List<GameTask> moved)
    {
        if (moved.Count == 0) return;
        foreach (var c in World.ConnectionsOf(player))
        {
            foreach (var task in moved)
            {
                Push(c, TaskCommand.PushTaskValue, JsonSerializer.Serialize(new { task.taskId, task.currValue }));
                if (task.state == Finished) Push(c, TaskCommand.PushTaskFinish, JsonSerializer.Serialize(new { task.taskId }));
            }
        }
    }

    /// <summary>
    /// Team experience with the level-ups it brings, each said to the client as the role module pushes it; the team-level
    /// tasks follow a level-up whatever gave the experience (a claim, a won battle).
    /// </summary>
    public void GiveTeamExp(GamePlayer player, int gained)
    {
        if (gained <= 0 || World.Server is not { } server) return;
        if (!server.Module<RoleModule>().Climb(player, player.level, player.exp + gained, _content.ExpToNext, 2, 0)) return;
        Advance(player, t => _content.Row(t.taskId)?.ConditionType == TaskContent.TeamLevel, p => p.level);
    }

    /// <summary>Moves the matching tasks in progress to a new value and pushes it, then the finish of those it completes.</summary>
    private void Advance(GamePlayer player, Func<GameTask, bool> which, Func<GamePlayer, int> value)
    {
        var changed = new List<(GameTask task, bool finished)>();
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                foreach (var task in Tasks(p).Where(t => t.state == Doing && which(t)))
                {
                    var now = value(p);
                    if (now == task.currValue) continue;
                    task.currValue = now;
                    var finished = now >= task.targetValue;
                    if (finished) task.state = Finished;
                    changed.Add((task, finished));
                }
            });
        }
        foreach (var c in World.ConnectionsOf(player))
        {
            foreach (var (task, finished) in changed)
            {
                Push(c, TaskCommand.PushTaskValue, JsonSerializer.Serialize(new { task.taskId, task.currValue }));
                if (finished) Push(c, TaskCommand.PushTaskFinish, JsonSerializer.Serialize(new { task.taskId }));
            }
        }
    }

    private List<GameTask> Tasks(GamePlayer p)
    {
        if (p.tasks != null) return p.tasks;
        var made = new List<GameTask>();
        foreach (var row in _content.Rows)
        {
            // an achievement chain starts at the row that follows none
            if (row.Type == Achievement && row.PreTaskId != 0) continue;
            made.Add(Fresh(p, row));
        }
        foreach (var seeded in p.taskSeed ?? new List<GameTask>())
        {
            if (made.Find(t => t.taskId == seeded.taskId) is not { } task) continue;
            task.state = seeded.state;
            task.currValue = seeded.currValue;
        }
        p.tasks = made;
        return made;
    }

    /// <summary>A task as it starts for the role, already done when the role has reached its goal.</summary>
    private static GameTask Fresh(GamePlayer p, TaskRow row)
    {
        var current = row.ConditionType switch
        {
            TaskContent.TeamLevel => p.level,
            TaskContent.CrossMainLine => p.LastPassMainId,
            _ => 0,
        };
        return new GameTask
        {
            taskId = row.Id,
            type = row.Type,
            day = row.Day,
            targetValue = row.Target,
            currValue = current,
            state = current >= row.Target && row.ConditionType is TaskContent.TeamLevel or TaskContent.CrossMainLine ? Finished : Doing,
        };
    }
}
