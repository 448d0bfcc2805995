namespace Zomu.Client.Pve;

/// <summary>
/// The mining screen: the field with the digging marker and its countdown, the legend of its cell kinds, the
/// stamina, bomb, boss and reset counts, the bomb-mode toggle and the projects mark. Its countdown runs to the dig's
/// finish on the server clock, so the reward is asked for when the server says the dig ends.
/// </summary>
public class UIMiningPanel : UIBasePanel
{
    public const string DigFx = "FX_wakuang";
    public const string BoomFx = "FX_baozha";

    public UIEventListener.VoidDelegate? OnAdd;
    public UIEventListener.VoidDelegate? OnBoom;
    public UIEventListener.VoidDelegate? OnBoss;
    public UIEventListener.VoidDelegate? OnReset;
    public UIEventListener.VoidDelegate? OnProject;
    public UIEventListener.VoidDelegate? OnTips;
    public GameObject? FX_mining;
    public GameObject? FX_baozha;
    public GameObject? DiggingIcon;
    public GameObject? ProjectMark;
    public UIMiningDiggingsView? diggingsView;
    public UIMiningLegendView? legendView;
    public UILabel? PowerNum;
    public UILabel? BoomNum;
    public UILabel? BossLevel;
    public UILabel? ResetNum;
    public GameObject? BoomSelected;
    public TweenAlpha? BossTween;
    public GameObject? AddBtn;
    public GameObject? RulePanel;
    public UIScrollView? RuleDragView;
    public int onDiggingIndex = -1;
    public GameObject? OnDigging;
    public UILabel? DiggingTime;
    public int diff;

    /// <summary>The effect of the dig shown; it goes when the dig ends.</summary>
    private GameObject? _digEffect;

    /// <summary>The dig (cell and finish) whose reward was asked for: the marker is set again on every rebinding, and one request is enough.</summary>
    private (int index, long finish)? _rewardAsked;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        DiggingIcon = gameObject.FindCom("OnDigging/DiggingIcon");
        ProjectMark = gameObject.FindCom("FunctionButton/Guide_Mining_ProjectBtn/mark");
        PowerNum = gameObject.FindThenScript<UILabel>("Power/Label");
        BoomNum = gameObject.FindThenScript<UILabel>("FunctionButton/BoomBtn/NumLabel");
        BossLevel = gameObject.FindThenScript<UILabel>("FunctionButton/BOSSBtn/LvLabel");
        ResetNum = gameObject.FindThenScript<UILabel>("FunctionButton/ResetBtn/NumLabel");
        BoomSelected = gameObject.FindCom("FunctionButton/BoomBtn/Selected");
        BossTween = gameObject.FindThenScript<TweenAlpha>("FunctionButton/BOSSBtn/BossShining");
        if (BossTween != null)
        {
            var shining = BossTween.gameObject;
            BossTween.SetOnFinished(() => shining.SetActive(false));
        }
        AddBtn = gameObject.FindCom("Power/AddBtn");
        RulePanel = gameObject.FindCom("Rule/RulePanel");
        RuleDragView = gameObject.FindThenScript<UIScrollView>("Rule/RulePanel/Panel");
        OnDigging = gameObject.FindCom("OnDigging");
        DiggingTime = gameObject.FindThenScript<UILabel>("OnDigging/Label");
        Click("Power/AddBtn", () => OnAdd);
        Click("FunctionButton/BoomBtn", () => OnBoom);
        Click("FunctionButton/BOSSBtn", () => OnBoss);
        Click("FunctionButton/ResetBtn", () => OnReset);
        Click("FunctionButton/Guide_Mining_ProjectBtn", () => OnProject);
        Click("Rule/wenhao", () => OnTips);
        if (gameObject.FindCom("DiggingsPanel") is { } field) diggingsView = new UIMiningDiggingsView(field, this);
        else OutLog.LogError("the mining screen has no \"DiggingsPanel\"; it shows no field", Environment.StackTrace);
        if (gameObject.FindCom("Legend") is { } legend) legendView = new UIMiningLegendView(legend);
        OnDigging?.SetActive(false);
    }

    public bool BoomSelect
    {
        get => BoomSelected?.activeSelf ?? false;
        set
        {
            BoomSelected?.SetActive(value);
            MessageCenter.PostMessage(EMessage.Mining_Bomb_OnSelect, value);
        }
    }

    public int OnDiggingIndex
    {
        get => onDiggingIndex;
        set => SetDigging(value);
    }

    /// <summary>Shows the dig of cell <paramref name="value"/> (-1: none), or asks for its reward when its time is up.</summary>
    public void SetDigging(int value)
    {
        RemoveTimer();
        MiningElementRecord? cell = null;
        if (value != -1)
        {
            cell = UIMiningDataMgr.instance.GetInfo(value);
            if (cell == null || cell.isGet || cell.finishTime == 0) value = -1;
        }
        onDiggingIndex = value;
        if (value == -1 || cell == null)
        {
            OnDigging?.SetActive(false);
            DropEffect();
            _rewardAsked = null;
            return;
        }
        var item = diggingsView?.GetItem(value);
        OnDigging?.SetActive(item != null);
        if (item == null || OnDigging == null) return;
        if (diggingsView?.GridObject is { } grid) OnDigging.transform.SetParent(grid.transform, true);
        OnDigging.transform.position = item.go.transform.position;
        var seconds = SecondsLeft(cell.finishTime);
        if (seconds < 1)
        {
            AskReward(cell);
            return;
        }
        diff = seconds;
        if (DiggingTime != null)
        {
            DiggingTime.gameObject.SetActive(seconds > 1);
            DiggingTime.text = TimerUtils.toTimeString(seconds);
        }
        TimerManager.instance.DoLoop(1000, TSetDigging);
    }

    /// <summary>Whole seconds to a server time, rounded up, so that 0 means the time has come.</summary>
    public static int SecondsLeft(long finishTime)
    {
        var ms = finishTime - TimerManager.serviceTime;
        if (ms <= 0) return 0;
        return (int)Math.Min(int.MaxValue, (ms + 999) / 1000);
    }

    /// <summary>Puts the marker back on the dug cell's object after its row was bound again.</summary>
    public void ReanchorDigging()
    {
        if (onDiggingIndex != -1) OnDiggingIndex = onDiggingIndex;
    }

    public void TSetDigging()
    {
        var cell = onDiggingIndex == -1 ? null : UIMiningDataMgr.instance.GetInfo(onDiggingIndex);
        if (cell == null)
        {
            RemoveTimer();
            OutLog.LogWatch("the digging countdown ticked without a dig; stopped");
            return;
        }
        diff = SecondsLeft(cell.finishTime);
        if (DiggingTime != null)
        {
            DiggingTime.text = TimerUtils.toTimeString(diff);
            DiggingTime.gameObject.SetActive(diff > 0);
        }
        if (diff > 0) return;
        RemoveTimer();
        AskReward(cell);
    }

    private void AskReward(MiningElementRecord cell)
    {
        if (_rewardAsked == (cell.index, cell.finishTime)) return;
        _rewardAsked = (cell.index, cell.finishTime);
        UIMiningRequest.GetMiningReward();
    }

    public void RemoveTimer() => TimerManager.instance.RemoveHandler(TSetDigging);

    public void UpdateAllNum()
    {
        if (ResetNum != null) ResetNum.text = UIMiningUtil.GetResetNum();
        if (BossLevel != null) BossLevel.text = UIMiningUtil.GetBossLevel(UIMiningDataMgr.instance.nextBossLv);
        UpdateBomb();
        UpdatePower();
    }

    public void UpdateBomb()
    {
        if (BoomNum != null) BoomNum.text = UIMiningUtil.GetBoomNum(false);
    }

    public void UpdatePower()
    {
        if (PowerNum != null) PowerNum.text = UIMiningUtil.GetPowerNum();
    }

    public void SetItemIsGet(int index) => diggingsView?.GetItem(index)?.SetIsGet();

    /// <summary>Scrolls the field so that the cell's line shows three lines below the top, or to the top for the first lines.</summary>
    public void LockToItem(int index)
    {
        var length = UIMiningDataMgr.instance.LineLength;
        if (length > 0) diggingsView?.GotoLine(UIMiningUtil.LockLine(index, length));
    }

    public void SetShining()
    {
        if (BossTween == null) return;
        BossTween.gameObject.SetActive(true);
        BossTween.ResetToBeginning();
        BossTween.PlayForward();
    }

    public void CreateFX(bool isBoom)
    {
        if (diggingsView?.GetItem(onDiggingIndex) == null || OnDigging == null) return;
        var template = isBoom ? (FX_baozha ??= AssetMgr.LoadFx(BoomFx)) : (FX_mining ??= AssetMgr.LoadFx(DigFx));
        if (template != null)
        {
            DropEffect();
            _digEffect = EngineObject.Instantiate(template, OnDigging.transform);
            _digEffect.name = template.name;
        }
        DiggingIcon?.SetActive(!isBoom);
    }

    /// <summary>The effect of the current dig, while one is shown.</summary>
    public GameObject? DigEffect => _digEffect;

    private void DropEffect()
    {
        if (_digEffect == null) return;
        EngineObject.Destroy(_digEffect);
        _digEffect = null;
    }

    public void SetProjectMark(bool on) => ProjectMark?.SetActive(on);

    public void ShowRulePanel() => ScrollViewUtil.ResetPositionToTop(RuleDragView);

    public override void OnShowPanel() => ShowField();

    /// <summary>The show's steps, run again after a reset.</summary>
    public void ShowField()
    {
        diggingsView?.ResetPosition();
        UpdateAllNum();
        TimerManager.instance.RemoveHandler(LockTop);
        TimerManager.instance.RemoveHandler(RestoreDig);
        if (UIMiningDataMgr.instance.lastIndex == -1) TimerManager.instance.DoOnce(1, LockTop);
        else TimerManager.instance.DoFrameOnce(2, RestoreDig);
        SetProjectMark(RedPointManager.instance.MiningPointStatus);
        diggingsView?.Refresh();
    }

    public void RefreshMining()
    {
        diggingsView?.RefreshMining();
        ShowField();
    }

    private void LockTop() => LockToItem(0);

    private void RestoreDig()
    {
        var last = UIMiningDataMgr.instance.lastIndex;
        OnDiggingIndex = last;
        LockToItem(last);
    }

    /// <summary>The dig stops showing with the screen; the show brings it back from the state's last cell.</summary>
    public override void OnHidePanel()
    {
        StopTimers();
        OnDiggingIndex = -1;
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    private void StopTimers()
    {
        RemoveTimer();
        TimerManager.instance.RemoveHandler(LockTop);
        TimerManager.instance.RemoveHandler(RestoreDig);
        TimerManager.instance.RemoveHandler(ReanchorDigging);
    }

    public override void PanelWillDestroy()
    {
        StopTimers();
        diggingsView?.Dispose();
        diggingsView = null;
        FX_mining = null;
        FX_baozha = null;
    }

    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
