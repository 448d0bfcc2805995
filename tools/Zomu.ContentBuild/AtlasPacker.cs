using System.Text.Json;
using StbImageSharp;

namespace Zomu.ContentBuild;

/// <summary>
/// Packs sprite atlases: each is a PNG texture and a JSON file of the same name listing its sprites' rectangles.
/// A texture without its rectangles, rectangles without their texture, or a file that does not read fail the build.
/// </summary>
public sealed class AtlasPacker : FilePacker
{
    public AtlasPacker()
        : base("", [".png", ".json"])
    {
    }

    protected override void Check(string file, byte[] data)
    {
        var isTexture = file.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
        var twin = Path.ChangeExtension(file, isTexture ? ".json" : ".png");
        if (!File.Exists(twin)) throw new ContentBuildException($"{file}: the atlas has no {Path.GetFileName(twin)} beside it");
        if (isTexture) CheckTexture(file, data);
        else CheckRects(file, data);
    }

    private static void CheckTexture(string file, byte[] data)
    {
        try
        {
            ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            // the decoder signals broken data with assorted exception types
            throw new ContentBuildException($"{file}: the PNG does not decode: {e.Message}", e);
        }
    }

    private static void CheckRects(string file, byte[] data)
    {
        try
        {
            using var doc = JsonDocument.Parse(data);
            if (!doc.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array || sprites.GetArrayLength() == 0)
                throw new ContentBuildException($"{file}: no \"sprites\" list");
            foreach (var sprite in sprites.EnumerateArray())
            {
                if (sprite.GetProperty("name").GetString() is not { Length: > 0 } || sprite.GetProperty("width").GetInt32() <= 0 || sprite.GetProperty("height").GetInt32() <= 0)
                    throw new ContentBuildException($"{file}: a sprite without name or size");
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new ContentBuildException($"{file}: the sprites do not read: {e.Message}", e);
        }
    }
}
