/*
 * Measures how fast two synthetic config tables load into their lookups, against a floor that only
 * cuts and splits the same bytes. Setup packs both tables into _tables and points
 * ConfigSource.Reader at them. LoadTables then reloads both helpers and FloorReadAndSplit walks
 * the same arrays, so the ratio shows the cost of conversion and lookup building.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Config.Framework;

namespace Zomu.Bench.Config;

/// <summary>
/// Loading 100,000 synthetic rows (60,000 item rows, 40,000 text rows) into their lookups, beside
/// the floor of the same work without conversion: cut the same bytes into rows and the rows at TABs.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    public const int ItemRows = 60_000;
    public const int TextRows = 40_000;

    private readonly Dictionary<string, byte[]> _tables = new();

    [GlobalSetup]
    public void Setup()
    {
        var items = new List<string>(ItemRows);
        for (var i = 1; i <= ItemRows; i++)
        {
            // Ten cells, mixing plain numbers, a fraction, a comma list, pairs and a boolean. Row
            // 1 ends 1, 7, 0.25, "1,1,1", "101_2|201_2", False, 1700000000001. The invariant
            // culture keeps the decimal point whatever the machine's locale.
            items.Add(string.Join("\t",
                i.ToString(CultureInfo.InvariantCulture), "item_name_" + i, "item_desc_" + i, (i % 9).ToString(CultureInfo.InvariantCulture),
                (i * 7 % 10_000).ToString(CultureInfo.InvariantCulture), (i % 100 / 4f).ToString(CultureInfo.InvariantCulture),
                $"{i % 5},{i % 7},{i % 11}", $"{100 + i % 50}_{1 + i % 9}|{200 + i % 30}_{i % 4 + 1}", i % 2 == 0 ? "True" : "False",
                (1_700_000_000_000L + i).ToString(CultureInfo.InvariantCulture)));
        }
        var texts = new List<string>(TextRows);
        for (var i = 1; i <= TextRows; i++)
        {
            // The ten trailing TABs add ten empty cells, making 14 in the row.
            texts.Add("text_key_" + i + "\t文本" + i + "\t文本" + i + "\tThe text number " + i + " in English"
                      + string.Concat(Enumerable.Repeat("\t", 10)));
        }
        _tables[TableFileAttribute.Of<BenchItemCfg>()] = CfgTablePacker.PackRows(items);
        _tables[TableFileAttribute.Of<BenchTextCfg>()] = CfgTablePacker.PackRows(texts);
        ConfigSource.Reader = name => _tables.TryGetValue(name, out var bytes) ? bytes : null;
    }

    [Benchmark(Baseline = true)]
    public int FloorReadAndSplit() => TableFloor.ReadAndSplit(_tables.Values);

    [Benchmark]
    public int LoadTables()
    {
        BenchItemCfgHelper.instance.ReloadConfig();
        BenchTextCfgHelper.instance.ReloadConfig();
        return BenchItemCfgHelper.instance.CfgCount + BenchTextCfgHelper.instance.CfgCount;
    }
}
