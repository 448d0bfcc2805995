namespace Zomu.LocalServers.Game;

/// <summary>The chat module's commands: a line sent (and each line delivered), and the history.</summary>
public enum ChatCommand
{
    Chat = 1,
    GET_CHAT_LIST = 2,
}
