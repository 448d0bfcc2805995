namespace Zomu.Client.Pve;

/// <summary>
/// The found boss: its icon and name and ten seconds to choose. Left alone it is fought; a default team the hunt cannot
/// take makes the choice an escape, so no boss is spent on a fight that will not start.
/// </summary>
public sealed class UIMiracleFoundPanel : UIBasePanel
{
    public const int Seconds = 10;
    public const int TickMs = 1000;

    public UIMiracleRecords.SearchBossReply? data;
    public UITexture? BossIcon;
    public UILabel? NameLabel;
    public UILabel? ReadyTime;
    public UIEventListener.VoidDelegate? OnEscape;
    public UIEventListener.VoidDelegate? OnFight;

    private readonly Handler _tick;
    private int countDown;

    public UIMiracleFoundPanel()
    {
        _tick = Tick;
    }

    public int CountDown
    {
        get => countDown;
        set
        {
            countDown = value;
            if (ReadyTime != null) ReadyTime.text = UIMiracleUtil.GetSecondText(value);
        }
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        BossIcon = gameObject.FindThenScript<UITexture>("BossIcon");
        NameLabel = gameObject.FindThenScript<UILabel>("Name/Label");
        ReadyTime = gameObject.FindThenScript<UILabel>("Readyto/Time");
        if (gameObject.FindCom("escapeBtn") is { } escape) MyEventListener.Get(escape).onClick = go => OnEscape?.Invoke(go);
        if (gameObject.FindCom("FightBtn") is { } fight) MyEventListener.Get(fight).onClick = go => OnFight?.Invoke(go);
    }

    public override void InitData(PanelData? panelData) => data = panelData?.data as UIMiracleRecords.SearchBossReply;

    public override void OnShowPanel()
    {
        if (data == null) OutLog.LogError("miracle: the found-boss popup opened without its boss; its choice still goes to the server", Environment.StackTrace);
        ArenaPictures.Icon(BossIcon, data?.bossIcon, "the hunt's boss icon");
        // the name is a key of our own language table, shown whole
        if (NameLabel != null) NameLabel.text = Language.text(data?.bossName ?? string.Empty);
        CountDown = Seconds;
        TimerManager.instance.RemoveHandler(_tick);
        TimerManager.instance.DoLoop(TickMs, _tick);
    }

    public override void OnHidePanel()
    {
        if (BossIcon != null) BossIcon.mainTexture = null;
        TimerManager.instance.RemoveHandler(_tick);
        base.OnHidePanel();
    }

    private void Tick()
    {
        CountDown--;
        if (CountDown < 1) KillBoss(true, quiet: true);
    }

    /// <summary>Sends the choice and closes. A fight the default team cannot make is told, and sent as an escape once the time is up.</summary>
    public void KillBoss(bool isKill, bool quiet = false)
    {
        if (isKill)
        {
            UIPresetTeamMgr.instance.battleType = EBattleType.Miracle;
            var fits = UIMiracleUtil.TeamFits(PlayerData.playerVo?.GetBattleGroup().Count ?? 0, UIPresetTeamMgr.instance.GetMaxNum());
            if (!fits && !quiet)
            {
                UIMiracleUtil.DefaultTeamFits();
                return;
            }
            isKill = fits;
        }
        UIMiracleRequest.KillBoss(isKill);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MiracleFinded);
        TimerManager.instance.RemoveHandler(_tick);
    }
}
