namespace Zomu.LocalServers.Game;

/// <summary>The activity module's commands this server answers.</summary>
public enum ActivityCommand
{
    GetActivityInfo = 1,
}
