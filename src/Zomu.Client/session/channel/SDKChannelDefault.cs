using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The desktop channel: own-account and visitor sign-in, language defaults from the deployment settings,
/// no payment service. The other login patterns have no method here and are refused.
/// </summary>
public class SDKChannelDefault : Behaviour, ISDKInterface
{
    public const string ExitQuestion = "ui_are_you_sure_to_exit";

    /// <summary>One method per pattern that can sign in, visitor first.</summary>
    public readonly Dictionary<LoginPattern, ISDKLoginInterface> loginDic = new()
    {
        [LoginPattern.Visitor] = new SDKVisitorLogin(),
        [LoginPattern.Email] = new SDKAccountLogin(),
    };

    /// <summary>The pattern of the sign-in in progress; set by every <see cref="IsCanLogin"/>.</summary>
    public LoginPattern loginPattern = LoginPattern.None;

    private ISDKLoginInterface? Current => loginDic.TryGetValue(loginPattern, out var method) ? method : null;

    public virtual int GetLanguage() => (int)EngineSettings.Current.language;

    public virtual bool IsChooseLanguage() => EngineSettings.Current.chooseLanguage;

    public virtual bool IsSwitchLanguage() => true;

    public virtual bool IsCanLogout() => true;

    public virtual bool IsCanLogin(object[] args)
    {
        loginPattern = args is { Length: > 0 } ? ToPattern(args[0]) : LoginPattern.None;
        return Current?.IsCanLogin() ?? false;
    }

    private static LoginPattern ToPattern(object? value) => value switch
    {
        LoginPattern p => p,
        null => LoginPattern.None,
        _ => (LoginPattern)Convert.ToInt32(value, CultureInfo.InvariantCulture),
    };

    public virtual bool IsLogined() => Current?.IsLogined() ?? false;

    public virtual bool IsInitialized() => Current?.IsInitialized() ?? true;

    public virtual void InitializedSDK()
    {
        if (IsInitialized()) return;
        foreach (var method in loginDic.Values) method.InitializedSDK();
    }

    public virtual void Login(object[] args) => Current?.Login(args);

    public virtual void Logout()
    {
        UILoginMgr.Logout();
        Current?.Logout();
    }

    public virtual void SwitchAccount()
    {
        Current?.Logout();
        SettingData.setting.loginPattern = LoginPattern.None;
        MessageCenter.PostMessage(EMessage.Refresh_Login_State);
    }

    public virtual void BuyProduct(int productId, string requestId, object? orderCfg)
    {
    }

    public virtual void SubmitRoleData(int value)
    {
    }

    /// <summary>The exit question; while it is up a second Escape asks nothing more, so one cancel closes it.</summary>
    public virtual void ExitGame()
    {
        if (UIDialog.IsAsking(ExitQuestion)) return;
        UIDialog.ShowTwoBtn(ExitQuestion, "ui_Confirm", "ui_Cancel", ExitGameImmediate, null, 0, false);
    }

    public virtual void ExitGameImmediate()
    {
        EngineLog.Info("exit game");
        EngineHost.Current?.RequestQuit();
    }
}
