using System.Globalization;

namespace Zomu.Client.City;

/// <summary>
/// Which tutorial guide runs and when: the guide rows sorted by what starts them, the hooks the session, the battle,
/// the tasks and the hub call, and the player's saved progress (the id of the next guide).
/// </summary>
public sealed class UIGuideDataMgr : PureSingletonForcible<UIGuideDataMgr>
{
    /// <summary>The pause between a level reached in the hub and its guide starting.</summary>
    public const int LevelGuideDelayMs = 2000;

    public const string StartLine = "开始引导";

    public readonly Dictionary<int, GuideCfg> LevelGuide = new();
    public readonly Dictionary<int, GuideCfg> AchievementGuide = new();
    public readonly Dictionary<string, GuideCfg> IntoLevelGuide = new(StringComparer.Ordinal);
    public readonly Dictionary<int, GuideCfg> PassLevelGuide = new();
    public readonly Dictionary<int, GuideCfg> PassLevelAndBackMainCityGuide = new();

    private readonly Handler _battleStartGuide;
    private readonly Handler _levelGuideInCity;

    // the level the last level check saw, so a push that skips levels still finds the guides it passed
    private int _knownLevel;

    public UIGuideDataMgr()
    {
        _battleStartGuide = BattleStartGuide;
        _levelGuideInCity = LevelGuideInCity;
    }

    /// <summary>The saved guide id; 0 when none is saved. While it is not 0 a battle's exit goes straight home.</summary>
    public int NextGuideID => UIGuidePlayMgr.SavedGuide(PlayerData.playerVo?.currGuide);

    private static int PlayerLevel => PlayerData.playerVo?.level ?? 0;

    /// <summary>Sorts the guide rows of the player's level range into their trigger maps, once a login.</summary>
    public void InitSpric()
    {
        ClearDic();
        _knownLevel = PlayerLevel;
        if (EngineSettings.Current.skipGuide)
        {
            OutLog.Log("the tutorial guide is off in this deployment");
            return;
        }
        foreach (var row in GuideCfgHelper.instance.GetAllCfg())
        {
            if (IsLevelLimit(row)) continue;
            switch (row.trigger)
            {
                case GuideTrigger.Level:
                    LevelGuide[row.level] = row;
                    break;
                case GuideTrigger.Achievement:
                    AchievementGuide[row.achievementId] = row;
                    break;
                case GuideTrigger.IntoLevel when row.levelID.Length > 0:
                    IntoLevelGuide[row.levelID] = row;
                    MessageCenter.AddMessage(EMessage.Battle_Round_Change, _battleStartGuide);
                    break;
                case GuideTrigger.PassLevel when LevelOf(row) > 0:
                    PassLevelGuide[LevelOf(row)] = row;
                    break;
                case GuideTrigger.PassLevelAndBackMainCity when LevelOf(row) > 0:
                    PassLevelAndBackMainCityGuide[LevelOf(row)] = row;
                    break;
            }
        }
    }

    public bool IsLevelLimit(GuideCfg guideCfg) => PlayerLevel > guideCfg.limitLevel;

    /// <summary>
    /// The level trigger, after a level push. Of the levels the push passed, the highest with a guide is saved;
    /// in the hub the guide starts after a pause that brings the hub home, in a battle it waits for the return.
    /// </summary>
    public void CheckGuide()
    {
        var level = PlayerLevel;
        var from = Math.Min(_knownLevel, level - 1);
        _knownLevel = level;
        GuideCfg? entry = null;
        for (var l = level; l > from && entry == null; l--) LevelGuide.TryGetValue(l, out entry);
        if (entry == null) return;
        SetNextGuideID(entry.id);
        if (SceneManager.GetActiveScene().name == SceneRule.Battle) return;
        TimerManager.instance.DoOnce(LevelGuideDelayMs, _levelGuideInCity);
    }

    /// <summary>The achievement trigger: saves its guide; the hub starts it when it hears of the finish.</summary>
    public void CheckGuide(int achievementId)
    {
        if (AchievementGuide.TryGetValue(achievementId, out var row) && PlayerLevel < row.limitLevel) SetNextGuideID(row.id);
    }

    public void SetNextGuideID(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (PlayerData.playerVo is { } player) player.currGuide = text;
        UIRoleRequest.SaveGuide(text);
    }

    /// <summary>
    /// A story level won for the first time saves the guide that waits for the return to the hub. A level fought
    /// before leaves the progress alone: a replay would otherwise overwrite what the player had reached since and
    /// hold the chapter map back for a tutorial already played.
    /// </summary>
    public void CheckPassLevelBack(int levelId, EBattleType type)
    {
        if (type != EBattleType.Main || BattleProcessMgr.instance.isHaveEverFought) return;
        if (PassLevelAndBackMainCityGuide.TryGetValue(levelId, out var row) && PlayerLevel < row.limitLevel) SetNextGuideID(row.id);
    }

    /// <summary>The guide of the story level and round being fought, at the battle's start and at each round.</summary>
    public void BattleStartGuide()
    {
        if (MainBattle() is not { } map || !BattleDataMgr.IsBattleing) return;
        if (!IntoLevelGuide.TryGetValue(Key(map.levelId, BattleDataMgr.curRound), out var row)) return;
        OutLog.Log(StartLine);
        UIGuidePlayMgr.instance.StartGuide(row);
    }

    /// <summary>The guide of a won story level, as its end panel pops.</summary>
    public void BattlePassLevelGuide()
    {
        if (MainBattle() is not { } map) return;
        if (PassLevelGuide.TryGetValue(map.levelId, out var row) && PlayerLevel < row.limitLevel) UIGuidePlayMgr.instance.StartGuide(row);
    }

    /// <summary>Starts the saved guide, when one is saved, has steps and no guide plays.</summary>
    public void BackMainCityStartGuide()
    {
        var id = NextGuideID;
        if (id == 0 || UIGuidePlayMgr.instance.isGuidePlaying) return;
        if (GuideCfgHelper.instance.GetCfg(id) is not { } row || row.guideStep == null || row.guideStep.Count == 0) return;
        UIGuidePlayMgr.instance.StartGuide(row);
    }

    public bool IsLevelGuide() =>
        MainBattle() is { } map && BattleDataMgr.IsBattleing && IntoLevelGuide.ContainsKey(Key(map.levelId, BattleDataMgr.curRound));

    /// <summary>Empties the maps and drops what could still call into them: the round subscription and the level timer.</summary>
    public void ClearDic()
    {
        LevelGuide.Clear();
        AchievementGuide.Clear();
        IntoLevelGuide.Clear();
        PassLevelGuide.Clear();
        PassLevelAndBackMainCityGuide.Clear();
        MessageCenter.RemoveMessage(EMessage.Battle_Round_Change, _battleStartGuide);
        TimerManager.instance.RemoveHandler(_levelGuideInCity);
    }

    public override void Dispose()
    {
        ClearDic();
        base.Dispose();
    }

    public static string Key(int levelId, int round) =>
        levelId.ToString(CultureInfo.InvariantCulture) + "|" + round.ToString(CultureInfo.InvariantCulture);

    private static int LevelOf(GuideCfg row) => UIGuidePlayMgr.SavedGuide(row.levelID);

    private static BattleMapInfo? MainBattle() => BattleDataMgr.mapInfo is { battleType: EBattleType.Main } map ? map : null;

    private void LevelGuideInCity()
    {
        if (UIManager.Instance is { } ui)
        {
            ui.HideOtherPanel();
            ui.BackHome();
        }
        BackMainCityStartGuide();
    }
}
