namespace Zomu.Client.City;

/// <summary>Senders of the task module.</summary>
public static class UITaskRequest
{
    public static void GetTaskList(UITaskType type, bool isAll)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TASK, (int)ETaskCmd.GET_TASK_LIST, new UITaskNetVo.GetTaskListCVo { type = (int)type, all = isAll }, false);
    }
}
