using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Storage;

namespace Zomu.Platform.Device;

/// <summary>
/// The desktop's reminder service, in place of the phone's notifier: the two calls keep their schedule in this
/// process and write it to "notifications.log" in the data folder. A reminder that comes due while the window is
/// still minimised goes to the desktop's notification command when there is one, else is logged as not shown; one due
/// while the window is up is dropped, as the game clears every reminder when it comes back.
/// </summary>
public sealed class DesktopNotifier
{
    public const string FileName = "notifications.log";

    /// <summary>The desktop's notification command, looked for on the path.</summary>
    public const string DesktopCommand = "notify-send";

    private readonly List<ScheduledReminder> _scheduled = new();

    public DesktopNotifier(Func<DateTime> utcNow) => UtcNow = utcNow;

    public Func<DateTime> UtcNow { get; }

    /// <summary>Shows a reminder on the desktop; by default the notification command when found, else false.</summary>
    public Func<string, string, bool> Show { get; set; } = ShowWithCommand;

    public IReadOnlyList<ScheduledReminder> Scheduled => _scheduled;

    /// <summary>The phone notifier's "ShowNotification": the product's name, the game's title, the text, the delay in seconds and whether it repeats daily.</summary>
    public void ShowNotification(string product, string title, string message, int delaySeconds, bool repeatDaily)
    {
        var due = UtcNow().AddSeconds(Math.Max(0, delaySeconds));
        _scheduled.Add(new ScheduledReminder(product, title, message, due, repeatDaily));
        Write("scheduled in " + delaySeconds.ToString(CultureInfo.InvariantCulture) + " s" + (repeatDaily ? ", daily" : string.Empty) + ": " + message);
    }

    /// <summary>The phone notifier's "ClearNotification": every reminder scheduled goes.</summary>
    public void ClearNotification()
    {
        if (_scheduled.Count > 0) Write("cleared " + _scheduled.Count.ToString(CultureInfo.InvariantCulture) + " reminders");
        _scheduled.Clear();
    }

    /// <summary>Fires what has come due; a daily one is set again a day on.</summary>
    public void Poll(bool minimised)
    {
        var now = UtcNow();
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var reminder = _scheduled[i];
            if (reminder.Due > now) continue;
            if (!minimised) Write("due while shown, dropped: " + reminder.Message);
            else if (Show(reminder.Title, reminder.Message)) Write("shown: " + reminder.Message);
            else Write("not shown (no desktop notification service): " + reminder.Message);
            if (reminder.RepeatDaily)
            {
                _scheduled[i] = reminder with { Due = reminder.Due.AddDays(1) };
                continue;
            }
            _scheduled.RemoveAt(i);
            i--;
        }
    }

    private void Write(string line)
    {
        try
        {
            File.AppendAllText(Path.Combine(AppPaths.EnsureDataFolder(), FileName),
                UtcNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " + line + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("notifications line not written: " + e.Message);
        }
    }

    /// <summary>The notification command with the title and text as plain arguments, never through a shell.</summary>
    private static bool ShowWithCommand(string title, string message)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, DesktopCommand)).FirstOrDefault(File.Exists);
        if (path == null) return false;
        try
        {
            var start = new ProcessStartInfo(path) { UseShellExecute = false };
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(message);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning("desktop notification failed: " + e.Message);
            return false;
        }
    }
}
