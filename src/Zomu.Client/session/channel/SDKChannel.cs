using System.Globalization;
using System.Text.RegularExpressions;
using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>
/// The channel facade: one channel object, made on first use on the scene object "SdkMsgRecver", which
/// outlives scene loads. Login methods report back through <see cref="OnSDKCallback(ESDKCallType, Dictionary{string, string})"/>.
/// </summary>
public static class SDKChannel
{
    public const string ReceiverName = "SdkMsgRecver";

    private static ISDKInterface? _instance;

    /// <summary>How an address is opened in the system browser; the app sets it, headless runs only log.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Parameter keys whose values identify the player and stay out of the log.</summary>
    private static readonly string[] SecretKeys = ["uid"];

    public static ISDKInterface Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var go = new GameObject(ReceiverName);
            EngineObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<SDKChannelOverseas>();
            EngineLog.Info("channel object created on " + ReceiverName);
            return _instance;
        }
    }

    public static bool isInitialized => _instance?.IsInitialized() ?? false;

    public static int GetChannelId() => Engine.Instance != null ? Engine.Instance.channelId : EngineSettings.Current.channelId;

    /// <summary>The download page of this channel's table row; the deployment's store address when the table names none.</summary>
    public static string GetChannelUrl()
    {
        var row = ChannelCfgHelper.instance.GetCfg(GetChannelId());
        return row != null && row.url.Length > 0 ? row.url : EngineSettings.Current.storeUrl;
    }

    public static void InitializedSDK() => Instance.InitializedSDK();

    public static bool IsChooseLanguage() => Instance.IsChooseLanguage();

    public static SettingInfo.LanguageId GetLanguage() => (SettingInfo.LanguageId)Instance.GetLanguage();

    public static bool IsSwitchLanguage() => Instance.IsSwitchLanguage();

    public static void Logout() => Instance.Logout();

    public static void SwitchAccount() => Instance.SwitchAccount();

    public static void ExitGame() => Instance.ExitGame();

    public static void ExitGameImmediate()
    {
        if (_instance != null) _instance.ExitGameImmediate();
        else EngineHost.Current?.RequestQuit();
    }

    public static bool IsEmailLogin() => SettingData.setting.loginPattern == LoginPattern.Email;

    /// <summary>
    /// A sign-in: <paramref name="args"/>[0] is the pattern; for <see cref="LoginPattern.Email"/> the name and
    /// the password follow. A pattern the channel cannot sign in with is refused with a dialog.
    /// </summary>
    public static void Login(params object[] args)
    {
        if (!Instance.IsCanLogin(args))
        {
            UIDialog.Show(LanguageCfgHelper.instance.GetText("UI_SDKyanzheng"));
            return;
        }
        UIWaiting.Show();
        Instance.Login(args);
    }

    public static void OnSDKCallback(ESDKCallType type) => OnSDKCallback(type, new Dictionary<string, string>());

    public static void OnSDKCallback(ESDKCallType type, string errorMsg) =>
        OnSDKCallback(type, new Dictionary<string, string> { ["errorMsg"] = errorMsg });

    public static void OnSDKCallback(ESDKCallType type, Dictionary<string, string> parameters)
    {
        OutLog.Log("SDK callback " + type + " " + LoggedParameters(parameters));
        switch (type)
        {
            case ESDKCallType.PayFail:
            case ESDKCallType.PayCancel:
                UIWaiting.Hide();
                UIDialog.Show("ui_pay_fail");
                break;
            case ESDKCallType.LoginSuccess:
                UIWaiting.Hide();
                if (parameters.TryGetValue("uid", out var uid))
                {
                    UILoginMgr.tempAccountName = GetChannelId().ToString(CultureInfo.InvariantCulture) + uid;
                    UILoginMgr.tempAccountPwd = uid;
                }
                parameters.TryGetValue("loginApi", out var api);
                LoginServerMgr.instance.LoginToServer(string.IsNullOrEmpty(api) ? LoginServerMgr.ACCOUNT_LOGIN : api);
                break;
            case ESDKCallType.LoginFail:
                UIWaiting.Hide();
                UIDialog.Show(LanguageCfgHelper.instance.GetText("login_fail"));
                SettingData.setting.loginPattern = LoginPattern.None;
                MessageCenter.PostMessage(EMessage.Refresh_Login_State);
                break;
        }
    }

    /// <summary>The parameters as JSON text with the channel user id masked.</summary>
    private static string LoggedParameters(Dictionary<string, string> parameters)
    {
        var shown = new Dictionary<string, string>(parameters);
        foreach (var key in SecretKeys)
        {
            if (shown.ContainsKey(key)) shown[key] = "***";
        }
        var json = Util.ToJson(shown);
        return Regex.Replace(json, @"\\u([0-9a-fA-F]{4})", m => ((char)int.Parse(m.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString());
    }

    /// <summary>A real-money order of the product in the channel's store; the store reports back through the callback.</summary>
    public static void BuyProduct(int productId)
    {
        OutLog.Log("store order of product " + productId.ToString(CultureInfo.InvariantCulture));
        Instance.BuyProduct(productId, string.Empty, OrderCfgHelper.instance.GetHuoCgf(productId));
    }

    /// <summary>Opens an address in the browser; anything but an http or https address is refused and logged.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!PathRule.IsWebAddress(url))
        {
            EngineLog.Error("refused to open '" + url + "' in the browser: only http and https addresses are opened");
            return false;
        }
        EngineLog.Info("open in browser: " + url);
        UrlOpener?.Invoke(url!);
        return true;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        UrlOpener = null;
    }
}
