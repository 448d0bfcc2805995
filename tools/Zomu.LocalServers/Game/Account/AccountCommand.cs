namespace Zomu.LocalServers.Game;

/// <summary>The Account module's commands this server answers.</summary>
public enum AccountCommand
{
    Login = 1,
    BindAccount = 2,
    BindQuestion = 3,
    ChangePassword = 4,
    Logout = 5,
    SetLanguage = 6,
    GetEmailCode = 8,
}
