namespace Zomu.LocalServers;

/// <summary>What the servers share in taking connections: an accept loop that outlives its faults, and the cap.</summary>
internal static class Acceptor
{
    /// <summary>
    /// Takes connections until <paramref name="stop"/>: a failed accept (out of descriptors, a connection reset before it
    /// was taken) leaves the listener as it is, is told once a second at most, and is tried again after a pause.
    /// </summary>
    public static async Task Run<T>(Func<CancellationToken, ValueTask<T>> accept, Action<T> take, string who, CancellationToken stop)
    {
        var lastTold = long.MinValue;
        while (!stop.IsCancellationRequested)
        {
            T connection;
            try
            {
                connection = await accept(stop).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException or InvalidOperationException)
            {
                if (stop.IsCancellationRequested) return;
                var now = Environment.TickCount64;
                if (now - lastTold >= 1000)
                {
                    lastTold = now;
                    ServerLog.Write($"{who}: accepting a connection failed ({e.Message}); still listening");
                }
                try
                {
                    await Task.Delay(100, stop).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                continue;
            }
            take(connection);
        }
    }

    /// <summary>At <paramref name="max"/> open connections, closes the ones silent longest so that one more fits.</summary>
    public static void MakeRoom<T>(IReadOnlyCollection<T> open, int max, Func<T, TimeSpan> silent, Action<T> close, string who)
    {
        if (open.Count < max) return;
        foreach (var quiet in open.OrderByDescending(silent).Take(open.Count - max + 1))
        {
            ServerLog.Write($"{who}: {open.Count} connections, the most it keeps; closing one silent for {silent(quiet).TotalSeconds:0.#} s");
            close(quiet);
        }
    }
}
