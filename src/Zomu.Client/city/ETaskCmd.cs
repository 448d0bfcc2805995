namespace Zomu.Client.City;

/// <summary>Commands of the task module.</summary>
public enum ETaskCmd
{
    GET_TASK_LIST = 1,
    GET_TASK_REWARD = 2,
    PUSH_TASK_FINISH = 10001,
    PUSH_TASK_VALUE = 10002,
}
