namespace Zomu.LocalServers.Game;

/// <summary>The sign-in module's commands this server answers.</summary>
public enum SignInCommand
{
    Sign = 1,
    BackSign = 2,
    SignInfo = 3,
    TotalReward = 4,
    FirstChargeStatus = 5,
    FirstChargeReward = 6,
    MonthSignInfo = 7,
    MonthSign = 8,
    MonthBackSign = 9,
    MonthReward = 10,
}
