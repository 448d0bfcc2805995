using System.Globalization;
using static Zomu.Client.Guild.UIGuildRecords;
using VectorDelegate = Zomu.Platform.UI.UIEventListener.VectorDelegate;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The guild boss: one tab per boss type, the selected boss's story, drops, model and figures, and below them either
/// the call (no boss out) or the fight with the boss's HP and two countdowns (boss out). While a boss is out only its
/// own tab answers. The countdowns take the server clock once and count on one timer while the screen shows.
/// </summary>
public sealed class UIGuildBossPanel : UIBasePanel
{
    public const string TabPrefix = "Boss_Bottom_Btn";
    public const int CountdownMs = 1000;

    public VectorDelegate? ModelOnDrag;
    public VoidDelegate? OnCall;
    public VoidDelegate? OnFight;
    public VoidDelegate? OnRank;
    public VoidDelegate? OnRule;

    /// <summary>The boss row the selected tab shows.</summary>
    public GuildBossCfg? OnSelectBoss;

    public GetBossInfoReply? data;
    public UILabel? honor;
    public UIGroup? MonsterGroup;
    public readonly List<GameObject> allBtn = new();
    public UIScrollView? descriptionView;
    public UILabel? description;
    public UIScrollView? dropView;
    public UIGrid? dropGrid;
    public readonly List<UIBagItem> DropItems = new();
    public UIModel? ShowingModel;
    public UITexture? modelTexture;
    public UILabel? bossName;
    public UILabel? fightForce;
    public UILabel? bossLevel;
    public GameObject? callBlock;
    public GameObject? CallBtn;
    public UILabel? NeedRongyao;
    public UILabel? selNum;
    public GameObject? fightBlock;
    public UILabel? leaveTime;
    public UISprite? hpBar;
    public UILabel? hpText;
    public GameObject? FightBtn;
    public UILabel? CallBtnText;
    public UIGuildBossRankView? rankView;

    /// <summary>Seconds until the boss leaves.</summary>
    public int diff;

    /// <summary>Seconds until the player may fight again.</summary>
    public int CDDiff;

    private readonly Handler _tick;
    private readonly MessageObservers _observers;

    public UIGuildBossPanel()
    {
        _tick = Tick;
        _observers = new MessageObservers()
            .On(EMessage.Guild_Boss_Set, Redraw)
            .On(EMessage.Guild_Boss_Refresh, Redraw)
            .On(EMessage.Guild_Boss_HPRefresh, RedrawHp)
            .On(EMessage.Guild_Boss_GetDamage, ShowRank)
            .On(EMessage.Guild_Boss_OnClose, BossGone)
            .On(EMessage.Guild_OnChangeMessage, ShowHonor);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        honor = gameObject.FindThenScript<UILabel>("Honor/Num");
        descriptionView = gameObject.FindThenScript<UIScrollView>("Description");
        description = gameObject.FindThenScript<UILabel>("Description/Label");
        dropView = gameObject.FindThenScript<UIScrollView>("Drop");
        dropGrid = gameObject.FindThenScript<UIGrid>("Drop/Grid");
        modelTexture = gameObject.FindThenScript<UITexture>("ModelTexture");
        bossName = gameObject.FindThenScript<UILabel>("Info/Name");
        fightForce = gameObject.FindThenScript<UILabel>("Info/Force/Num");
        bossLevel = gameObject.FindThenScript<UILabel>("Info/Level");
        callBlock = gameObject.FindCom("CallBlock");
        CallBtn = gameObject.FindCom("CallBlock/CallBtn");
        NeedRongyao = gameObject.FindThenScript<UILabel>("CallBlock/NeedRongyao");
        selNum = gameObject.FindThenScript<UILabel>("CallBlock/SelNum");
        fightBlock = gameObject.FindCom("FightBlock");
        leaveTime = gameObject.FindThenScript<UILabel>("FightBlock/Leave/Time");
        hpBar = gameObject.FindThenScript<UISprite>("FightBlock/Hp/Bar");
        hpText = gameObject.FindThenScript<UILabel>("FightBlock/Hp/Num");
        FightBtn = gameObject.FindCom("FightBlock/FightBtn");
        CallBtnText = gameObject.FindThenScript<UILabel>("FightBlock/FightBtn/Label");
        if (gameObject.FindCom("RankView") is { } rank) rankView = new UIGuildBossRankView(rank);
        if (gameObject.FindCom("BottomBar") is { } bar)
        {
            for (var i = 0; i < bar.transform.childCount; i++)
            {
                var tab = bar.transform.GetChild(i).gameObject;
                if (tab.name == TabPrefix + i.ToString(CultureInfo.InvariantCulture)) allBtn.Add(tab);
                else OutLog.LogError("the boss tab \"" + tab.name + "\" is not named by its index " + i + "; it is left out", Environment.StackTrace);
            }
        }
        MonsterGroup = new UIGroup(allBtn, OnTab, null);
    }

    public override void AddDelegate()
    {
        Bind(CallBtn, OnCall);
        Bind(FightBtn, OnFight);
        Bind(gameObject.FindCom("RankBtn"), OnRank);
        Bind(gameObject.FindCom("RuleBtn"), OnRule);
        if (modelTexture != null && ModelOnDrag != null) MyEventListener.Get(modelTexture.gameObject).onDrag = ModelOnDrag;
    }

    private static void Bind(GameObject? go, VoidDelegate? click)
    {
        if (go != null && click != null) MyEventListener.Get(go).onClick = click;
    }

    public override void OnShowPanel()
    {
        rankView?.HideView();
        Redraw();
    }

    public override void OnHidePanel()
    {
        StopTimer();
        rankView?.HideView();
        if (modelTexture != null) modelTexture.renderTexture = null;
        ShowingModel?.Destroy();
        ShowingModel = null;
        foreach (var cell in DropItems) cell.Dispose();
        DropItems.Clear();
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }

    public override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }

    /// <summary>Whether a tab may be chosen: any while no boss is out, else only the tab of the boss's type.</summary>
    public static bool TabOpen(int tab, int? bossOutType) => bossOutType == null || bossOutType == tab;

    /// <summary>The boss type that is out, none when no boss is out; a boss without its row counts as out on tab 0.</summary>
    public static int? BossOutType(GetBossInfoReply? info)
    {
        if (info is not { currBossId: not 0 }) return null;
        if (info.bossCfg is { } row) return row.bossType;
        OutLog.LogError("the guild's boss " + info.currBossId + " has no UnionBossCfg row; its tab is taken as the first", Environment.StackTrace);
        return 0;
    }

    /// <summary>The full redraw: the honour, then the tabs as the boss allows, the allowed tab selected.</summary>
    public void Redraw()
    {
        ShowHonor();
        data = UIGuildDataMgr.instance.bossInfo;
        var outType = BossOutType(data);
        for (var i = 0; i < allBtn.Count; i++)
        {
            if (TabOpen(i, outType)) ColorUtil.Colour(allBtn[i]);
            else ColorUtil.Gray(allBtn[i], true);
        }
        MonsterGroup?.Change(outType ?? 0);
    }

    /// <summary>The boss left or fell: every tab back, the first one shown, and the ranking asked for.</summary>
    public void BossGone()
    {
        ShowHonor();
        data = UIGuildDataMgr.instance.bossInfo;
        foreach (var tab in allBtn) ColorUtil.Colour(tab);
        MonsterGroup?.Change(0);
        UIGuildRequest.GetDamageRank();
    }

    private void ShowHonor() =>
        LabelText.SetText(honor, (UIGuildDataMgr.instance.guildData?.honor ?? 0).ToString(CultureInfo.InvariantCulture));

    /// <summary>The tab's boss for the guild's level, then its story, drops, model, figures and buttons.</summary>
    public void OnTab(int tab)
    {
        var level = UIGuildDataMgr.instance.guildData?.guildLv ?? 0;
        OnSelectBoss = GuildBossCfgHelper.instance.GetCfg(level, tab);
        if (OnSelectBoss == null) OutLog.LogError("no UnionBossCfg row for guild level " + level + " and tab " + tab + "; the tab shows no boss", Environment.StackTrace);
        ShowDescription();
        ShowDrops();
        ShowModel();
        ShowButtons();
    }

    private void ShowDescription()
    {
        ScrollViewUtil.ResetPositionToTop(descriptionView);
        LabelText.SetText(description, OnSelectBoss?.description ?? string.Empty);
    }

    private void ShowDrops()
    {
        ScrollViewUtil.ResetPositionToTop(dropView);
        var drops = OnSelectBoss?.DropItems ?? [];
        while (DropItems.Count < drops.Count && BagItemUtil.GetBagItem(dropGrid?.gameObject) is { } made) DropItems.Add(made);
        for (var i = 0; i < DropItems.Count; i++)
        {
            if (i < drops.Count) DropItems[i].UpdateItem(drops[i].item, drops[i].num, true);
            else DropItems[i].Showitem(false);
        }
        if (dropGrid != null) dropGrid.repositionNow = true;
    }

    private void ShowModel()
    {
        var row = OnSelectBoss;
        if (ShowingModel == null) ShowingModel = new UIModel(row?.monster, 0, true);
        else ShowingModel.UpdateModel(row?.monster);
        if (modelTexture != null) modelTexture.renderTexture = ShowingModel.modelTexture;
        LabelText.SetText(bossName, row?.name ?? string.Empty);
        LabelText.SetText(fightForce, row?.FightForce.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        LabelText.SetText(bossLevel, row == null ? string.Empty : UIGuildUtil.GetBuildLv(row.bossLevel));
    }

    /// <summary>The call while no boss is out, else the fight with its countdowns, which start counting here.</summary>
    public void ShowButtons()
    {
        StopTimer();
        var info = data;
        var bossOut = info is { currBossId: not 0 };
        callBlock?.SetActive(!bossOut);
        fightBlock?.SetActive(bossOut);
        if (!bossOut)
        {
            if (CallBtn != null)
            {
                if (UIGuildUtil.IsManager()) ColorUtil.Colour(CallBtn);
                else ColorUtil.Gray(CallBtn, true);
            }
            LabelText.SetText(NeedRongyao, UIGuildUtil.GetNeedHonor(OnSelectBoss?.needHonor ?? 0));
            LabelText.SetText(selNum, UIGuildUtil.GetSelNum(info?.restCallCount ?? 0));
            return;
        }
        diff = TimerUtils.timeDifferenceInt(info!.leaveTime);
        CDDiff = TimerUtils.timeDifferenceInt(info.nextBattleBossTime);
        LabelText.SetText(leaveTime, TimerUtils.ToTimeStringMS(Math.Max(0, diff)));
        if (CDDiff < 1)
        {
            FightReady();
        }
        else
        {
            if (FightBtn != null) ColorUtil.Gray(FightBtn, true);
            LabelText.SetText(CallBtnText, TimerUtils.ToTimeStringMS(CDDiff));
        }
        if (diff > 0) TimerManager.instance.DoLoop(CountdownMs, _tick);
        RedrawHp();
    }

    private void FightReady()
    {
        if (FightBtn != null) ColorUtil.Colour(FightBtn);
        LabelText.SetText(CallBtnText, Language.text("UI_JJC_Fight"));
    }

    /// <summary>One second of both countdowns: the leave time stops the timer at 0, the cooldown frees the fight at exactly 0.</summary>
    public void Tick()
    {
        diff--;
        CDDiff--;
        if (diff >= 0) LabelText.SetText(leaveTime, TimerUtils.ToTimeStringMS(diff));
        if (CDDiff > 0) LabelText.SetText(CallBtnText, TimerUtils.ToTimeStringMS(CDDiff));
        else if (CDDiff == 0) FightReady();
        if (diff <= 0) StopTimer();
    }

    public void StopTimer() => TimerManager.instance.RemoveHandler(_tick);

    /// <summary>The HP bar and text of the boss that is out.</summary>
    public void RedrawHp()
    {
        var info = UIGuildDataMgr.instance.bossInfo;
        var hp = info?.bossHP ?? 0;
        var max = info?.maxBossHp ?? 0;
        if (hpBar != null) hpBar.fillAmount = HpFraction(hp, max);
        LabelText.SetText(hpText, TextUtil.GetProgressText(hp, max, false));
    }

    /// <summary>HP over its maximum, within 0 to 1; nothing before the maximum is known.</summary>
    public static float HpFraction(long hp, long max) => max <= 0 ? 0f : (float)Math.Clamp((double)hp / max, 0, 1);

    private void ShowRank()
    {
        if (rankView == null) return;
        rankView.data = UIGuildDataMgr.instance.damageRank;
        rankView.UpdateView();
    }
}
