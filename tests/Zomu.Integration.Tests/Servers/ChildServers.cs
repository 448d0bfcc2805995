/*
 * Runs the servers in a child process and gives tests their ports, their error lines and whether
 * they still live. The constructor returns once both ports have been read from the output, so a
 * constructed object is ready for connections. Output arrives on other threads, which is why the
 * ports go through Volatile and the error list through a lock.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in servers as a process of their own (the servers' executable beside the tests), started through bash so
/// that a descriptor limit can be set for it alone; its ports are read from what it prints. Killed at the end.
/// </summary>
public sealed partial class ChildServers : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _errors = new();
    /// <summary>
    /// Zero means that the port has not been printed yet.
    /// </summary>
    private int _masterPort;
    private int _gamePort;

    public ChildServers(int? descriptorLimit = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("-c");
        // After -c, bash takes the next argument as $0 and the rest as $@, so the paths need no
        // quoting of their own. With a limit of 1024 the script is: ulimit -n 1024 && exec "$0"
        // "$@". exec replaces the shell, so _process is the server itself, and && keeps it from
        // starting without its limit.
        start.ArgumentList.Add((descriptorLimit is { } n ? "ulimit -n " + n + " && " : "") + "exec \"$0\" \"$@\"");
        start.ArgumentList.Add(dotnet);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zomu.LocalServers.dll"));
        start.ArgumentList.Add("--content-root");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "content-server"));
        // Added to the inherited environment; a name already there is overwritten.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the servers' process did not start");
        _process.OutputDataReceived += (_, e) => OnOutput(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            // A null marks the end of the stream.
            if (e.Data != null) lock (_errors) _errors.Add(e.Data);
        };
        // Reading starts after the handlers are attached, so no line is lost, and both pipes are
        // drained so that a full one cannot block the child.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Wait.Until(() => Volatile.Read(ref _masterPort) != 0 && Volatile.Read(ref _gamePort) != 0, "the servers' process to listen", TimeSpan.FromSeconds(30),
            () =>
            {
                // A child that dies early fails the wait with its own errors instead of running
                // out the thirty seconds.
                if (_process.HasExited) throw new Xunit.Sdk.XunitException("the servers' process ended: " + string.Join(" | ", ErrorLines));
            });
    }

    public int MasterPort => _masterPort;

    public int GamePort => _gamePort;

    public bool Alive => !_process.HasExited;

    public IReadOnlyList<string> ErrorLines
    {
        // A copy, so callers can walk it while new lines arrive.
        get { lock (_errors) return _errors.ToArray(); }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
    }

    private void OnOutput(string? line)
    {
        if (line == null) return;
        if (MasterLine().Match(line) is { Success: true } m) Volatile.Write(ref _masterPort, int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        if (GameLine().Match(line) is { Success: true } g) Volatile.Write(ref _gamePort, int.Parse(g.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Must keep step with the text the servers print, or the constructor never sees a port.
    /// </summary>
    [GeneratedRegex(@"^master server on http://127\.0\.0\.1:(\d+)")]
    private static partial Regex MasterLine();

    [GeneratedRegex(@"^game server listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex GameLine();
}
