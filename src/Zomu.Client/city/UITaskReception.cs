namespace Zomu.Client.City;

/// <summary>Receiver of the task module; so far the task lists of the second batch.</summary>
[ReceptionOf(ENetModule.TASK)]
public sealed class UITaskReception : NetBaseReception<UITaskReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((ETaskCmd)mCmd)
        {
            case ETaskCmd.GET_TASK_LIST:
                BatchReply.After(mCmd, json);
                break;
        }
    }
}
