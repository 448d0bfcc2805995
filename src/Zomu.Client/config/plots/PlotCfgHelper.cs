namespace Zomu.Client.Config;

/// <summary>
/// The plots played in battles, one JSON resource per key ("level_wave"), parsed at the first request
/// and kept under the plot's own id for the life of the process. A key without a plot is asked for
/// again every time, so a plot brought by an update is found.
/// </summary>
public class PlotCfgHelper : PureSingleton<PlotCfgHelper>
{
    private readonly Dictionary<string, PlotCfg> cfgDictionary = new();

    /// <summary>The plot of a key, or none when the level has no plot for that wave.</summary>
    public PlotCfg? GetCfg(string key) => cfgDictionary.TryGetValue(key, out var plot) ? plot : LoadCfg(key);

    /// <summary>
    /// Reads, parses and caches one plot. A text that is not a plot is logged with its key and counts
    /// as no plot, so a broken resource never stops the battle that asked for it.
    /// </summary>
    public PlotCfg? LoadCfg(string key)
    {
        var text = ConfigSource.LoadPlotConfig(key);
        if (string.IsNullOrEmpty(text)) return null;
        PlotCfg? plot;
        try
        {
            plot = Util.ToObject<PlotCfg>(text);
        }
        catch (Exception e)
        {
            EngineLog.Error($"剧情资源“{key}”不是有效的JSON：{e.Message}");
            return null;
        }
        if (plot == null) return null;
        // a plot whose id is not its key is kept under its id; asking by the key reads it again
        var id = plot.GetKey();
        if (id != null) cfgDictionary[id] = plot;
        return plot;
    }

    /// <summary>No plot read yet, as at process start.</summary>
    internal void ResetForTests() => cfgDictionary.Clear();
}
