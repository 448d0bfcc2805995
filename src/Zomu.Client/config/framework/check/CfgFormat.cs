using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>Format checks of the compact texts cells hold, which the client reads leniently at run time.</summary>
public static class CfgFormat
{
    /// <summary>Items joined by '|', each <paramref name="count"/> numbers joined by ','; an empty text is an empty list.</summary>
    public static IEnumerable<string> Numbers(string text, int count)
    {
        if (text.Length == 0) yield break;
        foreach (var item in text.Split('|'))
        {
            var parts = item.Split(',');
            if (parts.Length < count || !parts.Take(count).All(IsNumber))
            {
                yield return "\"" + item + "\" in \"" + text + "\" is not " + count + " numbers joined by ','";
                yield break;
            }
        }
    }

    /// <summary>Items joined by '|', each a whole item id and count joined by '_'; an empty text is no items.</summary>
    public static IEnumerable<string> Items(string text)
    {
        if (text.Length == 0) yield break;
        foreach (var item in text.Split('|'))
        {
            var parts = item.Split('_');
            if (parts.Length < 2 || !IsWhole(parts[0]) || !IsWhole(parts[1]))
            {
                yield return "\"" + item + "\" in \"" + text + "\" is not an item id and count joined by '_'";
                yield break;
            }
        }
    }

    public static bool IsWhole(string text) => TryWhole(text, out _);

    public static bool TryWhole(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
}
