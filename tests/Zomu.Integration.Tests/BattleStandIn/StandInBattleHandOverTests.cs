using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// The enemy handed to the client at its first turn (push 10007), the enemy's requests taken only after that,
/// every battle recorded as its pushes and answered to a replay request, and taunts pushed on demand.
/// </summary>
public sealed class StandInBattleHandOverTests
{
    private static string EnemyRoundOver(long cardId) => $"{{\"groupId\":2,\"cardId\":{cardId},\"playerId\":0}}";

    /// <summary>Our two cards end their turns; the side switch to the enemy (and the hand-over when asked for) follows.</summary>
    private static void ToEnemyTurn(StandInBattle b)
    {
        b.Accept(3, RoundOver(b.Hero), 10004);
        Assert.Equal(0, (int)b.Wire.Ask(6, 3, RoundOver(2))["result"]!);
        Assert.Equal(2, (int)b.Wire.Expect(6, 10005)["offensiveGroupId"]!);
    }

    [Fact]
    public void Before_a_hand_over_the_enemy_s_cards_are_the_stand_in_s()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        ToEnemyTurn(b);
        var enemy = b.Battle.Acting!;
        Assert.Equal(GameResult.NoBattle, (int)b.Wire.Ask(6, 3, EnemyRoundOver(enemy.CardId))["result"]!);
        Assert.Contains("during the enemy's turn, whose cards the stand-in plays", b.Battle.LastRefusal, StringComparison.Ordinal);
        Assert.False(b.Battle.HandedOver);
    }

    [Fact]
    public void After_the_hand_over_the_client_plays_the_enemy_and_only_the_enemy_on_its_turn()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Battle.HandOver = true;
        ToEnemyTurn(b);
        Assert.True((bool)b.Wire.Expect(6, 10007)["isAuto"]!);
        Assert.True(b.Battle.HandedOver);

        // the stand-in plays nothing itself now, however long the turn lasts
        b.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.True(b.Wire.Quiet());

        // a walk of the enemy on turn, then its end of turn
        var enemy = b.Battle.Acting!;
        var step = new[] { (0, 1), (1, 0), (0, -1), (-1, 0) }
            .Select(d => new BattleCell(enemy.Cell.X + d.Item1, enemy.Cell.Y + d.Item2))
            .First(c => BattleReferee.JudgePath(b.Battle.Field, enemy, [enemy.Cell, c]) == null);
        var walk = new JsonObject
        {
            ["groupId"] = 2,
            ["cardId"] = enemy.CardId,
            ["paths"] = new JsonArray(new JsonObject { ["x"] = enemy.Cell.X, ["y"] = enemy.Cell.Y }, new JsonObject { ["x"] = step.X, ["y"] = step.Y }),
            ["isMove"] = true,
        }.ToJsonString();
        var moved = b.Accept(1, walk, 10002);
        Assert.Equal((2, enemy.CardId), ((int)moved["groupId"]!, (long)moved["cardId"]!));
        Assert.Equal(step, enemy.Cell);

        // our cards are not the client's during the enemy's turn
        Assert.Equal(GameResult.NotYourCard, (int)b.Wire.Ask(6, 3, RoundOver(b.Hero))["result"]!);
        Assert.Contains("no living card of the enemy's side, which the client plays now", b.Battle.LastRefusal, StringComparison.Ordinal);

        var next = b.Accept(3, EnemyRoundOver(enemy.CardId), 10004);
        Assert.Equal(2, (int)next["offensiveGroupId"]!);
        var last = b.Battle.Acting!;
        Assert.NotSame(enemy, last);
        Assert.Equal(1, (int)b.Accept(3, EnemyRoundOver(last.CardId), 10005)["offensiveGroupId"]!);
        Assert.Equal(2, b.Battle.Round);
    }

    [Fact]
    public void A_battle_ended_is_recorded_as_its_pushes_and_a_replay_request_gets_them_back()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Accept(3, RoundOver(b.Hero), 10004);
        // the end takes the battle off the role, so the surrender is asked on the wire, not through the battle
        Assert.Equal(0, (int)b.Wire.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        b.Wire.Expect(6, 10009);
        var videoId = b.World.Battles.LastVideoId!;
        Assert.Equal(GameResult.NoVideo, (int)b.Wire.Ask(6, 8, "{\"videoId\":\"no-such-video\"}")["result"]!);

        var replay = b.Wire.Ask(6, 8, $"{{\"videoId\":\"{videoId}\"}}");
        Assert.Equal(0, (int)replay["result"]!);
        Assert.Equal([0, 3, 5], replay["actionTypes"]!.AsArray().Select(k => (int)k!));
        var records = replay["actionVideos"]!.AsArray().Select(v => JsonNode.Parse((string)v!)!).ToList();
        Assert.Equal(LocalBattle.FriendPkBattle, (int)records[0]["battleType"]!);
        Assert.Equal(2L, (long)records[1]["offensiveCardId"]!);
        Assert.Equal((2, false), ((int)records[2]["winnerGroup"]!, (bool)records[2]["isDraw"]!));
    }

    [Fact]
    public void A_taunt_is_pushed_on_demand_as_the_enemy_s()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        Assert.True(b.World.Battles.Taunt(b.Player, 3));
        var taunt = b.Wire.Expect(6, 10008);
        Assert.Equal((2, 3, "mon_slime_head"), ((int)taunt["groupId"]!, (int)taunt["expressionId"]!, (string)taunt["icon"]!));
    }
}
