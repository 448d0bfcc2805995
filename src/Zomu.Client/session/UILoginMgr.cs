namespace Zomu.Client.Session;

/// <summary>The game-server login and the forced logout back to the "Login" scene.</summary>
public static class UILoginMgr
{
    public static bool isLogout;

    /// <summary>The Account login on a fresh connection.</summary>
    public static void Login() => UIAccountRequest.LoginToServer();

    /// <summary>
    /// Not guarded: a failure inside is the caller's to see. The reconnect flag and the player record go
    /// too, so the next connection from the login screen logs in instead of restoring the former player.
    /// </summary>
    public static void CompelLogout()
    {
        isLogout = true;
        UIMainCityDataMgr.isGameing = false;
        GameConnect.Forget();
        GameSocket.Instance?.Disconnect();
        TimerManager.instance.RemoveAllHandler();
        DisposeDataMgr.ClearAll();
        PlayerData.Clear();
        UIWaiting.Hide();
        SceneManager.LoadScene(SceneRule.Login);
    }
}
