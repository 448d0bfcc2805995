namespace Zomu.Client.Session;

/// <summary>The sign-in in progress, the game-server login, the logout and the forced logout back to the "Login" scene.</summary>
public static class UILoginMgr
{
    /// <summary>Credentials of the sign-in in progress; copied into the settings only when the master server accepts them.</summary>
    public static string tempAccountName = string.Empty;
    public static string tempAccountPwd = string.Empty;
    public static LoginPattern tempLoginPattern = LoginPattern.None;

    /// <summary>True from a forced logout until the login screen shows again.</summary>
    public static bool logoutState;

    private static readonly Handler DeferredLogout = CompelLogout;

    /// <summary>The Account login on a fresh connection.</summary>
    public static void Login() => UIAccountRequest.LoginToServer();

    /// <summary>The channel's logout; the game-server logout reply ends in <see cref="CompelLogout"/>.</summary>
    public static void Logout() => CompelLogout();

    /// <summary>
    /// Not guarded: a failure inside is the caller's to see. Asked for during a scene switch, it waits for the
    /// switch to finish, since the switch would drop its own scene load and leave the player where it was.
    /// The reconnect flag and the player record go too, so the next connection from the login screen logs in
    /// instead of restoring the former player.
    /// </summary>
    public static void CompelLogout()
    {
        if (LoadLevelMgr.instance.isLoading)
        {
            LoadLevelMgr.instance.RunAfterSwitch(DeferredLogout);
            return;
        }
        logoutState = true;
        UIMainCityDataMgr.isGameing = false;
        GameConnect.Forget();
        GameSocket.Instance?.Disconnect();
        TimerManager.instance.RemoveAllHandler();
        DisposeDataMgr.ClearAll();
        PlayerData.Clear();
        UIWaiting.Hide();
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Login, null);
    }

    /// <summary>The login screen has shown again after a forced logout.</summary>
    public static void LoginScreenShown() => logoutState = false;

    internal static void ResetForTests()
    {
        tempAccountName = string.Empty;
        tempAccountPwd = string.Empty;
        tempLoginPattern = LoginPattern.None;
        logoutState = false;
    }
}
