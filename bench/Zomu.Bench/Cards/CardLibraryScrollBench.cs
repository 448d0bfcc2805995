using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Platform.UI;

namespace Zomu.Bench.Cards;

/// <summary>
/// One frame of the card library with 300 owned cards while the player drags its list: the pointer held down on the
/// list moves a few pixels a frame, down the list and back, so cells scroll out and are filled again with other cards
/// as they scroll in. The frame is the engine tick (the drag, the recycling grid, layout and hit test) and the UI's
/// draw list; in steady state it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CardLibraryScrollBench
{
    public const int Cards = 300;

    /// <summary>Pixels the pointer moves a frame, and frames before it turns back.</summary>
    private const float Step = 8f;

    private const int Leg = 60;

    private BenchScreens _screens = null!;
    private UICardLibraryPanel _library = null!;
    private Vector2 _pointer;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        _library = _screens.Library(Cards);
        var grid = _library.libraryListView?.CardGrid ?? throw new InvalidOperationException("the library has no card list");
        if (grid.infoCount != Cards) throw new InvalidOperationException("the library lists " + grid.infoCount + " cards");
        // pressed on a cell below the list's middle, so each leg of the drag stays over the list
        var column = grid.itemDic[3].gameObject!.transform.UIPosition();
        var centre = _library.gameObject.FindCom("Scroll View")!.transform.UIPosition();
        _pointer = new Vector2(_screens.Host.ScreenWidth / 2f + column.X, _screens.Host.ScreenHeight / 2f - centre.Y + (Leg * Step / 2));
        if (UICamera.Raycast(_pointer)?.GetComponent<UIDragScrollView>() == null) throw new InvalidOperationException("the press does not land on a card cell");
        _screens.Host.Input.FeedPointer(_pointer);
        _screens.Host.Input.FeedButtonDown(0);
        for (var i = 0; i < 4 * Leg; i++) Frame();
        var start = grid.svPanel.clipOffset;
        var first = grid.itemDic.Keys.Min();
        for (var i = 0; i < Leg; i++) Frame();
        if (grid.svPanel.clipOffset == start || grid.itemDic.Keys.Min() == first) throw new InvalidOperationException("the drag does not scroll the list through its cells");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    [Benchmark]
    public int Frame()
    {
        // up the screen drags the list towards its end
        _pointer.Y += _frame++ / Leg % 2 == 0 ? -Step : Step;
        _screens.Host.Input.FeedPointer(_pointer);
        return _screens.Frame();
    }
}
