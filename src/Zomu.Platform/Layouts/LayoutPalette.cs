using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.Platform.Layouts;

/// <summary>
/// The named colours of the view layouts, so that a colour the screens share is written once: where a layout wants
/// a colour it may give a name of the palette ("color": "text_light") instead of its numbers. The palette is a
/// JSON object of names and colours (three or four numbers from 0 to 1); layouts are read with <see cref="Current"/>,
/// which the host sets before the first view loads.
/// </summary>
public sealed class LayoutPalette
{
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly Dictionary<string, Color> _colours;

    private LayoutPalette(Dictionary<string, Color> colours)
    {
        _colours = colours;
    }

    public static LayoutPalette Empty { get; } = new(new Dictionary<string, Color>(StringComparer.Ordinal));

    /// <summary>The palette layouts are read with.</summary>
    public static LayoutPalette Current { get; set; } = Empty;

    public IReadOnlyCollection<string> Names => _colours.Keys;

    /// <summary>The palette of <paramref name="json"/>; a name or a colour that is not one throws, naming <paramref name="source"/>.</summary>
    public static LayoutPalette Parse(string json, string source)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(json, null, ReadOptions) as JsonObject ?? throw new FormatException($"palette '{source}': the top level is not an object");
        }
        catch (JsonException e)
        {
            throw new FormatException($"palette '{source}' is not JSON: {e.Message}", e);
        }
        var colours = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach (var (name, value) in root)
        {
            if (name.Length == 0 || !name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
                throw new FormatException($"palette '{source}': '{name}' is not a colour name (lower-case letters, digits and '_')");
            if (value is not JsonArray { Count: 3 or 4 } numbers || !numbers.All(n => n is JsonValue v && v.TryGetValue<double>(out var d) && d is >= 0 and <= 1))
                throw new FormatException($"palette '{source}': '{name}' must be three or four numbers from 0 to 1");
            var f = numbers.Select(n => n!.GetValue<float>()).ToArray();
            colours[name] = new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        return new LayoutPalette(colours);
    }

    public bool TryGet(string name, out Color colour) => _colours.TryGetValue(name, out colour);
}
