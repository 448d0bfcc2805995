namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module ActivityFuben this server answers.</summary>
public enum ActivityFubenCommand
{
    BattleFuben = 2,
    SavePosCard = 4,
}
