using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The e-mail sign-in's logic: the sign-in button checks the name and password and hands them to the channel;
/// a successful sign-in hides the panel, a refused one leaves it up with the typed values.
/// </summary>
public sealed class UILoginAccountLogic : UIBaseLogic<UiLoginAccountPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnLogin = _ => SignIn(p.InputAc?.value, p.InputPsw?.value);
        p.OnClose = _ => Hide();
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
