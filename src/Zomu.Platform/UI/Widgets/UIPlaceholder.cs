using Zomu.Platform.Drawing;

namespace Zomu.Platform.UI;

/// <summary>
/// How a sprite without art is drawn: a rounded panel whose hue comes from a hash of the sprite name, so the same
/// name always looks the same (across runs too), with a darker border of the same hue.
/// </summary>
public static class UIPlaceholder
{
    public static Color ColorOf(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return new Color(0.62f, 0.64f, 0.68f);
        var hash = 2166136261u;
        foreach (var ch in spriteName)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        return FromHsv(hash % 360u, 0.42f, 0.82f);
    }

    public static Color BorderOf(Color fill) => new(fill.r * 0.62f, fill.g * 0.62f, fill.b * 0.62f, fill.a);

    internal static void Draw(DrawList list, Rect rect, string? spriteName, Color tint, bool grey, float scale) =>
        Draw(list, rect, ColorOf(spriteName), tint, grey, scale);

    internal static void Draw(DrawList list, Rect rect, Color fill, Color tint, bool grey, float scale)
    {
        if (rect.width <= 0 || rect.height <= 0) return;
        var c = new Color(fill.r * tint.r, fill.g * tint.g, fill.b * tint.b, tint.a);
        var radius = MathF.Min(6f * scale, MathF.Min(rect.width, rect.height) * 0.25f);
        var border = MathF.Min(MathF.Max(1f, 1.5f * scale), MathF.Min(rect.width, rect.height) * 0.5f);
        list.AddRect(rect, c, radius, border, BorderOf(c), grey);
    }

    private static Color FromHsv(float hue, float s, float v)
    {
        var c = v * s;
        var h = hue / 60f;
        var x = c * (1 - MathF.Abs(h % 2 - 1));
        var (r, g, b) = h switch
        {
            < 1 => (c, x, 0f),
            < 2 => (x, c, 0f),
            < 3 => (0f, c, x),
            < 4 => (0f, x, c),
            < 5 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        var m = v - c;
        return new Color(r + m, g + m, b + m);
    }
}
