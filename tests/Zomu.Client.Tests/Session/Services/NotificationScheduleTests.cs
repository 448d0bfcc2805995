/*
 * Checks which reminders are scheduled when the app is paused, when they fall due, and what
 * resuming does to them. A test loads notice rows through Notices and Row, then PauseAt sets the
 * clock, prepares the manager and pauses it, returning the notifier's schedule. The clock, the
 * time zone, the config tables, the player and bag data and the manager are static state, so
 * Dispose puts them back for the next test. The data folder is a fresh temporary one, which also
 * receives the notifier's log.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Device;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Session.Services;

/// <summary>The reminders scheduled when the app goes to the background, on a device clock of the test's in UTC.</summary>
[Collection("EngineLog")]
public sealed class NotificationScheduleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-notices-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Remembered before the constructor redirects the folder, because field initialisers run
    /// first.
    /// </summary>
    private readonly string? _previousFolder = AppPaths.DataFolder;
    private readonly SceneHost _scene = new();
    private readonly TableScope _tables = new();
    private DateTime _now;

    public NotificationScheduleTests()
    {
        AppPaths.DataFolder = _folder;
        // The lambda reads the field at each call, so assigning _now later moves the device clock
        // without setting it up again.
        DeviceClock.UtcNow = () => _now;
        DeviceClock.Zone = TimeZoneInfo.Utc;
        NotificationsManager.ResetForTests();
    }

    public void Dispose()
    {
        NotificationsManager.ResetForTests();
        DeviceClock.Reset();
        PlayerData.playerVo = null;
        UIBagDataMgr.instance.bagAllList.Clear();
        _tables.Dispose();
        _scene.Dispose();
        AppPaths.DataFolder = _previousFolder!;
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so tests that wrote nothing also end quietly.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Loads the rows as the notice table and then makes the helper read them; this has to come
    /// before PauseAt, which prepares reminders from that table.
    /// </summary>
    private void Notices(params string[] rows)
    {
        _tables.Load<LocalNoticeCfgHelper, LocalNoticeCfg>(rows);
        _tables.Reload(() => LocalNoticeCfgHelper.instance.ReloadConfig());
    }

    /// <summary>
    /// Year, month and day stay zero for daily and custom rows, and only one-time rows fill them
    /// in.
    /// </summary>
    private static string Row(int id, LocalNoticeSendStyle style, int hour, int minute, int year = 0, int month = 0, int day = 0, string custom = "") =>
        RowText.Of<LocalNoticeCfg>(("noticeID", id), ("style", (int)style), ("custom_string", custom), ("message", "local_notice_" + id),
            ("year", year), ("month", month), ("day", day), ("hour", hour), ("minute", minute));

    /// <summary>
    /// The clock is set before preparing and pausing because due times are reckoned from it. The
    /// returned list belongs to the manager's notifier, which exists once the notifications are
    /// prepared.
    /// </summary>
    private IReadOnlyList<ScheduledReminder> PauseAt(DateTime now)
    {
        _now = now;
        var manager = NotificationsManager.Instance;
        manager.PrepareNotifications();
        manager.OnApplicationPause(true);
        return manager.m_ANObj!.Scheduled;
    }

    /// <summary>
    /// The delay runs to the next occurrence: 12:00:30 has missed 12:00 by 30 seconds, so 86400 -
    /// 30 = 86370, and 23:30 to 08:00 is 8.5 hours, or 30600. A pause exactly at the set time waits
    /// a full day.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 11:59:00", 12, 0, 60)]
    [InlineData("2026-06-01 12:00:30", 12, 0, 86370)]
    [InlineData("2026-12-31 23:30:00", 8, 0, 30600)]
    [InlineData("2026-06-01 11:00:00", 11, 0, 86400)]
    public void A_daily_reminder_is_set_for_its_next_time(string pausedAt, int hour, int minute, int delaySeconds)
    {
        Notices(Row(1, LocalNoticeSendStyle.EveryDay, hour, minute));
        var now = DateTime.Parse(pausedAt, System.Globalization.CultureInfo.InvariantCulture);
        var reminder = Assert.Single(PauseAt(now));
        Assert.True(reminder.RepeatDaily);
        Assert.Equal(now.AddSeconds(delaySeconds), reminder.Due);
    }

    [Fact]
    public void A_daily_reminder_after_the_last_evening_of_the_year_falls_on_new_year_morning()
    {
        Assert.Equal(new DateTime(2027, 1, 1, 8, 0, 0), NotificationsManager.NextDaily(new DateTime(2026, 12, 31, 23, 30, 0), 8, 0));
    }

    [Fact]
    public void A_one_time_reminder_goes_only_when_its_date_is_ahead()
    {
        // Seen from 28 December 2026, row 3 on 20 December has passed and is dropped, while row 5
        // in February 2027 is still ahead.
        Notices(Row(3, LocalNoticeSendStyle.Once, 10, 30, 2026, 12, 20), Row(5, LocalNoticeSendStyle.Once, 9, 0, 2027, 2, 1));
        var reminder = Assert.Single(PauseAt(new DateTime(2026, 12, 28, 1, 0, 0)));
        Assert.False(reminder.RepeatDaily);
        Assert.Equal(new DateTime(2027, 2, 1, 9, 0, 0), reminder.Due);
    }

    /// <summary>
    /// Holding 3 of 10 leaves 7 tickets to regain, and 42 minutes for 7 makes 6 minutes a ticket.
    /// At or above the maximum nothing is scheduled.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "2026-06-01 20:42:00")]
    [InlineData(10, 10, null)]
    [InlineData(12, 10, null)]
    public void The_ticket_reminder_comes_when_the_tickets_are_full_again(int held, int max, string? due)
    {
        Notices(Row(4, LocalNoticeSendStyle.Custom, 0, 0, custom: "TicketMax"));
        // The row's id equals the player's level below, which is how the maximum for that player
        // is found.
        _tables.Load<TeamExpCfgHelper, TeamExpCfg>(RowText.Of<TeamExpCfg>(("id", 12), ("maxTicket", max)));
        _tables.Reload(() => TeamExpCfgHelper.instance.ReloadConfig());
        PlayerData.playerVo = new PlayerRecord { level = 12 };
        UIBagDataMgr.instance.bagAllList.Add(new GoodsRecord { baseId = UIBagConst.CouponCard, goodsNum = held });
        var scheduled = PauseAt(new DateTime(2026, 6, 1, 20, 0, 0));
        if (due == null)
        {
            Assert.Empty(scheduled);
            return;
        }
        var reminder = Assert.Single(scheduled);
        Assert.False(reminder.RepeatDaily);
        Assert.Equal(DateTime.Parse(due, System.Globalization.CultureInfo.InvariantCulture), reminder.Due);
    }

    [Fact]
    public void A_custom_row_naming_no_sender_is_skipped_and_the_rest_go()
    {
        // The row that cannot be sent stands first, so the daily one is scheduled only if the loop
        // carries on past it.
        Notices(Row(6, LocalNoticeSendStyle.Custom, 0, 0, custom: "PowerFull"), Row(1, LocalNoticeSendStyle.EveryDay, 12, 0));
        Assert.Single(PauseAt(new DateTime(2026, 6, 1, 8, 0, 0)));
    }

    [Fact]
    public void Resuming_clears_every_reminder_and_one_due_while_minimised_is_said_in_the_log()
    {
        Notices(Row(1, LocalNoticeSendStyle.EveryDay, 12, 0), Row(2, LocalNoticeSendStyle.EveryDay, 21, 0));
        var manager = NotificationsManager.Instance;
        var shown = new List<string>();
        Assert.Equal(2, PauseAt(new DateTime(2026, 6, 1, 11, 59, 0)).Count);
        // Returning false reports that the desktop could not show the message, which leads to the
        // "not shown" line in the log.
        manager.m_ANObj!.Show = (_, message) =>
        {
            shown.Add(message);
            return false;
        };
        // One second past noon only row 1 is due; row 2 waits for 21:00.
        _now = new DateTime(2026, 6, 1, 12, 0, 1);
        manager.m_ANObj.Poll(minimised: true);
        Assert.Equal([Language.text("local_notice_1")], shown);
        // A daily reminder stays scheduled after it has come due, so both are still there for the
        // resume to clear.
        Assert.Equal(2, manager.m_ANObj.Scheduled.Count);
        manager.OnApplicationPause(false);
        Assert.Empty(manager.m_ANObj.Scheduled);
        var log = File.ReadAllText(Path.Combine(_folder, DesktopNotifier.FileName));
        Assert.Contains("not shown (no desktop notification service)", log);
        Assert.Contains("cleared 2 reminders", log);
    }
}
