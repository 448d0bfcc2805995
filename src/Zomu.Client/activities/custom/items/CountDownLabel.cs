using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A countdown on the server clock, redrawn once a second: the days while one or more are left, then hours, minutes
/// and seconds, and at the end "ui_CanGet" with its end handler called once.
/// </summary>
public sealed class CountDownLabel : PageItem
{
    public const long SecondsPerDay = 86400;

    public delegate void CountDownEndHandler();

    public UILabel? mLabel_time;
    public CountDownEndHandler? mEvent_countDown_end;
    public long mTime_end;
    public long mTime_countDown;
    public float second;

    public override void Init()
    {
        mLabel_time ??= GetComponent<UILabel>();
        if (mLabel_time != null) mLabel_time.text = string.Empty;
    }

    /// <summary>Counts down to <paramref name="time"/>, ms of the server clock, and calls the handler once at the end.</summary>
    public void SetTimer(long time, CountDownEndHandler? handler)
    {
        Init();
        mEvent_countDown_end = handler;
        Show(time);
    }

    public void Show(long time)
    {
        mTime_end = time;
        mTime_countDown = (time - TimerManager.serviceTime) / 1000;
        ShowCountDownTime(mTime_countDown);
    }

    public override void SetLocalData(PageItemModel? data)
    {
        base.SetLocalData(data);
        if (mModel_config?.Dic_data is { } map && map.TryGetValue("time", out var time)) ShowText(time, "time");
    }

    public override void SetServerData(Dictionary<string, string> data)
    {
        if (data.TryGetValue("content", out var end)) ShowText(end, "content");
    }

    public override void Update()
    {
        if (mTime_countDown < 1) return;
        second += Time.deltaTime;
        if (second < 1f) return;
        second = 0;
        mTime_countDown = (mTime_end - TimerManager.serviceTime) / 1000;
        ShowCountDownTime(mTime_countDown);
    }

    /// <summary>"N days" from a whole day on; below it two-digit hours, minutes and seconds; "00:00:00" once ended.</summary>
    public static string GetTimeText(long seconds)
    {
        if (seconds >= SecondsPerDay) return Language.text("ui_Daytime", seconds / SecondsPerDay);
        if (seconds < 1) return "00:00:00";
        var rest = seconds % SecondsPerDay;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", rest / 3600, rest % 3600 / 60, rest % 60);
    }

    public void ShowCountDownTime(long seconds)
    {
        var text = GetTimeText(seconds);
        var ended = text == "00:00:00";
        if (mLabel_time != null) mLabel_time.text = ended ? Language.text("ui_CanGet") : text;
        transform.Find("Label")?.gameObject.SetActive(!ended);
        if (!ended || mEvent_countDown_end is not { } handler) return;
        mEvent_countDown_end = null;
        handler();
    }

    private void ShowText(string text, string key)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var end)) Show(end);
        else OutLog.LogWatch("countdown '" + itemName + "': '" + key + "' value '" + text + "' is no time; ignored");
    }
}
