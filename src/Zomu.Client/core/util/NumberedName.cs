using System.Globalization;

namespace Zomu.Client.Core.Util;

/// <summary>
/// A fixed prefix followed by a number ("LV 12", "CardQuality_3", a cell's index), made once per pair and handed out
/// again: lists fill the same few names into their cells every time a line scrolls in. Frame thread only.
/// </summary>
public static class NumberedName
{
    private static readonly Dictionary<(string prefix, int number), string> Made = new();

    public static string Of(string prefix, int number)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (Made.TryGetValue((prefix, number), out var name)) return name;
        name = prefix + number.ToString(CultureInfo.InvariantCulture);
        Made[(prefix, number)] = name;
        return name;
    }
}
