using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story battle's attack pushes as the client plays them back over loopback: one playback per push, opened
/// and closed in the log in turn, and one number for every record that has something to show.
/// </summary>
[Collection("GameSocket")]
public sealed class AttackPlaybackRoadTests
{
    private const string Started = "---[SkillPlay]---开始播放技能";
    private const string Finished = "---[SkillPlay]---技能播放完成";

    private static IEnumerable<JsonNode> Records(JsonNode push) =>
        push["attackSVolist"]!.AsArray().SelectMany(s => s!["defenDamageVos"]!.AsArray())
            .Concat(push["secondDfDamageVos"]?.AsArray() ?? []).Concat(push["counterDfDamageVos"]?.AsArray() ?? [])!;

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
        Assert.True(attacks.Count >= 6, "the battle has strikes of both sides: " + attacks.Count);
        // the lines alternate, start then finish; a push's playback is the pair its end line follows (a plot plays
        // its own strikes without one)
        var lines = log.File().Split('\n').Select(l => l.TrimEnd().TrimEnd(','))
            .Select(l => l.EndsWith(Started, StringComparison.Ordinal) ? "start"
                : l.EndsWith(Finished, StringComparison.Ordinal) ? "finish"
                : l.Contains("[Skill] skill playback of card", StringComparison.Ordinal) && l.EndsWith(" ends", StringComparison.Ordinal) ? "ends" : null)
            .OfType<string>().ToList();
        var pairs = lines.Where(l => l != "ends").ToList();
        Assert.Equal(Enumerable.Repeat(new[] { "start", "finish" }, pairs.Count / 2).SelectMany(p => p), pairs);
        Assert.Equal(attacks.Count, lines.Count(l => l == "ends"));
        Assert.All(lines.Select((l, i) => (l, i)).Where(x => x.l == "ends"), x => Assert.Equal("finish", lines[x.i - 1]));

        // each push's numbers come before the end of its playback and before the next push
        var ends = b.Events.Timeline.Where(t => t.what == "Battle_Actor_Action_End").Select(t => t.time).ToList();
        var damages = b.Events.Timeline.Where(t => t.what.StartsWith("Battle_Add_Damage", StringComparison.Ordinal)).Select(t => t.time).ToList();
        for (var i = 0; i < attacks.Count; i++)
        {
            var (time, _, body) = attacks[i];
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
}
