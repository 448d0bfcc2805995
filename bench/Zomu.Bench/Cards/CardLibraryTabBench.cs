using BenchmarkDotNet.Attributes;
using Zomu.Client.Cards;
using Zomu.Client.UI;

namespace Zomu.Bench.Cards;

/// <summary>
/// The card library over 2,000 owned cards: one career-tab switch (the career's list made, the recycling grid filled
/// again from the top, then one frame), and one refresh, which rebuilds the shown list once for each tab row as the
/// library does on every card change; against the floor of filtering the same owned list by career.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CardLibraryTabBench
{
    public const int Cards = 2000;

    private BenchScreens _screens = null!;
    private UICardLibraryPanel _library = null!;
    private int _career;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        _library = _screens.Library(Cards);
        if (_library.careerGroup == null || _library.libraryListView?.CardGrid == null) throw new InvalidOperationException("the library has no career tabs or card list");
        TabSwitch();
        if (_library.libraryListView.CardGrid.infoCount == 0) throw new InvalidOperationException("the career tab lists no cards");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    /// <summary>The next of the Sword and Shield tabs, as a tap on it does, and the frame that shows it.</summary>
    [Benchmark]
    public int TabSwitch()
    {
        _career = _career == 1 ? 2 : 1;
        _library.careerGroup!.Change(_career);
        return _screens.Frame();
    }

    /// <summary>A refresh on a card change: both tab rows change to their own value, so the list is rebuilt twice.</summary>
    [Benchmark]
    public int Refresh()
    {
        _library.RefreshData();
        return _screens.Frame();
    }

    /// <summary>The floor: the owned cards of one career, filtered.</summary>
    [Benchmark(Baseline = true)]
    public int Filter()
    {
        _career = _career == 1 ? 2 : 1;
        return UICardDataMgr.instance.cardAllList.FindAll(c => (int)c.career == _career).Count;
    }
}
