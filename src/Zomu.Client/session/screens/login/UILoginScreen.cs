using Zomu.Client.Resources.Update;

namespace Zomu.Client.Session;

/// <summary>
/// What the login screen does, apart from drawing: its look (sign-in or entered), the server line, the
/// automatic sign-in and the actions of its buttons. The screen's logic calls these and shows the result.
/// </summary>
public static class UILoginScreen
{
    /// <summary>The entered look: a server list with a server in it and a saved way of signing in.</summary>
    public static bool IsEntered => ServerListDataMgr.instance.updateServerResult && SettingData.setting.loginPattern != LoginPattern.None;

    /// <summary>The server label's text.</summary>
    public static string ServerLabel => ServerListDataMgr.GetToServerName(ServerListDataMgr.instance.curServerVo);

    /// <summary>Texture name of the logo of the player's language; empty without a row.</summary>
    public static string LogoTexture => LanguageTypeCfgHelper.instance.GetCfg((int)SettingData.setting.language)?.logo ?? string.Empty;

    /// <summary>Each time the screen shows: the forced logout is over, and the notice opens if it is due.</summary>
    public static void OnShow()
    {
        UILoginMgr.LoginScreenShown();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginUpdateLog);
    }

    /// <summary>
    /// When the logo's tween ends: signs in with the saved pattern, name and password. True when it did,
    /// and the screen then shows the enter button in place of the sign-in buttons.
    /// </summary>
    public static bool AutoSignIn()
    {
        var saved = SettingData.setting;
        if (saved.loginPattern == LoginPattern.None) return false;
        SDKChannel.Login(saved.loginPattern, saved.accountName, saved.accountPw);
        return true;
    }

    public static void VisitorSignIn() => SDKChannel.Login(LoginPattern.Visitor);

    public static void OpenEmailSignIn() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginAccount);

    public static void SwitchAccount() => SDKChannel.SwitchAccount();

    /// <summary>The enter button: connects to the chosen server and saves it; nothing without one.</summary>
    public static bool EnterServer()
    {
        var server = ServerListDataMgr.instance.curServerVo;
        if (server == null) return false;
        GameConnect.server = (server.ip, server.port);
        GameConnect.serverId = server.id;
        GameConnect.serverName = server.name;
        GameConnect.ConnectToServer();
        SettingData.setting.serverName = server.name;
        SettingData.setting.serverID = server.id;
        SettingData.SaveUserSetting();
        return true;
    }

    /// <summary>The notice button: opens the notice as the player's own request when there is a text.</summary>
    public static bool OpenNotice()
    {
        if (string.IsNullOrEmpty(LoginNoticeMgr.instance.noticeData)) return false;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginUpdateLog, new PanelData(0, true));
        return true;
    }

    /// <summary>The clear-cache button: asks, then deletes everything in the resource root and quits.</summary>
    public static void ClearCache() =>
        UIDialog.ShowTwoBtn("ui_clearCacheLog", ClearCacheConfirmed, null);

    private static void ClearCacheConfirmed()
    {
        if (Directory.Exists(PathRule.ResPath)) FileHelper.DeleteDirFiles(PathRule.ResPath);
        SDKChannel.ExitGameImmediate();
    }
}
