using System.Globalization;

namespace Zomu.LocalServers;

/// <summary>The servers' clock option: the UTC instant their clock starts at, written as ISO 8601 with its zone (2026-03-02T12:10:00Z).</summary>
public static class ServerTime
{
    public const string Option = "--server-time";

    /// <summary>The instant, or why the text is none: a date and time without a zone would mean a different hour on each machine.</summary>
    public static bool TryParse(string? text, out DateTimeOffset start, out string? error)
    {
        start = default;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = Option + " needs an instant such as 2026-03-02T12:10:00Z";
            return false;
        }
        var zoned = text.EndsWith('Z') || text.EndsWith("z", StringComparison.Ordinal) || (text.Length > 6 && text[^6] is '+' or '-' && text[^3] == ':');
        if (!zoned || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out start) || !text.Contains('T', StringComparison.Ordinal))
        {
            error = $"{Option} needs an ISO 8601 instant with its zone, such as 2026-03-02T12:10:00Z, not '{text}'";
            return false;
        }
        start = start.ToUniversalTime();
        return true;
    }
}
