using System.Text.Json;
using Zomu.Platform.Layouts;

namespace Zomu.ContentBuild;

/// <summary>
/// Packs view layouts (JSON) under the bundle's "views/" folder, which marks them as layouts to the
/// loader; a layout that is not well-formed JSON, or that names a colour its palette lacks, fails the
/// build instead of failing at run time. The palette ("palette.json" beside the layouts) is compiled
/// into the client and is no view, so it is checked but not packed.
/// </summary>
public sealed class LayoutPacker : FilePacker
{
    public const string PaletteFileName = "palette.json";

    private LayoutPalette _palette = LayoutPalette.Empty;

    public LayoutPacker()
        : base("views/", [".json"])
    {
    }

    public override IEnumerable<BundleEntry> Pack(string folder)
    {
        var palettePath = Path.Combine(folder, PaletteFileName);
        try
        {
            _palette = File.Exists(palettePath) ? LayoutPalette.Parse(File.ReadAllText(palettePath), palettePath) : LayoutPalette.Empty;
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(e.Message, e);
        }
        return base.Pack(folder).Where(e => e.Path != "views/" + PaletteFileName);
    }

    protected override void Check(string file, byte[] data)
    {
        if (Path.GetFileName(file) == PaletteFileName) return;
        try
        {
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentBuildException($"{file}: a layout must be a JSON object");
            CheckColours(file, document.RootElement);
        }
        catch (JsonException e)
        {
            throw new ContentBuildException($"{file}: not valid JSON: {e.Message}", e);
        }
    }

    private void CheckColours(string file, JsonElement node, string? component = null)
    {
        switch (node.ValueKind)
        {
            case JsonValueKind.Object:
                var type = node.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : component;
                foreach (var member in node.EnumerateObject())
                {
                    if (member.Value.ValueKind == JsonValueKind.String && IsColourField(type, member.Name) && !_palette.TryGet(member.Value.GetString()!, out _))
                        throw new ContentBuildException($"{file}: the colour \"{member.Value.GetString()}\" is not in the palette {PaletteFileName}");
                    CheckColours(file, member.Value, type);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in node.EnumerateArray()) CheckColours(file, item, component);
                break;
        }
    }

    // the colour fields of the widgets: every name with "color" in it, a button's states and a colour tween's ends
    private static bool IsColourField(string? component, string field) =>
        field.Contains("color", StringComparison.OrdinalIgnoreCase) || field is "hover" or "pressed"
        || (component == "TweenColor" && field is "from" or "to");
}
