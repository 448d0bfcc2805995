using System.Text;

namespace Zomu.Platform.UI;

/// <summary>
/// The inline markup of labels: "[rrggbb]" (or "[rrggbbaa]") colours the text after it, "[-]" goes back to the colour
/// before it; style tags ([b], [i], [u], [s], [sub], [sup], [c] and their closing forms) are taken out, since labels
/// draw one face. "[url=VALUE]" … "[/url]" marks the text between as a link to VALUE, which a label looks up under a
/// touch point. "[[]" stands for a literal "[", which is how <see cref="Escape"/> keeps outside text from
/// reading as markup. Anything else in brackets is text.
/// </summary>
public static class TextMarkup
{
    private static readonly string[] StyleTags = ["b", "/b", "i", "/i", "u", "/u", "s", "/s", "sub", "/sub", "sup", "/sup", "c", "/c"];

    /// <summary>The text without markup, and its colour runs in order (adjacent runs differ in colour).</summary>
    public static string Parse(string text, List<TextRun> runs) => Parse(text, runs, null);

    /// <summary>The text without markup, its colour runs, and its links (when <paramref name="links"/> is given) in order.</summary>
    public static string Parse(string text, List<TextRun> runs, List<TextLink>? links)
    {
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        links?.Clear();
        if (string.IsNullOrEmpty(text)) return "";
        // Most labels carry no markup at all; they are their own plain text, which a relayout need not copy.
        if (!text.Contains('[', StringComparison.Ordinal))
        {
            runs.Add(new TextRun(0, text.Length, false, Color.white));
            return text;
        }
        var plain = new StringBuilder(text.Length);
        var stack = new List<Color>();
        var runStart = 0;
        var i = 0;
        string? openUrl = null;
        var urlStart = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryLink(text, i, out var linkLength, out var url))
            {
                if (openUrl != null && url == null) links?.Add(new TextLink(urlStart, plain.Length - urlStart, openUrl));
                openUrl = url;
                urlStart = plain.Length;
                i += linkLength;
                continue;
            }
            if (text[i] == '[' && TryTag(text, i, out var tagLength, out var kind, out var tagColor))
            {
                if (kind == TagKind.Literal)
                {
                    plain.Append('[');
                    i += tagLength;
                    continue;
                }
                var before = Top(stack);
                if (kind == TagKind.Color) stack.Add(tagColor);
                else if (kind == TagKind.Pop && stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                var after = Top(stack);
                if (before != after)
                {
                    Close(runs, runStart, plain.Length, before);
                    runStart = plain.Length;
                }
                i += tagLength;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        Close(runs, runStart, plain.Length, Top(stack));
        // a link left open runs to the end of the text
        if (openUrl != null) links?.Add(new TextLink(urlStart, plain.Length - urlStart, openUrl));
        return plain.ToString();
    }

    /// <summary>The text with its markup removed.</summary>
    public static string Strip(string text) => Parse(text, new List<TextRun>());

    /// <summary>
    /// Text that shows exactly as it stands inside a label that reads markup: every "[" becomes "[[]", so
    /// names and notices from outside cannot colour or restyle what follows them.
    /// </summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[]", StringComparison.Ordinal);

    private const int LongestTag = 10;

    private enum TagKind { Color, Pop, Style, Literal }

    private static Color? Top(List<Color> stack) => stack.Count == 0 ? null : stack[^1];

    private static void Close(List<TextRun> runs, int start, int end, Color? color)
    {
        if (end <= start) return;
        if (runs.Count > 0)
        {
            var last = runs[^1];
            var same = last.hasColor == color.HasValue && (!color.HasValue || last.color == color.Value);
            if (same && last.start + last.length == start)
            {
                runs[^1] = last with { length = last.length + end - start };
                return;
            }
        }
        runs.Add(new TextRun(start, end - start, color.HasValue, color ?? Color.white));
    }

    private const int LongestUrl = 64;

    /// <summary>"[url=VALUE]" gives VALUE, "[/url]" gives null; a value is bounded so lone brackets stay linear.</summary>
    private static bool TryLink(string text, int at, out int length, out string? url)
    {
        length = 0;
        url = null;
        var span = text.AsSpan(at);
        if (span.StartsWith("[/url]", StringComparison.Ordinal))
        {
            length = 6;
            return true;
        }
        if (!span.StartsWith("[url=", StringComparison.Ordinal)) return false;
        var close = text.IndexOf(']', at + 5, Math.Min(LongestUrl, text.Length - at - 5));
        if (close < 0) return false;
        url = text.Substring(at + 5, close - at - 5);
        length = close - at + 1;
        return true;
    }

    private static bool TryTag(string text, int at, out int length, out TagKind kind, out Color color)
    {
        length = 0;
        kind = TagKind.Style;
        color = default;
        // no tag is longer than "[rrggbbaa]": looking further would make a text of lone brackets quadratic
        var close = text.IndexOf(']', at + 1, Math.Min(LongestTag - 1, text.Length - at - 1));
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        length = close - at + 1;
        if (body.SequenceEqual("["))
        {
            kind = TagKind.Literal;
            return true;
        }
        if (body.SequenceEqual("-"))
        {
            kind = TagKind.Pop;
            return true;
        }
        if ((body.Length == 6 || body.Length == 8) && TryHex(body, out color))
        {
            kind = TagKind.Color;
            return true;
        }
        foreach (var tag in StyleTags)
        {
            if (body.SequenceEqual(tag)) return true;
        }
        return false;
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        Span<float> c = stackalloc float[4];
        c[3] = 1f;
        for (var k = 0; k < hex.Length / 2; k++)
        {
            var hi = Digit(hex[k * 2]);
            var lo = Digit(hex[k * 2 + 1]);
            if (hi < 0 || lo < 0) return false;
            c[k] = (hi * 16 + lo) / 255f;
        }
        color = new Color(c[0], c[1], c[2], c[3]);
        return true;
    }

    private static int Digit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };
}
