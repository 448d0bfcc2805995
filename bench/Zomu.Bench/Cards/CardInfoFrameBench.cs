using BenchmarkDotNet.Attributes;
using Zomu.Client.Cards;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Bench.Cards;

/// <summary>
/// One idle frame of the card info screen, opened from the library on a sample card (its stats, level bar, combat
/// power, stars, model stand and camp cells, the evolve tab shown) once every count-up has ended: the engine tick with
/// the timers, layout and hit test, then the UI's draw list. In steady state it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CardInfoFrameBench
{
    private BenchScreens _screens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _screens = BenchScreens.Start();
        BenchScreens.OwnCards(12);
        BenchScreens.Open(EPanelID.CardLibrary);
        _screens.Host.Run(5);
        BenchScreens.Shown<UICardLibraryPanel>(EPanelID.CardLibrary);
        // a card with camps, as the library lists it
        var card = UICardDataMgr.instance.cardAllList.First(c => c.cfg is { CampList.Count: > 0 });
        BenchScreens.Open(EPanelID.Card, new PanelData(new UICardPanelData(card, EUICardAction.Evolve)));
        // long enough for the count-ups and the opening animations to end
        for (var i = 0; i < 240; i++) _screens.Frame();
        var panel = BenchScreens.Shown<UICardPanel>(EPanelID.Card);
        if (panel.cardVo?.cardId != card.cardId) throw new InvalidOperationException("the card screen shows another card");
    }

    [GlobalCleanup]
    public void Cleanup() => _screens.Quit();

    [Benchmark]
    public int Frame() => _screens.Frame();
}
