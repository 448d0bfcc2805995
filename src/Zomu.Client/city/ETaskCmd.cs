namespace Zomu.Client.City;

/// <summary>Commands of the task module used so far.</summary>
public enum ETaskCmd
{
    GET_TASK_LIST = 1,
}
