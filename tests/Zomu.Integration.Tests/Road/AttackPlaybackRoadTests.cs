/*
 * Compares the attack pushes the client received with what it played, using its log, the event
 * timeline and the battle state. One test plays the whole first battle and matches log lines and
 * damage numbers to each push. The other builds five pushes from the live battle state, sends them
 * in a single write and checks order, count and final state. Both rely on BattleRoad's record of
 * pushes and events, and on times that share one clock.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story battle's attack pushes as the client plays them back over loopback: one playback per push, opened
/// and closed in the log in turn, and one number for every record that has something to show.
/// </summary>
[Collection("GameSocket")]
public sealed class AttackPlaybackRoadTests
{
    /// <summary>
    /// Compared with the end of a log line, so both markers must match the client's log text
    /// character for character.
    /// </summary>
    private const string Started = "---[SkillPlay]---开始播放技能";
    private const string Finished = "---[SkillPlay]---技能播放完成";

    /// <summary>
    /// Gathers the records of the main strikes, then of the second strike, then of the
    /// counterattack. The last two lists may be missing and count as empty, while attackSVolist
    /// must be present.
    /// </summary>
    private static IEnumerable<JsonNode> Records(JsonNode push) =>
        push["attackSVolist"]!.AsArray().SelectMany(s => s!["defenDamageVos"]!.AsArray())
            .Concat(push["secondDfDamageVos"]?.AsArray() ?? []).Concat(push["counterDfDamageVos"]?.AsArray() ?? [])!;

    /// <summary>
    /// Strips line-end whitespace and a trailing comma before matching. The count covers the log so
    /// far, so a caller interested in one stretch takes the difference of two counts.
    /// </summary>
    private static int Starts(LogCapture log) => log.File().Split('\n').Count(l => l.TrimEnd().TrimEnd(',').EndsWith(Started, StringComparison.Ordinal));

    /// <summary>
    /// One reason is enough for a number: a dodge with dhp 0 and eva true counts, while a record
    /// with zero dhp, no bhp entries, no absorption and eva false does not.
    /// </summary>
    private static bool Shows(JsonNode r) =>
        (long)r["dhp"]! != 0 || r["bhp"]!.AsArray().Count > 0 || (long)r["Absorbamage"]! != 0 || (bool)r["eva"]!;

    [Fact]
    public void Every_attack_push_plays_once_between_its_two_log_lines_with_one_number_per_record_to_show()
    {
        using var log = new LogCapture();
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen");

        var attacks = b.Pushes.Where(p => p.command == (int)EBattleCmd.PUSH_ATTACK).ToList();
        // A floor on the number of attacks keeps the per-push checks below from passing on a
        // battle with next to nothing in it.
        Assert.True(attacks.Count >= 6, "the battle has strikes of both sides: " + attacks.Count);
        // the lines alternate, start then finish; a push's playback is the pair its end line follows (a plot plays
        // its own strikes without one)
        var lines = log.File().Split('\n').Select(l => l.TrimEnd().TrimEnd(','))
            .Select(l => l.EndsWith(Started, StringComparison.Ordinal) ? "start"
                : l.EndsWith(Finished, StringComparison.Ordinal) ? "finish"
                : l.Contains("[Skill] skill playback of card", StringComparison.Ordinal) && l.EndsWith(" ends", StringComparison.Ordinal) ? "ends" : null)
            .OfType<string>().ToList();
        var pairs = lines.Where(l => l != "ends").ToList();
        // The halving rounds down, so an unpaired line fails too: five lines give an expected list
        // of four.
        Assert.Equal(Enumerable.Repeat(new[] { "start", "finish" }, pairs.Count / 2).SelectMany(p => p), pairs);
        Assert.Equal(attacks.Count, lines.Count(l => l == "ends"));
        // The line right before each end must be a finish, which ties that end to a completed
        // playback. Plot strikes leave pairs with no end line and are allowed.
        Assert.All(lines.Select((l, i) => (l, i)).Where(x => x.l == "ends"), x => Assert.Equal("finish", lines[x.i - 1]));

        // each push's numbers come before the end of its playback and before the next push
        var ends = b.Events.Timeline.Where(t => t.what == "Battle_Actor_Action_End").Select(t => t.time).ToList();
        var damages = b.Events.Timeline.Where(t => t.what.StartsWith("Battle_Add_Damage", StringComparison.Ordinal)).Select(t => t.time).ToList();
        for (var i = 0; i < attacks.Count; i++)
        {
            var (time, _, body) = attacks[i];
            // The first action end at or after the push closes its window. For a push at 10.0 with
            // ends at 9.5 and 11.2, numbers from 10.0 to 11.2 inclusive are counted.
            var end = ends.First(e => e >= time);
            var shown = damages.Count(d => d >= time && d <= end);
            var expected = Records(JsonNode.Parse(body)!).Count(Shows);
            Assert.True(expected == shown, $"push {i + 1} at {time:0.000}s: {expected} records to show, {shown} numbers");
        }
        // the fourth strike of ours brings the second strike and the counterattack, and each card ends at its last record
        Assert.Contains(attacks, a => JsonNode.Parse(a.body)!["secondAttack"] is JsonObject);
        Assert.Empty(b.AttackMismatches);
        Assert.DoesNotContain(log.Errors, e => e.Contains("SkillPlay", StringComparison.Ordinal));
    }

    /// <summary>
    /// A walk, two strikes and the side switch that the stand-in writes together, after the round push, in one write:
    /// the client cuts the five frames out of one read and plays the walk, then each strike once, then the switch.
    /// </summary>
    [Fact]
    public void Five_pushes_in_one_write_are_cut_and_played_once_each_in_their_order()
    {
        using var log = new LogCapture();
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        // Waits for a quiet moment in our turn, with no actor busy, no plot running and the move
        // range ready, so the injected pushes do not mix with a playback already under way.
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo is { camp: EActorCamp.Our } && BattleDataMgr.curActivityActor != null
            && !BattleDataMgr.actorActive && !BattlePlotMgr.instance.isPlaying && BattleQuadMgr.instance.moveList.Count > 0, "our first card's turn with its move range");
        var hero = BattleDataMgr.curActorInfo!;
        var (ours, enemies) = (BattleDataMgr.mapInfo!.GetOurGroupId(), BattleDataMgr.mapInfo.GetEnemyGroupId());
        var cell = BattleQuadMgr.instance.moveList[^1];
        // The path includes the starting cell, which is why a walk of one step needs two entries.
        var path = BattleMoveUtil.GetStarStateToList(cell, false);
        Assert.True(path.Count >= 2, "a walk of at least one step to " + cell);
        var targets = BattleDataMgr.mapInfo.enemyList.Take(2).ToList();
        Assert.Equal(2, targets.Count);
        var init = JsonNode.Parse(b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_INIT_BATTLE).body)!.AsObject();
        // Copies the cards of the side's first entry in the init push. The deep clone is needed
        // because a JsonNode can have only one parent and the recorded push should stay unedited.
        JsonArray Side(string side, Func<JsonObject, JsonObject> change) => new(init[side]!["cardSVos"]![0]!["cardSVos"]!.AsArray()
            .Select(c => (JsonNode)change(c!.DeepClone().AsObject())).ToArray());
        // Builds an attack body with one attacker and one defender. The defender's hp is the value
        // after the blow: at 100 hp and a dhp of 30 it is sent as 70.
        string Strike(int skill, ESkillType type, BattleActorInfo target, long dhp) => new JsonObject
        {
            ["attackGroupId"] = ours,
            ["mainAttackCardId"] = hero.cardId,
            ["attackSkillType"] = (int)type,
            ["attackSVolist"] = new JsonArray(new JsonObject
            {
                ["attackDamgeVo"] = new JsonObject { ["groupId"] = ours, ["cardId"] = hero.cardId, ["skillId"] = skill, ["maxHp"] = hero.maxHp, ["maxMp"] = hero.maxMp, ["hp"] = hero.hp, ["mp"] = hero.mp, ["buffList"] = new JsonArray() },
                ["defenDamageVos"] = new JsonArray(new JsonObject { ["groupId"] = enemies, ["cardId"] = target.cardId, ["maxHp"] = target.maxHp, ["maxMp"] = target.maxMp, ["hp"] = target.hp - dhp, ["mp"] = target.mp, ["dhp"] = dhp, ["buffList"] = new JsonArray() }),
            }),
        }.ToJsonString();
        // Worked out before anything is sent, because playback changes these same target objects.
        // Different amounts, 30 and 40, also let the numbers be told apart later.
        var (hp1, hp2) = (targets[0].hp - 30, targets[1].hp - 40);
        var pushes = new (int, int, string)[]
        {
            (6, (int)EBattleCmd.PUSH_ROUND_INFO, new JsonObject { ["offensiveGroupId"] = ours, ["offensiveCardId"] = hero.cardId, ["stopTime"] = 0 }.ToJsonString()),
            (6, (int)EBattleCmd.PUSH_CARD_MOVE, new JsonObject
            {
                ["groupId"] = ours,
                ["cardId"] = hero.cardId,
                ["isMove"] = true,
                ["paths"] = new JsonArray(path.Select(p => (JsonNode)new JsonObject { ["x"] = p.x, ["y"] = p.y }).ToArray()),
            }.ToJsonString()),
            (6, (int)EBattleCmd.PUSH_ATTACK, Strike(hero.attackSkill.cfgSkill!.id, ESkillType.Attack, targets[0], 30)),
            (6, (int)EBattleCmd.PUSH_ATTACK, Strike(hero.attackSkill.cfgSkill!.id, ESkillType.Attack, targets[1], 40)),
            (6, (int)EBattleCmd.PUSH_BIG_ROUND_START, new JsonObject
            {
                ["offensiveGroupId"] = enemies,
                ["offensiveCardId"] = targets[0].cardId,
                ["currRound"] = BattleDataMgr.curRound + 1,
                ["ourarmyCards"] = Side("ourarmy", c =>
                {
                    // The side switch carries the state of the cards, so it has to agree with the
                    // frames before it: the hero stands on the walk's last cell and both targets
                    // have their reduced hp. Other cards keep their init values.
                    if ((long)c["cardId"]! != hero.cardId) return c;
                    (c["x"], c["y"]) = ((int)cell.X, (int)cell.Y);
                    return c;
                }),
                ["enemyCards"] = Side("enemy", c =>
                {
                    var id = (long)c["cardId"]!;
                    if (id == targets[0].cardId) c["hp"] = hp1;
                    if (id == targets[1].cardId) c["hp"] = hp2;
                    return c;
                }),
            }.ToJsonString()),
        };
        // These baselines must be read before the write; the checks below look only at what comes
        // after them.
        var from = b.Pushes.Count;
        var round = BattleDataMgr.curRound;
        var started = Starts(log);
        var since = b.Now;
        // Picks the connection that has a player bound to it, then hands over all five pushes in
        // one call so they can reach the client in one read.
        b.Road.Servers.Game.Connections.First(c => b.Road.World.PlayerOf(c) != null).PushTogether(pushes);
        // The server may add pushes of its own, hence at least five. Receipt alone is not enough,
        // so the wait also needs an idle actor and an empty queue.
        b.RunUntil(() => b.Pushes.Count >= from + 5 && !BattleDataMgr.actorActive && BattlePushQueue.instance.Count == 0, "the five pushes played");
        // Extra frames give a wrongly repeated strike or number time to appear before the counts
        // are taken.
        b.Road.Client.RunFrames(30);

        // The literal numbers follow the order of the array above: round info, move, two attacks,
        // big round start.
        Assert.Equal([10004, 10002, 10003, 10003, 10005], b.Pushes.Skip(from).Take(5).Select(p => p.command));
        var steps = b.Events.Timeline.Where(t => t.time >= since && (t.what == "Battle_Move_Finish" || t.what.StartsWith("Battle_Add_Damage", StringComparison.Ordinal))).Select(t => t.what).ToList();
        Assert.Equal("Battle_Move_Finish", steps[0]);
        Assert.Equal(1, steps.Count(w => w == "Battle_Move_Finish"));
        // Filtering on the two chosen amounts leaves out other damage; the list then proves both
        // the order of the strikes and that neither was shown twice.
        var numbers = b.Events.Posted.Where(p => p.id == EMessage.Battle_Add_Damage).Select(p => (DamageRecord)p.arg!).Where(d => d.dhp is 30 or 40).Select(d => (d.cardId, d.dhp)).ToList();
        Assert.Equal([(targets[0].cardId, 30L), (targets[1].cardId, 40L)], numbers);
        Assert.Equal(2, Starts(log) - started);
        Assert.Equal((cell.X, cell.Y), (hero.vector2.X, hero.vector2.Y));
        Assert.Equal((hp1, hp2), (targets[0].hp, targets[1].hp));
        // the side switch came last, after the walk and both numbers; the stand-in's own next turn may follow it
        var switchedAt = b.Pushes[from + 4].time;
        Assert.All(b.Events.Timeline.Where(t => t.time >= since && (t.what == "Battle_Move_Finish" || t.what.StartsWith("Battle_Add_Damage", StringComparison.Ordinal))),
            t => Assert.True(t.time <= switchedAt, t.what + " at " + t.time + " after the switch at " + switchedAt));
        // The switch announced the current round plus one, so this shows that it was applied and
        // not merely received.
        Assert.Equal(round + 1, BattleDataMgr.curRound);
        Assert.Empty(b.AttackMismatches);
        Assert.DoesNotContain(log.Errors, e => e.Contains("SkillPlay", StringComparison.Ordinal));
    }
}
