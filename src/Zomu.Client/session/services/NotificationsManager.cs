using Zomu.Platform.Device;

namespace Zomu.Client.Session;

/// <summary>
/// The reminders of the local notice table: all scheduled when the app goes to the background and all cleared when
/// it comes back, so none fires while the game is in front. On the desktop the notifier is our own
/// (<see cref="DesktopNotifier"/>); the window's minimising is the background.
/// </summary>
public sealed class NotificationsManager : SceneSingleton<NotificationsManager>
{
    /// <summary>The notice rows as last read, in table order.</summary>
    public readonly List<LocalNoticeCfg> mList_notices = new();

    /// <summary>The notifier; none when it could not be made.</summary>
    public DesktopNotifier? m_ANObj;

    /// <summary>Makes the notifier (tests give one on a clock of their own).</summary>
    public static Func<DesktopNotifier> CreateNotifier { get; set; } = () => new DesktopNotifier(() => DeviceClock.UtcNow());

    private bool _started;

    protected override void Init()
    {
        mList_notices.Clear();
        mList_notices.AddRange(LocalNoticeCfgHelper.instance.GetAllCfg());
        if (m_ANObj != null) return;
        try
        {
            m_ANObj = CreateNotifier();
        }
        catch (Exception e)
        {
            OutLog.LogError("AndroidNotification Init Failed.", e.StackTrace);
        }
    }

    /// <summary>The main city asks each time it shows: the rows are read again.</summary>
    public void PrepareNotifications() => Init();

    public override void OnEnable()
    {
        if (_started) return;
        _started = true;
        EngineObject.DontDestroyOnLoad(gameObject);
        ClearAll();
    }

    public override void Update()
    {
        if (m_ANObj == null) return;
        m_ANObj.Poll(EngineHost.Current?.IsPaused ?? false);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            OutLog.Log("[NoticifictionManager] The Notice prepare to send.");
            SendAll();
            return;
        }
        OutLog.Log("[NoticifictionManager] Clean the Notices.");
        ClearAll();
    }

    public void ClearAll() => m_ANObj?.ClearNotification();

    public void SendAll()
    {
        if (mList_notices.Count == 0) mList_notices.AddRange(LocalNoticeCfgHelper.instance.GetAllCfg());
        if (mList_notices.Count == 0)
        {
            OutLog.Log("The NoticesConfigs is null");
            return;
        }
        foreach (var row in mList_notices)
        {
            switch (row.Style)
            {
                case LocalNoticeSendStyle.EveryDay:
                    OutLog.Log("Send everyday message id : " + row.noticeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    Schedule(row.Message, NextDaily(LocalNow(), row.hour, row.minute), true);
                    break;
                case LocalNoticeSendStyle.Once:
                    OutLog.Log("Send once message id : " + row.noticeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    if (OnceTime(row) is { } at) Schedule(row.Message, at, false);
                    break;
                case LocalNoticeSendStyle.Custom:
                    CustomNotificationFactory.instance.GetSender(row.noticeID)?.SendNotification(row);
                    break;
            }
        }
    }

    /// <summary>The device's local time now.</summary>
    public static DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(DeviceClock.UtcNow(), DeviceClock.Zone);

    /// <summary>The next hour:minute:00 from <paramref name="now"/>: today while it is still ahead, else the next day.</summary>
    public static DateTime NextDaily(DateTime now, int hour, int minute)
    {
        var today = new DateTime(now.Year, now.Month, now.Day, 0, 0, 0, now.Kind);
        var passed = hour < now.Hour || (hour == now.Hour && now.Minute >= minute);
        return today.AddDays(passed ? 1 : 0).AddHours(hour).AddMinutes(minute);
    }

    /// <summary>The row's calendar date and time, or none when the table's numbers name no date.</summary>
    private static DateTime? OnceTime(LocalNoticeCfg row)
    {
        try
        {
            return new DateTime(row.year, row.month, row.day, row.hour, row.minute, 0, DateTimeKind.Unspecified);
        }
        catch (ArgumentOutOfRangeException)
        {
            OutLog.LogWatch("local notice " + row.noticeID.ToString(System.Globalization.CultureInfo.InvariantCulture) + " names no date");
            return null;
        }
    }

    /// <summary>Whole seconds from now to a local time ahead; a time gone by schedules nothing.</summary>
    public void Schedule(string message, DateTime at, bool repeat)
    {
        var now = LocalNow();
        if (at < now || m_ANObj == null) return;
        var seconds = (long)(at - now).TotalSeconds;
        var settings = EngineSettings.Current;
        m_ANObj.ShowNotification(settings.productName, settings.gameTitle, message, (int)Math.Min(seconds, int.MaxValue), repeat);
    }

    /// <summary>Back to none made (tests).</summary>
    internal static void ResetForTests()
    {
        if (instance != null) EngineObject.Destroy(instance.gameObject);
        instance = null;
        CreateNotifier = () => new DesktopNotifier(() => DeviceClock.UtcNow());
    }
}
