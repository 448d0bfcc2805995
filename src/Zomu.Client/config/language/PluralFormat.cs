using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>
/// Fills a text's placeholders, choosing among the forms a text gives a counted word ("{0:day|days}") by the count's
/// plural kind in the text's language: the English-like languages take the first form for exactly one and the second
/// for every other count; Chinese, Japanese and Korean have no plural and take the first form always. Such a
/// placeholder shows the form alone, so a text writes the count beside it ("{0} {0:day|days}"). Every other
/// placeholder is filled as the invariant culture fills it.
/// </summary>
public sealed class PluralFormat : IFormatProvider, ICustomFormatter
{
    private static readonly PluralFormat Counted = new(false);
    private static readonly PluralFormat Uncounted = new(true);

    private readonly bool _noPlural;

    private PluralFormat(bool noPlural) => _noPlural = noPlural;

    /// <summary>The rule of the player's chosen language.</summary>
    public static PluralFormat Current => For(SettingData.setting.language);

    public static PluralFormat For(SettingInfo.LanguageId language) =>
        language is SettingInfo.LanguageId.simplified_chinese or SettingInfo.LanguageId.traditional_chinese or SettingInfo.LanguageId.Japanese or SettingInfo.LanguageId.Korean
            ? Uncounted
            : Counted;

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format == null || !format.Contains('|', StringComparison.Ordinal))
            return arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : arg?.ToString() ?? string.Empty;
        var forms = format.Split('|');
        // a value that is no count takes the form of many, as "0 days" does
        return _noPlural || Count(arg) == 1m ? forms[0] : forms[1];
    }

    private static decimal? Count(object? arg) =>
        decimal.TryParse(Convert.ToString(arg, CultureInfo.InvariantCulture), NumberStyles.Number, CultureInfo.InvariantCulture, out var n) ? n : null;
}
