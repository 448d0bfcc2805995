namespace Zomu.Client.Session;

/// <summary>The game's analytics records of missions, battles and purchases.</summary>
public static class AnalyticsUtil
{
    /// <summary>Records the result of a battle that ended normally.</summary>
    public static void OnRecordAnalytics(NormalBattleEndSVo end) => OutLog.Log("AnalyticsUtil.OnRecordAnalytics(normal end): not built yet");

    /// <summary>Records a purchase made with the game's currency, the item named with the build's channel.</summary>
    public static void OnPurchase(string item, int itemNumber, double priceInVirtualCurrency) =>
        GameAnalytics.OnPurchase(item + GetPlatformName(), itemNumber, priceInVirtualCurrency);

    /// <summary>The build's distribution channel, as the records name it.</summary>
    public static string GetPlatformName() => SDKChannel.GetChannelId().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Records the result of an arena battle.</summary>
    public static void OnRecordAnalytics(BattleEndSVo end) => OutLog.Log("AnalyticsUtil.OnRecordAnalytics(arena end): not built yet");
}
