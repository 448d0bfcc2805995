namespace Zomu.LocalServers.Game;

/// <summary>The task module's commands and pushes.</summary>
public enum TaskCommand
{
    GetTaskList = 1,
    GetTaskReward = 2,
    PushTaskFinish = 10001,
    PushTaskValue = 10002,
}
