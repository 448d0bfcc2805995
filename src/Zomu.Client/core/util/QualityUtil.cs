namespace Zomu.Client.Core.Util;

/// <summary>The colour of each quality grade; white for a grade outside 1 to 7.</summary>
public static class QualityUtil
{
    public static Color quality_color(int quality) => quality switch
    {
        1 => ColorUtil.GetColor(55, 252, 0),
        2 => ColorUtil.GetColor(23, 140, 255),
        3 => ColorUtil.GetColor(255, 102, 24),
        4 => ColorUtil.GetColor(229, 51, 255),
        5 => ColorUtil.GetColor(104, 42, 243),
        6 => ColorUtil.GetColor(254, 0, 0),
        7 => ColorUtil.GetColor(224, 151, 58),
        _ => ColorUtil.GetColor(255, 255, 255),
    };

    /// <summary>Six hex digits, r, g, b.</summary>
    public static string quality_color_string(int quality)
    {
        var c = quality_color(quality);
        return ColorUtil.intToX((int)(c.r * 255)) + ColorUtil.intToX((int)(c.g * 255)) + ColorUtil.intToX((int)(c.b * 255));
    }
}
