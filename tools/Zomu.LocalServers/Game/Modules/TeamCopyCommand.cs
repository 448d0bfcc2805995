namespace Zomu.LocalServers.Game;

/// <summary>The co-op copy module's commands this server answers.</summary>
public enum TeamCopyCommand
{
    ChangeCard = 5,
    BuyCoupon = 11,
    GetTeamJuan = 12,
}
