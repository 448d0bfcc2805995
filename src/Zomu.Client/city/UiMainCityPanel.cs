using Zomu.Client.UI.Framework;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.City;

/// <summary>
/// The main city hub: the bottom menu, the big buttons and the button columns, their locks and badges, the offer
/// buttons and the navigator's tip. Each button has a click slot that the logic fills before the view goes live;
/// the panel binds every slot to its object once.
/// </summary>
public sealed class UiMainCityPanel : UIBasePanel
{
    public const string OfferTemplate = "UI_Main/PART_LimitGift";
    public const string NovicePath = "OtherBtn/Grid/Guide_MAin_NewPlayer";
    public const string OpeningAdvertSwitchKey = "OpeningAdv_Switch";
    public const string ScrollAdvertPath = "TopupActivityPanel/SmallMap/Panel/ScrollAdvTexture";

    /// <summary>
    /// A treasure start further ahead than this is checked again at this delay: the timer's delay is an Int32 of
    /// milliseconds, and a start beyond it must not make the check run again at once.
    /// </summary>
    public const int MaxTreasureRecheck = 24 * 60 * 60 * 1000;

    /// <summary>Each click slot's object, by path under the view.</summary>
    public static readonly IReadOnlyList<(string slot, string path, Func<UiMainCityPanel, VoidDelegate?> get)> SlotPaths =
    [
        ("OnJJCBtn", "BottomBar/3MainBigBtn/Guide_Main_JJCBtn", p => p.OnArenaBtn),
        ("OnGuild", "BottomBar/MenuCenter/Grid/Guide_Main_Guild", p => p.OnGuild),
        ("OnMiracle", "BottomBar/MenuCenter/Grid/Guide_Main_Miracle", p => p.OnMiracle),
        ("OnTeamCopy", "BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy", p => p.OnTeamCopy),
        ("OnWekfare", "OtherBtn/Grid/WelfareBtn", p => p.OnWekfare),
        ("OnShop", "BottomBar/MenuCenter/Grid/StoreBtn", p => p.OnShop),
        ("OnTopup", "OtherBtn/Grid/Topup", p => p.OnTopup),
        ("OnGetCard", "BottomBar/MenuCenter/Grid/Guild_Main_GetCard", p => p.OnGetCard),
        ("OnTimeTreasure", "TopupActivityPanel/Table/Grid/Activity2", p => p.OnTimeTreasure),
        ("OnFirstTopup", "OtherBtn/Grid/FirstTopUp", p => p.OnFirstTopup),
        ("OnNovice", NovicePath, p => p.OnNovice),
        ("OnTips", "Linghangyuan", p => p.OnTips),
        ("OnOperate", "OtherBtn/Grid/Guide_MAin_Operate", p => p.OnOperate),
        ("OnLink", "OtherBtn/Grid/NormalURL", p => p.OnLink),
        ("OnCourse", "LeftBtnGrid/CourseBtn", p => p.OnCourse),
        ("OnStoryLine", "LeftBtnGrid/DictionaryBtn", p => p.OnStoryLine),
        ("OnAllCopy", "BottomBar/3MainBigBtn/Guide_Main_AllCopyBtn", p => p.OnAllCopy),
        ("OnAllAux", "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn", p => p.OnAllAux),
        ("OnDiscounted", "OtherBtn/Grid/Guide_MAin_Discounted", p => p.OnDiscounted),
        ("OnRetract", "OtherBtn/zhankai", p => p.OnRetract),
        ("OnNenSingIn", "OtherBtn/Grid/NenSignIn", p => p.OnNenSignIn),
        ("OnActCopyBtn", "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn", p => p.OnActCopyBtn),
        ("OnWorldBoss", "BottomBar/MenuCenter/Grid/Guide_Main_WroldBoss", p => p.OnWorldBoss),
        ("OnYingLingBtn", "LeftBtnGrid/YinglingBtn", p => p.OnYingLingBtn),
        ("OnURcardBtn", "OtherBtn/Grid/URcard", p => p.OnURcardBtn),
        ("OnFigCommandBtn", "OtherBtn/Grid/FigCommand", p => p.OnFigCommandBtn),
        ("OnCPRankBtn", "OtherBtn/Grid/CPRank", p => p.OnCPRankBtn),
    ];

    /// <summary>Whether the opening-advert check is still to be made in this program run.</summary>
    public static bool openingAdvertSwitch = true;

    public VoidDelegate? OnArenaBtn;
    public VoidDelegate? OnGuild;
    public VoidDelegate? OnMiracle;
    public VoidDelegate? OnTeamCopy;
    public VoidDelegate? OnWekfare;
    public VoidDelegate? OnShop;
    public VoidDelegate? OnTopup;
    public VoidDelegate? OnGetCard;
    public VoidDelegate? OnTimeTreasure;
    public VoidDelegate? OnFirstTopup;
    public VoidDelegate? OnNovice;
    public VoidDelegate? OnTips;
    public VoidDelegate? OnOperate;
    public VoidDelegate? OnLink;
    public VoidDelegate? OnCourse;
    public VoidDelegate? OnStoryLine;
    public VoidDelegate? OnAllCopy;
    public VoidDelegate? OnAllAux;
    public VoidDelegate? OnDiscounted;
    public VoidDelegate? OnRetract;
    public VoidDelegate? OnNenSignIn;
    public VoidDelegate? OnActCopyBtn;
    public VoidDelegate? OnWorldBoss;
    public VoidDelegate? OnYingLingBtn;
    public VoidDelegate? OnURcardBtn;
    public VoidDelegate? OnFigCommandBtn;
    public VoidDelegate? OnCPRankBtn;

    public GameObject? BtnGrid;
    public GameObject? Btn_NewActivity;
    public GameObject? NewSingmark;
    public UIGrid? MenuCenterGrid;
    public GameObject? drawMark;
    public GameObject? WelfareMark;
    public GameObject? Btn_Welfare;
    public GameObject? AllAuxMark;
    public GameObject? GuildBtn;
    public GameObject? GuildMark;
    public GameObject? Activity2;
    public UITable? LimitActivitiesTabel;
    public UIMainShortcutTaskView? taskView;
    public UIGrid? LimitGiftGrid;
    public UIScrollView? giftScrollView;
    public GameObject? Btn_Discounted;
    public GameObject? MAinMark;
    public GameObject? URCard;
    public GameObject? SmallMap;
    public ScrollAdvert? scrollAdvert;
    public GameObject? CopyMark;
    public GameObject? AllAuxBtn;
    public GameObject? GuildLock;
    public UILabel? LockLevel_Guild;
    public GameObject? MiracleLock;
    public UILabel? LockLevel_Miracle;
    public GameObject? FX_kaiqi;
    public GameObject? ArenaLock;
    public UILabel? LockLevel_Arena;
    public GameObject? WorldBossLock;
    public UILabel? LockLevel_WorldBoss;
    public GameObject? ActCopyBtnLock;
    public UILabel? LockLevel_ActCopyBtn;
    public GameObject? TeamCopyLock;
    public UILabel? LockLevel_TeamCopy;
    public GameObject? AllAuxLock;
    public UILabel? LockLevel_AllAuxBtn;
    public GameObject? BuildCopyLock;
    public UILabel? LockBuildCopyBtn;
    public UIGrid? OtherBtnGrid;
    public GameObject? Btn_Novice;
    public GameObject? Btn_FirstTopup;
    public GameObject? Btn_FirstMark;
    public GameObject? Btn_Operate;
    public GameObject? BuildCopy;
    public GameObject? TipsSay;
    public UILabel? TipsText;
    public UIScrollView? BottomView;
    public GameObject? ViewLeft;
    public GameObject? ViewRight;
    public GameObject? WorldBossBtn;
    public GameObject? Btn_Link;
    public UIGrid? LeftBtnGrid;
    public GameObject? Btn_NewPlayer;
    public GameObject? Btn_StoryLineBtn;
    public GameObject? YingLingBtn;
    public GameObject? NewPlayerMark;
    public GameObject? ArenaBtn;
    public GameObject? ActCopyBtn;
    public GameObject? FigCommand;
    public GameObject? FigCommandMark;
    public GameObject? CPRank;

    public bool openFlag_scrollAdvert;
    public bool bool_retract = true;

    public UILabel? RetractText;
    public readonly List<UIMainNewActivityItem> activityItems = new();

    private readonly Handler _treasureCheck;

    public UiMainCityPanel() => _treasureCheck = UpdateActivity2State;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.MainCity, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var g = gameObject;
        BtnGrid = g.FindCom("OtherBtn/Grid");
        RetractText = g.FindThenScript<UILabel>("OtherBtn/zhankai/Label");
        Btn_NewActivity = g.FindCom("OtherBtn/Grid/NewActivity");
        // an entrance on the button shows, dots and opens its own site; the hub leaves the button to it
        if (Btn_NewActivity != null && Btn_NewActivity.GetComponent<CustomActivityEntrance>() == null)
        {
            var level = PlayerData.playerVo?.level ?? 0;
            Btn_NewActivity.SetActive(PageTabCfgHelper.instance.GetListBySite(TabSiteType.GameActivity, true, level, -1).Count > 0);
        }
        using (ViewLookup.Quiet()) NewSingmark = g.FindCom("OtherBtn/Grid/NenSignIn/mark");
        MenuCenterGrid = g.FindThenScript<UIGrid>("BottomBar/MenuCenter/Grid");
        drawMark = g.FindCom("BottomBar/MenuCenter/Grid/Guild_Main_GetCard/Mark");
        WelfareMark = g.FindCom("OtherBtn/Grid/WelfareBtn/mark");
        Btn_Welfare = g.FindCom("OtherBtn/Grid/WelfareBtn");
        AllAuxMark = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn/Mark");
        GuildBtn = g.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_Guild");
        GuildMark = g.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_Guild/mark");
        Activity2 = g.FindCom("TopupActivityPanel/Table/Grid/Activity2");
        LimitActivitiesTabel = g.FindThenScript<UITable>("TopupActivityPanel/Table");
        taskView = new UIMainShortcutTaskView(g.FindCom("TopupActivityPanel/Table/GuidingTask"), this);
        LimitGiftGrid = g.FindThenScript<UIGrid>("TopupActivityPanel/Table/Grid2");
        giftScrollView = g.FindThenScript<UIScrollView>("TopupActivityPanel/Table/Grid2");
        Btn_Discounted = g.FindCom("OtherBtn/Grid/Guide_MAin_Discounted");
        MAinMark = g.FindCom("OtherBtn/Grid/Guide_MAin_Operate/mark");
        URCard = g.FindCom("OtherBtn/Grid/URcard");
        SmallMap = g.FindCom("TopupActivityPanel/SmallMap");
        // the carousel is bound at its picture and lives on the area above it, which it pages within
        if (g.FindCom(ScrollAdvertPath)?.transform.parent?.parent?.gameObject is { } carousel && carousel.GetComponent<ScrollAdvert>() == null)
            scrollAdvert = carousel.AddComponent<ScrollAdvert>();
        CopyMark = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_AllCopyBtn/Mark");
        AllAuxBtn = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn");
        (GuildLock, LockLevel_Guild) = Lock(g, "BottomBar/MenuCenter/Grid/Guide_Main_Guild");
        (MiracleLock, LockLevel_Miracle) = Lock(g, "BottomBar/MenuCenter/Grid/Guide_Main_Miracle");
        using (ViewLookup.Quiet()) FX_kaiqi = g.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_Miracle/FX_kaiqi");
        (ArenaLock, LockLevel_Arena) = Lock(g, "BottomBar/3MainBigBtn/Guide_Main_JJCBtn");
        (WorldBossLock, LockLevel_WorldBoss) = Lock(g, "BottomBar/MenuCenter/Grid/Guide_Main_WroldBoss");
        (ActCopyBtnLock, LockLevel_ActCopyBtn) = Lock(g, "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn");
        (TeamCopyLock, LockLevel_TeamCopy) = Lock(g, "BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy");
        (AllAuxLock, LockLevel_AllAuxBtn) = Lock(g, "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn");
        (BuildCopyLock, LockBuildCopyBtn) = Lock(g, "BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn");
        OtherBtnGrid = g.FindThenScript<UIGrid>("OtherBtn/Grid");
        Btn_Novice = g.FindCom(NovicePath);
        Btn_FirstTopup = g.FindCom("OtherBtn/Grid/FirstTopUp");
        Btn_FirstMark = g.FindCom("OtherBtn/Grid/FirstTopUp/Sprite");
        Btn_FirstMark?.SetActive(false);
        Btn_Operate = g.FindCom("OtherBtn/Grid/Guide_MAin_Operate");
        BuildCopy = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn");
        TipsSay = g.FindCom("Linghangyuan/TipsSay");
        TipsText = g.FindThenScript<UILabel>("Linghangyuan/TipsSay/Label");
        BottomView = g.FindThenScript<UIScrollView>("BottomBar/MenuCenter");
        ViewLeft = g.FindCom("BottomBar/BottomGuide/Left");
        ViewRight = g.FindCom("BottomBar/BottomGuide/Right");
        WorldBossBtn = g.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_WroldBoss");
        Btn_Link = g.FindCom("OtherBtn/Grid/NormalURL");
        LeftBtnGrid = g.FindThenScript<UIGrid>("LeftBtnGrid");
        Btn_NewPlayer = g.FindCom("LeftBtnGrid/CourseBtn");
        Btn_StoryLineBtn = g.FindCom("LeftBtnGrid/DictionaryBtn");
        YingLingBtn = g.FindCom("LeftBtnGrid/YinglingBtn");
        NewPlayerMark = g.FindCom(NovicePath + "/Sprite");
        NewPlayerMark?.SetActive(false);
        ArenaBtn = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_JJCBtn");
        ActCopyBtn = g.FindCom("BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn");
        FigCommand = g.FindCom("OtherBtn/Grid/FigCommand");
        FigCommandMark = g.FindCom("OtherBtn/Grid/FigCommand/mark");
        CPRank = g.FindCom("OtherBtn/Grid/CPRank");

        UIMainCityUtil.IsInMainCity = true;
        UIMainCityUtil.ListenChat();
        openFlag_scrollAdvert = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.UI_ScrollAdv, false) != OpenFlag.Close;
        SmallMap?.SetActive(openFlag_scrollAdvert);
        CheckNoviceBtn();
    }

    public override void AddDelegate()
    {
        foreach (var (_, path, get) in SlotPaths)
        {
            var click = get(this);
            if (click == null) continue;
            var go = gameObject.FindCom(path);
            if (go != null) MyEventListener.Get(go).onClick = click;
        }
        if (BuildCopy != null) MyEventListener.Get(BuildCopy).onClick = _ => OnBuildCopy();
        if (Btn_NewActivity != null && Btn_NewActivity.GetComponent<CustomActivityEntrance>() == null)
            MyEventListener.Get(Btn_NewActivity).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CustomActivity);
        if (BottomView != null) BottomView.onDragFinished = OnBottomDragFinished;
        // a cover takes the tap from its button, so it says at which level the feature opens
        foreach (var (cover, type) in Covers())
        {
            if (cover != null) MyEventListener.Get(cover).onClick = _ => ModuleOpenCfgHelper.CheackOpenFlag(type, true);
        }
        // the activity copies' cover follows their own lowest level, which the feature table does not know
        if (ActCopyBtnLock != null)
            MyEventListener.Get(ActCopyBtnLock).onClick = _ => UIDialog.JustShowText(Language.text("ui_module_level", ActivityStageCfgHelper.instance.GetFuBenMinLv()));
    }

    public override void OnShowPanel()
    {
        UpdateActivity2State();
        CheckAllState();
        SetAllLock();
        SetTipsText();
        SetMircaleOpenState(UIMiracleDataMgr.instance.miracleInfo?.isOpen ?? false);
        OnBottomDragFinished();
        RefreshTask();
        Btn_Link?.SetActive(WorldRule.maincity_link_Btn_State);
        if (openFlag_scrollAdvert) CheckOpeningAdvert();
        Btn_Discounted?.SetActive(true);
        MainchoukaMark();
        NotificationsManager.Instance.PrepareNotifications();
        URCard?.SetActive(UiTopAndShopDataMgr.instance.HasPoolOfSite(4));
        OtherBtnGrid?.Reposition();
        RefreshFigCommandMark();
        UPDataNewActiVity();
    }

    public override void OnHidePanel()
    {
        foreach (var item in activityItems) item.Hide();
        TimerManager.instance.RemoveHandler(_treasureCheck);
    }

    public override void PanelWillDestroy()
    {
        TimerManager.instance.RemoveHandler(_treasureCheck);
        UIMainCityUtil.IsInMainCity = false;
    }

    /// <summary>The refresh run on every return to the hub.</summary>
    public void CheckAllState()
    {
        RedPointManager.instance.CheckAll();
        UIGuideDataMgr.instance.BackMainCityStartGuide();
        gameObject.GetComponent<BackGroundMusic>()?.PlayMusic();
        CheckHide();
        CheckNoviceBtn();
        FirstTopupCheck();
        OperateCheck();
    }

    /// <summary>A feature flagged hidden stays out of sight until the player reaches its level.</summary>
    public void CheckHide()
    {
        Show(gameObject.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_Miracle"), ModuleType.MiracleFight);
        Show(gameObject.FindCom("BottomBar/MenuCenter/Grid/Guide_Main_TeamCopy"), ModuleType.TeamCopy);
        Show(WorldBossBtn, ModuleType.WorldBoss);
        Show(ArenaBtn, ModuleType.JJCCopy);
        Show(ActCopyBtn, ModuleType.ActCopy);
        Show(Btn_StoryLineBtn, ModuleType.StoryLine);
        Show(GuildBtn, ModuleType.Guild_Main);
        Show(YingLingBtn, ModuleType.altar);
        MenuCenterGrid?.Reposition();
        LeftBtnGrid?.Reposition();
    }

    /// <summary>Lock covers and their level texts; the activity copies stay covered at their lowest level itself.</summary>
    public void SetAllLock()
    {
        var level = PlayerData.playerVo?.level ?? 0;
        SetLock(ModuleType.Guild_Main, GuildLock, LockLevel_Guild, level);
        SetLock(ModuleType.MiracleFight, MiracleLock, LockLevel_Miracle, level);
        SetLock(ModuleType.JJCCopy, ArenaLock, LockLevel_Arena, level);
        SetLock(ModuleType.TeamCopy, TeamCopyLock, LockLevel_TeamCopy, level);
        SetLock(ModuleType.WorldBoss, WorldBossLock, LockLevel_WorldBoss, level);
        var min = ActivityStageCfgHelper.instance.GetFuBenMinLv();
        ActCopyBtnLock?.SetActive(min >= level);
        if (LockLevel_ActCopyBtn != null) LockLevel_ActCopyBtn.text = Language.text("ui_main_openLv", min);
        SetLock(ModuleType.BuildCopy, BuildCopyLock, LockBuildCopyBtn, level);
        Show(BuildCopy, ModuleType.BuildCopy);
        SetLock(ModuleType.Secret, AllAuxLock, LockLevel_AllAuxBtn, level);
        Show(AllAuxBtn, ModuleType.Secret);
        Btn_NewPlayer?.SetActive(WorldRule.maincity_novice_OpenLv <= level && level <= WorldRule.maincity_novice_CloseLv);
        Show(CPRank, ModuleType.CPRank);
    }

    /// <summary>The seven-day button stays for the first seven login days.</summary>
    public void CheckNoviceBtn()
    {
        if (Btn_Novice == null) Btn_Novice = gameObject.FindCom(NovicePath);
        Btn_Novice?.SetActive((PlayerData.playerVo?.cumulativeLoginDays ?? 0) < 8);
        OtherBtnGrid?.Reposition();
    }

    public void FirstTopupCheck()
    {
        Btn_FirstTopup?.SetActive(UISignDataMgr.instance.isFirstCharge);
        OtherBtnGrid?.Reposition();
    }

    public void OperateCheck()
    {
        var row = ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Activity_buy));
        var level = PlayerData.playerVo?.level ?? 0;
        Btn_Operate?.SetActive(row != null && level >= row.minLevel && UIMainCityUtil.CheckBtnState());
    }

    public void RefreshFigCommandMark()
    {
        FigCommand?.SetActive(BattlePassCfgHelper.instance.GetOpenAllCfg().Count > 0);
        FigCommandMark?.SetActive(UIBattlePassDataMgr.instance.IsBattlePassRedPoint);
        OtherBtnGrid?.Reposition();
    }

    /// <summary>The time-treasure button shows strictly inside its window, which closes a day after the event's end.</summary>
    public void UpdateActivity2State()
    {
        var now = TimerUtils.GetServerTime();
        var vo = UIActivityDataMgr.instance.limitTimeActivityVo;
        if (vo == null) return;
        var open = TimerUtils.ToDateTime(vo.startTime);
        var close = TimerUtils.ToDateTime(vo.endTime).AddDays(1);
        if (Activity2 == null) return;
        Activity2.SetActive((close - now).TotalSeconds > 0 && (now - open).TotalSeconds > 0);
        TimerManager.instance.RemoveHandler(_treasureCheck);
        if (open > now) TimerManager.instance.DoOnce(TreasureRecheckDelay(open - now), _treasureCheck);
        LimitActivitiesTabel?.Reposition();
    }

    /// <summary>The wait until a treasure start, past its opening by 100 ms, capped so a far start checks again later.</summary>
    public static int TreasureRecheckDelay(TimeSpan ahead)
    {
        var ms = ahead.TotalMilliseconds;
        return ms + 100 > MaxTreasureRecheck ? MaxTreasureRecheck : (int)ms + 100;
    }

    /// <summary>One button per running offer; the first showing after login opens the last one.</summary>
    public void UPDataNewActiVity()
    {
        var data = UIActivityDataMgr.instance;
        var offers = data.randomActivityInfos?.infoSvo ?? [];
        while (activityItems.Count < offers.Count && LimitGiftGrid != null)
        {
            var template = AssetMgr.LoadUIPrefab(OfferTemplate);
            if (template == null)
            {
                OutLog.LogError("[UiMainCityPanel] the offer button \"" + OfferTemplate + "\" is missing; no offer shows", Environment.StackTrace);
                break;
            }
            activityItems.Add(new UIMainNewActivityItem(GridPartItem.MakeCellObject(template, LimitGiftGrid.gameObject), this));
        }
        for (var i = 0; i < activityItems.Count; i++)
        {
            if (i < offers.Count) activityItems[i].UpData(offers[i]);
            else activityItems[i].Hide();
        }
        var guide = UIGuidePlayMgr.instance.IsGuidePlaying;
        if (!guide && offers.Count > 0 && data.isOneOpen)
        {
            // the setting that keeps the opening adverts away keeps this opening away too; the buttons stay
            if (!EngineSettings.Current.skipOpeningAdvert) OfferPopup(offers[^1]);
            data.isOneOpen = false;
        }
        if (!guide && !data.isOneOpen && data.newRandomInfo != null)
        {
            OfferPopup(data.newRandomInfo);
            data.newRandomInfo = null;
        }
        LimitGiftGrid?.Reposition();
        LimitActivitiesTabel?.Reposition();
        giftScrollView?.ResetPosition();
    }

    private static void OfferPopup(UIActivityRecords.RandomActivityInfoReply offer) =>
        CityPopupQueue.instance.Offer(EPanelID.DiscountActivity, new PanelData(offer), offer.currRandomActivityId);

    public void RefreshTask()
    {
        if (taskView != null) taskView.Refresh();
        else LimitActivitiesTabel?.Reposition();
    }

    public void SetMircaleOpenState(bool isOpen) => FX_kaiqi?.SetActive(isOpen);

    /// <summary>A tap on the navigator while it speaks is ignored.</summary>
    public void ShowTips()
    {
        if (TipsSay != null && TipsSay.activeSelf) return;
        SetTipsText();
        TipsSay?.SetActive(true);
        TimerManager.instance.DoOnce(3000, HideTips);
    }

    public void SetTipsText()
    {
        if (TipsText != null) TipsText.text = TipsCfgHelper.instance.GetRandom();
    }

    public void SetRetractState()
    {
        bool_retract = !bool_retract;
        BtnGrid?.SetActive(bool_retract);
        // the toggle names what its next tap does, so a hidden column is seen to come back from it
        if (RetractText != null) RetractText.text = Language.text(bool_retract ? "ui_main_retract" : "ui_main_unfold");
    }

    public void MainBarToRight() => ScrollViewUtil.ResetPositionToRight(BottomView);

    public void OnBottomDragFinished()
    {
        var miracle = UIMiracleDataMgr.instance.miracleInfo;
        if (miracle != null) SetMircaleOpenState(miracle.isOpen);
        if (BottomView != null && BottomView.canMoveHorizontally)
        {
            ViewLeft?.SetActive(true);
            ViewRight?.SetActive(true);
            var p = ScrollViewUtil.CurrentPosition(BottomView).X;
            if (p <= 0) ViewLeft?.SetActive(false);
            if (p >= 1) ViewRight?.SetActive(false);
        }
        else
        {
            ViewLeft?.SetActive(false);
            ViewRight?.SetActive(false);
        }
    }

    public void SetWelfareMark(bool on) => WelfareMark?.SetActive(on);

    public void WorkShopMark(bool on) => AllAuxMark?.SetActive(on);

    public void SetGuildMark(bool on) => GuildMark?.SetActive(on);

    public void MainMark(bool on) => MAinMark?.SetActive(on);

    public void FirstTopupMark(bool on) => Btn_FirstMark?.SetActive(on);

    public void NwaPlayermarlCheak(bool on) => NewPlayerMark?.SetActive(on);

    public void NewSing(bool on) => NewSingmark?.SetActive(on);

    public void CheckCopyMark(bool on) => CopyMark?.SetActive(on);

    public void DrawMark(bool on) => drawMark?.SetActive(on && ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Treasure, false) == OpenFlag.Open);

    public void MainchoukaMark() => DrawMark(RedPointManager.instance.MainDrawStatus);

    public void SetOpeningAdvertSwitch(bool ifShown) =>
        KeyValueStore.Shared.SetInt((SettingData.setting.accountName ?? string.Empty) + OpeningAdvertSwitchKey, ifShown ? 1 : 0);

    public void CheckOpeningAdvert()
    {
        if (!openingAdvertSwitch || EngineSettings.Current.skipOpeningAdvert) return;
        openingAdvertSwitch = false;
        if (OpeningScrollAdvertPanel.CheckCanShow()) CityPopupQueue.instance.Offer(EPanelID.OpeningAdv);
    }

    private void HideTips() => TipsSay?.SetActive(false);

    private static void OnBuildCopy()
    {
        if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.BuildCopy, true) != OpenFlag.Open) return;
        UIPanelWaiting.ShowPanel(EPanelID.BuildingEMU);
    }

    private IEnumerable<(GameObject?, ModuleType)> Covers()
    {
        yield return (GuildLock, ModuleType.Guild_Main);
        yield return (MiracleLock, ModuleType.MiracleFight);
        yield return (ArenaLock, ModuleType.JJCCopy);
        yield return (TeamCopyLock, ModuleType.TeamCopy);
        yield return (WorldBossLock, ModuleType.WorldBoss);
        yield return (BuildCopyLock, ModuleType.BuildCopy);
        yield return (AllAuxLock, ModuleType.Secret);
    }

    private static void Show(GameObject? go, ModuleType type) => go?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(type, false) != OpenFlag.Close);

    private static void SetLock(ModuleType type, GameObject? cover, UILabel? text, int level)
    {
        var row = ModuleOpenCfgHelper.instance.GetCfg(type.ToString());
        if (row == null) return;
        cover?.SetActive(level < row.minLevel);
        if (text != null) text.text = Language.text("ui_main_openLv", row.minLevel);
    }

    private static (GameObject?, UILabel?) Lock(GameObject g, string button) =>
        (g.FindCom(button + "/Locked"), g.FindThenScript<UILabel>(button + "/Locked/Label"));
}
