using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The one date-and-time form of the tables ("2026/12/20 00:00:00"), read the same on every machine
/// whatever its culture; the content check refuses any other form, so a table never depends on the
/// device's settings.
/// </summary>
public static class CfgDate
{
    public const string Format = "yyyy/MM/dd HH:mm:ss";

    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>The content check's fault for a date cell, or none; an empty cell passes only where it means none.</summary>
    public static IEnumerable<string> Faults(string text, bool emptyMeansNone)
    {
        if (text.Length == 0)
        {
            if (!emptyMeansNone) yield return "empty, but must hold a date and time " + Format;
            yield break;
        }
        if (!TryParse(text, out _)) yield return "\"" + text + "\" is no date and time " + Format;
    }
}
