namespace Zomu.Client.Pve;

/// <summary>The player's story copy progress; dropped at a forced logout.</summary>
public sealed class UICopyDataMgr : PureSingletonForcible<UICopyDataMgr>
{
    private UICopyNetVo.FubenInfoSVo? _copyInfo;
    private int _currentBranchType;
    private bool _isRedCopy;
    private bool _isRedStarReward;

    /// <summary>Null until the copy information arrives.</summary>
    public static UICopyNetVo.FubenInfoSVo? copyInfo
    {
        get => instance._copyInfo;
        set => instance._copyInfo = value;
    }

    /// <summary>The next main-story level to clear: 1 before any, and while the progress has not arrived.</summary>
    public static int nextPassMainId => instance._copyInfo?.nextPassMainId ?? 1;

    /// <summary>The player has a star record of the level: it was fought before.</summary>
    public static bool IsHaveEverFought(int levelId) => instance._copyInfo?.levelStarts?.Exists(s => s.levelId == levelId) ?? false;

    /// <summary>The branch chapter the branch copy screen shows.</summary>
    public static int CurrentBranchType
    {
        get => instance._currentBranchType;
        set => instance._currentBranchType = value;
    }

    /// <summary>Some copy has something to do; set by the copy screens.</summary>
    public static bool IsRedCopy
    {
        get => instance._isRedCopy;
        set => instance._isRedCopy = value;
    }

    /// <summary>Some star chest can be opened; set by the copy screens.</summary>
    public static bool IsRedStarReward
    {
        get => instance._isRedStarReward;
        set => instance._isRedStarReward = value;
    }

    /// <summary>
    /// How many cards the battle of a copy level admits: the map's troops of the story level for Main, of the branch
    /// level for any other type; 0 when the level or its map has no row.
    /// </summary>
    public static int GetMapIntoBattleNum(int levelId, EBattleType type)
    {
        var level = type == EBattleType.Main ? CopyMainCfgHelper.instance.GetBaseCfg(levelId) : CopyBranchCfgHelper.instance.GetBaseCfg(levelId);
        return level?.mapCfg?.maxTroops ?? 0;
    }
}
