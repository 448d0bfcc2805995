using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// Sets a new password with a code the master server mailed: the send button asks for the code and starts the
/// countdown, the confirm sends the code and the new password, and a success keeps them in the settings file.
/// </summary>
public sealed class UIAccountChangePasswordLogic : UIBaseLogic<UIAccountChangePasswordPanel>
{
    public sealed class ChangePasswordResult
    {
        public string? error;
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Send_Verification_Code, OnCodeSent);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Send_Verification_Code, OnCodeSent);
        p.OnSend = _ => SendCode();
        p.OnOk = _ => Confirm(p.question, p.InputCode?.value, p.InputPsw?.value, p.InputPsw2?.value);
        p.OnClose = _ =>
        {
            p.Clear();
            p.countdown.Stop();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.AccountChangePwd);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginAccount);
        };
    }

    private void OnCodeSent() => StartCountdown();

    private void StartCountdown()
    {
        UIAccountMgr.instance.change_sendTime = TimerManager.serviceTime;
        panel?.countdown.Begin();
    }

    /// <summary>Asks the master server to mail a code to the account's security e-mail; the request is not logged.</summary>
    public void SendCode()
    {
        var query = MasterRequest.Query(("email", SettingData.setting.accountName ?? string.Empty));
        AccountMasterRequest.Run(AccountMasterRequest.EmailCode, query, AccountMasterRequest.LogAddress.None, (error, text) =>
        {
            if (error != null)
            {
                OutLog.LogWatch("Login failed " + error);
                UIDialog.Show("ui_charge_connection_timeout");
                return;
            }
            switch (text.Trim())
            {
                case "time_is_not":
                    UIDialog.Show("ui_code_send");
                    StartCountdown();
                    break;
                case "success":
                    StartCountdown();
                    break;
            }
        });
    }

    public bool Confirm(string name, string? code, string? password, string? again)
    {
        password ??= string.Empty;
        if (password != (again ?? string.Empty))
        {
            UIDialog.Show("ui_password_different");
            return false;
        }
        if (!VerifyInputUtil.VerifyInput(password, again ?? string.Empty, true)) return false;
        var query = MasterRequest.Query(("name", name), ("code", code ?? string.Empty), ("password", password));
        AccountMasterRequest.Run(AccountMasterRequest.ChangePassword, query, AccountMasterRequest.LogAddress.WithoutQuery, (error, text) =>
        {
            if (error != null)
            {
                OutLog.LogWatch("Login failed " + error);
                UIDialog.Show("ui_charge_connection_timeout");
                return;
            }
            switch (AccountMasterRequest.Read<ChangePasswordResult>(text)?.error)
            {
                case "error_answer":
                    UIDialog.Show("ui_error_answer");
                    break;
                case "success":
                    SettingData.setting.accountName = name;
                    SettingData.setting.accountPw = password;
                    SettingData.SaveUserSetting();
                    UIDialog.Show("ui_change_success");
                    panel?.Clear();
                    MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.AccountChangePwd);
                    break;
            }
        });
        return true;
    }
}
