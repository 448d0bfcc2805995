using System.Text.Json;

namespace Zomu.ContentBuild;

/// <summary>
/// Packs view layouts (JSON) under the bundle's "views/" folder, which marks them as layouts to the
/// loader; a layout that is not well-formed JSON fails the build instead of failing at run time.
/// </summary>
public sealed class LayoutPacker : FilePacker
{
    public LayoutPacker()
        : base("views/", [".json"])
    {
    }

    protected override void Check(string file, byte[] data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentBuildException($"{file}: a layout must be a JSON object");
        }
        catch (JsonException e)
        {
            throw new ContentBuildException($"{file}: not valid JSON: {e.Message}", e);
        }
    }
}
