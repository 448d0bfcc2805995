namespace Zomu.LocalServers.Game;

/// <summary>A task row as this server plays it: the goal is the row's "args" cell, and a "login" script marks the daily login task.</summary>
public sealed record TaskRow(int Id, int Type, int Day, int ConditionType, int RewardId, int Target, int PreTaskId, bool IsLogin);
