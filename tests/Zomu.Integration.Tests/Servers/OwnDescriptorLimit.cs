using System.Runtime.InteropServices;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The test process's own descriptor limit, raised where a test opens more connections than it allows.</summary>
internal static class OwnDescriptorLimit
{
    private const int NoFile = 7;

    /// <summary>Raises the soft limit to <paramref name="wanted"/> (the hard limit permitting); the limit then standing.</summary>
    public static long Raise(long wanted)
    {
        if (!OperatingSystem.IsLinux()) return long.MaxValue;
        if (GetLimit(NoFile, out var limit) != 0) return 0;
        if (limit.Current < (ulong)wanted)
        {
            var raised = limit with { Current = Math.Min((ulong)wanted, limit.Maximum) };
            if (SetLimit(NoFile, in raised) == 0) limit = raised;
        }
        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Maximum);
}
