namespace Zomu.LocalServers.Game;

/// <summary>The miracle hunt's commands this server answers.</summary>
public enum MiracleCommand
{
    GetMiracleInfo = 1,
    BuyCount = 4,
}
