/*
 * Holds the user and system tabs and a clock showing the server's time. Binding builds both views
 * and the tab group, so it must come before InitData, which picks the tab and starts the clock.
 * Choosing a tab goes through ShowTab, which hides both views and refreshes one. Hiding the panel
 * releases the user tab's pictures and stops the clock.
 */
using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The settings screen: the user and system tabs, the server clock and the close button, which writes the settings file.</summary>
public sealed class UISettingPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnQuit;
    public UIGroup? SettingGroup;
    public UISettingUserView? userView;
    public UISettingSystemView? systemView;
    public UILabel? SystemTimes;
    /// <summary>
    /// Kept in a field so that DoLoop and RemoveHandler are given the same delegate.
    /// </summary>
    private readonly Handler _clock;

    public UISettingPanel() => _clock = ClockTick;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnQuit?.Invoke(go);
    }

    public override void OnBindPanelElements()
    {
        if (gameObject.FindCom("User") is { } user) userView = new UISettingUserView(user);
        if (gameObject.FindCom("System") is { } system) systemView = new UISettingSystemView(system);
        SystemTimes = gameObject.FindThenScript<UILabel>("CurrentTime");
        var tabs = new List<GameObject>();
        if (gameObject.FindCom("ToggleButton") is { } bar)
        {
            for (var i = 0; i < bar.transform.childCount; i++)
            {
                // The child count bounds the numbers tried: 2 children means Btn_0 and Btn_1. A
                // name that is not found is skipped, which moves later tabs down one place in the
                // list.
                if (bar.FindCom("Btn_" + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
            }
        }
        SettingGroup = new UIGroup(tabs, ShowTab, null);
    }

    /// <summary>Both views hidden, then the one chosen shown and drawn again.</summary>
    public void ShowTab(int index)
    {
        userView?.Show(false);
        systemView?.Show(false);
        // Refresh also makes its view visible, so no Show(true) is needed; an index that matches
        // neither tab leaves both hidden.
        if (index == (int)UISettingType.system) systemView?.Refresh();
        else if (index == (int)UISettingType.user) userView?.Refresh();
    }

    public override void InitData(PanelData? data)
    {
        // The tab opens on user unless the caller passes a UISettingType.
        var tab = data?.data is UISettingType type ? (int)type : (int)UISettingType.user;
        // An earlier loop is taken off before a new one starts, so opening again without a hide
        // between does not rely on the old loop being gone.
        TimerManager.instance.RemoveHandler(_clock);
        SettingGroup?.Change(tab);
        // Run once directly, so the time is there before the loop's first turn.
        ClockTick();
        TimerManager.instance.DoLoop(1000, _clock, true);
    }

    private void ClockTick()
    {
        // The loop ends itself when there is no label to write to, instead of running on for
        // nothing.
        if (!SystemTimes)
        {
            TimerManager.instance.RemoveHandler(_clock);
            return;
        }
        SystemTimes!.text = Language.text("ui_setting_SystemTime", TimerUtils.GetServerTimeString());
    }

    public override void OnHidePanel()
    {
        userView?.Dispose();
        base.OnHidePanel();
        TimerManager.instance.RemoveHandler(_clock);
    }
}
