namespace Zomu.Client.Guild;

/// <summary>The chat history reply.</summary>
public sealed class GetChatListSVo : CommonResult
{
    public List<UIChatSVo>? chatList;
}
