namespace Zomu.Client.Arena;

/// <summary>Receiver of the matched arena module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.JJC)]
public sealed class UIJJCReception : NetBaseReception<UIJJCReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EJJCCmd)mCmd)
        {
            case EJJCCmd.GET_ARENA_INFO:
                BatchReply.First(mCmd, 5, json);
                break;
        }
    }
}
