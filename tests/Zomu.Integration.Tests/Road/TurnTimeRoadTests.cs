using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The turn's end time over loopback: in a duel the HUD counts a turn of ours down to it, and a turn that passes it
/// with no action is ended by the stand-in as our end-turn would end it, and the next turn's push follows; a story
/// battle has no such limit, and its client never takes a long turn for a stalled battle.
/// </summary>
[Collection("GameSocket")]
public sealed class TurnTimeRoadTests : IDisposable
{
    // longer than the duel's opening show, so the client takes each turn push as it comes
    private const int TurnSeconds = 15;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-turn-time-" + Guid.NewGuid().ToString("N"));

    public TurnTimeRoadTests()
    {
        Directory.CreateDirectory(_folder);
        // the shipped duel with a short turn
        var script = File.ReadAllText(Path.Combine(BattleOptions.DefaultScriptsFolder, "duel.json"));
        Assert.Contains("\"roundSeconds\": 30,", script, StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(_folder, "short-turns.json"), script.Replace("\"roundSeconds\": 30,", $"\"roundSeconds\": {TurnSeconds},", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private static JsonNode Body(string json) => JsonNode.Parse(json)!;

    [Fact]
    public void A_duel_turn_counts_down_on_the_hud_and_left_past_its_end_time_is_ended_and_the_next_turn_push_follows_within_a_second()
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath), scriptsFolder: _folder, scriptName: "short-turns");
        b.Road.Connect("city@zomu.test", "zomu_city");
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.camp == EActorCamp.Our, "our first turn of the duel", 90);
        var endsAt = (long)Body(b.Pushes.Single(p => p.command == (int)EBattleCmd.PUSH_INIT_BATTLE).body)["roundEndTime"]!;
        var firstCard = BattleDataMgr.curActorInfo!.cardId;

        // the HUD's digits count the seconds left to the end time the server gave
        string Shown() => Zomu.Client.Battle.Presentation.UIBattleSetPanel.timeBitmap is { gameObject.activeInHierarchy: true } digits ? digits.text : string.Empty;
        int Left() => (int)((endsAt - b.Clock.NowMs) / 1000);
        b.RunUntil(() => Shown().Length > 0, "the turn's countdown on the HUD");
        var first = Shown();
        Assert.InRange(int.Parse(first, System.Globalization.CultureInfo.InvariantCulture), Left() - 1, Left() + 1);
        b.RunUntil(() => Shown() is { Length: > 0 } now && now != first, "the countdown's next second");
        Assert.InRange(int.Parse(Shown(), System.Globalization.CultureInfo.InvariantCulture), Left() - 1, Left() + 1);

        // nothing is touched: the first card's turn passes its end time, and our second card's push follows
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_ROUND_INFO), "the second card's turn", TurnSeconds + 10);
        Assert.InRange(b.Clock.NowMs - endsAt, 0, 1000);
        var round = Body(b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_ROUND_INFO).body);
        Assert.Equal(LocalBattle.OurGroup, (int)round["offensiveGroupId"]!);
        Assert.NotEqual(firstCard, (long)round["offensiveCardId"]!);
        Assert.DoesNotContain(b.Sent, f => f.command == (int)EBattleCmd.CARD_ROUND_OVER);

        // the second card's turn passes too: the enemy's turn begins, as after our end-turn
        endsAt = (long)round["stopTime"]!;
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START), "the enemy's turn", TurnSeconds + 10);
        Assert.InRange(b.Clock.NowMs - endsAt, 0, 1000);
        Assert.Equal(b.Map.GetEnemyGroupId(), (int)Body(b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START).body)["offensiveGroupId"]!);
        Assert.Equal(0, b.Road.Client.Toasts.Count(t => t.StartsWith("error_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_story_battle_turn_has_no_time_limit_and_is_never_taken_for_a_stall()
    {
        using var log = new LogCapture();
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.camp == EActorCamp.Our && !UIWaiting.isShowing, "our first turn");
        var card = BattleDataMgr.curActorInfo!.cardId;
        var before = b.Pushes.Count;
        var start = b.Now;
        b.RunUntil(() => b.Now - start > 40, "forty seconds of our first turn", 60);
        // no push names the next card's turn or the enemy's
        var later = b.Pushes.Skip(before).Where(p => p.command is (int)EBattleCmd.PUSH_ROUND_INFO or (int)EBattleCmd.PUSH_BIG_ROUND_START).ToList();
        Assert.All(later, p => Assert.Equal((LocalBattle.OurGroup, card), ((int)Body(p.body)["offensiveGroupId"]!, (long)Body(p.body)["offensiveCardId"]!)));
        Assert.Equal(card, BattleDataMgr.curActorInfo!.cardId);
        // the turn's end time the server named has long passed, yet the turn is the player's: nothing is asked for
        Assert.True(BattleStallWatch.instance.Asks == 0, string.Join("\n", log.AllText().Split('\n').Where(l => l.Contains("[Warning]", StringComparison.Ordinal) || l.Contains("[Error]", StringComparison.Ordinal))));
        Assert.DoesNotContain("its state is asked for again", log.AllText(), StringComparison.Ordinal);
        Assert.Empty(b.Road.FramesOf(2, 10));
    }
}
