namespace Zomu.Client.UI.Framework;

/// <summary>
/// The colours the views name, from "content/ui/palette.json" compiled into the client: the views of the bundles
/// and the ones compiled in are read with it, so it must be there before the first view loads.
/// </summary>
public static class UIPalette
{
    public const string ResourceName = "Zomu.Client.palette.json";

    /// <summary>Makes the palette the one layouts are read with; a missing or broken palette is logged and views keep their default colours.</summary>
    public static void Install()
    {
        using var stream = typeof(UIPalette).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            EngineLog.Error($"the colour palette '{ResourceName}' is missing; named colours of the views stay at their defaults");
            return;
        }
        try
        {
            LayoutPalette.Current = LayoutPalette.Parse(new StreamReader(stream).ReadToEnd(), ResourceName);
        }
        catch (FormatException e)
        {
            EngineLog.Error(e.Message + "; named colours of the views stay at their defaults");
        }
    }
}
