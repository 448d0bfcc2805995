namespace Zomu.Client.Session;

/// <summary>
/// Visitor sign-in: the account is bound to the device. No account name or password travels with it:
/// whatever an earlier sign-in of this run left behind is cleared.
/// </summary>
public sealed class SDKVisitorLogin : ISDKLoginInterface
{
    public bool IsCanLogin() => true;

    public bool IsLogined() => false;

    public bool IsInitialized() => true;

    public void InitializedSDK()
    {
    }

    public void Login(object[] args)
    {
        UILoginMgr.tempLoginPattern = LoginPattern.Visitor;
        UILoginMgr.tempAccountName = string.Empty;
        UILoginMgr.tempAccountPwd = string.Empty;
        SDKChannel.OnSDKCallback(ESDKCallType.LoginSuccess, new Dictionary<string, string> { ["loginApi"] = LoginServerMgr.ACCOUNT_LOGIN });
    }

    public void Logout()
    {
    }
}
