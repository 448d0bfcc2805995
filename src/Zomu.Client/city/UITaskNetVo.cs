namespace Zomu.Client.City;

/// <summary>Wire records of the task module; field names are the JSON keys.</summary>
public static class UITaskNetVo
{
    public sealed class GetTaskListCVo
    {
        public int type;
        public bool all;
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
