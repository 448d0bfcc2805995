namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle's objective before the first turn. Opened without argument it starts the battle proper once: two
/// seconds of battle time later (the battle speed stretches them) or at the first tap. In a team copy it shows that
/// the other players are awaited until the server confirms the start, and ignores taps.
/// </summary>
public sealed class UIReadyFightPanel : UIBasePanel
{
    /// <summary>How long the objective shows, and how long the team copy's mark stays after the confirmation.</summary>
    public const int WaitTime = 2000;

    private readonly Handler _startBattle;
    private readonly Handler _hidePanel;
    private bool _started;

    public UILabel? conditionLabel;
    public GameObject? WaitOtherPlayer;
    public GameObject? FirstCondition;
    public GameObject? ReadyFight;

    /// <summary>The waiting argument last given.</summary>
    public bool boo;

    /// <summary>An open with an argument came, and its show is still to follow.</summary>
    public bool Bool;

    public UIReadyFightPanel()
    {
        _startBattle = StartBattle;
        _hidePanel = HidePanel;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        conditionLabel = gameObject.FindThenScript<UILabel>("FirstCondition/Condition");
        WaitOtherPlayer = gameObject.FindCom("WaitOtherPlayer");
        FirstCondition = gameObject.FindCom("FirstCondition");
        ReadyFight = gameObject.FindCom("ReadyFight");
        WaitOtherPlayer?.SetActive(false);
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is not bool wait) return;
        Bool = true;
        boo = wait;
        InitWait(wait);
    }

    public override void OnShowPanel()
    {
        _started = false;
        if (conditionLabel != null && BattleDataMgr.mapInfo?.mapCfg is { } cfg) conditionLabel.text = BattlePurposeMgr.GetPurposeDes(cfg);
        if (!Bool)
        {
            FirstCondition?.SetActive(true);
            ReadyFight?.SetActive(true);
            WaitOtherPlayer?.SetActive(false);
            if (!BattleDelay.Scaled(WaitTime, _startBattle, "the ready-fight screen's start")) StartBattle();
        }
        Bool = false;
    }

    /// <summary>The team copy's wait: the mark shows while <paramref name="InitBoo"/> holds; the confirmation starts the battle two seconds later.</summary>
    public void InitWait(bool InitBoo)
    {
        FirstCondition?.SetActive(false);
        ReadyFight?.SetActive(false);
        if (InitBoo)
        {
            WaitOtherPlayer?.SetActive(true);
            return;
        }
        try
        {
            if (!BattleDelay.Scaled(WaitTime, _hidePanel, "the team copy's start")) HidePanel();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            HidePanel();
        }
    }

    public void HidePanel()
    {
        WaitOtherPlayer?.SetActive(false);
        StartBattle();
    }

    /// <summary>The battle proper begins, once per show.</summary>
    public void StartBattle()
    {
        if (_started) return;
        _started = true;
        CancelWaits();
        Hide();
        BattleProcessMgr.instance.StartBattle();
    }

    /// <summary>A tap starts the battle at once, except in a team copy, where the server's confirmation does.</summary>
    public override void BgClickEvent()
    {
        if (BattleDataMgr.mapInfo?.battleType == EBattleType.TeamCopy) return;
        StartBattle();
    }

    public override void OnHidePanel() => CancelWaits();

    private void CancelWaits()
    {
        BattleMap.scaleTimeMgr?.RemoveHandler(_startBattle);
        BattleMap.scaleTimeMgr?.RemoveHandler(_hidePanel);
    }
}
