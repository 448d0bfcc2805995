namespace Zomu.Client.City;

/// <summary>Wire records of the task module; field names are the JSON keys.</summary>
public static class UITaskNetVo
{
    public sealed class GetTaskListCVo
    {
        public TaskType type;
        public bool all;
    }

    /// <summary>A list reply: whatever the type, the tasks travel under "noviceTasks".</summary>
    public sealed class GetTaskListSVo
    {
        public TaskType type;
        public List<TaskVo> noviceTasks = new();
    }

    public sealed class GetTaskRewardCVo
    {
        public int taskId;
    }

    public sealed class GetTaskRewardSVo : CommonResult
    {
        public int taskId;
    }

    public sealed class PushTaskFinishSVo
    {
        public int taskId;
    }

    public sealed class PushTaskValueSVo
    {
        public int taskId;
        public int currValue;
    }

    /// <summary>One task as the server lists it.</summary>
    public sealed class TaskVo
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
