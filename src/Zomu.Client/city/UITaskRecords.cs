namespace Zomu.Client.City;

/// <summary>Wire records of the task module; field names are the JSON keys.</summary>
public static class UITaskRecords
{
    public sealed class GetTaskListArgs
    {
        public TaskType type;
        public bool all;
    }

    /// <summary>A list reply: whatever the type, the tasks travel under "noviceTasks".</summary>
    public sealed class GetTaskListReply
    {
        public TaskType type;
        public List<TaskRecord> noviceTasks = new();
    }

    public sealed class GetTaskRewardArgs
    {
        public int taskId;
    }

    public sealed class GetTaskRewardReply : CommonResult
    {
        public int taskId;
    }

    public sealed class PushTaskFinishReply
    {
        public int taskId;
    }

    public sealed class PushTaskValueReply
    {
        public int taskId;
        public int currValue;
    }

    /// <summary>One task as the server lists it.</summary>
    public sealed class TaskRecord
    {
        public int taskId;
        public int currValue;
        public int targetValue;
        public TaskState state;

        /// <summary>The login day a novice task belongs to.</summary>
        public int day;

        public TaskCfg? cfg => TaskCfgHelper.instance.GetCfg(taskId);
    }
}
