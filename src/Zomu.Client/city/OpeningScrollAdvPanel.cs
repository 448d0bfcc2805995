using System.Globalization;

namespace Zomu.Client.City;

/// <summary>The opening adverts' once-a-day rule; the panel itself is not built yet.</summary>
public static class OpeningScrollAdvPanel
{
    /// <summary>Offered once a day, and again the same day only when the player left the switch on.</summary>
    public static bool CheckCanShow()
    {
        if (UIGuidePlayMgr.instance.IsGuidePlaying) return false;
        var account = SettingData.setting.accountName ?? string.Empty;
        var key = "OpeningAdv" + account;
        var today = TimerUtils.ToDateTime(TimerUtils.GetTimeStamp()).ToString("d", CultureInfo.InvariantCulture);
        var store = KeyValueStore.Shared;
        if (store.GetString(key, string.Empty) == today) return store.GetInt(account + UiMainCityPanel.OpeningAdvSwitchKey, 0) == 1;
        store.SetString(key, today);
        return true;
    }
}
