namespace Zomu.Client.City;

/// <summary>
/// The tutorial guide's state and its hooks in battle. The guide has no steps yet, so no guide waits and the
/// hooks the battle calls start none.
/// </summary>
public sealed class UIGuideDataMgr : PureSingletonForcible<UIGuideDataMgr>
{
    /// <summary>The guide waiting to run; 0 for none.</summary>
    public static int NextGuideID => 0;

    /// <summary>The guide of the level and round, at the start of a story battle's battle proper.</summary>
    public static void BattleStartGuide()
    {
    }

    /// <summary>The pass-level guide of the battle's level, after its win screen.</summary>
    public static void BattlePassLevelGuide()
    {
    }

    /// <summary>Notes the pass-and-return guide of a won story level as the next guide.</summary>
    public static void CheckPassLevelBack(int levelId, EBattleType battleType)
    {
    }

    /// <summary>Notes the guide an achievement's finish triggers; no guide waits on one while the guide has no steps.</summary>
    public static void CheckGuide(int taskID)
    {
    }

    /// <summary>Starts the guide waiting for the hub; none waits while the guide has no steps.</summary>
    public static void BackMainCityStartGuide()
    {
        if (NextGuideID == 0) return;
        OutLog.Log("guide " + NextGuideID + " waits for the hub; the guide runner does not play guides yet");
    }
}
