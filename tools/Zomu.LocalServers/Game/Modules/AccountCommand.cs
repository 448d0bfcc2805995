namespace Zomu.LocalServers.Game;

/// <summary>The Account module's commands this server answers.</summary>
public enum AccountCommand
{
    Login = 1,
    Logout = 5,
    SetLanguage = 6,
}
