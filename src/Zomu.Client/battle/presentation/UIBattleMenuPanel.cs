namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle's pause menu, opened from the settings bar: the map, attribute and course tabs and a way back to the
/// battle. It reopens on the tab last chosen; the course page is kept too, while the battle lasts.
/// </summary>
public sealed class UIBattleMenuPanel : UIBasePanel
{
    public UIGroup? careerGroup;
    public UIBattleMenuMap? mapView;
    public UIBattleMenuAttribute? attributeView;
    public UIBattleMenuCourse? courseView;
    public int ChangeIndex;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("ReturnGameBtn") is { } back) MyEventListener.Get(back).onClick = _ => Hide();
        mapView = new UIBattleMenuMap(gameObject.FindCom("Tap1"));
        attributeView = new UIBattleMenuAttribute(gameObject.FindCom("Tap2"));
        courseView = new UIBattleMenuCourse(gameObject.FindCom("Tap3"));
        var buttons = new List<GameObject>();
        for (var i = 1; i <= 3; i++)
        {
            if (gameObject.FindCom("TapBtn/Btn" + i) is { } btn) buttons.Add(btn);
        }
        if (buttons.Count == 3) careerGroup = new UIGroup(buttons, OnCareerGroupChange, null);
        else OutLog.LogError("battle menu: the view has " + buttons.Count + " of its 3 tab buttons; the map tab shows alone", Environment.StackTrace);
        ChangeIndex = 0;
    }

    public override void OnShowPanel()
    {
        if (careerGroup != null) careerGroup.Change(ChangeIndex);
        else OnCareerGroupChange(ChangeIndex);
    }

    public override void OnHidePanel() => HideTabs();

    /// <summary>The tab chosen shows alone and is remembered; an index of no tab leaves all three hidden.</summary>
    public void OnCareerGroupChange(int index)
    {
        ChangeIndex = index;
        HideTabs();
        TabBase? tab = index switch
        {
            0 => mapView,
            1 => attributeView,
            2 => courseView,
            _ => null,
        };
        tab?.Show();
    }

    private void HideTabs()
    {
        mapView?.Hide();
        attributeView?.Hide();
        courseView?.Hide();
    }
}
