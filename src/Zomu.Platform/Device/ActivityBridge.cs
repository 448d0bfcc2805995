using System.Diagnostics;
using System.Globalization;

namespace Zomu.Platform.Device;

/// <summary>
/// The desktop's stand-in for the phone app's activity, whose methods the client calls by name and which
/// answer with text. Only what the client asks of it is here; any other name fails as a missing method.
/// </summary>
public static class ActivityBridge
{
    /// <summary>Calls the activity method <paramref name="method"/> without arguments.</summary>
    public static string Call(string method) => method switch
    {
        "getMemoryInfo" => GetMemoryInfo(),
        _ => throw new MissingMethodException("activity", method),
    };

    /// <summary>
    /// "total-available-used-resident": the machine's memory, what of it is available, what this process
    /// uses (each in whole megabytes, "M" after the number), and the process's resident size in kilobytes
    /// with the unit "kB" as its last two characters.
    /// </summary>
    public static string GetMemoryInfo()
    {
        var gc = GC.GetGCMemoryInfo();
        var total = gc.TotalAvailableMemoryBytes;
        var available = Math.Max(0L, total - gc.MemoryLoadBytes);
        using var process = Process.GetCurrentProcess();
        var used = process.WorkingSet64;
        return string.Join("-",
            Mb(total),
            Mb(available),
            Mb(used),
            (used / 1024).ToString(CultureInfo.InvariantCulture) + "kB");
    }

    private static string Mb(long bytes) => (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + "M";
}
