using System.Collections;
using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>The login notice of the player's language, fetched from the master server when the login scene starts.</summary>
public sealed class LoginNoticeMgr : PureSingleton<LoginNoticeMgr>
{
    public const string NOTICE = "GetNotice";

    /// <summary>The whole notice text as the master server sent it; null until the first successful fetch.</summary>
    public string? noticeData { get; set; }

    public bool loadFinish;

    /// <summary>The device's day of the month; tests fix it.</summary>
    public static Func<int> Today { get; set; } = DeviceDay;

    /// <summary>The day of the month on the device's clock, in its zone.</summary>
    public static int DeviceDay() => TimeZoneInfo.ConvertTimeFromUtc(DeviceClock.UtcNow(), DeviceClock.Zone).Day;

    public IEnumerator UpdateNotice()
    {
        var url = MasterRequest.Url(NOTICE, MasterRequest.Query(("type", ((int)SettingData.setting.language).ToString(CultureInfo.InvariantCulture))));
        OutLog.Log("notice request " + url);
        var request = MasterRequest.Send(url);
        yield return MasterRequest.Wait(request);
        if (request.error != null)
        {
            OutLog.Log("Load Notice Failed " + request.error);
            yield break;
        }
        noticeData = request.text;
        loadFinish = true;
        MessageCenter.PostMessage(EMessage.Update_Log_Finish);
        OutLog.Log("notice " + request.text);
    }

    /// <summary>The pages of the notice held now.</summary>
    public List<LoginNoticePage> Pages() => LoginNoticePage.ParseAll(noticeData);

    /// <summary>
    /// Whether the notice panel shows for this opening: always, unless it was put away for today or there
    /// is no text; then only when the player asked for it (data given, its second value not false).
    /// </summary>
    public bool ShouldShow(PanelData? data)
    {
        if (Today() == SettingData.setting.lastShowDay || string.IsNullOrEmpty(noticeData))
        {
            return data != null && data.data2 is not false;
        }
        return true;
    }

    /// <summary>The close button: with the toggle on the notice stays away for the rest of the day. Not written at once.</summary>
    public static void Close(bool noMoreToday) => SettingData.setting.lastShowDay = noMoreToday ? Today() : 0;

    internal void ResetForTests()
    {
        noticeData = null;
        loadFinish = false;
    }
}
