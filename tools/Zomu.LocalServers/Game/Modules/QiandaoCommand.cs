namespace Zomu.LocalServers.Game;

/// <summary>The sign-in module's commands this server answers.</summary>
public enum QiandaoCommand
{
    SignInfo = 3,
    FirstChargeStatus = 5,
    MonthSignInfo = 7,
}
