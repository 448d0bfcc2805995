using System.Globalization;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Bench;

/// <summary>The repository's sample content, found above the program or the working folder.</summary>
internal static class BenchContent
{
    /// <summary>The folder content/config of the checkout the benchmark runs from.</summary>
    public static string ConfigFolder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "config");
                if (File.Exists(Path.Combine(dir.FullName, "Zomu.sln")) && Directory.Exists(candidate)) return candidate;
            }
        }
        throw new DirectoryNotFoundException("content/config not found above " + AppContext.BaseDirectory + " or " + Environment.CurrentDirectory);
    }

    /// <summary>
    /// Loads the sample tables as at start-up, with one more map row (the first sample map's row on a square bench map
    /// of <paramref name="size"/> cells whose passability is <paramref name="passability"/>).
    /// </summary>
    public static void LoadTablesWithMap(int mapId, string mapName, int size, string passability)
    {
        var resources = new Dictionary<string, byte[]>();
        foreach (var file in Directory.GetFiles(ConfigFolder(), "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            if (name == TableFileAttribute.Of<MapCfg>()) text = WithMapRow(text, mapId, mapName, size);
            resources[name] = CfgTablePacker.PackFor(name, text);
        }
        ConfigSource.Reader = name => resources.TryGetValue(name, out var bytes) ? bytes : null;
        ConfigSource.MapReader = name => name == mapName ? passability : string.Empty;
        var init = ConfigMgr.Init();
        while (init.MoveNext())
        {
        }
    }

    /// <summary>The sample map table with one more row: the first sample map's row on the bench map.</summary>
    private static string WithMapRow(string text, int mapId, string mapName, int size)
    {
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).TrimEnd('\n').Split('\n');
        var header = lines[0].Split('\t');
        var row = lines[1].Split('\t');
        row[Array.IndexOf(header, "id")] = mapId.ToString(CultureInfo.InvariantCulture);
        row[Array.IndexOf(header, "dynamicMap")] = mapName;
        row[Array.IndexOf(header, "mapRange")] = size + "," + size;
        return string.Join('\n', lines) + '\n' + string.Join('\t', row) + '\n';
    }
}
