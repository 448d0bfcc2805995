using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The story's chapter map: one chapter at a time, its level nodes on a draggable map, the information box of the
/// chapter's shown level (the progress level in the progress chapter, else the chapter's last level), the list of
/// its cleared levels, its two star chests, the sweep tickets and the all-star button. A jump to a level leaves a
/// landing request here that the next opening consumes.
/// </summary>
public class UIStageMapPanel : UIBasePanel
{
    /// <summary>The map pictures are drawn for this many chapters; later chapters reuse them in turn.</summary>
    public const int MapPictures = 12;

    /// <summary>The chapter of a landing request; counts only together with <see cref="jumpToStage"/>.</summary>
    public static int JumpToChapter = 1;

    /// <summary>The level of a landing request, or none.</summary>
    public static StageMainCfg? jumpToStage;

    public int currentChpter;

    public UIEventListener.VoidDelegate? OnDetailsBtn;
    public UIEventListener.VoidDelegate? OnGotoEnterBtn;
    public UIEventListener.VoidDelegate? OnBuyClearCard;
    public UIEventListener.VoidDelegate? OnStarRewardBtn;

    public UIStageMapView? mapView;
    public UIBranchTaskListView? branchTaskListView;
    public UIStageStarRewardView? starRewardView;
    public UITexture? firstMasterIcon;
    public UISprite? Border;
    public UILabel? levelNameLabel;
    public UILabel? levelNoteLabel;
    public UILabel? OpenLvLabel;
    public UILabel? canCompleteNum;
    public GameObject? ClearCard;
    public UILabel? ClearNum;
    public UILabel? CouponNum;
    public GameObject? saodanbtn;
    public GameObject? starRewardBtn;
    public GameObject? starRewardMark;
    public Transform? starGrid;

    /// <summary>The chapter shown: 1 up to the progress chapter; any other value is ignored.</summary>
    public int CurrentChpter
    {
        get => currentChpter;
        set => ShowChapter(value);
    }

    /// <summary>Shows the chapter and moves the map to <paramref name="focus"/>, its shown level without; false when refused.</summary>
    private bool ShowChapter(int chapter, IStageCfg? focus = null)
    {
        if (chapter <= 0 || chapter > ProgressChapter()) return false;
        currentChpter = chapter;
        StoryProgressMgr.MainXianNum = chapter;
        Draw(focus);
        return true;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("MapAndEnter/SroryMap") is { } map) mapView = new UIStageMapView(this, map);
        if (gameObject.FindCom("Branch") is { } branch) branchTaskListView = new UIBranchTaskListView(this, branch);
        if (gameObject.FindCom("StarAndBaox") is { } stars) starRewardView = new UIStageStarRewardView(stars);
        firstMasterIcon = gameObject.FindThenScript<UITexture>("Info/FirstMasterIcon");
        Border = gameObject.FindThenScript<UISprite>("Info/Border");
        levelNameLabel = gameObject.FindThenScript<UILabel>("Info/LevelName");
        levelNoteLabel = gameObject.FindThenScript<UILabel>("Info/LevelNote");
        OpenLvLabel = gameObject.FindThenScript<UILabel>("Info/OpenLv");
        CouponNum = gameObject.FindThenScript<UILabel>("Info/CouponNum");
        canCompleteNum = gameObject.FindThenScript<UILabel>("CanComplete/Num");
        ClearCard = gameObject.FindCom("ClearCard");
        ClearNum = gameObject.FindThenScript<UILabel>("ClearCard/Num");
        saodanbtn = gameObject.FindCom("Info/SaodanBtn");
        starRewardBtn = gameObject.FindCom("StarRewardBtn");
        starRewardMark = gameObject.FindCom("StarRewardBtn/Mark");
        starGrid = gameObject.FindCom("Info/Guide_Copy_Thread/Grid")?.transform;
        Click("Info/DetailsBtn", () => OnDetailsBtn);
        Click("Info", () => OnGotoEnterBtn);
        Click("ClearCard/BuyBtn", () => OnBuyClearCard);
        Click("StarRewardBtn", () => OnStarRewardBtn);
        if (saodanbtn != null) MyEventListener.Get(saodanbtn).onClick = _ => Saodancick();
    }

    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }

    /// <summary>The next level to clear, or the table's last once all are cleared; none without rows or copy state.</summary>
    public static StageMainCfg? ProgressLevel() => StageMainCfgHelper.instance.GetLastCfg(StoryProgressMgr.nextPassMainId);

    public static int ProgressChapter() => ProgressLevel()?.chapter ?? 0;

    /// <summary>The shown level of the current chapter.</summary>
    public StageMainCfg? ShownLevel() =>
        currentChpter == ProgressChapter() ? ProgressLevel() : StageMainCfgHelper.instance.GetCfgByChapter(currentChpter).FirstOrDefault();

    public override void OnShowPanel()
    {
        saodanbtn?.SetActive(false);
        bool shown;
        if (JumpToChapter != -1 && jumpToStage is { } stage)
        {
            var chapter = JumpToChapter;
            JumpToChapter = -1;
            jumpToStage = null;
            shown = ShowChapter(chapter, stage);
        }
        else
        {
            shown = Reopen();
        }
        // a remembered chapter past the progress (another account's, a shortened table) is refused: the progress is shown
        if (!shown) ShowChapter(ProgressChapter());
        starRewardMark?.SetActive(StoryProgressMgr.IsRedStarReward);
    }

    /// <summary>Where an opening without landing request shows: see the chapter memory of <see cref="StoryProgressMgr"/>.</summary>
    /// <returns>False when the chapter it chose was refused.</returns>
    private bool Reopen()
    {
        var m = StoryProgressMgr.MainXianNum;
        // read once whatever the memory says: reading records the progress chapter as seen
        var isNew = StoryProgressMgr.IsNewZHangJie;
        if (m < 0 || isNew) return ShowChapter(ProgressChapter());
        if (StoryProgressMgr.IsZuiHouYiZhang) return ShowChapter(ProgressChapter(), ProgressLevel());
        if (StoryProgressMgr.MainLevelId == -1) return ShowChapter(m);
        if (StageMainCfgHelper.instance.GetCfg(StoryProgressMgr.MainLevelId) is { } last) return ShowChapter(last.chapter, last);
        OutLog.LogError("copy map: the level " + StoryProgressMgr.MainLevelId + " last entered has no row; the progress chapter is shown", Environment.StackTrace);
        return ShowChapter(ProgressChapter());
    }

    /// <summary>Draws the current chapter with the map on its shown level.</summary>
    public void UpdateData() => Draw(null);

    /// <summary>The current chapter's shown level in the box, its nodes, list and chests; then the map's one move.</summary>
    private void Draw(IStageCfg? focus)
    {
        if (ProgressLevel() == null)
        {
            OutLog.LogError("copy map: no story level row; the map shows nothing", Environment.StackTrace);
            return;
        }
        if (currentChpter <= 0) currentChpter = ProgressChapter();
        var inProgress = currentChpter == ProgressChapter();
        saodanbtn?.SetActive(!inProgress);
        var shown = ShownLevel();
        if (shown == null) return;
        var item = UIStageRecords.StageInfoReply.FirstDropItem(shown);
        if (!inProgress)
        {
            UIPresetTeamMgr.instance.battleType = EBattleType.Main;
            UIPresetTeamMgr.instance.levelId = shown.id;
        }
        if (firstMasterIcon != null) firstMasterIcon.mainTexture = item != null ? AssetMgr.LoadIcon(item.icon) : null;
        if (Border != null) Border.spriteName = BagItemUtil.GetBorderName(item?.MinType ?? 1);
        if (levelNameLabel != null) levelNameLabel.text = shown.titleDes;
        if (levelNoteLabel != null) levelNoteLabel.text = shown.description;
        if (OpenLvLabel != null) OpenLvLabel.text = Language.text("UI_Copy_NeedForce", shown.NeedForce);
        if (CouponNum != null) CouponNum.text = shown.needTicket.ToString(CultureInfo.InvariantCulture);
        var star = StoryProgressMgr.copyInfo?.levelStarts.Find(s => s.levelId == shown.id)?.start ?? 0;
        var vip = PlayerData.playerVo?.CurVipCfg?.num_branch_everyday ?? 0;
        if (canCompleteNum != null) canCompleteNum.text = TextUtil.GetProgressText(StoryProgressMgr.copyInfo?.currFinishNum ?? 0, vip, false);
        mapView?.UpdateData();
        branchTaskListView?.UpdateData();
        starRewardView?.UpdateView(currentChpter);
        RefreshClearCardNum();
        UpdateStar(star);
        if ((focus ?? mapView?.CopyMainConfig) is { } level) StageMapFocus.Focus(level);
    }

    /// <summary>The branch state changed: the nodes and the list again, the map on the progress level.</summary>
    public void OnRefreshBranch()
    {
        if (ProgressLevel() is { } progress) MessageCenter.PostMessage(EMessage.Copy_Goto_Enter, progress.enterPoint);
        mapView?.UpdateData();
        mapView?.SetEffectPosition();
        branchTaskListView?.UpdateData();
    }

    public void RefreshClearCardNum()
    {
        ClearCard?.SetActive(true);
        if (ClearNum != null) ClearNum.text = UIBagDataMgr.instance.GetItemNum(UIBagConst.ClearCard).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Star i of the box's grid is shown below the level's stars.</summary>
    public void UpdateStar(int star)
    {
        if (starGrid == null) return;
        for (var i = 0; i < starGrid.childCount; i++)
        {
            if (starGrid.Find("Star" + i.ToString(CultureInfo.InvariantCulture)) is { } s) s.gameObject.SetActive(i < star);
        }
    }

    public void StarRewardMark(bool on) => starRewardMark?.SetActive(on);

    /// <summary>Sweeps an earlier chapter's last level: the sweep panel gets it and its ticket cost.</summary>
    public void Saodancick()
    {
        if (ShownLevel() is not { } level) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new SweepTarget { LevedId = level.id, EBattleType = EBattleType.Main }) { data2 = level.needTicket });
    }

    public override void OnHidePanel()
    {
        branchTaskListView?.Dispose();
        if (EngineObject.IsAlive(firstMasterIcon)) firstMasterIcon!.mainTexture = null;
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>The map picture of a chapter: "地图_0" to "地图_11" in turn.</summary>
    public static string MapPicture(int chapter) => "地图_" + (Math.Max(chapter - 1, 0) % MapPictures).ToString(CultureInfo.InvariantCulture);
}
