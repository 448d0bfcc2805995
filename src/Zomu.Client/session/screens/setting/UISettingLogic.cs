/*
 * Connects the settings screen's buttons to messages, dialogs and requests, and passes record
 * changes back to the user tab. InitPanel sets the click handlers and hands the panel the two
 * calls that start and stop listening. Each observed message then redraws just the part of the
 * user view it concerns.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The settings screen's logic: the user tab's buttons open the rename, binding, portrait and title screens, leave the
/// guild or log out; the panel listens to the record's changes while it is shown; closing writes the settings.
/// </summary>
public sealed class UISettingLogic : UIBaseLogic<UISettingPanel>
{
    private readonly MessageObservers _observers;

    /// <summary>
    /// The observers are set up once here, and listening starts when the panel calls AddObserver.
    /// Their handlers look up panel and userView on each message, so they may be registered before
    /// either exists.
    /// </summary>
    public UISettingLogic()
    {
        _observers = new MessageObservers()
            .On(EMessage.Level_Refresh, OnLevel)
            .On(EMessage.Setting_ChangeIcon, OnIcon)
            .On(EMessage.Setting_ChangeName, OnName)
            .On(EMessage.GuildID_Refresh, OnGuild)
            .On(EMessage.Bind_Mibao_Success, OnBound);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnQuit = _ =>
        {
            // The system tab changes the settings in memory, so this is where those changes are
            // written, before the screen is asked to hide.
            SettingData.SaveUserSetting();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Setting);
        };
        if (p.userView is { } user)
        {
            user.OnSetName = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeName);
            user.OnBinding = _ =>
            {
                // A visitor is sent to create an account to bind. A missing account record
                // compares as not true and goes to the question screen, as a bound account does.
                if (PlayerData.accountVo?.visitor == true)
                    MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CreateAccount, new PanelData(UIAccountCreatePanelType.Bind));
                else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.AccountQuestion);
            };
            user.OnQuitGuild = _ => UIDialog.ShowTwoBtn("ui_guild_QuitTips", UIGuildRequest.ExitGuild, null);
            // Portraits and titles share one screen: true opens it on the portraits and false on
            // the titles.
            user.OnChangeHead = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeIcon, new PanelData(true));
            user.OnChangeTitle = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChangeIcon, new PanelData(false));
            user.OnLogout = _ => SDKChannel.Logout();
        }
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    private void OnLevel() => panel?.userView?.RefreshLevel();

    private void OnIcon() => panel?.userView?.RefreshIcon();

    private void OnName() => panel?.userView?.RefreshName();

    private void OnGuild() => panel?.userView?.RefreshGuild();

    private void OnBound() => panel?.userView?.BindBtn?.SetActive(true);
}
