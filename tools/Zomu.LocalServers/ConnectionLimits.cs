using System.Globalization;

namespace Zomu.LocalServers;

/// <summary>
/// How many connections the servers of one process keep open at once. Every connection holds a descriptor, and a
/// process out of descriptors fails anywhere (the runtime aborts), so the three servers together stay well below the
/// process's limit: half of it for the game server, an eighth for each HTTP server, the rest for the runtime, files and
/// an in-process client.
/// </summary>
public static class ConnectionLimits
{
    /// <summary>What is assumed where the limit cannot be read.</summary>
    public const int AssumedDescriptorLimit = 1024;

    /// <summary>What "unlimited" stands for: more connections than loopback tests and local play ever open.</summary>
    private const int UnlimitedAsLimit = 1 << 20;

    /// <summary>The descriptors this process may open (the soft limit).</summary>
    public static int DescriptorLimit { get; } = ReadLimit();

    public static int GameServer => Math.Max(16, DescriptorLimit / 2);

    public static int HttpServer => Math.Max(8, DescriptorLimit / 8);

    private static int ReadLimit()
    {
        // Linux tells its limits in a text file; elsewhere the assumed limit stands
        try
        {
            foreach (var line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                var cells = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cells.Length > 0 && cells[0] == "unlimited") return UnlimitedAsLimit;
                return cells.Length > 0 && int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var soft) ? soft : AssumedDescriptorLimit;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // not Linux, or not readable
        }
        return AssumedDescriptorLimit;
    }
}
