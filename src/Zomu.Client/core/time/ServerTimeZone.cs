using System.Globalization;

namespace Zomu.Client.Core.Time;

/// <summary>
/// The time zone of the player's server, in whole hours, as the player record carries it (a text).
/// The session connects <see cref="Source"/> to the loaded player; it gives null while none is loaded.
/// </summary>
public static class ServerTimeZone
{
    public static Func<string?> Source { get; set; } = () => null;

    /// <summary>The offset in hours; 0 with no player. A text that is no whole number fails.</summary>
    public static int Hours()
    {
        var text = Source();
        return text == null ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
