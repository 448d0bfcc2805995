namespace Zomu.LocalServers;

/// <summary>
/// Where the stand-in servers say what went wrong: the standard error stream, unless the host that runs them
/// gives a sink of its own (the app sends the lines to its log). Every line is also raised to <see cref="Line"/>,
/// which tests listen to.
/// </summary>
public static class ServerLog
{
    /// <summary>Takes each line; the standard error stream by default.</summary>
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static event Action<string>? Line;

    public static void Write(string line)
    {
        Line?.Invoke(line);
        try
        {
            Sink(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // a closed stream must not cost the request that reported
        }
    }
}
