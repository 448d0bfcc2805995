namespace Zomu.LocalServers.Game;

/// <summary>The miracle hunt's commands this server answers.</summary>
public enum MiracleCommand
{
    GetMiracleInfo = 1,
    SerchBoss = 2,
    KillBoss = 3,
    BuyCount = 4,
    RemoveCd = 5,
    GetHurtList = 6,
    PushStatus = 10001,
}
