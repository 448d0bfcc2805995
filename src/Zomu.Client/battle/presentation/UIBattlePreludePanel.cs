namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The chapter and section of a story level fought for the first time, shown for a moment before its opening
/// plots: after 2.2 s on the global timer the panel hides, the level's map-load plots play and the music resumes.
/// </summary>
public sealed class UIBattlePreludePanel : UIBasePanel
{
    /// <summary>How long the prelude shows.</summary>
    public const int ShowTime = 2200;

    public const string ChapterSound = "Music/BGM_CHAPTER_loding";

    private readonly Handler _close;
    private BattleMapInfo? _shownFor;

    public UILabel? ChapterLabel;
    public UILabel? SectionLabel;

    public UIBattlePreludePanel() => _close = Close;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ChapterLabel = gameObject.FindThenScript<UILabel>("ChapterLabel");
        SectionLabel = gameObject.FindThenScript<UILabel>("SectionLabel");
    }

    public override void OnShowPanel()
    {
        SoundMgr.instance?.PlayEffectSound(ChapterSound);
        _shownFor = BattleDataMgr.mapInfo;
        if (_shownFor?.copyCfg is { } level)
        {
            if (ChapterLabel != null) ChapterLabel.text = TextUtil.NumToChapter(level.Chapter()) + "    " + level.chapterName;
            if (SectionLabel != null) SectionLabel.text = TextUtil.NumToSection(level.Section()) + "    " + level.sectionName;
        }
        TimerManager.instance.DoOnce(ShowTime, _close, true);
    }

    public override void PanelWillDestroy() => TimerManager.instance.RemoveHandler(_close);

    /// <summary>The prelude's end: the plots of the battle it was shown for, unless that battle is gone.</summary>
    private void Close()
    {
        Hide();
        if (_shownFor == null || !ReferenceEquals(BattleDataMgr.mapInfo, _shownFor))
        {
            OutLog.BattleLog("the prelude ends after its battle was left; no plot plays");
            return;
        }
        BattleProcessMgr.instance.PlayPlot(EPlotCondition.MapLoad, 1);
        SoundMgr.instance?.StartBgSound();
    }
}
