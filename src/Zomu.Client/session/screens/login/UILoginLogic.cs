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
        // the hub's views, their fonts and tables are ready before the player signs in, so its first frame does not make them
        if (UIManager.Instance is { } manager)
        {
            manager.KeepLayoutsAhead(EPanelID.MainCity, EPanelID.MainTopBar, EPanelID.Notice);
            foreach (var load in HubTables) manager.DoAhead(load);
        }
        SignInWarmUp.Begin();
        var p = panel;
        if (p == null) return;
        p.OnLoginClick = _ => UILoginScreen.EnterServer();
        p.OnSwitchAccount = _ => UILoginScreen.SwitchAccount();
        p.OnEmailClick = _ => UILoginScreen.OpenEmailSignIn();
        p.OnVisitorClick = _ => UILoginScreen.VisitorSignIn();
    }

    // the tables the hub's first frame reads (its panels, top bar, badges and notices), loaded a table a frame
    private static readonly Action[] HubTables =
    [
        () => _ = BattlePassCfgHelper.instance,
        () => _ = BattlePassTaskCfgHelper.instance,
        () => _ = CityAdvertCfgHelper.instance,
        () => _ = ActivityStageCfgHelper.instance,
        () => _ = LocalNoticeCfgHelper.instance,
        () => _ = ExpressionCfgHelper.instance,
        () => _ = TeamExpCfgHelper.instance,
        () => _ = CraftEquipCfgHelper.instance,
        () => _ = GiantPartsCfgHelper.instance,
        () => _ = NoticeCfgHelper.instance,
        () => _ = PageTabCfgHelper.instance,
    ];

    /// <summary>The list's confirm: the list root hides and the server line shows the chosen server.</summary>
    public void CloseServerList() => panel?.CloseServerList();

    /// <summary>A refused sign-in: the look follows the server list and the saved pattern again.</summary>
    public void LoginNoSuccess() => panel?.SetSignIn();
}
