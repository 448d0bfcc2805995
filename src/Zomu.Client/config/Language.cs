using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>
/// Localised text by key. Until the language table is loaded every key stands for itself, which is
/// also what a missing key gives.
/// </summary>
public static class Language
{
    public static string text(string id) => id;

    public static string text(string id, params object?[]? args)
    {
        var pattern = text(id);
        if (args == null || args.Length == 0) return pattern;
        var localised = new object[args.Length];
        for (var i = 0; i < args.Length; i++) localised[i] = text(args[i]?.ToString() ?? string.Empty);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, localised);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }
}
