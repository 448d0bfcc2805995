/*
 * Follows messages from the client's loggers, its task queue and its event registry to their two
 * ends, the app's log file and the console. The constructor resets the static managers, swaps the
 * console writers for string writers and opens a log in a temporary folder. A test then causes
 * output, and reads the file through LogFile and the console through _shownOut and _shownError.
 * Dispose puts the process-wide settings back.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Core.Log;

/// <summary>Every logger of the client ends in the app's log file and, for warnings and errors, the console.</summary>
[Collection("EngineLog")]
public sealed class LogRoadTests : IDisposable
{
    public enum Signal
    {
        Fired,
    }

    /// <summary>
    /// The GUID gives each test a folder of its own, so no earlier log is read by mistake.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-road-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Kept with the two console writers below because they belong to the whole process; Dispose
    /// restores them for later tests.
    /// </summary>
    private readonly bool _console = EngineLog.ConsoleEnabled;
    private readonly TextWriter _out = Console.Out;
    private readonly TextWriter _error = Console.Error;
    private readonly StringWriter _shownOut = new();
    private readonly StringWriter _shownError = new();
    private readonly ManualRoutineHost _host = new();

    public LogRoadTests()
    {
        UIEventMgr.Clear();
        UIThreadEventMgr.ResetForTests();
        GameDebug.ResetSinks();
        EngineLog.ConsoleEnabled = true;
        Console.SetOut(_shownOut);
        Console.SetError(_shownError);
        // Opened at Info level, the lowest the tests expect in the file. The assert stops a test
        // early when the file could not be opened.
        Assert.True(OutLogFile.OpenAppLog(_folder, OutLogLevel.Info));
    }

    public void Dispose()
    {
        // Must come before the folder is deleted, since an open file can block that. LogFile has
        // closed the log already by then, so a second Close has to be harmless.
        OutLogFile.Close();
        Console.SetOut(_out);
        Console.SetError(_error);
        EngineLog.ConsoleEnabled = _console;
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Closes the log first so that its text is complete on disk. Call it after the last message a
    /// test wants to find.
    /// </summary>
    private string LogFile()
    {
        OutLogFile.Close();
        return File.ReadAllText(Path.Combine(_folder, OutLogFile.FileName));
    }

    /// <summary>
    /// A named method, so that its name can be looked for in the logged stack trace.
    /// </summary>
    private static void ThrowFromTheTask() => throw new InvalidOperationException("queued task broke");

    private static void ThrowFromTheHandler() => throw new InvalidOperationException("event handler broke");

    [Fact]
    public void A_throwing_queued_task_leaves_its_stack_in_the_log_file_and_the_queue_goes_on()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var ran = false;
        UIThreadEventMgr.SignalUIThread(ThrowFromTheTask);
        UIThreadEventMgr.SignalUIThread(() => ran = true);
        // Tasks queued by SignalUIThread run when the host is stepped. Two frames leave room for
        // the second task to run after the first has thrown.
        _host.Frame();
        _host.Frame();

        Assert.True(ran);
        var file = LogFile();
        Assert.Contains("queued task broke", file);
        Assert.Contains(nameof(ThrowFromTheTask), file);
        Assert.Contains("queued task broke", _shownError.ToString());
    }

    [Fact]
    public void A_throwing_event_handler_leaves_its_stack_in_the_log_file_and_the_other_handlers_run()
    {
        var others = 0;
        UIEventMgr.Register(Signal.Fired, (_, _) => ThrowFromTheHandler());
        UIEventMgr.Register(Signal.Fired, (_, _) => others++);
        UIThreadEventMgr.InitInUIThread(() => _host);

        Assert.True(UIEventMgr.Raise(Signal.Fired, null));

        Assert.Equal(1, others);
        var file = LogFile();
        Assert.Contains("event handler broke", file);
        Assert.Contains(nameof(ThrowFromTheHandler), file);
    }

    [Fact]
    public void The_framework_logger_writes_its_levels_to_the_file_and_its_warnings_and_errors_to_the_console()
    {
        GameDebug.Log("debug note");
        GameDebug.LogWarning("debug warning");
        GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "debug error {0}", 7);
        // the machinery's own traces stay out of every sink
        GameDebug.LogWithFormat(GameDebug.LogLevel.NONE, "trace {0}", 1);
        EngineLog.Info("engine note");

        var file = LogFile();
        Assert.Contains("[Debug] debug note", file);
        Assert.Contains("[Debug] debug warning", file);
        Assert.Contains("[Debug] debug error 7", file);
        Assert.Contains("[Engine] engine note", file);
        Assert.DoesNotContain("trace", file);
        // Both writers are joined because a warning may go to either one, while the error is
        // checked on the error writer alone.
        var console = _shownOut.ToString() + _shownError;
        Assert.Contains("debug warning", console);
        Assert.Contains("debug error 7", _shownError.ToString());
        // The word stands in both "debug note" and "engine note", so one check covers both
        // loggers.
        Assert.DoesNotContain("note", console);
        Assert.DoesNotContain("trace", console);
    }
}
