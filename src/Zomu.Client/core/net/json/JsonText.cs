using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zomu.Client.Core.Net;

/// <summary>Parsing and writing options shared by the binder: the server writes non-ASCII text unescaped, and so do we.</summary>
internal static class JsonText
{
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 128 };

    public static JsonDocument Parse(string json) => JsonDocument.Parse(json, ReadOptions);

    /// <summary>
    /// A text node's content. The reader refuses an escaped lone surrogate ("\ud800" without its pair), which a name
    /// typed on a phone can carry; such a text is read here by hand, the lone half becoming U+FFFD, so the one odd
    /// character costs the record nothing else.
    /// </summary>
    public static string StringOf(JsonElement e)
    {
        try
        {
            return e.GetString()!;
        }
        catch (InvalidOperationException) when (e.ValueKind == JsonValueKind.String)
        {
            return Unescape(e.GetRawText(), 0, out _);
        }
    }

    /// <summary>
    /// The key a record's field or property is read and written under: the name its
    /// <see cref="JsonPropertyNameAttribute"/> gives (so a renamed field keeps the wire's spelling, as the servers'
    /// serializer does), else the member's own name. The binder, the writer and the shape check all ask here.
    /// </summary>
    public static string KeyOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    /// <summary>A member's name, read as <see cref="StringOf"/> reads a text.</summary>
    public static string NameOf(JsonProperty p)
    {
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            // the property's raw text begins with its quoted name
            return Unescape(p.ToString(), 0, out _);
        }
    }

    /// <summary>The quoted JSON text starting at <paramref name="at"/>, unescaped; <paramref name="end"/> is past its closing quote.</summary>
    internal static string Unescape(string raw, int at, out int end)
    {
        var text = new StringBuilder(raw.Length);
        var i = at + 1;
        while (i < raw.Length && raw[i] != '"')
        {
            var c = raw[i++];
            if (c != '\\' || i >= raw.Length)
            {
                text.Append(c);
                continue;
            }
            var escaped = raw[i++];
            switch (escaped)
            {
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u' when i + 4 <= raw.Length && int.TryParse(raw.AsSpan(i, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: text.Append(escaped); break;
            }
        }
        end = Math.Min(i + 1, raw.Length);
        for (var k = 0; k < text.Length; k++)
        {
            if (char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1])) k++;
            else if (char.IsSurrogate(text[k])) text[k] = '\uFFFD';
        }
        return text.ToString();
    }
}
