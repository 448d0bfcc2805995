/*
 * Hands chat messages to UIChatDataMgr before anything reacts to them. A single line is added
 * first, and only then is the badge check posted or the notice started, so handlers find the line
 * already kept. A history reply is likewise set before BatchReply is told of it.
 */
namespace Zomu.Client.Guild;

/// <summary>Receiver of the chat module: the history the start-up data asks for and each line as it arrives.</summary>
[ReceptionOf(ENetModule.Chat)]
public sealed class UIChatReception : NetBaseReception<UIChatReception>
{
    private const int UnionChannel = 1;
    private const int SystemChannel = 2;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EChatCmd)mCmd)
        {
            case EChatCmd.Chat:
                if (Util.ToObject<UIChatSVo>(json) is not { } line)
                {
                    OutLog.LogError("chat line is empty: " + json);
                    break;
                }
                UIChatDataMgr.instance.AddData(line);
                if (line.channel is UnionChannel or UIChatDataMgr.PrivateChannel) MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
                if (line.channel == SystemChannel && (line.noticeId != 0 || !string.IsNullOrEmpty(line.content)))
                    UINoticeMgr.instance.StartShow(line);
                break;
            case EChatCmd.GET_CHAT_LIST:
                var list = CommonResult.Decode<GetChatListSVo>(json);
                if (list.result == 0) UIChatDataMgr.instance.SetData(list.chatList);
                // BatchReply hears of the reply whatever its result. The badge check follows only
                // when First returns false and the result is 0.
                if (!BatchReply.First(mCmd, 6, json) && list.result == 0) MessageCenter.PostMessage(EMessage.RedPoint_Chat_Check);
                break;
        }
    }
}
