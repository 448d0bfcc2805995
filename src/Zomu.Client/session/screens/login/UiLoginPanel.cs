/*
 * Switches one view between two looks, with the state itself held by UILoginScreen. Binding starts
 * in the sign-in look; when the logo tween finishes, AutoSignIn decides whether the enter button
 * replaces the sign-in buttons. Later changes arrive as messages: SetSignIn recomputes the whole
 * look from IsEntered, and CloseServerList hides the list and rereads the server line. The public
 * click delegates come from outside and must be set before AddDelegate runs, as their values are
 * copied there.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The login screen: the sign-in look (e-mail and visitor buttons) or the entered look (server line, server
/// choice, switch account, notice and enter). The logo's colour tween starts the automatic sign-in.
/// </summary>
public sealed class UiLoginPanel : UIBasePanel
{
    public const int LoginBtnGreyMs = 3000;

    public UIEventListener.VoidDelegate? OnLoginClick;
    public UIEventListener.VoidDelegate? OnSwitchAccount;
    public UIEventListener.VoidDelegate? OnEmailClick;
    public UIEventListener.VoidDelegate? OnVisitorClick;

    public GameObject? serverListGo;
    public UIServerListView? serverListView;
    public UILabel? serverLabel;
    public TweenColor? TC_LOGO;
    public UITexture? LoginIcon;
    public GameObject? LoginBtn;
    public GameObject? ReChoice;
    public GameObject? SwitchBtn;
    public GameObject? ClearCache;
    public GameObject? zhanghaoBtn;
    public UIGrid? signGrid;
    public GameObject? EmailBtn;
    public GameObject? VisitorBtn;

    /// <summary>
    /// These three delegates are kept so that StopListening removes exactly what Listen added.
    /// </summary>
    private readonly Handler _onCloseList;
    private readonly Handler _onRefresh;
    private readonly Handler _onNoticeArrived;

    public UiLoginPanel()
    {
        _onCloseList = CloseServerList;
        _onRefresh = SetSignIn;
        _onNoticeArrived = () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoginUpdateLog);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        serverListGo = gameObject.FindCom("ServerList");
        if (serverListGo != null) serverListView = serverListGo.ReuseOrAdd<UIServerListView>();
        serverListGo?.SetActive(false);
        serverLabel = gameObject.FindThenScript<UILabel>("ReChoice/Label");
        var logo = gameObject.FindCom("LOGO");
        TC_LOGO = logo?.GetComponent<TweenColor>();
        LoginIcon = logo?.GetComponent<UITexture>();
        LoginBtn = gameObject.FindCom("LoginBtn");
        ReChoice = gameObject.FindCom("ReChoice");
        SwitchBtn = gameObject.FindCom("SwitchBtn");
        ClearCache = gameObject.FindCom("ClearCacheBtn");
        zhanghaoBtn = gameObject.FindCom("zhanghaoBtn");
        var sign = gameObject.FindCom("Sign in");
        signGrid = sign?.GetComponent<UIGrid>();
        EmailBtn = gameObject.FindCom("Sign in/EmailBtn");
        VisitorBtn = gameObject.FindCom("Sign in/VisitorBtn");
        // The sign-in look is set here without asking UILoginScreen; the logo tween's end or a
        // refresh message corrects it.
        foreach (var go in new[] { LoginBtn, ReChoice, SwitchBtn, zhanghaoBtn }) go?.SetActive(false);
        EmailBtn?.SetActive(true);
        VisitorBtn?.SetActive(true);
        // Laid out only after both buttons are switched on.
        signGrid?.Reposition();
        // Automatic sign-in hangs on this callback: without a TweenColor on the logo,
        // OnLogoTweenFinished is not hooked up.
        TC_LOGO?.AddOnFinished(OnLogoTweenFinished);
        AddObserver = Listen;
        RemoveObserver = StopListening;
    }

    public override void AddDelegate()
    {
        Bind(LoginBtn, OnLoginClick);
        Bind(SwitchBtn, OnSwitchAccount);
        Bind(EmailBtn, OnEmailClick);
        Bind(VisitorBtn, OnVisitorClick);
        Bind(ReChoice, _ => ToggleServerList());
        Bind(ClearCache, _ => UILoginScreen.ClearCache());
        Bind(zhanghaoBtn, _ => UILoginScreen.OpenNotice());
    }

    public override void OnShowPanel()
    {
        UILoginScreen.OnShow();
        // Undoes the grey that GuanBiLoginBtn may have left, so the button starts each show in
        // colour.
        if (LoginBtn != null) ColorUtil.Colour(LoginBtn);
        var logo = UILoginScreen.LogoTexture;
        // An empty logo name leaves the icon's current texture alone.
        if (LoginIcon != null && logo.Length > 0) LoginIcon.mainTexture = AssetMgr.LoadTexture(logo);
    }

    public override void OnHidePanel()
    {
        if (LoginIcon != null) LoginIcon.mainTexture = null;
    }

    public override void PanelWillDestroy() => SettingData.SaveUserSetting();

    /// <summary>The server list root between shown and hidden; the list builds itself on its first showing.</summary>
    public void ToggleServerList()
    {
        if (serverListGo == null) return;
        serverListGo.SetActive(!serverListGo.activeSelf);
        // Called after the flip in both directions, so ShowServerList also runs when the root has
        // just been hidden.
        serverListView?.ShowServerList();
    }

    public void CloseServerList()
    {
        serverListGo?.SetActive(false);
        // The line is reread on closing, so it shows whatever server UILoginScreen holds by then.
        RefreshServerLabel();
    }

    /// <summary>The whole look from the server list and the saved pattern, then the server line.</summary>
    public void SetSignIn()
    {
        // Read once so that the two looks exclude each other: true shows the four entered buttons
        // and hides the sign-in grid, false does the reverse.
        var entered = UILoginScreen.IsEntered;
        foreach (var go in new[] { ReChoice, SwitchBtn, zhanghaoBtn, LoginBtn }) go?.SetActive(entered);
        signGrid?.gameObject.SetActive(!entered);
        RefreshServerLabel();
    }

    /// <summary>Greys the enter button for a while, keeping its touch; the view may bind it to an animation.</summary>
    public void GuanBiLoginBtn()
    {
        if (LoginBtn == null) return;
        ColorUtil.Gray(LoginBtn, false);
        // The colour returns after 3000 ms through KaiQiLoginBtn, whatever became of the click;
        // only the look changes, so this does not block a second press.
        TimerManager.instance.DoOnce(LoginBtnGreyMs, KaiQiLoginBtn);
    }

    public void KaiQiLoginBtn()
    {
        if (LoginBtn != null) ColorUtil.Colour(LoginBtn);
    }

    private void RefreshServerLabel()
    {
        if (serverLabel != null) serverLabel.text = UILoginScreen.ServerLabel;
    }

    private void OnLogoTweenFinished()
    {
        try
        {
            // Only the enter button and the sign-in grid follow this result; the server line,
            // switch and notice buttons wait for SetSignIn. If AutoSignIn throws, neither line
            // below runs and the look stays as it was.
            var signedIn = UILoginScreen.AutoSignIn();
            LoginBtn?.SetActive(signedIn);
            signGrid?.gameObject.SetActive(!signedIn);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.Login_Close_Server_List, _onCloseList);
        MessageCenter.AddMessage(EMessage.Refresh_Login_State, _onRefresh);
        // A failed login shares the refresh handler, so the look is rebuilt from IsEntered; both
        // registrations need their own removal in StopListening.
        MessageCenter.AddMessage(EMessage.Login_LoginPanel_NoSuccess, _onRefresh);
        MessageCenter.AddMessage(EMessage.Update_Log_Finish, _onNoticeArrived);
    }

    private void StopListening()
    {
        MessageCenter.RemoveMessage(EMessage.Login_Close_Server_List, _onCloseList);
        MessageCenter.RemoveMessage(EMessage.Refresh_Login_State, _onRefresh);
        MessageCenter.RemoveMessage(EMessage.Login_LoginPanel_NoSuccess, _onRefresh);
        MessageCenter.RemoveMessage(EMessage.Update_Log_Finish, _onNoticeArrived);
    }

    private static void Bind(GameObject? go, UIEventListener.VoidDelegate? click)
    {
        // A null delegate leaves the button's handler untouched. The delegate is copied now, so a
        // later change to OnLoginClick and its like does not reach the button.
        if (go != null && click != null) MyEventListener.Get(go).onClick = click;
    }
}
