using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// Registers a new own account on the master server and signs in with it at once, or binds the visitor account
/// through the game server's Account module, whose reply closes the screen.
/// </summary>
public sealed class UICreateAccountLogic : UIBaseLogic<UICreateAccountPanel>
{
    /// <summary>The mission the analytics follow from the screen's showing to a registration.</summary>
    public const string RegisterMission = "注册帐号";

    public sealed class RegisterResult
    {
        public string? error;
    }

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        base.Show(id, data, repeatShow);
        GameAnalytics.OnMissionBegin(RegisterMission);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnConfirm = _ => Confirm(p.type, p.InputAc?.value, p.InputPsw?.value, p.InputPsw2?.value);
        p.OnClose = _ =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CreateAccount);
            if (p.type == UIAccountCreatePanelType.CreateAccount) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginAccount);
        };
    }

    /// <summary>The confirm: values as typed; a failed check shows its dialog and sends nothing.</summary>
    public static bool Confirm(UIAccountCreatePanelType type, string? account, string? password, string? again)
    {
        account ??= string.Empty;
        password ??= string.Empty;
        if (!VerifyInputUtil.VerifyEmaukInput(account, password, true)) return false;
        if (password != (again ?? string.Empty))
        {
            UIDialog.Show("ui_password_different");
            return false;
        }
        var setting = SettingData.setting;
        setting.accountName = account;
        setting.accountPw = password;
        if (type == UIAccountCreatePanelType.Bind)
        {
            UIAccountRequest.BindAccount(account, password);
            return true;
        }
        var query = MasterRequest.Query(
            ("user", account),
            ("password", password),
            ("platformId", SDKChannel.GetChannelId().ToString(System.Globalization.CultureInfo.InvariantCulture)));
        AccountMasterRequest.Run(AccountMasterRequest.Register, query, AccountMasterRequest.LogAddress.WithoutQuery, (error, text) => OnRegister(error, text, account, password));
        return true;
    }

    private static void OnRegister(string? error, string text, string account, string password)
    {
        if (error != null)
        {
            OutLog.LogWatch("register failed " + error);
            UIDialog.Show("ui_not_connect_server");
            return;
        }
        var reply = AccountMasterRequest.Read<RegisterResult>(text);
        switch (reply?.error)
        {
            case "usename_exist":
                UIDialog.Show("ui_usename_exist");
                break;
            case "invalid_use_or_password":
                UIDialog.Show("ui_invalid_use_or_password");
                break;
            case "createsuccess":
                GameAnalytics.OnMissionCompleted(RegisterMission);
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CreateAccount);
                SDKChannel.Login(LoginPattern.Email, account, password);
                break;
        }
    }
}
