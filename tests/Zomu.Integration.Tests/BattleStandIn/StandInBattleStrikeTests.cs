using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The stand-in's heals and merge pairs: what the push carries and what the battle keeps.</summary>
[Collection("GameSocket")]
public sealed class StandInBattleStrikeTests
{
    /// <summary>
    /// Map 1: our start card (first to act, with the heal 142) beside Bron, who is wounded and bonded with Lysa
    /// below him; one slime within both merge ranges. A hostile rule for every hit stands first, so a heal shows it
    /// is decided only by a heal rule.
    /// </summary>
    private const string Script = """
        {
          "battleType": 1, "levelId": 1, "map": 1, "weather": 1,
          "ours": [
            { "card": "start", "x": 3, "y": 3, "d": 0, "alias": "A1", "speed": 30, "skills": { "activeSkill": { "id": 142, "level": 1 } } },
            { "baseCardId": 7, "cardId": 2, "x": 2, "y": 3, "d": 0, "alias": "A2", "speed": 20, "hp": 2500, "rage": 100 },
            { "baseCardId": 8, "cardId": 3, "x": 2, "y": 2, "d": 0, "alias": "A3", "speed": 10, "rage": 100 }
          ],
          "enemy": { "name": "mon_slime", "icon": "mon_slime_head" },
          "waves": [[ { "monster": 1001, "cardId": 11, "x": 2, "y": 5, "d": 2, "alias": "E1", "hp": 300, "maxHp": 420 } ]],
          "outcomes": [
            { "attacker": "*", "target": "*", "use": 99, "dhp": 1 },
            { "attacker": "A1", "target": "A2", "heal": 400 },
            { "attacker": "A2", "target": "enemy", "dhp": 100 },
            { "attacker": "A3", "target": "enemy", "dhp": 80 }
          ]
        }
        """;

    private static string Merge(long sponsor, params long[] partners) => new JsonObject
    {
        ["playerId"] = 0,
        ["skillId"] = 0,
        ["cardId"] = 0,
        ["attacks"] = new JsonArray(new[] { (sponsor, 0) }.Concat(partners.Select(p => (p, 1)))
            .Select(a => (JsonNode)new JsonObject { ["playerId"] = 0, ["cardId"] = a.Item1, ["skillType"] = 3, ["attackType"] = a.Item2 }).ToArray()),
        ["x"] = 2,
        ["y"] = 5,
        ["groupId"] = 1,
    }.ToJsonString();

    private static StandInBattle OnBronsTurn(bool heal)
    {
        var b = new StandInBattle(script: Script);
        b.Start();
        if (heal)
        {
            var healed = b.Accept(2, Skill(b.Hero, 2, 2, 3), 10003);
            var record = healed["attackSVolist"]![0]!["defenDamageVos"]!.AsArray().Single()!;
            // 2500 + 400 is held at the card's 2600
            Assert.Equal((2L, -400L, 2600L), ((long)record["cardId"]!, (long)record["dhp"]!, (long)record["hp"]!));
        }
        b.Accept(3, RoundOver(b.Hero), 10004);
        return b;
    }

    [Fact]
    public void A_heal_gives_hp_back_up_to_the_maximum_and_a_merge_strikes_once_per_partner_in_one_push()
    {
        using var b = OnBronsTurn(heal: true);
        var push = b.Accept(2, Merge(2, 3), 10003);
        Assert.Equal((2L, 3), ((long)push["mainAttackCardId"]!, (int)push["attackSkillType"]!));
        var entries = push["attackSVolist"]!.AsArray().Select(e => e!).ToList();
        Assert.Equal([2L, 3L], entries.Select(e => (long)e["attackDamgeVo"]!["cardId"]!));
        // each half's record follows the one before it: 300, then 200, then 120
        Assert.Equal([(100L, 200L), (80L, 120L)], entries.Select(e => e["defenDamageVos"]!.AsArray().Single()!).Select(r => ((long)r["dhp"]!, (long)r["hp"]!)));
        // each partner paid its own merge skill's 40 MP
        Assert.Equal([40, 160], entries.Select(e => (int)e["attackDamgeVo"]!["mp"]!));
        Assert.Equal(120, b.Battle.Field.Enemies.Single().Card.hp);
        Assert.All(b.Battle.Field.Ours.Where(u => u.CardId is 2 or 3), u => Assert.Contains(3, u.Card.usedSkills));
    }

    /// <summary>A merge whose partner list the stand-in cannot play is refused, and nothing is pushed or charged.</summary>
    [Theory]
    [InlineData(-1L, "names no partner")]
    [InlineData(1L, "holds no skill")]
    [InlineData(2L, "no other living card of ours")]
    [InlineData(11L, "no other living card of ours")]
    public void A_merge_without_a_partner_able_to_join_is_refused(long partner, string why)
    {
        using var b = OnBronsTurn(heal: false);
        var partners = partner switch
        {
            -1 => Array.Empty<long>(),
            1 => [b.Hero],
            _ => [partner],
        };
        Assert.Equal(GameResult.SkillCannotUse, (int)b.Wire.Ask(6, 2, Merge(2, partners))["result"]!);
        Assert.Contains(why, b.Battle.LastRefusal, StringComparison.Ordinal);
        b.Wire.AssertNothingPushed();
        Assert.Equal(300, b.Battle.Field.Enemies.Single().Card.hp);
        Assert.Equal(80, b.Battle.Field.Ours.Single(u => u.CardId == 2).Card.mp);
    }
}
