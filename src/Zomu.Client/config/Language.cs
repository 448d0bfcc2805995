using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Localised text by key; a key without text is its own text, so until a table is loaded every key reads as itself.</summary>
public static class Language
{
    public static string text(string id) => id ?? string.Empty;

    public static string text(string id, params object?[]? args)
    {
        if (args == null || args.Length == 0) return text(id);
        var localised = new object[args.Length];
        for (var i = 0; i < args.Length; i++) localised[i] = text(args[i]?.ToString() ?? string.Empty);
        var format = text(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, localised);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
