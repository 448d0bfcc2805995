/*
 * Shows the guild's honour and offers the buttons of the activity hub.
 * UIGuildActivityLogic.InitPanel fills the three click delegates, and AddDelegate then attaches
 * them to the view's objects, so the delegates must be set first. While the observers listen, the
 * boss message opens the boss screen and a guild change redraws the honour.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The guild's shared fights: the boss, the war, and a place kept for later activities, with the guild's honour.</summary>
public sealed class UIGuildActivityPanel : UIBasePanel
{
    public VoidDelegate? OnBoss;
    public VoidDelegate? OnFight;
    public VoidDelegate? OnActivity;

    public UILabel? honor;

    private readonly MessageObservers _observers;

    public UIGuildActivityPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.Guild_Boss_Set, OpenBoss)
            .On(EMessage.Guild_OnChangeMessage, ShowHonor);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        honor = gameObject.FindThenScript<UILabel>("Honor/Num");
    }

    public override void AddDelegate()
    {
        Bind("BossBtn", OnBoss);
        Bind("FightBtn", OnFight);
        Bind("ActivityBtn", OnActivity);
    }

    private void Bind(string path, VoidDelegate? click)
    {
        // A null delegate or a missing object is skipped without a log, leaving that button
        // without this handler. Assigning onClick replaces the earlier handler, so binding again
        // does not stack clicks.
        if (click != null && gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }

    public override void OnShowPanel() => ShowHonor();

    /// <summary>
    /// Shows 0 while no guild data is cached.
    /// </summary>
    private void ShowHonor() =>
        LabelText.SetText(honor, (UIGuildDataMgr.instance.guildData?.honor ?? 0).ToString(CultureInfo.InvariantCulture));

    private static void OpenBoss() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildBoss);

    public override void OnHidePanel()
    {
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
