namespace Zomu.LocalServers.Game;

/// <summary>The friend module's commands this server answers.</summary>
public enum FriendCommand
{
    GetAssistCard = 13,
}
