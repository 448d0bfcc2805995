namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle HUD, so far its end-turn button and the settings bar's menu button and skip. The end-turn button shows while a card of
/// ours that the player plays has the turn and has not ended it, and the action area is on; a tap ends the card's turn.
/// The settings bar shows with the battle proper.
/// </summary>
public sealed class UIBattleFiexdPanel : UIBasePanel
{
    public const string IdleButtonPath = "UI_BattleAction/BJD/Guide_IdleBtn";

    private bool _actionAreaShown;

    public GameObject? idleBtn;
    public UIBattleSetPanel? battleSet;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        idleBtn = gameObject.FindCom(IdleButtonPath);
        idleBtn?.SetActive(false);
        battleSet = new UIBattleSetPanel(gameObject.FindCom(UIBattleSetPanel.RootPath));
        battleSet.OnHidePanel();
    }

    public override void AddDelegate()
    {
        if (idleBtn != null) MyEventListener.Get(idleBtn).onClick = _ => OnSwitchIdle();
    }

    /// <summary>The HUD's action area shows or hides with the battle proper and the plots.</summary>
    public void OnActionAreaShowOrHide(bool value) => _actionAreaShown = value;

    /// <summary>The settings bar shows or hides with the battle proper and the plots.</summary>
    public void OnSetShowOrHide(bool value)
    {
        if (value) battleSet?.OnShowPanel();
        else battleSet?.OnHidePanel();
    }

    /// <summary>The end-turn button's click.</summary>
    public void OnSwitchIdle() => HBattleAutoMgr.instance.SwitchIdleState(true);

    public override void OnUpdate()
    {
        if (idleBtn == null) return;
        var show = _actionAreaShown && HBattleDataMgr.curActorInfo is { } card && card.camp == EActorCamp.Our && !card.idleEnd
            && HActorActionMgr.ClientPlays(card, out _);
        if (idleBtn.activeSelf != show) idleBtn.SetActive(show);
    }
}
