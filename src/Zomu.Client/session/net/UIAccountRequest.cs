/*
 * Builds the Account module's requests and passes them to the game socket. The public methods wrap
 * their arguments in a record from UIAccountRecords and go through Send, which raises the wait
 * indicator; UIAccountReception lowers it when a reply arrives. The login takes its values from
 * the saved settings, the device and the chosen server instead of from arguments.
 */
using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>Senders of the Account module; each shows the wait indicator.</summary>
public static class UIAccountRequest
{
    public static void LoginToServer()
    {
        var vo = GetAccountVo();
        // A copy for the log that leaves the password out, so it is written as an empty text; the
        // full record goes only to Send. A field added to the login record must be copied here to
        // show up in the log.
        var shown = new UIAccountRecords.UILoginAccountArgs
        {
            user = vo.user,
            device = vo.device,
            visitor_name = vo.visitor_name,
            platformId = vo.platformId,
            serverId = vo.serverId,
        };
        OutLog.Log("LoginToServer:" + Util.ToJson(shown));
        Send(EAccountCmd.Login, vo);
    }

    public static void LoginOut() => Send(EAccountCmd.LOGIN_OUT, null);

    public static void BindAccount(string name, string newpass) =>
        Send(EAccountCmd.BIND_ACCOUNT, new UIAccountRecords.UILoginBindAccountArgs { name = name, password = newpass });

    public static void BindAccountQuestion(string email, string answer) =>
        Send(EAccountCmd.BIND_QUESTION, new UIAccountRecords.UILoginBindQuestionArgs { email = email, code = answer });

    public static void ChangePassword(string oldPassword, string newpass) =>
        Send(EAccountCmd.CHANG_PASSWORD, new UIAccountRecords.UILoginChangePasswordArgs { oldPassword = oldPassword, newPassword = newpass });

    public static void SetLanguage(SettingInfo.LanguageId language) =>
        Send(EAccountCmd.SET_LANGUAGE, new UIAccountRecords.SetLanguageArgs { languageType = (int)language });

    public static void GetEmailCode(string email)
    {
        // the countdown starts even when the request fails
        UIAccountMgr.instance.bind_sendTime = TimerManager.serviceTime;
        Send(EAccountCmd.GET_EMAIL_CODE, new UIAccountRecords.GetEmailCodeArgs { email = email });
    }

    /// <summary>
    /// Reads the settings at call time, so the account name, password and sign-in pattern must be
    /// set before LoginToServer. The device text is version, system and device id joined by "|";
    /// visitor_name holds the device id for a visitor sign-in only and is empty otherwise.
    /// </summary>
    public static UIAccountRecords.UILoginAccountArgs GetAccountVo()
    {
        var setting = SettingData.setting;
        var deviceId = SystemInfo.deviceUniqueIdentifier;
        return new UIAccountRecords.UILoginAccountArgs
        {
            platformId = SDKChannel.GetChannelId(),
            user = setting.accountName ?? string.Empty,
            password = setting.accountPw ?? string.Empty,
            device = Engine.PackageVersion.ToString(CultureInfo.InvariantCulture) + "|" + SystemInfo.operatingSystem + "|" + deviceId,
            visitor_name = setting.loginPattern == LoginPattern.Visitor ? deviceId : string.Empty,
            serverId = GameConnect.serverId,
        };
    }

    private static void Send(EAccountCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Account, (int)cmd, body, false);
    }
}
