using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>The tables the task module plays by: the tasks, their rewards' team experience and the team levels.</summary>
public sealed class TaskContent
{
    /// <summary>Condition types this server counts itself.</summary>
    public const int TeamLevel = 10;

    public const int CrossMainLine = 8;
    public const int FinishedNovice = 33;

    private static readonly Lazy<TaskContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _teamExp;
    private readonly BattleTable _rewards;

    private TaskContent(BattleTable tasks, BattleTable teamExp, BattleTable rewards)
    {
        _teamExp = teamExp;
        _rewards = rewards;
        foreach (var cells in tasks.Rows)
        {
            var row = new BattleTableRow(tasks, cells);
            var args = row.Text("args");
            var target = int.TryParse(args, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;
            Rows.Add(new TaskRow(row.Int("id"), row.Int("type"), row.Int("day"), row.Int("conditionType"), row.Int("rewardId"), target,
                row.Int("preTaskId"), row.Text("script") == "login"));
        }
    }

    public static TaskContent Default => Shipped.Value;

    /// <summary>Every task row in file order.</summary>
    public List<TaskRow> Rows { get; } = new();

    public static TaskContent Load(Func<string, string?> read)
    {
        BattleTable Table(string name) => ShippedTables.Tables(read, "task")(name);
        return new TaskContent(Table("TaskCfg"), Table("TeamExpCfg"), Table("RewardCfg"));
    }

    public TaskRow? Row(int id) => Rows.Find(r => r.Id == id);

    /// <summary>The achievement that takes a claimed one's place, or none.</summary>
    public TaskRow? Follower(int id) => Rows.Find(r => r.PreTaskId == id);

    public int TeamExpOf(int rewardId) => _rewards.Row(rewardId)?.Int("teamExp") ?? 0;

    /// <summary>The experience that fills a level; none for the top level, which has no row.</summary>
    public int? ExpToNext(int level) => _teamExp.Row(level)?.Int("exp");
}
