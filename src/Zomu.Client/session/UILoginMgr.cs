namespace Zomu.Client.Session;

/// <summary>The forced logout back to the "Login" scene.</summary>
public static class UILoginMgr
{
    public static bool isLogout;

    private static readonly Handler Logout = CompelLogout;

    /// <summary>
    /// Not guarded: a failure inside is the caller's to see. Asked for during a scene switch, it waits for the
    /// switch to finish, since the switch would drop its own scene load and leave the player where it was.
    /// </summary>
    public static void CompelLogout()
    {
        if (LoadLevelMgr.instance.isLoading)
        {
            LoadLevelMgr.instance.RunAfterSwitch(Logout);
            return;
        }
        isLogout = true;
        UIMainCityDataMgr.isGameing = false;
        GameSocket.Instance?.Disconnect();
        TimerManager.instance.RemoveAllHandler();
        DisposeDataMgr.ClearAll();
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Login, null);
    }
}
