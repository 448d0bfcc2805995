namespace Zomu.Client.City;

/// <summary>Senders of the task module.</summary>
public static class UITaskRequest
{
    public static void GetTaskList(TaskType type, bool isAll)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TASK, (int)ETaskCmd.GET_TASK_LIST, new UITaskRecords.GetTaskListArgs { type = type, all = isAll }, false);
    }

    public static void GetTaskReward(int taskID)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TASK, (int)ETaskCmd.GET_TASK_REWARD, new UITaskRecords.GetTaskRewardArgs { taskId = taskID }, false);
    }
}
