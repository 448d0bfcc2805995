namespace Zomu.Client.Core.Util;

/// <summary>The toolkit's inline tags that colour the label text after them.</summary>
public static class ColorConst
{
    public const string ColorRed = "[ff0000]";
    public const string ColorGreen = "[00ff00]";
}
