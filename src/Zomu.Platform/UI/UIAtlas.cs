using System.Text.Json;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Resources;

namespace Zomu.Platform.UI;

/// <summary>
/// A sprite sheet: one texture and the named rectangles cut from it. Atlases are registered by name (the client
/// fills the registry from its bundles); a sprite names its atlas, and one that cannot be found draws a placeholder.
/// The rectangles are JSON:
/// <c>{ "sprites": [ { "name": "btn_blue", "x": 0, "y": 0, "width": 64, "height": 32, "border": [8, 8, 8, 8] } ] }</c>
/// where the border is left, bottom, right, top in pixels and may be left out.
/// </summary>
public sealed class UIAtlas
{
    private static readonly Dictionary<string, UIAtlas> Registry = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private readonly Dictionary<string, UISpriteData> _sprites = new(StringComparer.Ordinal);

    public UIAtlas(string name, Texture2D? texture)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.texture = texture;
    }

    public string name { get; }

    public Texture2D? texture { get; set; }

    public IReadOnlyCollection<UISpriteData> spriteList => _sprites.Values;

    public void AddSprite(UISpriteData sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        _sprites[sprite.name] = sprite;
    }

    public UISpriteData? GetSprite(string? spriteName) =>
        spriteName is not null && _sprites.TryGetValue(spriteName, out var s) ? s : null;

    /// <summary>
    /// An atlas from its texture and rectangle JSON; null (logged, naming the atlas) when the JSON cannot be read.
    /// Rectangles that leave the texture are logged and skipped.
    /// </summary>
    public static UIAtlas? FromJson(string name, Texture2D? texture, string json)
    {
        var atlas = new UIAtlas(name, texture);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
                throw new FormatException("no \"sprites\" array");
            foreach (var e in sprites.EnumerateArray())
            {
                var s = new UISpriteData
                {
                    name = e.GetProperty("name").GetString() ?? "",
                    x = e.GetProperty("x").GetInt32(),
                    y = e.GetProperty("y").GetInt32(),
                    width = e.GetProperty("width").GetInt32(),
                    height = e.GetProperty("height").GetInt32(),
                };
                if (e.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
                {
                    s.borderLeft = b[0].GetInt32();
                    s.borderBottom = b[1].GetInt32();
                    s.borderRight = b[2].GetInt32();
                    s.borderTop = b[3].GetInt32();
                }
                var outside = s.width <= 0 || s.height <= 0 || s.x < 0 || s.y < 0 ||
                              (texture is not null && (s.x + s.width > texture.width || s.y + s.height > texture.height));
                if (s.name.Length == 0 || outside)
                {
                    EngineLog.Error($"atlas '{name}': sprite '{s.name}' has no name or leaves the texture; skipped");
                    continue;
                }
                atlas.AddSprite(s);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            EngineLog.Error($"atlas '{name}' cannot be read: {e.Message}");
            return null;
        }
        return atlas;
    }

    public static void Register(UIAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        lock (Gate) Registry[atlas.name] = atlas;
    }

    public static bool Unregister(string atlasName)
    {
        lock (Gate) return Registry.Remove(atlasName);
    }

    public static UIAtlas? Find(string? atlasName)
    {
        if (string.IsNullOrEmpty(atlasName)) return null;
        lock (Gate) return Registry.TryGetValue(atlasName, out var a) ? a : null;
    }
}
