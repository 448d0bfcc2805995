using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Cards;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The story levels' forced outcomes on a new player's road, played by the bot over loopback: level 1's self skill
/// that heals, and level 2's start card whose full rage pays for its super in the first turn.
/// </summary>
[Collection("GameSocket")]
public sealed class StoryOutcomesRoadTests
{
    private static List<JsonNode> Attacks(BattleRoad b) =>
        b.Pushes.Where(p => p.command == (int)EBattleCmd.PUSH_ATTACK).Select(p => JsonNode.Parse(p.body)!).ToList();

    private static IEnumerable<JsonNode> Struck(JsonNode attack) =>
        attack["attackSVolist"]!.AsArray().SelectMany(s => s!["defenDamageVos"]!.AsArray())!;

    [Fact]
    public void Level_one_heals_our_card_that_uses_its_own_skill_on_itself()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        b.Player.UseSelfSkills = true;
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen");

        Assert.Contains(EActorAction.Active, b.Player.Skills);
        var heals = Attacks(b).SelectMany(Struck).Where(r => (int)r["groupId"]! == LocalBattle.OurGroup && (long)r["dhp"]! < 0).ToList();
        var heal = Assert.Single(heals);
        Assert.Equal(-60, (long)heal["dhp"]!);
        Assert.Empty(b.AttackMismatches);
    }

    [Fact]
    public void Level_two_opens_on_our_start_card_super_in_the_first_turn()
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped);
        b.EnterStoryLevel("city@zomu.test", "zomu_city", 2, 3);
        b.Player.UseSupers = true;
        b.Player.Enabled = true;
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL), "the battle's end");

        var first = Attacks(b).First();
        Assert.Equal((int)ESkillType.Super, (int)first["attackSkillType"]!);
        Assert.Equal(LocalBattle.OurGroup, (int)first["attackGroupId"]!);
        // the first turn comes with the battle's start: no turn push came before the super
        var superAt = b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_ATTACK).time;
        Assert.DoesNotContain(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_ROUND_INFO && p.time <= superAt);
        Assert.Equal(LocalBattle.OurGroup, (int)JsonNode.Parse(b.Pushes.Single(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL).body)!["winnerGroup"]!);
    }
}
