namespace Zomu.Client.Pve;

/// <summary>
/// The player's story copy progress as the server last reported it, and what the rest of the client asks of it:
/// the next level to clear, a copy battle's team size, whether a level was fought, and the two badge flags. One
/// per account. Where the chapter map was left is kept here too, so the forced logout, which drops the manager,
/// forgets it with the rest and a second account never opens on the first one's chapters.
/// </summary>
public sealed class StoryProgressMgr : PureSingletonForcible<StoryProgressMgr>
{
    private UIStageRecords.StageInfoReply? _copyInfo;
    private int _currentBranchType;
    private int _recordBranchType;
    private int _mainXianNum = -1;
    private int _mainLevelId = -1;
    private int _maxZhangJie = -1;
    private bool _isRedCopy;
    private bool _isRedStarReward;

    /// <summary>The branch type the branch screen showed last.</summary>
    public static int RecordBranchType
    {
        get => instance._recordBranchType;
        set => instance._recordBranchType = value;
    }

    /// <summary>The chapter the chapter map showed last; -1 before the first opening.</summary>
    public static int MainXianNum
    {
        get => instance._mainXianNum;
        set => instance._mainXianNum = value;
    }

    /// <summary>The cleared level last entered from its node on the chapter map; -1 for none.</summary>
    public static int MainLevelId
    {
        get => instance._mainLevelId;
        set => instance._mainLevelId = value;
    }

    /// <summary>The progress chapter as it was when the chapter map last looked for a new chapter.</summary>
    public static int MaxZhangJie
    {
        get => instance._maxZhangJie;
        set => instance._maxZhangJie = value;
    }

    /// <summary>Null until the copy information arrives.</summary>
    public static UIStageRecords.StageInfoReply? copyInfo
    {
        get => instance._copyInfo;
        set => instance._copyInfo = value;
    }

    /// <summary>The next main-story level to clear: 1 before any, and while the progress has not arrived.</summary>
    public static int nextPassMainId => instance._copyInfo?.nextPassMainId ?? 1;

    /// <summary>The player has a star record of the level: it was fought before.</summary>
    public static bool IsHaveEverFought(int levelId) => instance._copyInfo?.levelStarts?.Exists(s => s.levelId == levelId) ?? false;

    /// <summary>An all-star reward the server granted: the round and its claimed rewards stored, the badge told.</summary>
    public void SetAllStarClaimed(int count, List<int>? claimedIds)
    {
        if (_copyInfo is { } info)
        {
            info.count = count;
            info.mainAllStarIds = claimedIds ?? new List<int>();
        }
        IsRedPointStarReward();
        TellBadges();
    }

    /// <summary>The branch type the branch copy screen shows; 0 for none chosen.</summary>
    public static int CurrentBranchType
    {
        get => instance._currentBranchType;
        set => instance._currentBranchType = value;
    }

    /// <summary>Some chapter chest can be claimed.</summary>
    public static bool IsRedCopy
    {
        get => instance._isRedCopy;
        set => instance._isRedCopy = value;
    }

    /// <summary>Some all-star reward of the current round can be claimed.</summary>
    public static bool IsRedStarReward
    {
        get => instance._isRedStarReward;
        set => instance._isRedStarReward = value;
    }

    /// <summary>The copy badge of the hub and the entrance: a chapter chest or an all-star reward to claim.</summary>
    public static bool IsCopyBadge => IsRedCopy || IsRedStarReward;

    public static StageBranchTypeCfg? BranchType => StageBranchTypeCfgHelper.instance.GetCfg(CurrentBranchType);

    /// <summary>The chapter map last showed the chapter of the next level to clear.</summary>
    public static bool IsZuiHouYiZhang => instance._copyInfo?.copyCfg is { } next && MainXianNum == next.chapter;

    /// <summary>True once for each new progress chapter: reading it records the chapter as seen.</summary>
    public static bool IsNewZHangJie
    {
        get
        {
            var chapter = instance._copyInfo?.copyCfg?.chapter ?? 0;
            if (MaxZhangJie == chapter) return false;
            MaxZhangJie = chapter;
            return true;
        }
    }

    /// <summary>
    /// How many cards the battle of a copy level admits: the map's troops of the story level for Main, of the branch
    /// level for any other type; 0 when the level or its map has no row.
    /// </summary>
    public static int GetMapIntoBattleNum(int levelId, EBattleType type)
    {
        var level = type == EBattleType.Main ? StageMainCfgHelper.instance.GetBaseCfg(levelId) : StageBranchCfgHelper.instance.GetBaseCfg(levelId);
        return level?.mapCfg?.maxTroops ?? 0;
    }

    /// <summary>A new copy state: stored whole, a first branch type chosen, the screens told, both badges worked out.</summary>
    public void SetCopyInfo(UIStageRecords.StageInfoReply sVo)
    {
        var noBranchType = _currentBranchType == 0;
        _copyInfo = sVo;
        if (noBranchType && StageBranchTypeCfgHelper.instance.GetFirst() is { } first && sVo.copyCfg is { } next && next.step >= first.evolve)
            _currentBranchType = next.step;
        MessageCenter.PostMessage(EMessage.Copy_Update_Data);
        MessageCenter.PostMessage(EMessage.Copy_Branch_Refresh);
        IsRedPoint();
        IsRedPointStarReward();
        TellBadges();
    }

    /// <summary>The badge tree works out the copy badge of the hub and the entrance from both flags.</summary>
    private static void TellBadges() => MessageCenter.PostMessage(EMessage.RedPointEmuPanel);

    public void RefreshBranch() => MessageCenter.PostMessage(EMessage.Copy_On_Refresh_Branch);

    /// <summary>A chapter chest the server granted: marked claimed, the chest view and the badge told.</summary>
    public void SetStarRewrdIsGet(UIStageRecords.GetStarRewardArgs data)
    {
        if (_copyInfo == null)
        {
            OutLog.LogError("a chest of chapter " + data.level + " was claimed before any copy state; nothing to mark", Environment.StackTrace);
            return;
        }
        var chapter = _copyInfo.chapterStar.Find(c => c.chapterId == data.level);
        if (chapter == null)
        {
            chapter = new UIStageRecords.ChapterStar { chapterId = data.level };
            _copyInfo.chapterStar.Add(chapter);
        }
        if (data.rewardIndex == 1) chapter.isGetReward1 = true;
        else chapter.isGetReward2 = true;
        MessageCenter.PostMessage(EMessage.Copy_StarReward_Refresh, data.level);
        IsRedPoint();
        TellBadges();
    }

    /// <summary>Whether the chapter's stars open a chest not yet claimed; a chapter without chest row has none.</summary>
    public static bool HasChestToClaim(UIStageRecords.ChapterStar? chapter)
    {
        if (chapter == null || StarRewardCfgHelper.instance.GetCfg(chapter.chapterId) is not { } row) return false;
        return (!chapter.isGetReward1 && chapter.starNum >= row.needStar) || (!chapter.isGetReward2 && chapter.starNum >= row.needStar2);
    }

    /// <summary>The stars of every chapter together.</summary>
    public static int TotalStars() => instance._copyInfo?.chapterStar.Sum(c => c.starNum) ?? 0;

    /// <summary>Works out <see cref="IsRedCopy"/>; readers poll it.</summary>
    public void IsRedPoint() => _isRedCopy = _copyInfo?.chapterStar.Exists(HasChestToClaim) ?? false;

    /// <summary>Works out <see cref="IsRedStarReward"/> and posts it, unless there is no round.</summary>
    public bool IsRedPointStarReward()
    {
        _isRedStarReward = false;
        if (_copyInfo is not { count: not 0 } info) return false;
        var total = TotalStars();
        _isRedStarReward = MainAllStarCfgHelper.instance.GetRoundCfgList(info.count).Exists(r => total >= r.needStar && !info.mainAllStarIds.Contains(r.id));
        MessageCenter.PostMessage(EMessage.RedPoint_CopyStarReward, _isRedStarReward);
        return _isRedStarReward;
    }
}
