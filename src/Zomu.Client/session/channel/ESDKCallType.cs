namespace Zomu.Client.Session;

/// <summary>The outcome a channel or login method reports to the channel facade.</summary>
public enum ESDKCallType
{
    InitSuccess = 1,
    InitFail = 2,
    LoginSuccess = 3,
    LoginFail = 4,
    LogoutSuccess = 5,
    LogoutFail = 6,
    PaySuccess = 7,
    PayFail = 8,
    PayCancel = 9,
}
