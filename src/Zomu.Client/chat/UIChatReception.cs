namespace Zomu.Client.Guild;

/// <summary>Receiver of the chat module: the history the start-up data asks for and each line as it arrives.</summary>
[ReceptionOf(ENetModule.Chat)]
public sealed class UIChatReception : NetBaseReception<UIChatReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // a sent line is answered by the line itself, which comes as a delivery, so every chat frame closes the wait
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((EChatCmd)mCmd)
        {
            case EChatCmd.Chat:
                if (Util.ToObject<UIChatMessageRecord>(json) is not { } line)
                {
                    OutLog.LogError("chat line is empty: " + json);
                    break;
                }
                UIChatDataMgr.instance.AddData(line);
                if (line.channel is (int)ChannelType.Union or (int)ChannelType.Private) MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
                if (line.channel == (int)ChannelType.System && (line.noticeId != 0 || !string.IsNullOrEmpty(line.content)))
                    UINoticeMgr.instance.StartShow(line);
                break;
            case EChatCmd.GET_CHAT_LIST:
                var list = CommonResult.Decode<GetChatListReply>(json);
                if (list.result == 0)
                {
                    UIChatDataMgr.instance.SetData(list.chatList);
                    MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
                }
                BatchReply.First(mCmd, 6, json);
                break;
        }
    }
}
