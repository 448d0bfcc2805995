using BenchmarkDotNet.Attributes;
using Zomu.Bench.Cards;
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Bench.Arena;

/// <summary>
/// The escort road's once-a-second redraw over a full road of 60 cars, every widget made: each car's own or other
/// look, depth by lane, protection, time label and place from the server clock. The floor is the 60 places alone,
/// computed from the same records and clock; the ratio is what drawing the cars costs over knowing where they go.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EscortRoadBench
{
    public const int Cars = 60;

    private BenchScreens _screens = null!;
    private UIEscortPanel _road = null!;
    private List<UIEscortRecords.EscortCarRecord> _cars = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        PlayerData.playerVo ??= new PlayerRecord();
        PlayerData.playerVo.guid = 7;
        TimerManager.serviceTime = 1_900_000_000_000;
        var types = EscortCfgHelper.instance.GetAllCfg();
        var info = new UIEscortRecords.EscortInfoReply { lootNum = 5, escortNum = 3 };
        for (var i = 0; i < Cars; i++)
        {
            var row = types[i % types.Count];
            info.canGatList.Add(new UIEscortRecords.EscortCarRecord
            {
                escortId = "car" + i,
                typeId = row.id,
                escortPosition = i % 5,
                finishTime = TimerManager.serviceTime + ((i + 1) * 40_000L),
                canLootTime = TimerManager.serviceTime + (i % 3 == 0 ? 600_000L : 0),
                playerInfo = new OtherPlayerRecord { playerId = i % 7 == 0 ? 7 : 1000 + i, name = "Owner" + i, icon = "head_1", level = 20 },
            });
        }
        UIEscortDataMgr.instance.escortInfo = info;
        _cars = info.canGatList;
        BenchScreens.Open(EPanelID.Escort);
        _screens.Host.Run(Cars + 5);
        _road = BenchScreens.Shown<UIEscortPanel>(EPanelID.Escort);
        if (_road.allCar.Count != Cars) throw new InvalidOperationException("the road made " + _road.allCar.Count + " car widgets of " + Cars);
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    /// <summary>The floor: where the 60 cars stand, and nothing drawn.</summary>
    [Benchmark(Baseline = true)]
    public float Positions()
    {
        var sum = 0f;
        var height = WorldRule.convoy_lineHeight;
        foreach (var car in _cars) sum += UIEscortCarItem.Place(car.Cfg!.finishTime, TimerUtils.timeDifferenceInt(car.finishTime), car.escortPosition, height).X;
        return sum;
    }

    /// <summary>One redraw of the whole road as its loop runs it.</summary>
    [Benchmark]
    public int Redraw()
    {
        _road.RefreshAllCar();
        return _road.allCar.Count;
    }
}
