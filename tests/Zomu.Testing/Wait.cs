using System.Diagnostics;
using Xunit.Sdk;

namespace Zomu.Testing;

/// <summary>Waiting until something holds, stepping the client (a frame, a socket pump) or sleeping in between.</summary>
public static class Wait
{
    /// <summary>How long a wait lasts unless told otherwise: ample on a loaded machine, short enough to fail a hung test.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Runs <paramref name="step"/> (or sleeps a millisecond) until <paramref name="done"/> holds; past
    /// <paramref name="timeout"/> the test fails, naming <paramref name="what"/> and what <paramref name="context"/> adds.
    /// </summary>
    public static void Until(Func<bool> done, string what, TimeSpan? timeout = null, Action? step = null, Func<string>? context = null)
    {
        ArgumentNullException.ThrowIfNull(done);
        var clock = Stopwatch.StartNew();
        var limit = timeout ?? Patience;
        while (!done())
        {
            if (clock.Elapsed > limit)
            {
                var more = context?.Invoke();
                throw new XunitException("timed out waiting for " + what + (string.IsNullOrEmpty(more) ? "" : "; " + more));
            }
            step?.Invoke();
            Thread.Sleep(1);
        }
    }
}
