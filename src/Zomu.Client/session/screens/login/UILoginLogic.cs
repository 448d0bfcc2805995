using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The login screen's logic: hides the language panel when the screen is set up and gives the panel its
/// button handlers; what each button does lives in <see cref="UILoginScreen"/>.
/// </summary>
public sealed class UILoginLogic : UIBaseLogic<UiLoginPanel>
{
    public override void InitPanel()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SelectLanguage);
        // the hub's views are ready before the player signs in, so its first frames do not parse them
        UIManager.Instance?.KeepLayoutsAhead(EPanelID.MainCity, EPanelID.MainTopBar);
        SignInWarmUp.Begin();
        var p = panel;
        if (p == null) return;
        p.OnLoginClick = _ => UILoginScreen.EnterServer();
        p.OnSwitchAccount = _ => UILoginScreen.SwitchAccount();
        p.OnEmailClick = _ => UILoginScreen.OpenEmailSignIn();
        p.OnVisitorClick = _ => UILoginScreen.VisitorSignIn();
    }

    /// <summary>The list's confirm: the list root hides and the server line shows the chosen server.</summary>
    public void CloseServerList() => panel?.CloseServerList();

    /// <summary>A refused sign-in: the look follows the server list and the saved pattern again.</summary>
    public void LoginNoSuccess() => panel?.SetSignIn();
}
