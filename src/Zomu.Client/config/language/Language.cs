using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Text of a language key in the player's language; a missing text shows as the key itself.</summary>
public static class Language
{
    public static string text(string key)
    {
        var value = LanguageCfgHelper.instance.GetText(key);
        return string.IsNullOrEmpty(value) ? key ?? string.Empty : value;
    }

    /// <summary>The key's text in the given language rather than the chosen one; a missing text shows as the key.</summary>
    public static string textIn(string key, LanguageTypeCfg? language)
    {
        var value = LanguageCfgHelper.instance.GetTextIn(key, language);
        return string.IsNullOrEmpty(value) ? key ?? string.Empty : value;
    }

    /// <summary>
    /// The key's text with its placeholders filled; every argument is itself looked up as a key, so a
    /// key argument shows translated and a number stays as it is. The caller's array is left as it
    /// was. A text whose placeholders do not fit the arguments comes back unformatted.
    /// </summary>
    public static string text(string key, params object?[]? args)
    {
        if (args == null || args.Length == 0) return text(key);
        var texts = new object[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            texts[i] = arg == null ? string.Empty : text(Convert.ToString(arg, CultureInfo.InvariantCulture) ?? string.Empty);
        }
        var format = text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, texts);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// The key's text filled with texts that are shown as they are: a name or a line a player typed must never be
    /// read as a key, and its markup is escaped so it cannot colour or break the label.
    /// </summary>
    public static string textLiteral(string key, params string?[] literals) =>
        textFilled(key, literals.Select(l => (object?)LabelTextUtil.Escape(l)).ToArray());

    /// <summary>
    /// The key's text filled with the values as they are, none looked up as a key and none escaped: for a text the
    /// caller escapes as a whole. A text whose placeholders do not fit the values comes back unformatted.
    /// </summary>
    public static string textFilled(string key, params object?[] values)
    {
        var format = text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
