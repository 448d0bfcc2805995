using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Bench.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Platform.UI;

namespace Zomu.Bench.Pve;

/// <summary>
/// One frame of the mining screen while the player drags the field: the pointer held down on a cell moves a few
/// pixels a frame, down the field and back, so line rows scroll out and are bound to other lines as they scroll in,
/// each of their six cells finding its record among the 204 revealed ones. The frame is the engine tick (the drag,
/// the recycling grid, layout and hit test) and the UI's draw list; compare it with <c>UIFrameBench</c> in the same run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MiningFieldScrollBench
{
    /// <summary>Revealed lines: 34 of six cells, the top ten mined.</summary>
    public const int Lines = 34;

    /// <summary>Pixels the pointer moves a frame, and frames before it turns back: each leg stays on the field.</summary>
    private const float Step = 4f;

    private const int Leg = 60;

    private BenchScreens _screens = null!;
    private Vector2 _pointer;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        var cells = new List<MiningElementRecord>();
        for (var i = 0; i < Lines * 6; i++) cells.Add(new MiningElementRecord { index = i, status = i % 17 == 5 ? 999 : i % 5, isGet = i < 60 });
        var info = new UIMiningRecords.MiningInfoReply { miningElementList = cells, nextBossLv = 1, lastIndex = -1, hasOpenedSweeps = [1] };
        UIMiningDataMgr.instance.SetMiningData(info, false);
        BenchScreens.Open(EPanelID.Mining);
        _screens.Host.Run(5);
        var panel = BenchScreens.Shown<UIMiningPanel>(EPanelID.Mining);
        var grid = panel.diggingsView?.DiggingLoopGrid ?? throw new InvalidOperationException("the mining screen has no field");
        if (grid.infoCount != UIMiningDataMgr.instance.MaxLine) throw new InvalidOperationException("the field lists " + grid.infoCount + " lines");
        // the field scrolled to its middle first, so the drag stays inside its lines both ways
        panel.LockToItem(16 * 6);
        _screens.Host.Run(60);
        var low = grid.itemDic.Keys.Min() + 5;
        var cell = panel.diggingsView.GetItem(low * 6) ?? throw new InvalidOperationException("the field has no row for line " + low);
        var at = cell.go.transform.UIPosition();
        _pointer = new Vector2(_screens.Host.ScreenWidth / 2f + at.X, _screens.Host.ScreenHeight / 2f - at.Y);
        if (UICamera.Raycast(_pointer)?.GetComponent<UIDragScrollView>() == null) throw new InvalidOperationException("the press does not land on a field cell");
        _screens.Host.Input.FeedPointer(_pointer);
        _screens.Host.Input.FeedButtonDown(0);
        for (var i = 0; i < 4 * Leg; i++) Frame();
        var start = grid.svPanel.clipOffset;
        var first = grid.itemDic.Keys.Min();
        for (var i = 0; i < Leg; i++) Frame();
        if (grid.svPanel.clipOffset == start || grid.itemDic.Keys.Min() == first) throw new InvalidOperationException("the drag does not scroll the field through its lines: " + start + " " + grid.svPanel.clipOffset + " " + first + " " + grid.itemDic.Keys.Min() + " at " + _pointer);
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    [Benchmark]
    public int Frame()
    {
        // pressed low on the field; up the screen drags the field towards its bottom
        _pointer.Y += _frame++ / Leg % 2 == 0 ? -Step : Step;
        _screens.Host.Input.FeedPointer(_pointer);
        return _screens.Frame();
    }
}
