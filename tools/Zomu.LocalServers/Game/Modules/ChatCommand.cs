namespace Zomu.LocalServers.Game;

/// <summary>The chat module's pushes this server sends.</summary>
public enum ChatCommand
{
    Chat = 1,
}
