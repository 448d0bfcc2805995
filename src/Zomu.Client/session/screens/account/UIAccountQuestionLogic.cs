using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>Binds a security e-mail to the own account with a code the game server mailed; the Account module's reply closes it.</summary>
public sealed class UIAccountQuestionLogic : UIBaseLogic<UIAccountQuestionPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Send_Verification_Code, OnCodeSent);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Send_Verification_Code, OnCodeSent);
        p.OnSend = _ => UIAccountRequest.GetEmailCode((p.InputEmail?.value ?? string.Empty).Trim());
        p.OnOk = _ => UIAccountRequest.BindAccountQuestion((p.InputEmail?.value ?? string.Empty).Trim(), (p.InputCode?.value ?? string.Empty).Trim());
        p.OnClose = _ =>
        {
            p.InputEmail?.SetValue(string.Empty, false);
            p.InputCode?.SetValue(string.Empty, false);
            p.countdown.Stop();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.AccountQuestion);
        };
    }

    private void OnCodeSent() => panel?.countdown.Begin();
}
