namespace Zomu.Client.Guild;

/// <summary>Receiver of the chat module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.Chat)]
public sealed class UIChatReception : NetBaseReception<UIChatReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EChatCmd)mCmd)
        {
            case EChatCmd.GET_CHAT_LIST:
                if (!BatchReply.First(mCmd, 6, json) && BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
                break;
        }
    }
}
