namespace Zomu.Client.Session;

/// <summary>The forced logout back to the "Login" scene.</summary>
public static class UILoginMgr
{
    public static bool isLogout;

    /// <summary>Not guarded: a failure inside is the caller's to see.</summary>
    public static void CompelLogout()
    {
        isLogout = true;
        UIMainCityDataMgr.isGameing = false;
        GameSocket.Instance?.Disconnect();
        TimerManager.instance.RemoveAllHandler();
        DisposeDataMgr.ClearAll();
        SceneManager.LoadScene(SceneRule.Login);
    }
}
