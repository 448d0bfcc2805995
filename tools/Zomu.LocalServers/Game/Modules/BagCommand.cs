namespace Zomu.LocalServers.Game;

/// <summary>The bag module's commands this server answers.</summary>
public enum BagCommand
{
    GetGoodsList = 1,
}
