using BenchmarkDotNet.Attributes;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Bench.Config;

/// <summary>
/// The whole configuration of the sample content loaded as the client loads it: the start-up routine
/// (global rules and the card table), then every other table through its lookup, beside the floor of
/// reading and splitting the same bytes. The bytes are the table resources of the configuration
/// bundle, packed from content/config by the content build's own packer.
/// </summary>
[MemoryDiagnoser]
public class StartupConfigBenchmark
{
    private readonly Dictionary<string, byte[]> _resources = new();
    private readonly List<byte[]> _tableBytes = new();
    private byte[] _rules = Array.Empty<byte>();
    private List<CfgTable> _tables = new();

    [GlobalSetup]
    public void Setup()
    {
        var folder = BenchContent.ConfigFolder();
        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            _resources[name] = CfgTablePacker.PackFor(name, File.ReadAllText(file));
        }
        _rules = _resources[WorldInitialize.ResourceName];
        var lookups = CfgContentRules.AllTables();
        _tables = _resources.Keys.Where(lookups.ContainsKey).Select(name => lookups[name]).ToList();
        _tableBytes.AddRange(_tables.Select(t => _resources[t.Name]));
        ConfigSource.Reader = name => _resources.TryGetValue(name, out var bytes) ? bytes : null;
    }

    [Benchmark(Baseline = true)]
    public int FloorReadAndSplit()
    {
        var pos = 0;
        return TableFloor.Row(_rules, ref pos) + TableFloor.ReadAndSplit(_tableBytes);
    }

    [Benchmark]
    public int LoadConfiguration()
    {
        var routine = ConfigMgr.Init();
        while (routine.MoveNext())
        {
        }
        var rows = 0;
        foreach (var table in _tables) rows += table.Reload();
        return rows;
    }
}
