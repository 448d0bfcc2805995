using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// The stand-in's friendly duel (the shipped duel script, entered as the next battle): it runs from its first push
/// without a battle start, its rival taunts once at the script's time, and it ends with the duel's own push, by a
/// win or a surrender; and our taunts at most one per cool-down.
/// </summary>
public sealed class StandInDuelTests
{
    private static string Duel() =>
        File.ReadAllText(Path.Combine(BattleOptions.DefaultScriptsFolder, "duel.json")).Replace("\"begin\": \"city\"", "\"begin\": \"enter\"", StringComparison.Ordinal);

    private static StandInBattle Enter(out JsonObject init)
    {
        var b = new StandInBattle(script: Duel(), scriptName: "duel");
        init = b.Enter();
        return b;
    }

    [Fact]
    public void A_duel_runs_from_its_first_push_its_rival_taunts_once_at_the_script_s_time_and_a_win_ends_it_with_the_duel_s_push()
    {
        using var b = Enter(out var init);
        Assert.Equal(BattleScript.FriendPkType, (int)init["battleType"]!);
        Assert.Equal("Rival Mara", (string)init["enemy"]!["cardSVos"]![0]!["cardSVos"]![0]!["playerName"]!);
        var seconds = b.Battle.Script.taunt!.seconds;

        b.Clock.Advance(TimeSpan.FromSeconds(seconds - 0.1));
        Assert.True(b.Wire.Quiet());
        b.Clock.Advance(TimeSpan.FromSeconds(0.2));
        var taunt = b.Wire.Expect(6, 10008);
        Assert.Equal((LocalBattle.EnemyGroup, "head_4", b.Battle.Script.taunt.expressionId), ((int)taunt["groupId"]!, (string)taunt["icon"]!, (int)taunt["expressionId"]!));
        // nothing more until the turn's end time: no second taunt
        b.Clock.Advance(TimeSpan.FromSeconds(b.Battle.Script.roundSeconds - seconds - 0.2));
        Assert.True(b.Wire.Quiet());

        // no battle start was asked: our card on turn strikes the rival's card beside it at once
        b.Accept(2, Skill(b.Hero, 1, 2, 1), 10003);
        Assert.Equal(0, (int)b.Wire.Ask(6, 3, RoundOver(b.Hero))["result"]!);
        var end = b.Wire.Expect(6, 10012);
        Assert.Equal((LocalBattle.OurGroup, 0, false), ((int)end["winnerGroup"]!, (int)end["surrenderGroup"]!, (bool)end["isDraw"]!));
        // nothing after it: no story end with rewards
        Assert.True(b.Wire.Quiet());
        Assert.Equal(5, b.World.Battles.Recording(b.World.Battles.LastVideoId!)![^1].kind);
    }

    [Fact]
    public void A_duel_given_up_ends_with_the_duel_s_push_naming_our_side_as_the_one_that_gave_up_and_its_taunt_never_comes()
    {
        using var b = Enter(out _);
        Assert.Equal(0, (int)b.Wire.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        var end = b.Wire.Expect(6, 10012);
        Assert.Equal((LocalBattle.EnemyGroup, LocalBattle.OurGroup), ((int)end["winnerGroup"]!, (int)end["surrenderGroup"]!));
        b.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.True(b.Wire.Quiet());
    }

    [Theory]
    // milliseconds between two taunts of ours, and the second's result
    [InlineData(0, GameResult.TauntCooldown)]
    [InlineData(1999, GameResult.TauntCooldown)]
    [InlineData(2000, GameResult.Ok)]
    [InlineData(5000, GameResult.Ok)]
    public void Our_taunts_come_at_most_one_per_two_seconds(int gapMs, int result)
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Accept(4, "{\"groupId\":1,\"expressionId\":3}", 10008);
        b.Clock.Advance(TimeSpan.FromMilliseconds(gapMs));
        Assert.Equal(result, (int)b.Wire.Ask(6, 4, "{\"groupId\":1,\"expressionId\":4}")["result"]!);
        if (result == GameResult.Ok) Assert.Equal(4, (int)b.Wire.Expect(6, 10008)["expressionId"]!);
        else Assert.True(b.Wire.Quiet());
    }
}
