using System.Globalization;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Raylib;

/// <summary>
/// The fonts found at the last start, kept in a small file of the data folder so a start asks fontconfig only when
/// something changed: each line holds a role (primary or fallback), the family, the file's path, size and time of
/// last change, and the characters it covers. A line whose file is gone or changed is not used, and the font is
/// looked up again; a file that cannot be read or written costs only the lookup.
/// </summary>
public static class FontPathCache
{
    public const string Primary = "primary";
    public const string Fallback = "fallback";

    /// <summary>The kept font of <paramref name="role"/>, when its file is still as it was.</summary>
    public static FontFile? Read(string? cacheFile, string role)
    {
        if (cacheFile is null) return null;
        try
        {
            if (!File.Exists(cacheFile)) return null;
            foreach (var line in File.ReadLines(cacheFile))
            {
                var cells = line.Split('\t');
                if (cells.Length != 6 || cells[0] != role) continue;
                if (!long.TryParse(cells[3], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                    || !long.TryParse(cells[4], NumberStyles.None, CultureInfo.InvariantCulture, out var changed))
                {
                    return null;
                }
                var file = new FileInfo(cells[2]);
                if (!file.Exists || file.Length != size || file.LastWriteTimeUtc.Ticks != changed) return null;
                return new FontFile(cells[1], cells[2], CodepointRanges.Parse(cells[5]));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"font paths of the last start could not be read ({e.Message}); looking the fonts up");
        }
        return null;
    }

    /// <summary>Keeps the fonts found for the next start; the fallback is left out when there is none.</summary>
    public static void Write(string? cacheFile, FontFile primary, FontFile? fallback)
    {
        if (cacheFile is null) return;
        try
        {
            var lines = new List<string> { Line(Primary, primary) };
            if (fallback is not null) lines.Add(Line(Fallback, fallback));
            var folder = Path.GetDirectoryName(Path.GetFullPath(cacheFile));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllLines(cacheFile, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"font paths could not be kept for the next start: {e.Message}");
        }
    }

    private static string Line(string role, FontFile font)
    {
        var file = new FileInfo(font.Path);
        return string.Join('\t', role, font.Family, font.Path, file.Length.ToString(CultureInfo.InvariantCulture),
            file.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture), font.Coverage.ToString());
    }
}
