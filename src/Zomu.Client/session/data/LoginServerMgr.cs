using System.Collections;
using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The sign-in on the master server and the server-list request that follows it, with their dialogs,
/// settings and events. Both run on the engine root, so they end even when the login screen closes.
/// </summary>
public sealed class LoginServerMgr : PureSingleton<LoginServerMgr>
{
    public enum ELoginState
    {
        None = 0,
        ConnectFailed = 1,
        LoginFailed = 2,
        LoginSuccess = 3,
        Usename_Not_Exist = 4,
        accout_locked = 5,
    }

    public const string ACCOUNT_LOGIN = "UseLogin";
    public const string SDK_LOGIN = "SdkUseLogin";
    public const string SERVER_LIST = "GetServerList";

    /// <summary>The sign-in wait indicator's time-out in seconds.</summary>
    public const int LoginWaitSeconds = 10;

    public ELoginState loginState = ELoginState.None;
    public int minVersion;
    public int maxVersion;

    /// <summary>Starts the sign-in on the engine root with the credentials already in <see cref="UILoginMgr"/>.</summary>
    public void LoginToServer(string loginApi) => MasterRequest.Start(Login(loginApi));

    /// <summary>The sign-in query: the device id goes twice for a visitor, and only then as the visitor name.</summary>
    public static string LoginQuery()
    {
        var device = SystemInfo.deviceUniqueIdentifier;
        return MasterRequest.Query(
            ("platformId", SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture)),
            ("user", UILoginMgr.tempAccountName),
            ("password", UILoginMgr.tempAccountPwd),
            ("device", device),
            ("visitor_name", UILoginMgr.tempLoginPattern == LoginPattern.Visitor ? device : string.Empty));
    }

    public IEnumerator Login(string loginApi)
    {
        UIWaiting.Show(LoginWaitSeconds);
        var url = MasterRequest.Url(loginApi, LoginQuery());
        // the query carries the password and, for a channel account, its user id: only the endpoint is logged
        OutLog.Log("sign-in request " + MasterRequest.WithoutQuery(url));
        var request = MasterRequest.Send(url);
        yield return MasterRequest.Wait(request);
        UIWaiting.Hide();
        if (request.error != null)
        {
            OutLog.LogWatch("Login failed " + MasterRequest.Redact(request.error, url));
            loginState = ELoginState.ConnectFailed;
        }
        else
        {
            loginState = ReadReply(request.text);
        }
        switch (loginState)
        {
            case ELoginState.ConnectFailed:
                UIDialog.Show("ui_not_connect_server");
                MessageCenter.PostMessage(EMessage.Login_LoginPanel_NoSuccess);
                yield break;
            case ELoginState.LoginFailed:
                SettingData.SaveUserSetting();
                UIDialog.Show("ui_error_invalid_password");
                MessageCenter.PostMessage(EMessage.Login_LoginPanel_NoSuccess);
                yield break;
            case ELoginState.Usename_Not_Exist:
                SettingData.SaveUserSetting();
                UIDialog.Show("ui_usename_not_exist");
                MessageCenter.PostMessage(EMessage.Login_LoginPanel_NoSuccess);
                yield break;
            case ELoginState.accout_locked:
                UIDialog.Show("ui_login_accout_locked");
                yield break;
        }
        OutLog.Log("sign-in accepted by " + loginApi);
        SettingData.setting.accountName = UILoginMgr.tempAccountName;
        SettingData.setting.accountPw = UILoginMgr.tempAccountPwd;
        SettingData.setting.loginPattern = UILoginMgr.tempLoginPattern;
        SettingData.SaveUserSetting();
        yield return GetServerList();
        if (ServerListDataMgr.instance.updateServerResult)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoginAccount);
            MessageCenter.PostMessage(EMessage.Refresh_Login_State);
            if (!IsInMainCity()) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Login);
        }
        else
        {
            UIDialog.ShowOneBtn("ui_not_connect_server", "ui_Confirm", SDKChannel.ExitGameImmediate);
        }
    }

    /// <summary>The sign-in outcome of a reply: a JSON record, or one of the known words as plain text.</summary>
    private static ELoginState ReadReply(string text)
    {
        // the reply names the account's servers, never its password, so it may be logged
        OutLog.Log("sign-in reply " + text);
        var data = TryRead(text);
        if (data == null) return FromWord(text);
        var state = FromWord(data.result);
        if (state == ELoginState.LoginSuccess)
        {
            var servers = ServerListDataMgr.instance;
            servers.last_serverId = data.last_serverId;
            servers.historyServerList = data.serverList ?? new List<string>();
        }
        return state;
    }

    private static GetAccountData? TryRead(string text)
    {
        if (!text.TrimStart().StartsWith('{')) return null;
        try
        {
            return Util.ToObject<GetAccountData>(text);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static ELoginState FromWord(string? word) => word switch
    {
        "success" => ELoginState.LoginSuccess,
        "usename_not_exist" => ELoginState.Usename_Not_Exist,
        "accout_locked" => ELoginState.accout_locked,
        _ => ELoginState.LoginFailed,
    };

    /// <summary>Fetches the server list; a failure keeps the servers held before.</summary>
    public IEnumerator GetServerList()
    {
        UIWaiting.Hide();
        var url = MasterRequest.Url(SERVER_LIST, MasterRequest.Query(
            ("version", Engine.PackageVersion.ToString(CultureInfo.InvariantCulture)),
            ("platform", SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture))));
        OutLog.Log("server list request " + url);
        var request = MasterRequest.Send(url);
        yield return MasterRequest.Wait(request);
        UIWaiting.Hide();
        if (request.error != null)
        {
            EngineLog.Warning("Load ServerList Failed " + MasterRequest.Redact(request.error, url));
            yield break;
        }
        ServerListRecord? vo;
        try
        {
            vo = Util.ToObject<ServerListRecord>(request.text);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or System.Text.Json.JsonException)
        {
            EngineLog.Warning("Load ServerList Failed: the reply is no server list (" + e.Message + ")");
            yield break;
        }
        if (vo == null)
        {
            EngineLog.Warning("Load ServerList Failed: the reply is empty");
            yield break;
        }
        ServerListDataMgr.instance.SetServerList(vo);
        minVersion = vo.minVersion;
        maxVersion = vo.maxVersion;
        OutLog.Log("device time zone " + ServerListDataMgr.DeviceOffsetText() + ", server list " + request.text);
    }

    private static bool IsInMainCity() => SceneManager.GetActiveScene().name == SceneRule.Main;

    internal void ResetForTests()
    {
        loginState = ELoginState.None;
        minVersion = 0;
        maxVersion = 0;
    }
}
