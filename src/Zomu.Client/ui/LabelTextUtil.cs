using System.Text;

namespace Zomu.Client.UI;

/// <summary>Text from outside the client (player names, server names, notices) made safe to put into a label.</summary>
public static class LabelTextUtil
{
    private const string Ellipsis = "…";

    /// <summary>The text as it stands, with its brackets escaped so it cannot inject colour or style markup.</summary>
    public static string Escape(string? text) => TextMarkup.Escape(text);

    /// <summary>
    /// A player's or guild's name as a label shows it: escaped, and no longer than a name may be made
    /// (<see cref="WorldRule.player_change_name_longLength"/>), since a name from outside need not have passed that check.
    /// </summary>
    public static string Name(string? name) => Escape(ShortName(name));

    /// <summary>A name from outside cut to the longest a name may be made, not yet escaped: for <see cref="Language.textLiteral"/>, which escapes.</summary>
    public static string ShortName(string? name) => Bounded(name, WorldRule.player_change_name_longLength, "a name");

    /// <summary>
    /// The text cut to whole characters within <paramref name="maxBytes"/> UTF-8 bytes, with an ellipsis, when it is
    /// longer, and a warning saying so; the value the caller holds stays whole. No bound (0 or less) cuts nothing.
    /// </summary>
    public static string Bounded(string? text, int maxBytes, string what)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        // no character takes more than three bytes of UTF-8 (a pair takes four for its two)
        if (maxBytes <= 0 || text.Length * 3 <= maxBytes) return text;
        var bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes <= maxBytes) return text;
        var kept = 0;
        var used = 0;
        while (kept < text.Length)
        {
            var width = char.IsHighSurrogate(text[kept]) && kept + 1 < text.Length && char.IsLowSurrogate(text[kept + 1]) ? 2 : 1;
            var size = Encoding.UTF8.GetByteCount(text.AsSpan(kept, width));
            if (used + size > maxBytes) break;
            used += size;
            kept += width;
        }
        OutLog.LogWarning(what + " of " + bytes + " bytes is shown cut to " + maxBytes + " bytes");
        return text[..kept] + Ellipsis;
    }
}
