namespace Zomu.Client.Guild;

/// <summary>Receiver of the mail module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.EMAIL)]
public sealed class UIEmailReception : NetBaseReception<UIEmailReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EEmailCmd)mCmd)
        {
            case EEmailCmd.GET_EMAIL_LIST:
                if (!BatchReply.After(mCmd, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.EMail_Refresh_List);
                break;
        }
    }
}
