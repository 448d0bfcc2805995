namespace Zomu.LocalServers.Game;

/// <summary>The mining module's commands this server answers.</summary>
public enum MiningCommand
{
    BuyBomb = 4,
}
