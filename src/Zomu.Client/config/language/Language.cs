using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>
/// Text of a language key in the player's language; a missing text shows as the key itself. A filled text chooses
/// its counted words' forms by the language's plural rule (<see cref="PluralFormat"/>).
/// </summary>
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
            return string.Format(PluralFormat.Current, format, texts);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// The key's text filled with values that are shown as written: the way to put a name, title or line that came
    /// from the wire into a text. No value is read as a key (a player may be named like one), and each text form has
    /// its markup escaped so it cannot colour or break the label; a table text the caller wants translated is passed
    /// already translated. A text whose placeholders do not fit the values comes back unformatted.
    /// </summary>
    public static string textLiteral(string key, params object?[] values)
    {
        var shown = new object?[values?.Length ?? 0];
        for (var i = 0; i < shown.Length; i++)
        {
            // a number keeps its kind, so a placeholder's format ("{0:D2}") still applies to it
            var value = values![i];
            shown[i] = value is IFormattable and not Enum ? value : LabelTextUtil.Escape(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return textFilled(key, shown);
    }

    /// <summary>
    /// The key's text filled with the values as they are, none looked up as a key and none escaped: for a text the
    /// caller escapes as a whole. A text whose placeholders do not fit the values comes back unformatted.
    /// </summary>
    public static string textFilled(string key, params object?[] values)
    {
        var format = text(key);
        try
        {
            return string.Format(PluralFormat.Current, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
