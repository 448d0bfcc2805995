using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// A map's passability as the content's map file gives it: width × height cells, each with a terrain attribute
/// and an altitude, cell (x, y) at element (x − 1) × height + (y − 1).
/// </summary>
public sealed class BattleTerrain
{
    /// <summary>The terrain attribute nothing may enter.</summary>
    public const int Barrier = 1;

    private readonly int[] _attributes;
    private readonly float[] _altitudes;

    public BattleTerrain(int width, int height, int[] attributes, float[] altitudes)
    {
        if (width < 1 || height < 1 || attributes.Length != width * height || altitudes.Length != width * height)
            throw new InvalidDataException($"a map of {width} × {height} needs {width * height} cells, not {attributes.Length}");
        Width = width;
        Height = height;
        _attributes = attributes;
        _altitudes = altitudes;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads a map file: {"width", "height", "passtable": [{"a", "h"}, ...]}.</summary>
    public static BattleTerrain Parse(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var width = root.GetProperty("width").GetInt32();
            var height = root.GetProperty("height").GetInt32();
            var cells = root.GetProperty("passtable").EnumerateArray().ToList();
            return new BattleTerrain(width, height,
                cells.Select(c => c.GetProperty("a").GetInt32()).ToArray(),
                cells.Select(c => (float)c.GetProperty("h").GetDouble()).ToArray());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException(source + ": not a map passability file: " + e.Message, e);
        }
    }

    public bool Contains(BattleCell c) => c.X >= 1 && c.Y >= 1 && c.X <= Width && c.Y <= Height;

    public int Attribute(BattleCell c) => _attributes[Index(c)];

    public float Altitude(BattleCell c) => _altitudes[Index(c)];

    public bool IsBarrier(BattleCell c) => Attribute(c) == Barrier;

    private int Index(BattleCell c) =>
        Contains(c) ? ((c.X - 1) * Height) + (c.Y - 1) : throw new ArgumentOutOfRangeException(nameof(c), c, "off the map");
}
