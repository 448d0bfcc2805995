/*
 * Draws the world-boss screen from the shared list in UIGiantDataMgr and keeps one selected boss
 * in info and cfg. OnBindPanelElements finds the widgets and builds the tabs; a tab change runs
 * OnBossChang, which stores the boss, its id and its model and then redraws. OnShowPanel
 * subscribes to the refresh messages and starts two timer loops, and OnHidePanel undoes both. The
 * poll only sends a request; the reply reaches the screen through the shared list and the
 * messages, whose handlers read that list again. Tabs, list entries and times are matched by
 * index.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>
/// The world-boss screen: one tab per boss listed when the view was made, the selected boss's model, name, level, HP,
/// time left and fights left, and the fight, buy, ranking and reward buttons. While shown it counts the time down each
/// second and asks for the bosses again every three seconds, without the wait indicator.
/// </summary>
public sealed class UIGiantWorldBossPanel : UIBasePanel
{
    public const string TabView = "UI_WorldBoss/PART_WorldBoss_TapBtn";
    public const int CountdownMs = 1000;
    public const int PollMs = 3000;

    /// <summary>
    /// Entry i draws boss i of the list, so the order must stay that of the tabs given to
    /// BossGroup.
    /// </summary>
    public readonly List<UIGiantWorldBossItem> BossTop = new();
    public UIGroup? BossGroup;
    /// <summary>
    /// Must be an entry of the current list: RefreshLevelTime looks it up there, and a boss it
    /// cannot find shows as closed.
    /// </summary>
    public BossInfo? info;
    public WorldBossCfg? cfg;
    public readonly List<int> times = new();
    public GameObject? bossModel;
    public UILabel? bossName;
    public UILabel? bossLevel;
    public UILabel? hpText;
    public UISprite? hpBar;
    public GameObject? hpObj;
    public UILabel? timeLabel;
    public UILabel? stateLabel;
    public UILabel? description;
    public UILabel? fightsLeft;
    public UILabel? fightForce;
    public GameObject? FightObj;

    /// <summary>
    /// The handlers are kept in fields so that adding and removing a timer or message use the same
    /// delegate.
    /// </summary>
    private readonly Handler _countdown;
    private readonly Handler _poll;
    private readonly Handler _refreshHp;
    private readonly Handler _refreshFights;

    public UIGiantWorldBossPanel()
    {
        _countdown = RefreshLevelTime;
        _poll = UIGiantRequest.PollWordBossInfo;
        _refreshHp = OnInfoRefresh;
        _refreshFights = RefreshData;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        bossName = gameObject.FindThenScript<UILabel>("BossInfo/Name");
        bossLevel = gameObject.FindThenScript<UILabel>("BossInfo/Level");
        hpObj = gameObject.FindCom("BossInfo/Hp");
        hpBar = gameObject.FindThenScript<UISprite>("BossInfo/Hp/Bar");
        hpText = gameObject.FindThenScript<UILabel>("BossInfo/Hp/Num");
        timeLabel = gameObject.FindThenScript<UILabel>("BossInfo/Time");
        stateLabel = gameObject.FindThenScript<UILabel>("BossInfo/State");
        description = gameObject.FindThenScript<UILabel>("BossInfo/Description");
        fightsLeft = gameObject.FindThenScript<UILabel>("Times/Num");
        fightForce = gameObject.FindThenScript<UILabel>("BossInfo/FightForce");
        FightObj = gameObject.FindCom("FightBtn");
        // Comes last because selecting the first tab can lead to OnBossChang, which fills the
        // labels found above.
        BuildTabs();
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
        if (FightObj != null) MyEventListener.Get(FightObj).onClick = _ => OnFight();
        if (gameObject.FindCom("Times/BuyBtn") is { } buy) MyEventListener.Get(buy).onClick = _ => OnBuy();
        // BossId is read at the click, so the ranking asked for follows the tab selected by then.
        if (gameObject.FindCom("RankBtn") is { } rank) MyEventListener.Get(rank).onClick = _ => UIGiantRequest.GetWordScoreList(UIGiantDataMgr.instance.BossId);
        if (gameObject.FindCom("RewardBtn") is { } reward)
            MyEventListener.Get(reward).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantWorldBossReward);
    }

    /// <summary>One tab per boss of the list as it stands now; later lists change only what the tabs show.</summary>
    private void BuildTabs()
    {
        var bosses = UIGiantDataMgr.instance.worldBossList?.bossInfo ?? new List<BossInfo>();
        var parent = gameObject.FindCom("SelectPanel/BottomPart");
        var view = bosses.Count > 0 ? AssetMgr.LoadUIPrefab(TabView) : null;
        if (bosses.Count > 0 && view == null) OutLog.LogError("the world-boss tab view \"" + TabView + "\" cannot be loaded; the screen has no tabs", Environment.StackTrace);
        var tabs = new List<GameObject>();
        if (parent != null && view != null)
        {
            for (var i = 0; i < bosses.Count; i++)
            {
                var cell = GameObjectUtil.AddChild(parent, view);
                cell.name = "Tab" + i.ToString(CultureInfo.InvariantCulture);
                BossTop.Add(new UIGiantWorldBossItem(cell));
                tabs.Add(cell);
            }
            parent.GetComponent<UIGrid>()?.Reposition();
        }
        BossGroup = new UIGroup(tabs, OnBossChang, null);
        // With no tabs nothing is selected, so info and cfg stay null and the refresh methods fall
        // back to their defaults.
        if (tabs.Count > 0) BossGroup.Change(0);
    }

    public override void OnShowPanel()
    {
        MessageCenter.AddMessage(EMessage.WorldBoss_info_Refresh, _refreshHp);
        MessageCenter.AddMessage(EMessage.WorldBoss_FightTimes, _refreshFights);
        // The list may have been replaced while the screen was hidden, so the selection is taken
        // again before anything is drawn from it.
        TakeSelected();
        RefreshData();
        // Clears loops left from an earlier show, so that a second show without a hide between
        // them does not leave two of each.
        StopTimers();
        RefreshLevelTime();
        // Started even when no boss has time left; the first tick then removes it again through
        // RefreshLevelTime.
        TimerManager.instance.DoLoop(CountdownMs, _countdown);
        TimerManager.instance.DoLoop(PollMs, _poll);
    }

    public override void OnHidePanel()
    {
        MessageCenter.RemoveMessage(EMessage.WorldBoss_info_Refresh, _refreshHp);
        MessageCenter.RemoveMessage(EMessage.WorldBoss_FightTimes, _refreshFights);
        StopTimers();
        // The tabs stay in BossTop after this; RefreshData fills them again on the next show.
        foreach (var tab in BossTop) tab.Dispose();
        base.OnHidePanel();
    }

    public override void OnDestroy()
    {
        // Repeats the stop made on hiding, so that a panel destroyed while still shown leaves no
        // timer calling into it.
        StopTimers();
        base.OnDestroy();
    }

    private void StopTimers()
    {
        TimerManager.instance.RemoveHandler(_countdown);
        TimerManager.instance.RemoveHandler(_poll);
    }

    /// <summary>The tab change: the boss becomes the one looked at and fought, its model replaces the last one.</summary>
    public void OnBossChang(int index)
    {
        // Set before the index is checked, so the battle type changes even when the list has no
        // boss for this tab.
        UIPresetTeamMgr.instance.battleType = EBattleType.WORLD_BOSS;
        var bosses = UIGiantDataMgr.instance.worldBossList?.bossInfo;
        if (bosses == null || index < 0 || index >= bosses.Count) return;
        info = bosses[index];
        UIGiantDataMgr.instance.BossId = info.id;
        cfg = info.cfg;
        if (cfg == null) OutLog.LogError("world boss " + info.id + " has no WorldBossCfg row; the screen shows it without name, model or fight", Environment.StackTrace);
        // The old model goes before cfg is looked at, so a boss without a row shows an empty place
        // and not the previous boss's model.
        if (bossModel != null) EngineObject.Destroy(bossModel);
        bossModel = null;
        if (cfg != null && gameObject.FindCom("BossUIprefabPoint") is { } point && AssetMgr.LoadUIPrefab("SpriteHero/" + cfg.prefabIcon) is { } model)
            bossModel = GameObjectUtil.AddChild(point, model);
        RefreshData();
        RefreshLevelTime();
    }

    /// <summary>The selected tab's boss from the newest list (same tab index).</summary>
    private void TakeSelected()
    {
        // When the list is missing or now too short for the tab, info, cfg and BossId keep their
        // last values. The model is left alone here; only OnBossChang replaces it.
        var bosses = UIGiantDataMgr.instance.worldBossList?.bossInfo;
        var index = BossGroup?.value ?? 0;
        if (bosses == null || index < 0 || index >= bosses.Count) return;
        info = bosses[index];
        UIGiantDataMgr.instance.BossId = info.id;
        cfg = info.cfg;
    }

    private void OnInfoRefresh()
    {
        // Must run before RefreshHp, which reads the HP from info and would otherwise draw the
        // entry of the older list.
        TakeSelected();
        RefreshHp();
    }

    public void RefreshData()
    {
        var bosses = UIGiantDataMgr.instance.worldBossList?.bossInfo ?? new List<BossInfo>();
        // Bounded by both counts, since the tabs are built once while the list can grow or shrink:
        // 3 tabs and 2 bosses update tabs 0 and 1 and leave tab 2 as it was.
        for (var i = 0; i < BossTop.Count && i < bosses.Count; i++) BossTop[i].UpdateItem(bosses[i]);
        LabelText.SetText(bossName, cfg?.Name ?? "BOSS");
        LabelText.SetText(bossLevel, cfg == null ? string.Empty : "Lv: " + cfg.level.ToString(CultureInfo.InvariantCulture));
        RefreshHp();
        LabelText.SetText(fightsLeft, (UIGiantDataMgr.instance.worldBossList?.freeBossCount ?? 0).ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(description, cfg?.description ?? string.Empty);
        LabelText.SetText(fightForce, cfg?.FightForce.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        RefreshFightButton();
    }

    private void RefreshHp()
    {
        // needHonor serves as the boss's full HP here; without a row it is 0 and the bar is drawn
        // empty.
        var full = cfg?.needHonor ?? 0;
        var hp = info?.bossHp ?? 0;
        // The cast to double avoids whole-number division: 250 of 1000 fills 0.25 of the bar. The
        // clamp keeps HP above the full value from overfilling it.
        if (hpBar != null) hpBar.fillAmount = full > 0 ? (float)Math.Clamp((double)hp / full, 0, 1) : 0;
        LabelText.SetText(hpText, hp.ToString(CultureInfo.InvariantCulture) + "/" + full.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>In colour and answering only while the boss may be fought; grey and deaf otherwise.</summary>
    public void RefreshFightButton()
    {
        if (FightObj == null) return;
        if (CanFight) ColorUtil.Colour(FightObj);
        else ColorUtil.Gray(FightObj, true);
    }

    /// <summary>
    /// Worked out anew on each read. Without a list the fights left count as 0, which closes the
    /// gate, and without player data the level counts as 0.
    /// </summary>
    public bool CanFight => WorldBossRules.CanFight(info, UIGiantDataMgr.instance.worldBossList?.freeBossCount ?? 0, PlayerData.playerVo?.level ?? 0);

    /// <summary>The seconds left of each boss; the countdown stops once no boss has any left.</summary>
    public void RefreshLevelTime()
    {
        var bosses = UIGiantDataMgr.instance.worldBossList?.bossInfo ?? new List<BossInfo>();
        times.Clear();
        // One second is taken off each difference, so 61 shows as 60 and a difference of 1 already
        // counts as over. The times keep the order of the list, which lets the index below serve
        // both.
        foreach (var boss in bosses) times.Add(TimerUtils.timeDifferenceInt(boss.levelTime) - 1);
        var index = info == null ? -1 : bosses.IndexOf(info);
        var left = index >= 0 ? times[index] : 0;
        // Both are needed: a boss still flagged open reads as closed once its time has run out,
        // even if no newer list has come.
        var open = info is { isOpen: true } && left > 0;
        timeLabel?.gameObject.SetActive(open);
        hpObj?.SetActive(open);
        if (open) LabelText.SetText(timeLabel, TimerUtils.toTimeString(left));
        LabelText.SetText(stateLabel, Language.text(open ? "UI_shiejibosskaiqi" : "UI_shiejibosslikai", string.Empty));
        // Looks at all bosses, not just the selected one, so the loop goes on while another tab
        // still has time. An empty list stops it too.
        if (!times.Exists(t => t > 0)) TimerManager.instance.RemoveHandler(_countdown);
    }

    private void OnFight()
    {
        // Checked again at the click, because the list or the player's level may have changed
        // since the button was last coloured.
        if (!CanFight) return;
        var list = UIGiantDataMgr.instance.worldBossList;
        // Holds the counts as they are at this moment, and is stored before the score request goes
        // out.
        UIGiantDataMgr.instance.info = new GiantModuleInfo { BuyTimes = list?.buyBossCount ?? 0, Consumenumber = 0, FreeTimes = list?.freeBossCount ?? 0 };
        UIGiantRequest.GetWorldBossScore(UIGiantDataMgr.instance.BossId);
    }

    private static void OnBuy()
    {
        var bought = UIGiantDataMgr.instance.worldBossList?.buyBossCount ?? 0;
        // The price row is that of the next purchase: with 2 already bought, row 3 is read. A
        // missing row means that the buying limit is reached.
        if (BuyCountCfgHelper.instance.GetCfg(bought + 1) is not { } row)
        {
            UIDialog.JustShowText(Language.text("ui_worldboss_noMoreBuy"));
            return;
        }
        var price = row.buyWbossum;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        // The request is handed over as the dialog's callback, so asking the price sends nothing
        // by itself.
        UIDialog.ShowTwoBtn(Language.text("ui_jjcrank_buyFightTimes", price), UIGiantRequest.GetWordBossBuyNum, null);
    }
}
