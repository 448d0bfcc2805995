namespace Zomu.Client.Guild;

/// <summary>Receiver of the friend module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.FRIEND)]
public sealed class UIFriendReception : NetBaseReception<UIFriendReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EFriendCmd)mCmd)
        {
            case EFriendCmd.FRIEND_LIST:
                BatchReply.First(mCmd, 13, json);
                break;
            case EFriendCmd.WAIT_ACCEPT_LIST:
                BatchReply.After(mCmd, json);
                break;
            case EFriendCmd.GET_ASSIST_CARD:
                AssistCards(json);
                break;
        }
    }

    private static void AssistCards(string json)
    {
        UIWaiting.Hide();
        var reply = CommonResult.Decode<UIFriendNetVo.GetAssistCardSVo>(json);
        if (reply.result != 0)
        {
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        UIFriendDataMgr.instance.SetAssistList(reply.assistList);
    }
}
