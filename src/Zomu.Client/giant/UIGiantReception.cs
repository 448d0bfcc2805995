namespace Zomu.Client.Giant;

/// <summary>Receiver of the giant module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.GIANT)]
public sealed class UIGiantReception : NetBaseReception<UIGiantReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EGiantCmd)mCmd)
        {
            case EGiantCmd.GET_GIANT_LIST:
                if (!BatchReply.First(mCmd, 3, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.Giant_All_Refresh);
                break;
        }
    }
}
