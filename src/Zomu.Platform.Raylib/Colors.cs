namespace Zomu.Platform.Raylib;

/// <summary>Colour conversions between the engine's float colours and Raylib's bytes.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>The colour's luminance in every channel, alpha kept: the greyed look of disabled widgets.</summary>
    public static Color Grey(Color c)
    {
        var l = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        return new Color(l, l, l, c.a);
    }

    public static Color Scale(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
