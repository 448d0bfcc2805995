namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module JJC this server answers.</summary>
public enum JJCCommand
{
    SetCardPos = 2,
    StartMatching = 3,
}
