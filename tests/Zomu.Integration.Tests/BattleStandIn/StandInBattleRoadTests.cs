using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The stand-in's story battle played over the wire by a scripted client, from the level entry to the end.</summary>
public sealed class StandInBattleRoadTests : IDisposable
{
    private static readonly string[] DamageKeys =
        ["groupId", "cardId", "skillId", "Absorbamage", "maxHp", "maxMp", "dhp", "hp", "mp", "rage", "sp", "bhp", "crit", "eva", "buffList", "restrainType"];

    private readonly List<int> _enemySupers = new();
    private readonly string _players = Path.Combine(Path.GetTempPath(), "zomu-battle-players-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly string _log = Path.Combine(Path.GetTempPath(), "zomu-battle-log-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public void Dispose()
    {
        File.Delete(_players);
        File.Delete(_log);
    }

    [Fact]
    public void A_scripted_client_walks_and_strikes_its_way_through_both_waves_of_main_level_one_and_the_win_is_stored()
    {
        using var b = new StandInBattle(playersFile: _players, logFile: _log);
        var init = b.Enter();
        InitPushHoldsTheScriptsSides(init, b);
        var mirror = new StandInMirror(init);
        var start = b.Wire.Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}");
        Assert.Equal((1, b.Hero, 1), ((int)start["offensiveGroupId"]!, (long)start["offensiveCardId"]!, (int)start["currRound"]!));

        var pushes = new List<int>();
        var spoils = new List<(int module, int command)>();
        var (ourWalks, enemyWalks, areaUses, waveChanges) = (0, 0, 0, 0);
        var (ourHits, enemyHits) = (0, 0);
        JsonObject? end = null;
        for (var turn = 0; end == null; turn++)
        {
            Assert.True(turn < 60, "the battle should be won well within its rounds");
            var card = mirror.Card(mirror.OnTurn.card);
            var id = (long)card["cardId"]!;
            if (mirror.Walk(card) is { } walk)
            {
                Assert.Equal(0, (int)b.Wire.Ask(6, 1, StandInBattle.Move(id, walk.Select(c => (c.X, c.Y)).ToArray()))["result"]!);
                mirror.Apply(10002, b.Wire.Expect(6, 10002));
                ourWalks++;
            }
            var slot = areaUses == 0 && id == b.Hero && mirror.Aim(card, 2) != null ? 2 : 1;
            if (mirror.Aim(card, slot) is { } aim)
            {
                var reply = b.Wire.Ask(6, 2, StandInBattle.Skill(id, slot, aim.X, aim.Y));
                Assert.Equal((0, slot), ((int)reply["result"]!, (int)reply["skillType"]!));
                var attack = b.Wire.Expect(6, 10003);
                var before = ourHits;
                AttackIsComplete(attack, id, ref ourHits, OurHit);
                if (before < 4 && ourHits >= 4) FollowUpIsComplete(attack, id);
                mirror.Apply(10003, attack);
                if (slot == 2) areaUses++;
            }
            Assert.Equal(0, (int)b.Wire.Ask(6, 3, StandInBattle.RoundOver(id))["result"]!);

            var next = b.Wire.Next();
            // the win's card experience and goods come just before its end push
            while (next.Module != 6)
            {
                spoils.Add((next.Module, next.Command));
                next = b.Wire.Next();
            }
            var body = (JsonObject)JsonNode.Parse(next.BodyText())!;
            pushes.Add(next.Command);
            switch (next.Command)
            {
                case 10004:
                    Assert.True((bool)body["isMoveAbout"]!);
                    mirror.Apply(10004, body);
                    break;
                case 10005:
                    Assert.Equal(2, (int)body["offensiveGroupId"]!);
                    Assert.All(body["enemyCards"]!.AsArray(), e => Assert.False((bool)e!["isMoved"]!));
                    mirror.Apply(10005, body);
                    (var walks, end) = EnemyTurn(b, mirror, pushes, ref enemyHits);
                    enemyWalks += walks;
                    break;
                case 10014:
                    mirror.Apply(10014, body);
                    var wave = b.Wire.Expect(6, 10010);
                    pushes.Add(10010);
                    Assert.Equal((2, "[2]"), ((int)wave["wave"]!, wave["wavelist"]!.ToJsonString()));
                    mirror.Apply(10010, wave);
                    Assert.Equal([21L], mirror.Enemies.Select(e => (long)e["cardId"]!));
                    var again = b.Wire.Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":[],\"deleteVo\":null}");
                    Assert.Equal((1, b.Hero), ((int)again["offensiveGroupId"]!, (long)again["offensiveCardId"]!));
                    mirror.OnTurn = (1, b.Hero);
                    waveChanges++;
                    break;
                case 10009:
                    end = body;
                    break;
                default:
                    Assert.Fail($"unexpected push {next.Command} after a round-over: {next.BodyText()}");
                    break;
            }
        }

        Assert.Equal(4, _enemySupers.FirstOrDefault());
        Assert.DoesNotContain(4, _enemySupers.Skip(1));
        Assert.True(ourWalks > 0 && enemyWalks > 0 && areaUses == 1 && waveChanges == 1, $"walks {ourWalks}/{enemyWalks}, area uses {areaUses}, waves {waveChanges}");
        Assert.Equal(pushes.IndexOf(10014) + 1, pushes.IndexOf(10010));
        Assert.Equal((1, false, 1, 1001, "{}", false, 0), ((int)end["winnerGroup"]!, (bool)end["isDraw"]!, (int)end["battleType"]!,
            (int)end["myReward"]!["rewardId"]!, end["paramVo"]!.ToJsonString(), (bool)end["isSweep"]!, (int)end["teamCount"]!));
        // card 4 (level 1, 103 to the next) gains 100 and stays at level 1; the scripted card 2 is not the role's, so only
        // the hero's card is pushed; reward 1001 gives 50 team experience (2/10001, short of level 2's 120), 500 gold (5/7)
        // and its drop group's two new items (5/2 each)
        Assert.Equal([(b.Hero, 100, false), (2L, 100, false)],
            end["cardList"]!.AsArray().Select(c => ((long)c!["cardId"]!, (int)c["exp"]!, (bool)c["isAddLevel"]!)));
        Assert.Equal([(4, 10001), (2, 10001), (5, 7), (5, 2), (5, 2)], spoils);
        Assert.Equal("[{\"itemId\":10001,\"num\":3,\"Addition\":0,\"index\":0},{\"itemId\":10101,\"num\":5,\"Addition\":0,\"index\":1}]", end["myReward"]!["items"]!.ToJsonString());
        var stored = new GameAccountStore(_players).Find("vera@zomu.test")!.players[StandInBattle.ServerId];
        Assert.Equal((1, 100), (stored.cards.Single(c => c.cardId == b.Hero).level, stored.cards.Single(c => c.cardId == b.Hero).exp));
        Assert.Equal(1500, stored.gold);
        Assert.Equal((1, 50), (stored.level, stored.exp));

        // the win is the role's progress, in memory and in the players file
        Assert.Equal(1, b.Player.LastPassMainId);
        Assert.Equal(1, new GameAccountStore(_players).Find("vera@zomu.test")!.players[StandInBattle.ServerId].LastPassMainId);
        Assert.Null(World(b).BattleOf(b.Player));
        Assert.False(World(b).InBattle(b.Player));

        // every frame of the battle is a line of the log with its time, in and out
        var lines = File.ReadAllLines(_log).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.All(lines, l => Assert.True(l["time"] != null && l["connection"] != null && l["module"] != null && l.ContainsKey("body")));
        Assert.Contains(lines, l => (string)l["dir"]! == "in" && (int)l["command"]! == 6);
        Assert.Equal(1, lines.Count(l => (string)l["dir"]! == "out" && (int)l["command"]! == 10009));
    }

    [Fact]
    public void After_the_first_level_is_won_the_second_is_open_and_the_third_is_not()
    {
        using var b = new StandInBattle(lastPassMainId: 1);
        Assert.Equal(GameResult.Ok, (int)b.Wire.Ask(7, 1, "{\"levelId\":2,\"type\":1,\"isSweep\":false}")["result"]!);
        Assert.Equal(GameResult.InvalidLevelId, (int)b.Wire.Ask(7, 1, "{\"levelId\":3,\"type\":1,\"isSweep\":false}")["result"]!);
        Assert.Equal(0, (int)b.Wire.Ask(7, 1, "{\"levelId\":1,\"type\":1,\"isSweep\":false}")["result"]!);
    }

    private static BattleHall World(StandInBattle b) => b.World.Battles;

    /// <summary>The enemy's turn on the battle clock: each push when its pause is over and not a moment before.</summary>
    private (int walks, JsonObject? end) EnemyTurn(StandInBattle b, StandInMirror mirror, List<int> pushes, ref int enemyHits)
    {
        var walks = 0;
        var pause = BattlePace.Step;
        while (true)
        {
            Assert.Equal(pause, b.Clock.NextDue);
            b.Clock.Advance(pause - TimeSpan.FromMilliseconds(1));
            Assert.True(b.Wire.Quiet(), "a push of the enemy's turn came before its pause was over");
            b.Clock.Advance(TimeSpan.FromMilliseconds(1));
            var next = b.Wire.Next();
            var body = (JsonObject)JsonNode.Parse(next.BodyText())!;
            pushes.Add(next.Command);
            mirror.Apply(next.Command, body);
            switch (next.Command)
            {
                case 10002:
                    var cells = body["paths"]!.AsArray().Count;
                    Assert.InRange(cells, 2, 4);
                    walks++;
                    pause = BattlePace.Walk(cells, BattleContent.Default.MoveSpeed);
                    break;
                case 10003:
                    AttackIsComplete(body, (long)body["mainAttackCardId"]!, ref enemyHits, EnemyHit);
                    // the second wave's slime comes with full rage: its first strike is its super skill, then it attacks
                    if ((long)body["mainAttackCardId"]! == 21) _enemySupers.Add((int)body["attackSkillType"]!);
                    pause = BattlePace.Skill;
                    break;
                case 10004:
                    Assert.Equal(2, (int)body["offensiveGroupId"]!);
                    pause = BattlePace.Step;
                    break;
                case 10005:
                    Assert.Equal(1, (int)body["offensiveGroupId"]!);
                    Assert.All(body["ourarmyCards"]!.AsArray(), c => Assert.Equal((false, "[]"), ((bool)c!["isMoved"]!, c["usedSkills"]!.ToJsonString())));
                    Assert.Null(b.Clock.NextDue);
                    return (walks, null);
                case 10009:
                    return (walks, body);
                default:
                    Assert.Fail("unexpected push in the enemy's turn: " + next.Command);
                    break;
            }
        }
    }

    private static void InitPushHoldsTheScriptsSides(JsonObject init, StandInBattle b)
    {
        Assert.Equal((1, 1, 1, 1, 1, false, 1, 0), ((int)init["battleType"]!, (int)init["battleSceneId"]!, (int)init["levelId"]!, (int)init["currWave"]!,
            (int)init["currRound"]!, (bool)init["reconnection"]!, (int)init["offensiveGroupId"]!, (long)init["captainId"]!));
        Assert.Equal(b.Hero, (long)init["offensiveCardId"]!);
        var ours = init["ourarmy"]!["cardSVos"]!.AsArray().Single()!["cardSVos"]!.AsArray().Select(c => c!.AsObject()).ToList();
        var waves = init["enemy"]!["cardSVos"]!.AsArray().Select(w => w!["cardSVos"]!.AsArray().Select(c => c!.AsObject()).ToList()).ToList();
        Assert.Equal([b.Hero, 2L], ours.ConvertAll(c => (long)c["cardId"]!));
        Assert.Equal((2, 1), (waves[0].Count, waves[1].Count));
        Assert.Equal(("Vera", 1, b.Player.guid), ((string)init["ourarmy"]!["name"]!, (int)init["ourarmy"]!["groupId"]!, (long)init["ourarmy"]!["playerId"]!));
        Assert.Equal((4, 0), ((int)ours[0]["baseCardId"]!, (int)ours[0]["configSource"]!));
        Assert.True(b.Hero > int.MaxValue);
        Assert.All(ours, c => Assert.Equal((b.Player.guid, 1), ((long)c["playerId"]!, (int)c["groupId"]!)));
        var cells = new HashSet<(int, int)>();
        var terrain = BattleContent.Default.Terrain(1)!;
        foreach (var c in ours.Concat(waves[0]))
        {
            Assert.True(cells.Add(((int)c["x"]!, (int)c["y"]!)), "two cards on one cell");
            Assert.False(terrain.IsBarrier(new BattleCell((int)c["x"]!, (int)c["y"]!)));
            Assert.InRange((int)c["d"]!, 0, 3);
            Assert.True((long)c["maxHp"]! > 0);
            Assert.Equal(("[]", "[]"), (c["buffList"]!.ToJsonString(), c["usedSkills"]!.ToJsonString()));
            foreach (var slot in BattleUnitRow.SkillColumns) Assert.NotNull(c[slot]!["id"]);
        }
        Assert.All(waves.SelectMany(w => w), c => Assert.Equal((2, 1), ((int)c["groupId"]!, (int)c["configSource"]!)));
        Assert.Equal(3, waves.SelectMany(w => w).DistinctBy(c => (long)c["cardId"]!).Count());
    }

    /// <summary>The script's fixed hits of ours, in battle order: a critical, an evaded one, one with extra hits, then plain ones.</summary>
    private static (long dhp, bool crit, bool eva, string bhp, long absorb) OurHit(int n) => n switch
    {
        1 => (150, true, false, "[]", 0),
        2 => (0, false, true, "[]", 0),
        3 => (100, false, false, "[40,0,50]", 0),
        4 => (40, false, false, "[]", 0),
        _ => (220, false, false, "[]", 0),
    };

    /// <summary>The slimes' fixed hits: the second is partly taken by a shield.</summary>
    private static (long dhp, bool crit, bool eva, string bhp, long absorb) EnemyHit(int n) => n == 2 ? (30, false, false, "[]", 25) : (60, false, false, "[]", 0);

    /// <summary>Our fourth hit: a second strike of 30 on the same slime, then, while it lives, its counterattack of 20.</summary>
    private static void FollowUpIsComplete(JsonObject attack, long attacker)
    {
        var first = attack["attackSVolist"]![0]!["defenDamageVos"]![0]!;
        var second = attack["secondDfDamageVos"]!.AsArray().Single()!;
        Assert.Equal(attacker, (long)attack["secondAttack"]!["cardId"]!);
        Assert.Equal(((long)first["cardId"]!, 30L, Math.Max(0, (long)first["hp"]! - 30)), ((long)second["cardId"]!, (long)second["dhp"]!, (long)second["hp"]!));
        if ((long)second["hp"]! == 0)
        {
            Assert.Null(attack["counterattack"]);
            return;
        }
        var back = attack["counterDfDamageVos"]!.AsArray().Single()!;
        Assert.Equal((long)first["cardId"]!, (long)attack["counterattack"]!["cardId"]!);
        Assert.Equal((attacker, 20L), ((long)back["cardId"]!, (long)back["dhp"]!));
    }

    private static void AttackIsComplete(JsonObject attack, long attacker, ref int count, Func<int, (long, bool, bool, string, long)> expected)
    {
        var single = attack["attackSVolist"]!.AsArray().Single()!.AsObject();
        Assert.Equal(attacker, (long)single["attackDamgeVo"]!["cardId"]!);
        var hits = single["defenDamageVos"]!.AsArray().Select(h => h!.AsObject()).ToList();
        Assert.NotEmpty(hits);
        foreach (var vo in hits.Append(single["attackDamgeVo"]!.AsObject()))
        {
            Assert.Equal(DamageKeys, vo.Select(p => p.Key));
            Assert.True((long)vo["maxHp"]! > 0);
        }
        foreach (var h in hits)
            Assert.Equal(expected(++count), ((long)h["dhp"]!, (bool)h["crit"]!, (bool)h["eva"]!, h["bhp"]!.ToJsonString(), (long)h["Absorbamage"]!));
    }
}
