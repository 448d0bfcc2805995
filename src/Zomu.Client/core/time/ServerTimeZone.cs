using System.Globalization;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Time;

/// <summary>
/// The time zone of the player's server, in hours, read once when a player record arrives. The record carries it
/// as a text; a text that is no number of hours within the zones the world has gives 0 with a warning, since one
/// bad field must not stop every later time conversion.
/// </summary>
public static class ServerTimeZone
{
    /// <summary>The widest offset any zone has from UTC.</summary>
    public const double MaxHours = 14;

    private static double _hours;

    /// <summary>The offset in hours; 0 with no player.</summary>
    public static double Hours() => _hours;

    /// <summary>Takes the zone of an arriving player record.</summary>
    public static void Read(string? text)
    {
        if (TryParse(text, out var hours))
        {
            _hours = hours;
            return;
        }
        _hours = 0;
        EngineLog.Warning("the player's time zone " + (text == null ? "is missing" : "'" + text + "' is no number of hours") + "; 0 is used");
    }

    /// <summary>No player is loaded: server times are UTC.</summary>
    public static void Clear() => _hours = 0;

    /// <summary>Decimal hours with an optional sign, such as "8", "-3" or "5.5".</summary>
    internal static bool TryParse(string? text, out double hours)
    {
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        if (text != null && double.TryParse(text, style, CultureInfo.InvariantCulture, out hours) && Math.Abs(hours) <= MaxHours) return true;
        hours = 0;
        return false;
    }
}
