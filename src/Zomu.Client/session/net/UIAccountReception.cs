/*
 * Turns each Account reply into client state and screen changes. ProcessNetMessage ends the wait
 * indicator that UIAccountRequest.Send raised, then picks the case by command; a command with no
 * case does nothing more. Login goes on to OnLogin, which either starts the game with the player's
 * record or opens role creation. The settings replies check for failure first, so their success
 * effects run only for an accepted request.
 */
namespace Zomu.Client.Session;

/// <summary>Receiver of the Account module: the game-server login and the account settings replies.</summary>
[ReceptionOf(ENetModule.Account)]
public sealed class UIAccountReception : NetBaseReception<UIAccountReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        UIWaiting.Hide();
        switch ((EAccountCmd)mCmd)
        {
            case EAccountCmd.Login:
                OutLog.Log("Login reply:" + json);
                OnLogin(CommonResult.Decode<UIAccountRecords.UILoginAccountReply>(json));
                break;
            case EAccountCmd.BIND_ACCOUNT:
                if (BatchReply.ShowIfFailed(json)) return;
                AnalyticsUtil.OnRecordAnalytics(CommonResult.Decode<UIAccountRecords.UILoginBindAccountReply>(json));
                UIDialog.Show("ui_bind_success");
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CreateAccount);
                // The loaded account is updated in place, since this reply brings no new account
                // record; without one there is nothing to update.
                if (PlayerData.accountVo != null) PlayerData.accountVo.visitor = false;
                // the device's visitor sign-in would now reach a new, empty account: the bound name and password sign in from here on
                SettingData.setting.loginPattern = LoginPattern.Email;
                // Saved at once, so the changed sign-in pattern also holds at the next start.
                SettingData.SaveUserSetting();
                break;
            case EAccountCmd.BIND_QUESTION:
                if (BatchReply.ShowIfFailed(json)) return;
                AnalyticsUtil.OnRecordAnalytics(CommonResult.Decode<UIAccountRecords.UILoginBindQuestionReply>(json));
                UIDialog.Show("ui_set_success");
                if (PlayerData.accountVo != null) PlayerData.accountVo.unbindQuestion = false;
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.AccountQuestion);
                MessageCenter.PostMessage(EMessage.Bind_Mibao_Success);
                break;
            case EAccountCmd.CHANG_PASSWORD:
                if (BatchReply.ShowIfFailed(json)) return;
                UIDialog.Show("ui_change_success");
                break;
            case EAccountCmd.LOGIN_OUT:
                // Called before the failure check, so a refused logout counts as answered too.
                UILoginMgr.LogoutAnswered();
                // a refused logout keeps the player in the game
                if (BatchReply.ShowIfFailed(json)) return;
                UILoginMgr.CompelLogout();
                break;
            case EAccountCmd.SET_LANGUAGE:
                // Success needs no action here; only a failure is shown.
                BatchReply.ShowIfFailed(json);
                break;
            case EAccountCmd.GET_EMAIL_CODE:
                if (BatchReply.ShowIfFailed(json)) return;
                MessageCenter.PostMessage(EMessage.Send_Verification_Code);
                break;
        }
    }

    private static void OnLogin(UIAccountRecords.UILoginAccountReply reply)
    {
        if (reply.result != 0)
        {
            MessageCenter.PostMessage(EMessage.Login_LoginPanel_NoSuccess);
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        // Reached only with result 0, so a refused login does not write the settings here.
        SettingData.SaveUserSetting();
        PlayerData.SetAccountVo(reply);
        // A record means the role exists and the start-up can go on. Without one the login panels
        // are hidden and role creation opens; UIRoleReception.OnCreatePlayer then makes the same
        // two calls once the role is there.
        if (reply.playerBaseSVo != null)
        {
            PlayerData.SetPlayerBaseVo(reply.playerBaseSVo);
            GameInitRequest.AccountSuccess();
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Login);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoginAccount);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoginUpdateLog);
        UIRoleRequest.CreateRole();
    }
}
