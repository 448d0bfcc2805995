using Zomu.Integration.Tests.BattleStandIn;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// A seeded card's worn pieces count in its stats from the role's first answer, whichever request comes first: the
/// card list asked before any equipment request is the one asked after it.
/// </summary>
public sealed class StandInWornStatsTests
{
    private const long Now = 1_772_622_000_000;

    private static string CardsAnswer(bool equipmentFirst)
    {
        using var standIn = new SeededStandIn(Now);
        var wire = standIn.SignIn("cards@zomu.test", "zomu_cards");
        if (equipmentFirst) wire.Reply(8, 1, string.Empty);
        return wire.Reply(4, 1, string.Empty).ToJsonString();
    }

    [Fact]
    public void The_card_list_asked_first_counts_the_worn_pieces_as_after_an_equipment_request()
    {
        var first = CardsAnswer(equipmentFirst: false);
        Assert.Equal(CardsAnswer(equipmentFirst: true), first);
        // the seeded collector's weapon adds to its card's attack
        Assert.Contains("\"patk\"", first, StringComparison.Ordinal);
    }
}
