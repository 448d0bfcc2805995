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
    private static readonly Handler LogoutOverdue = OnLogoutOverdue;
    internal static readonly Handler LoginSceneLoaded = BackMainFinish;

    /// <summary>The Account login on a fresh connection.</summary>
    public static void Login() => UIAccountRequest.LoginToServer();

    /// <summary>
    /// The channel's logout: the game server is told, and its reply ends in <see cref="CompelLogout"/>. A server that
    /// says nothing within the request wait does not keep the player in: the forced logout runs then all the same.
    /// Without a connection there is nobody to tell.
    /// </summary>
    public static void Logout()
    {
        if (GameSocket.Instance?.Connected() != true)
        {
            CompelLogout();
            return;
        }
        UIAccountRequest.LoginOut();
        var waitMs = (int)(UIWaiting.timeout * 1000f);
        TimerManager.instance.DoOnce(Math.Max(waitMs, 1), LogoutOverdue, true);
    }

    /// <summary>The game server has answered the logout, yes or no; the overdue fallback is off.</summary>
    public static void LogoutAnswered() => TimerManager.instance.RemoveHandler(LogoutOverdue);

    private static void OnLogoutOverdue()
    {
        OutLog.Log("the game server did not answer the logout in time; leaving without it");
        CompelLogout();
    }

    /// <summary>
    /// Not guarded: a failure inside is the caller's to see. Asked for during a scene switch, it waits for the
    /// switch to finish, since the switch would drop its own scene load and leave the player where it was.
    /// The reconnect flag, the player record and the start-up batch go too, so the next connection from the login
    /// screen logs in afresh instead of restoring the former player or counting replies for a batch that is gone.
    /// </summary>
    public static void CompelLogout()
    {
        if (LoadLevelMgr.instance.isLoading)
        {
            LoadLevelMgr.instance.RunAfterSwitch(DeferredLogout);
            return;
        }
        logoutState = true;
        // the lost connection that follows is the logout's own, not one to reconnect
        GameConnect.Forget();
        GameSocket.Instance?.Disconnect();
        if (BattleDataMgr.IsBattleScene) BattleExitUtil.ExitBattle();
        UIManager.Instance?.DestoryAllPanel(true);
        // dialogs waiting behind the destroyed ones belong to the session that ends here
        UIDialog.ClearQueues();
        TimerManager.instance.RemoveAllHandler();
        // the hidden-panel sweep and the reachability check serve the whole process, not one session
        UIManager.Instance?.ArmSweep();
        GameInitMgr.ArmReachabilityCheck();
        ClientReset.Account();
        UIWaiting.Hide();
        UIPanelWaiting.Hide();
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Login, LoginSceneLoaded);
    }

    /// <summary>The "Login" scene has loaded after a forced logout: the old session's music and toasts end with it.</summary>
    public static void BackMainFinish()
    {
        SoundMgr.instance?.StopBgSound();
        UIDialog.RemoveAllText();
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
