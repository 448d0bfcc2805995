/*
 * Binds the e-mail sign-in view and passes its clicks on through four delegates, which
 * UILoginAccountLogic.InitPanel assigns. OnBindPanelElements has to run before AddDelegate, which
 * attaches listeners only to buttons already found. The logic reads both inputs at the click, so
 * it gets what is typed then, not the saved values.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The e-mail sign-in: the account and password inputs, filled with the saved ones each time it shows, the
/// sign-in, register, forgotten-password and close buttons.
/// </summary>
public sealed class UiLoginAccountPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnLogin;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnRegister;
    public UIEventListener.VoidDelegate? OnForget;
    public UIInput? InputAc;
    public UIInput? InputPsw;
    public GameObject? LoginBtn;
    public GameObject? CloseBtn;
    public GameObject? RegisterBtn;
    public GameObject? ForgetBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        InputAc = gameObject.FindThenScript<UIInput>("Center/Center/InputAc");
        InputPsw = gameObject.FindThenScript<UIInput>("Center/Center/InputPsw");
        LoginBtn = gameObject.FindCom("BottomRight/LoginBtn");
        CloseBtn = gameObject.FindCom("Container/btnClose");
        RegisterBtn = gameObject.FindCom("Center/GetNewPsd");
        ForgetBtn = gameObject.FindCom("Center/ForgetPsd");
        // A missing part is only logged; the later steps skip null fields.
        if (InputAc == null || InputPsw == null || LoginBtn == null) EngineLog.Error("e-mail sign-in: the view lacks an input or the sign-in button");
    }

    public override void AddDelegate()
    {
        // The lambda reads the delegate at the click, so a handler assigned after this still
        // works, and a null one is skipped.
        if (LoginBtn != null) MyEventListener.Get(LoginBtn).onClick = go => OnLogin?.Invoke(go);
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = go => OnClose?.Invoke(go);
        if (RegisterBtn != null) MyEventListener.Get(RegisterBtn).onClick = go => OnRegister?.Invoke(go);
        if (ForgetBtn != null) MyEventListener.Get(ForgetBtn).onClick = go => OnForget?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        // Typed values that were not stored are replaced here; the forgotten-password lookup does
        // store its name, so that one can return.
        InputAc?.SetValue(SettingData.setting.accountName, false);
        InputPsw?.SetValue(SettingData.setting.accountPw, false);
    }
}
