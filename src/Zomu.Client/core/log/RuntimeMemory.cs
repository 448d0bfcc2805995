using System.Diagnostics;

namespace Zomu.Client.Core.Log;

/// <summary>Memory figures of the runtime and the process, in bytes.</summary>
internal static class RuntimeMemory
{
    /// <summary>Managed heap in use, memory the process holds, and memory the collector has committed but not filled.</summary>
    public static (long Used, long Allocated, long UnusedReserved) Read()
    {
        var info = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        var used = GC.GetTotalMemory(false);
        return (used, process.PrivateMemorySize64, Math.Max(0L, info.TotalCommittedBytes - info.HeapSizeBytes));
    }
}
