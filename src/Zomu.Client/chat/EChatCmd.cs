namespace Zomu.Client.Guild;

/// <summary>Commands of the chat module used so far.</summary>
public enum EChatCmd
{
    Chat = 1,
    GET_CHAT_LIST = 2,
}
