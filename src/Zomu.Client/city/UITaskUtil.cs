namespace Zomu.Client.City;

/// <summary>What the task screens share.</summary>
public static class UITaskUtil
{
    /// <summary>The sprite of a task's state mark; a task in progress has none.</summary>
    public static string GetStateIcon(TaskState state) => state switch
    {
        TaskState.Finished => "感叹号",
        TaskState.WasGot => "成就-领取-勾",
        _ => string.Empty,
    };
}
