using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// What a story battle's start (6/7) reports of its plots: cards moved, cards a plot summoned, cards taken off. The
/// stand-in takes what a battle can hold and refuses the rest, so its next turns list the plot's cards.
/// </summary>
public sealed class StandInBattlePlotReportTests
{
    private static JsonObject Card(long id, int baseId, int x, int y, int d, long hp, long maxHp = 0, string alias = "") => new()
    {
        ["groupId"] = 0,
        ["cardId"] = id,
        ["baseCardId"] = baseId,
        ["x"] = x,
        ["y"] = y,
        ["d"] = d,
        ["hp"] = hp,
        ["maxHp"] = maxHp,
        ["mp"] = 0,
        ["maxMp"] = 0,
        ["rage"] = 0,
        ["alias"] = alias,
    };

    [Fact]
    public void The_start_takes_the_plots_moves_summons_and_removals_and_refuses_what_no_battle_holds()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Enter();
        var start = new JsonObject
        {
            ["playerId"] = 0,
            ["ourarmy"] = new JsonArray(Card(b.Hero, 0, 5, 3, 1, 999999)),
            ["enemy"] = new JsonArray(
                Card(999_950, 116, 6, 6, 2, 500, 900, "C1"),
                Card(999_953, 116, 5, 5, 2, 0, 900, "C9"),
                Card(999_951, 99_999, 6, 7, 2, 100, 100),
                Card(123, 1001, 7, 7, 2, 100, 100),
                Card(999_952, 116, 4, 4, 2, 100, 100),
                Card(11, 1001, 4, 2, 3, 50)),
            ["deleteVo"] = new JsonArray(new JsonObject { ["groupId"] = 2, ["battleId"] = 12 }),
        };
        b.Wire.Ask(6, 7, start.ToJsonString());
        var field = b.Battle.Field;

        var hero = field.AllOurs.Single(u => u.CardId == b.Hero);
        Assert.Equal((new BattleCell(5, 3), 1), (hero.Cell, hero.Card.d));
        Assert.Equal(hero.Card.maxHp, hero.Card.hp);

        var summoned = Assert.Single(field.Enemies, u => u.CardId == 999_950);
        Assert.Equal((new BattleCell(6, 6), 500L, "C1"), (summoned.Cell, summoned.Card.hp, summoned.Card.alias));
        Assert.DoesNotContain(field.Enemies, u => u.CardId is 999_951 or 123 or 999_952 or 999_953);

        // a known card whose reported cell another holds keeps its own cell and takes the rest
        var slime = field.Enemies.Single(u => u.CardId == 11);
        Assert.Equal((new BattleCell(3, 4), 3, 50L), (slime.Cell, slime.Card.d, slime.Card.hp));
        Assert.DoesNotContain(field.Enemies, u => u.CardId == 12);
    }
}
