namespace Zomu.Client.Guild;

/// <summary>Commands of the chat module used so far.</summary>
public enum EChatCmd
{
    GET_CHAT_LIST = 2,
}
