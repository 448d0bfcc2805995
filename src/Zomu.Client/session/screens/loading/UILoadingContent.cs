namespace Zomu.Client.Session;

/// <summary>What the two loading screens show besides the bar: the label's colour, the background picture and the tip.</summary>
public static class UILoadingContent
{
    /// <summary>The label's colour markup: the progress text shows in yellow.</summary>
    public const string LabelColour = "[ffff00]";

    public static string Label(string? description) => LabelColour + (description ?? string.Empty);

    /// <summary>The bar's value for a fraction: clamped to 0 .. 1.</summary>
    public static float BarValue(float fraction) => Math.Clamp(fraction, 0f, 1f);

    /// <summary>
    /// A background picked uniformly from the configured pictures; none (the view keeps its own) when the
    /// list is empty or the picked texture is missing.
    /// </summary>
    public static Texture2D? PickBackground()
    {
        var names = WorldRule.client_display_pcitures;
        if (names == null || names.Count == 0) return null;
        return AssetMgr.LoadTexture(names[Random.Shared.Next(names.Count)]);
    }

    /// <summary>The scene loading screen's tip, chosen once per panel.</summary>
    public static string Tip() => TipsCfgHelper.instance.GetRandom();
}
