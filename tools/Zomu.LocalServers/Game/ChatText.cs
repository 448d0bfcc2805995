using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The text of a chat request, read so that a half of a surrogate pair written as its own escape ("\ud800") becomes
/// the replacement character: the JSON reader refuses to give such a string at all, and a chat line is kept rather
/// than lost for one bad character.
/// </summary>
public static class ChatText
{
    /// <summary>The text under <paramref name="key"/> of a body that is an object; empty for anything else.</summary>
    public static string Read(GameRequest r, string key)
    {
        ArgumentNullException.ThrowIfNull(r);
        try
        {
            using var body = r.Json();
            if (body.RootElement.ValueKind != JsonValueKind.Object || !body.RootElement.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String) return string.Empty;
            try
            {
                return v.GetString()!;
            }
            catch (InvalidOperationException)
            {
                var text = Unescape(v.GetRawText());
                ServerLog.Write($"game server: a chat request's '{key}' holds half a surrogate pair; kept with the replacement character");
                return text;
            }
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    /// <summary>A JSON string literal, quotes included, as text; a lone surrogate becomes U+FFFD.</summary>
    public static string Unescape(string literal)
    {
        ArgumentNullException.ThrowIfNull(literal);
        var units = new StringBuilder(literal.Length);
        for (var i = 1; i < literal.Length - 1; i++)
        {
            var c = literal[i];
            if (c != '\\' || i + 1 >= literal.Length - 1)
            {
                units.Append(c);
                continue;
            }
            var e = literal[++i];
            switch (e)
            {
                case 'b': units.Append('\b'); break;
                case 'f': units.Append('\f'); break;
                case 'n': units.Append('\n'); break;
                case 'r': units.Append('\r'); break;
                case 't': units.Append('\t'); break;
                case 'u' when i + 4 < literal.Length - 1 && ushort.TryParse(literal.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit):
                    units.Append((char)unit);
                    i += 4;
                    break;
                default: units.Append(e); break;
            }
        }
        return WellFormed(units.ToString());
    }

    /// <summary>The text with each surrogate that has no partner replaced by U+FFFD.</summary>
    public static string WellFormed(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }
}
