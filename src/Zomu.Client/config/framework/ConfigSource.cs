using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Where table resources come from. The start-up code points <see cref="Reader"/> at the
/// configuration bundle; tests point it at packed fixtures. The reader gets the row class name and
/// returns the resource's bytes, or none when the bundle lacks it. Passability and plot texts come
/// from their bundles unless <see cref="MapReader"/> or <see cref="PlotReader"/> stands in.
/// </summary>
public static class ConfigSource
{
    public const string Folder = "Prefabs/Config/";
    public const string Extension = ".bytes";

    public static Func<string, byte[]?>? Reader { get; set; }

    /// <summary>The text of a passability resource by name; the empty text when missing.</summary>
    public static Func<string, string>? MapReader { get; set; }

    /// <summary>The text of a plot resource by key; the empty text when missing.</summary>
    public static Func<string, string>? PlotReader { get; set; }

    public static string LoadMapConfig(string name) => (MapReader ?? AssetMgr.LoadMapConfig)(name);

    public static string LoadPlotConfig(string key) => (PlotReader ?? AssetMgr.LoadPlotConfig)(key);

    /// <summary>The bytes of the table resource; an empty array (after a logged error) when missing.</summary>
    public static byte[] Load(string name)
    {
        var path = Folder + name + Extension;
        byte[]? bytes = null;
        try
        {
            bytes = Reader?.Invoke(name);
        }
        catch (Exception e)
        {
            EngineLog.Error($"<color='red'>Load Failed {path}</color> {e.Message}");
            return Array.Empty<byte>();
        }
        if (bytes == null)
        {
            EngineLog.Error($"<color='red'>Load Failed {path}</color>");
            return Array.Empty<byte>();
        }
        return bytes;
    }
}
