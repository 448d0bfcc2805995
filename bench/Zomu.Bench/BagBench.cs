using BenchmarkDotNet.Attributes;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Session;

namespace Zomu.Bench;

/// <summary>
/// The bag at 1,000 entries: how many of an item the player holds (every redraw of many screens asks), and one
/// count push taken whole through the bag reception, against the floor of a dictionary lookup. The item asked for
/// is the last in the list, the worst case of the bag's scan.
/// </summary>
[MemoryDiagnoser]
public class BagBench
{
    private const int Entries = 1000;
    // the sample table's last item, so the scan walks the whole bag to it
    private const int LastId = 20502;

    private readonly Dictionary<int, GoodsRecord> _byId = new();
    private readonly string[] _pushes = new string[2];
    private UIBagReception _reception = null!;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        // the sample item table, so the pushed item's row is found as in the game
        var items = CfgTablePacker.PackFor("ItemCfg", File.ReadAllText(Path.Combine(BenchContent.ConfigFolder(), "ItemCfg.txt")));
        ConfigSource.Reader = name => name == "ItemCfg" ? items : null;
        PlayerData.playerVo = new PlayerRecord();
        var goods = Enumerable.Range(10000, Entries - 1).Select(id => new GoodsRecord { baseId = id, goodsNum = 5 }).Append(new GoodsRecord { baseId = LastId, goodsNum = 5 }).ToList();
        UIBagDataMgr.instance.SetGoodsData(goods);
        foreach (var g in goods) _byId[g.baseId] = g;
        UIBagReception.Init(Zomu.Client.Core.Net.ENetModule.Bag);
        _reception = UIBagReception.Instance!;
        // a way without a gain popup, counts going up and down, so each push changes the entry
        for (var i = 0; i < 2; i++) _pushes[i] = "{\"wayType\":64,\"goodsId\":" + LastId + ",\"goodsNum\":" + (6 + i) + ",\"number\":1}";
    }

    [Benchmark(Baseline = true)]
    public int FloorDictionaryLookup() => _byId.TryGetValue(LastId, out var g) ? g.goodsNum : 0;

    [Benchmark]
    public int GetItemNum() => UIBagDataMgr.instance.GetItemNum(LastId);

    [Benchmark]
    public int CountPush()
    {
        _reception.ProcessNetMessage((int)EBagCmd.CHANGE_NUM, _pushes[_turn ^= 1], string.Empty);
        return UIBagDataMgr.instance.GetItemNum(LastId);
    }
}
