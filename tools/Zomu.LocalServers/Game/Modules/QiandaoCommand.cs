namespace Zomu.LocalServers.Game;

/// <summary>The sign-in module's commands this server answers.</summary>
public enum QiandaoCommand
{
    SignInfo = 3,
    FirstChargeStatus = 5,
    FirstChargeReward = 6,
    MonthSignInfo = 7,
}
