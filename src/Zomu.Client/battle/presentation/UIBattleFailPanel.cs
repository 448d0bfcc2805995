namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The defeat screen with four ways to grow stronger. It takes a tap two seconds after it shows; an advice pressed
/// before that is kept for the tap that leaves, and the return to the city opens the screen it names.
/// </summary>
public sealed class UIBattleFailPanel : UIBasePanel
{
    public const int CloseTime = 2000;

    private readonly Handler _canClose;

    public bool isCanClose;

    public UIBattleFailPanel() => _canClose = () => isCanClose = true;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        for (var n = 1; n <= 4; n++)
        {
            var advice = n;
            if (gameObject.FindCom("Ascen/Grid/Poit_" + n) is { } button) MyEventListener.Get(button).onClick = _ => FailClick(advice);
        }
    }

    public override void OnShowPanel()
    {
        isCanClose = false;
        TimerManager.instance.DoOnce(CloseTime, _canClose, true);
    }

    /// <summary>Keeps advice <paramref name="index"/> (1 to 4) for the return, then acts as a tap.</summary>
    public void FailClick(int index)
    {
        BackMainCityMgr.instance.failGoto = index;
        BgClickEvent();
    }

    public override void BgClickEvent()
    {
        if (!isCanClose) return;
        Hide();
        BattleExitUtil.ExitBattle();
    }

    public override void OnHidePanel() => TimerManager.instance.RemoveHandler(_canClose);

    public override void PanelWillDestroy() => TimerManager.instance.RemoveHandler(_canClose);
}
