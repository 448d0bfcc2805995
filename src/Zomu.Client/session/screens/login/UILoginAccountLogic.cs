using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The e-mail sign-in's logic: the sign-in button checks the name and password and hands them to the channel;
/// a successful sign-in hides the panel, a refused one leaves it up with the typed values. The register button
/// opens the register screen; the forgotten password asks the master server which account the mailed code is for.
/// </summary>
public sealed class UILoginAccountLogic : UIBaseLogic<UiLoginAccountPanel>
{
    public sealed class GetBindQuestionResult
    {
        public string? error;
        public string? question;
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnLogin = _ => SignIn(p.InputAc?.value, p.InputPsw?.value);
        p.OnClose = _ => Hide();
        p.OnRegister = _ =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoginAccount);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CreateAccount, new PanelData(UIAccountCreatePanelType.CreateAccount));
        };
        p.OnForget = _ => ForgetPassword(p.InputAc?.value);
    }

    /// <summary>The lookup of the forgotten password; an account with a security e-mail goes on to the new-password screen.</summary>
    public static bool ForgetPassword(string? typed)
    {
        var name = (typed ?? string.Empty).Trim();
        if (!VerifyInputUtil.IsValidEmail(name, true)) return false;
        SettingData.setting.accountName = name;
        AccountMasterRequest.Run(AccountMasterRequest.BindQuestion, MasterRequest.Query(("name", name)), AccountMasterRequest.LogAddress.Whole, (error, text) =>
        {
            if (error != null)
            {
                OutLog.LogWatch("Login failed " + error);
                UIDialog.Show("ui_charge_connection_timeout");
                return;
            }
            if (AccountMasterRequest.Read<GetBindQuestionResult>(text) is not { } reply) return;
            switch (reply.error)
            {
                case "error_not_this_account":
                    UIDialog.Show("ui_usename_not_exist");
                    break;
                case "error_not_set_question":
                    UIDialog.Show("ui_error_not_set_question");
                    break;
                default:
                    MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoginAccount);
                    MessageCenter.PostMessage(EMessage.Open_View, EPanelID.AccountChangePwd, new PanelData(reply.question ?? string.Empty));
                    break;
            }
        });
        return true;
    }

    /// <summary>Blanks around either value are dropped; a check that fails shows its dialog and nothing is sent.</summary>
    public static bool SignIn(string? name, string? password)
    {
        name = (name ?? string.Empty).Trim();
        password = (password ?? string.Empty).Trim();
        if (!VerifyInputUtil.VerifyEmaukInput(name, password, true)) return false;
        SDKChannel.Login(LoginPattern.Email, name, password);
        return true;
    }
}
