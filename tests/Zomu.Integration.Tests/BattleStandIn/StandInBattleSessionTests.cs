using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The battle across draws, drops, bad bodies and the ways a battle begins.</summary>
public sealed class StandInBattleSessionTests
{
    [Fact]
    public void Equal_seeds_and_requests_give_equal_pushes_and_another_seed_draws_otherwise()
    {
        var first = Play(seed: 7);
        Assert.Equal(first, Play(seed: 7));
        Assert.NotEqual(first, Play(seed: 8));
        Assert.Contains("\"dhp\":", first, StringComparison.Ordinal);
    }

    [Fact]
    public void A_role_that_drops_during_the_enemy_turn_is_in_battle_and_gets_the_full_state_then_the_rest_of_the_turn()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Accept(3, RoundOver(b.Hero), 10004);
        var enemyTurn = b.Accept(3, RoundOver(2), 10005);
        Assert.Equal((2, 11L), ((int)enemyTurn["offensiveGroupId"]!, (long)enemyTurn["offensiveCardId"]!));

        // the first enemy strikes; while its pause runs the role drops
        b.Clock.Advance(BattlePace.Step);
        b.Wire.Expect(6, 10003);
        b.Drop();
        b.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(BattlePhase.EnemyTurn, b.Battle.Phase);
        Assert.Null(b.Clock.NextDue);
        Assert.True(b.World.Battles.InBattle(b.Player));

        var recorded = b.Battle.Recording.Count;
        var reply = b.Reconnect();
        Assert.Equal((0, true), ((int)reply["result"]!, (bool)reply["isInBattle"]!));
        var resync = b.Wire.Expect(6, 10005);
        // what the role missed is sent again, not recorded again: a replay plays that turn once
        Assert.Equal(recorded, b.Battle.Recording.Count);
        Assert.Equal((2, 11L, 1), ((int)resync["offensiveGroupId"]!, (long)resync["offensiveCardId"]!, (int)resync["currRound"]!));
        var hero = resync["ourarmyCards"]!.AsArray().Single(c => (long)c!["cardId"]! == b.Hero)!;
        Assert.Equal((3, 3, 1790L), ((int)hero["x"]!, (int)hero["y"]!, (long)hero["hp"]!));
        Assert.Equal(2, resync["enemyCards"]!.AsArray().Count);

        // the turn goes on where it waited: the second enemy, then our next round
        Assert.Equal(BattlePace.Step, b.Clock.NextDue);
        b.Clock.Advance(BattlePace.Step);
        Assert.Equal((2, 12L), Turn(b.Wire.Expect(6, 10004)));
        GameFrame frame;
        do
        {
            b.Clock.Advance(b.Clock.NextDue!.Value);
            frame = b.Wire.Next();
        }
        while (frame.Command != 10005);
        var ours = JsonNode.Parse(frame.BodyText())!;
        Assert.Equal((1, 2), ((int)ours["offensiveGroupId"]!, (int)ours["currRound"]!));
    }

    [Fact]
    public void A_role_back_after_its_battle_ended_is_sent_the_end_again_until_its_next_battle_begins()
    {
        using var b = new StandInBattle();
        b.Start();
        Assert.Equal(0, (int)b.Wire.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        var end = b.Wire.Expect(6, 10009);
        b.Drop();

        // the end may have gone with the connection: the role is told to stay, and the same end follows the reply
        var reply = b.Reconnect();
        Assert.True((bool)reply["isInBattle"]!);
        Assert.Equal(end.ToJsonString(), b.Wire.Expect(6, 10009).ToJsonString());

        // a new battle is the one a reconnection speaks of from then on
        b.Enter();
        b.Drop();
        Assert.True((bool)b.Reconnect()["isInBattle"]!);
        b.Wire.AssertNothingPushed();
    }

    [Fact]
    public void A_role_back_before_the_battle_start_is_in_battle_and_its_start_is_answered_again()
    {
        using var b = new StandInBattle();
        b.Enter();
        b.Drop();
        var reply = b.Reconnect();
        Assert.True((bool)reply["isInBattle"]!);
        b.Wire.AssertNothingPushed();
        var start = b.Wire.Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}");
        Assert.Equal((1, b.Hero, 1), Turn(start, "currRound"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"groupId\":1,\"cardId\":\"hero\",\"paths\":[],\"isMove\":true}")]
    [InlineData("{\"groupId\":1,\"cardId\":1,\"paths\":null,\"isMove\":true}")]
    [InlineData("{\"groupId\":1,\"cardId\":1,\"paths\":[null],\"isMove\":true}")]
    [InlineData("{\"groupId\":1,\"cardId\":1,\"paths\":[{\"x\":1.5,\"y\":1}],\"isMove\":true}")]
    public void A_body_that_does_not_read_is_refused_and_the_connection_and_the_battle_go_on(string body)
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        var json = body.Replace("\"cardId\":1,", $"\"cardId\":{b.Hero},", StringComparison.Ordinal);
        Assert.Equal(GameResult.ServerError, (int)b.Wire.Ask(6, 1, json)["result"]!);
        b.Wire.AssertNothingPushed();
        b.Accept(1, Move(b.Hero, (3, 3), (3, 2)), 10002);
    }

    [Fact]
    public void The_level_entry_and_the_battle_request_follow_the_roles_progress_and_the_scripts()
    {
        using var b = new StandInBattle();
        // a battle asked for before any level was entered
        Assert.Equal(GameResult.LevelId, (int)b.Wire.Ask(6, 6, "{\"battleType\":1,\"group\":[],\"playerId\":0}")["result"]!);
        Assert.Equal(GameResult.InvalidLevelId, (int)b.Wire.Ask(7, 1, "{\"levelId\":2,\"type\":1}")["result"]!);
        Assert.Equal(GameResult.LevelId, (int)b.Wire.Ask(7, 1, "{\"levelId\":1,\"type\":50}")["result"]!);
        Assert.Equal(GameResult.ServerError, (int)b.Wire.Ask(7, 1, "{\"level\":1}")["result"]!);
        Assert.Equal(0, (int)b.Wire.Ask(7, 1, "{\"levelId\":1,\"type\":1,\"isSweep\":false}")["result"]!);
        // the entered level is of another battle type than the one asked for
        Assert.Equal(GameResult.LevelId, (int)b.Wire.Ask(6, 6, "{\"battleType\":2,\"group\":[],\"playerId\":0}")["result"]!);
        b.Wire.AssertNothingPushed();
        // a chosen team is what fights, so one of cards the role does not own is refused; the level's own side needs none
        Assert.Equal(GameResult.NotPossible, (int)b.Wire.Ask(6, 6, "{\"battleType\":1,\"group\":[5,6],\"playerId\":0}")["result"]!);
        Assert.Equal(0, (int)b.Wire.Ask(6, 6, "{\"battleType\":1,\"group\":[],\"playerId\":0}")["result"]!);
        Assert.Equal(1, (int)b.Wire.Expect(6, 10001)["levelId"]!);
        // a surrender of our own side is a loss
        Assert.Equal(0, (int)b.Wire.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        var end = b.Wire.Expect(6, 10009);
        Assert.Equal((2, 0, "[]"), ((int)end["winnerGroup"]!, (int)end["myReward"]!["rewardId"]!, end["cardList"]!.ToJsonString()));
        Assert.Equal(0, b.Player.LastPassMainId);
        Assert.Equal(GameResult.NoBattle, (int)b.Wire.Ask(6, 3, RoundOver(b.Hero))["result"]!);
        Assert.Equal(0, (long)b.Wire.Ask(6, 7, "{}")["offensiveCardId"]!);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("city")]
    public void A_named_script_replaces_the_next_battle_entered_or_begins_in_the_city(string begin)
    {
        var script = StandInScripts.Close.Replace("\"levelId\": 1,", $"\"levelId\": 4, \"begin\": \"{begin}\",", StringComparison.Ordinal);
        using var b = new StandInBattle(script: script, scriptName: "named");
        if (begin == "city")
        {
            Assert.Equal(0, (int)b.Wire.Ask(2, 3, "{}")["result"]!);
        }
        else
        {
            // level 1 has no script in this folder: the named one stands in for it
            Assert.Equal(0, (int)b.Wire.Ask(7, 1, "{\"levelId\":1,\"isSweep\":false,\"type\":1}")["result"]!);
            Assert.Equal(0, (int)b.Wire.Ask(6, 6, "{\"battleType\":1,\"group\":[],\"playerId\":0}")["result"]!);
        }
        var init = b.Wire.Expect(6, 10001);
        if (begin == "city") b.Wire.TakeCityGreeting();
        Assert.Equal((4, 3, 3), ((int)init["levelId"]!, (int)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]![0]!["x"]!, (int)init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]![0]!["y"]!));

        // only once: the next entry of the city pushes nothing more
        Assert.Equal(0, (int)b.Wire.Ask(2, 3, "{}")["result"]!);
        if (begin == "enter") b.Wire.TakeCityGreeting();
        b.Wire.AssertNothingPushed();
    }

    /// <summary>One short battle with every hit drawn; its pushes with the server-clock fields taken out.</summary>
    private static string Play(int seed)
    {
        using var b = new StandInBattle(script: StandInScripts.Drawn, seed: seed);
        var lines = new List<string> { Plain(b.Enter()) };
        lines.Add(Plain(b.Wire.Ask(6, 7, "{\"playerId\":0}")));
        lines.Add(Plain(b.Accept(2, Skill(b.Hero, 1, 3, 4), 10003)));
        lines.Add(Plain(b.Accept(3, RoundOver(b.Hero), 10004)));
        lines.Add(Plain(b.Accept(1, Move(2, (2, 3), (2, 4)), 10002)));
        lines.Add(Plain(b.Accept(3, RoundOver(2), 10005)));
        while (true)
        {
            b.Clock.Advance(b.Clock.NextDue ?? TimeSpan.Zero);
            var f = b.Wire.Next();
            lines.Add(f.Command + " " + Plain(JsonNode.Parse(f.BodyText())!.AsObject()));
            if (f.Command is 10005 or 10009) break;
        }
        return string.Join("\n", lines);
    }

    private static string Plain(JsonObject body)
    {
        foreach (var key in new[] { "roundEndTime", "stopTime" }) body.Remove(key);
        return body.ToJsonString();
    }

    private static (int, long) Turn(JsonObject push) => ((int)push["offensiveGroupId"]!, (long)push["offensiveCardId"]!);

    private static (int, long, int) Turn(JsonObject push, string round) => ((int)push["offensiveGroupId"]!, (long)push["offensiveCardId"]!, (int)push[round]!);
}
