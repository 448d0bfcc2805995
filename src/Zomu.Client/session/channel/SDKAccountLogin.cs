namespace Zomu.Client.Session;

/// <summary>Own-account sign-in: the name and password the player typed go to the master server.</summary>
public sealed class SDKAccountLogin : ISDKLoginInterface
{
    public bool IsCanLogin() => true;

    public bool IsLogined() => false;

    public bool IsInitialized() => true;

    public void InitializedSDK()
    {
    }

    /// <summary><paramref name="args"/>: the pattern, the account name, the password.</summary>
    public void Login(object[] args)
    {
        UILoginMgr.tempLoginPattern = LoginPattern.Email;
        UILoginMgr.tempAccountName = args.Length > 1 ? Convert.ToString(args[1], System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
        UILoginMgr.tempAccountPwd = args.Length > 2 ? Convert.ToString(args[2], System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
        SDKChannel.OnSDKCallback(ESDKCallType.LoginSuccess, new Dictionary<string, string> { ["loginApi"] = LoginServerMgr.ACCOUNT_LOGIN });
    }

    public void Logout()
    {
    }
}
