namespace Zomu.Client.Arena;

/// <summary>
/// Both teams before an arena battle, each side's total speed counting up; 2 s after both counts are done the parked
/// push starts the battle, once per showing. Starting the battle destroys every panel, so each fight builds it anew.
/// </summary>
public sealed class UIArenaEnterBattlePanel : UIBasePanel
{
    public const int StartDelayMs = 2000;

    public UIArenaEnterBattleView? me;
    public UIArenaEnterBattleView? Enemy;

    private readonly Handler _start;
    private bool _armed;

    public UIArenaEnterBattlePanel() => _start = StartBattle;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var push = UIArenaDataMgr.instance.battleInitVo;
        var offensive = push?.offensiveGroupId ?? 0;
        if (gameObject.FindCom("ME") is { } mine) me = new UIArenaEnterBattleView(mine, push?.ourarmy, offensive);
        if (gameObject.FindCom("Enemy") is { } theirs) Enemy = new UIArenaEnterBattleView(theirs, push?.enemy, offensive);
    }

    public override void OnShowPanel() => _armed = false;

    public override void OnUpdate()
    {
        if (_armed || !IsShown) return;
        if (!(me?.Counted ?? true) || !(Enemy?.Counted ?? true)) return;
        _armed = true;
        TimerManager.instance.DoOnce(StartDelayMs, _start);
    }

    private void StartBattle()
    {
        if (UIArenaDataMgr.instance.battleInitVo is { } push) BattleDataMgr.SetBattleData(push);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_start);
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        me?.Dispose();
        Enemy?.Dispose();
        base.PanelWillDestroy();
    }
}
