namespace Zomu.Client.Session;

/// <summary>The game's analytics records of missions and battles.</summary>
public static class AnalyticsUtil
{
    /// <summary>Records the result of a battle that ended normally.</summary>
    public static void OnRecordAnalytics(NormalBattleEndSVo end) => OutLog.Log("AnalyticsUtil.OnRecordAnalytics(normal end): not built yet");

    /// <summary>Records the result of an arena battle.</summary>
    public static void OnRecordAnalytics(BattleEndSVo end) => OutLog.Log("AnalyticsUtil.OnRecordAnalytics(arena end): not built yet");
}
