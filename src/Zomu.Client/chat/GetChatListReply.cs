namespace Zomu.Client.Guild;

/// <summary>The chat history reply.</summary>
public sealed class GetChatListReply : CommonResult
{
    public List<UIChatMessageRecord>? chatList;
}
