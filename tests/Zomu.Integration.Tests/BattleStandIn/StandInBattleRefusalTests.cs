using System.Text.Json;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>Every request the battle refuses: a non-zero result, the reason, no push, and nothing changed.</summary>
public sealed class StandInBattleRefusalTests
{
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["an enemy card"] = new(_ => { }, 1, b => Move(11, (3, 4), (3, 5)), GameResult.NotYourCard, "no living card of the player's side"),
        ["a card not on turn"] = new(_ => { }, 1, b => Move(2, (2, 3), (2, 2)), GameResult.CardRoundIsOver, "whose turn it is not"),
        ["a walk from another cell"] = new(_ => { }, 1, b => Move(b.Hero, (2, 2), (2, 1)), GameResult.MovePoint, "not on the card's cell"),
        ["a step past a neighbour"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (3, 5)), GameResult.MovePoint, "not to a neighbouring cell"),
        ["a barrier"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (4, 3), (4, 4)), GameResult.MovePoint, "(4,4) is a barrier"),
        ["a climb beyond the jump"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (3, 2), (3, 1)), GameResult.MovePoint, "climbs 2.00, beyond the card's jump 1.5"),
        ["an enemy's cell"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (3, 4), (3, 5)), GameResult.MovePoint, "(3,4) holds a card of the other side"),
        ["a taken end cell"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (2, 3)), GameResult.MovePoint, "end cell (2,3) holds a card"),
        ["an end outside the move range"] = new(_ => { }, 1, b => Move(b.Hero, (3, 3), (2, 3), (1, 3), (1, 4), (1, 5), (1, 6)), GameResult.MovePoint, "outside the card's move range of 4"),
        ["a second move"] = new(b => b.Accept(1, Move(b.Hero, (3, 3), (3, 2)), 10002), 1, b => Move(b.Hero, (3, 2), (2, 2)), GameResult.BattleCannotMove, "moved this turn already"),
        ["a move after a turn-ending skill"] = new(b => b.Accept(2, Skill(b.Hero, 1, 3, 4), 10003), 1, b => Move(b.Hero, (3, 3), (3, 2)), GameResult.IsActioned, "ended its action"),
        ["taking back no move"] = new(_ => { }, 1, b => TakeBack(b.Hero), GameResult.BattleCannotMove, "no move to take back"),
        ["taking back a move a skill followed"] = new(b =>
        {
            b.Accept(1, Move(b.Hero, (3, 3), (3, 2)), 10002);
            b.Accept(2, Skill(b.Hero, 1, 4, 2), 10003);
        }, 1, b => TakeBack(b.Hero), GameResult.BattleCannotMove, "used a skill after its move"),
        ["an empty slot"] = new(_ => { }, 2, b => Skill(b.Hero, 6, 3, 4), GameResult.SkillCannotUse, "slot 6 holds no skill"),
        ["a skill its slot does not hold"] = new(_ => { }, 2, b => Skill(b.Hero, 1, 3, 4).Replace("\"skillId\":0", "\"skillId\":102", StringComparison.Ordinal), GameResult.SkillCannotUse, "skill 102 is not in slot 1"),
        ["a passive skill"] = new(_ => { }, 2, b => Skill(b.Hero, 7, 3, 3), GameResult.SkillCannotUse, "is passive"),
        ["a skill used this turn"] = new(b =>
        {
            b.Accept(3, RoundOver(b.Hero), 10004);
            b.Accept(2, Skill(2, 2, 2, 3), 10003);
        }, 2, b => Skill(2, 2, 2, 3), GameResult.SkillUsed, "slot 2 was used this turn"),
        ["a skill without the MP"] = new(_ => { }, 2, b => Skill(b.Hero, 2, 3, 4), GameResult.MpNotEnough, "costs 30 MP, the card has 0"),
        ["a skill without the rage"] = new(_ => { }, 2, b => Skill(b.Hero, 4, 3, 4), GameResult.RageNotEnough, "costs 100 rage, the card has 0"),
        ["a skill barred after moving"] = new(b => b.Accept(1, Move(b.Hero, (3, 3), (3, 2)), 10002), 2, b => Skill(b.Hero, 5, 3, 4), GameResult.SkillCannotUse, "cannot be used after moving"),
        ["a skill out of range"] = new(_ => { }, 2, b => Skill(b.Hero, 1, 4, 2), GameResult.SkillCannotUse, "(4,2) is outside the range of skill 101"),
        ["a skill at an empty cell"] = new(_ => { }, 2, b => Skill(b.Hero, 1, 4, 3), GameResult.SkillCannotUse, "finds no legal target at (4,3)"),
        ["a skill at a card of ours"] = new(_ => { }, 2, b => Skill(b.Hero, 1, 2, 3), GameResult.SkillCannotUse, "finds no legal target at (2,3)"),
        ["a round-over for another card"] = new(_ => { }, 3, b => RoundOver(2), GameResult.CardRoundIsOver, "whose turn it is not"),
        ["a surrender for the other side"] = new(_ => { }, 5, b => "{\"groupId\":2}", GameResult.Group, "group 2, which is not the player's"),
        ["a taunt with no expression row"] = new(_ => { }, 4, b => "{\"groupId\":1,\"expressionId\":999}", GameResult.DataId, "expression 999"),
        ["a taunt within the cool-down"] = new(b => b.Accept(4, "{\"groupId\":1,\"expressionId\":1}", 10008), 4, b => "{\"groupId\":1,\"expressionId\":2}", GameResult.TauntCooldown, "cool-down"),
        ["a skip of a level that may not be skipped"] = new(_ => { }, 9, _ => "", GameResult.NotPossible, "level 1 of type 1, which cannot be skipped"),
        ["a move before the battle start"] = new(null, 1, b => Move(b.Hero, (3, 3), (3, 2)), GameResult.NoBattle, "while the battle is Opening"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_battle_refuses(string name)
    {
        var c = Cases[name];
        using var b = new StandInBattle(script: StandInScripts.Close);
        if (c.Setup == null)
        {
            b.Enter();
        }
        else
        {
            b.Start();
            c.Setup(b);
        }
        var before = Cards(b);
        var reply = b.Wire.Ask(6, c.Command, c.Body(b));
        Assert.Equal(c.Code, (int)reply["result"]!);
        Assert.Contains(c.Why, b.Battle.LastRefusal, StringComparison.Ordinal);
        b.Wire.AssertNothingPushed();
        Assert.Equal(before, Cards(b));
    }

    [Fact]
    public void Identities_come_from_the_connection_never_from_the_body()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.World.SeedPlayer("mira@zomu.test", Password, ServerId, "Mira", 0);
        using var other = b.SignIn("mira@zomu.test");

        // another role names our card and our group: it fights no battle, so nothing of ours moves
        Assert.Equal(GameResult.NoBattle, (int)other.Ask(6, 1, Move(b.Hero, (3, 3), (3, 2)))["result"]!);
        Assert.Equal(GameResult.NoBattle, (int)other.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        other.AssertNothingPushed();

        // our own connection's body may name another group and player: the card is still ours, and so is the push
        var push = b.Accept(1, Move(b.Hero, (3, 3), (3, 2)).Replace("\"groupId\":1", "\"groupId\":2,\"playerId\":77", StringComparison.Ordinal), 10002);
        Assert.Equal((1, b.Hero), ((int)push["groupId"]!, (long)push["cardId"]!));
        var taunt = b.Accept(4, "{\"groupId\":2,\"expressionId\":1}", 10008);
        Assert.Equal((1, "head_1"), ((int)taunt["groupId"]!, (string)taunt["icon"]!));
    }

    [Fact]
    public void A_move_taken_back_returns_the_card_and_lets_it_walk_again()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Accept(1, Move(b.Hero, (3, 3), (3, 2), (2, 2)), 10002);
        var back = b.Accept(1, TakeBack(b.Hero), 10002);
        Assert.False((bool)back["isMove"]!);
        Assert.Equal("[{\"x\":2,\"y\":2},{\"x\":3,\"y\":2},{\"x\":3,\"y\":3}]", back["paths"]!.ToJsonString());
        var hero = b.Battle.Field.Ours.First();
        Assert.Equal((new BattleCell(3, 3), 0, false), (hero.Cell, hero.Card.d, hero.Card.isMoved));
        b.Accept(1, Move(b.Hero, (3, 3), (3, 2)), 10002);
    }

    private static string Cards(StandInBattle b) =>
        JsonSerializer.Serialize(b.Battle.Field.Living.Select(u => u.Card), new JsonSerializerOptions { IncludeFields = true }) + b.Battle.Phase + b.Battle.Acting?.CardId;

    /// <summary>One refusal: what happens first (none: the battle is only entered), the request, its code and why.</summary>
    private sealed record Case(Action<StandInBattle>? Setup, int Command, Func<StandInBattle, string> Body, int Code, string Why);
}
