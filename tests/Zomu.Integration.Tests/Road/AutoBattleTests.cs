using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story battle played on auto with no input over loopback: the auto switch set once when the battle
/// proper starts, the stand-in handing the enemy to the client at its first turn, the client's AI playing both
/// sides through the same checks and requests a player's taps go through. The AI's draws come from a seeded
/// generator: its rows include ones that hold their ground, so how many rounds a battle takes depends on them.
/// </summary>
[Collection("GameSocket")]
public sealed class AutoBattleTests : IDisposable
{
    public AutoBattleTests() => BattleRandom.Use(new Random(4));

    public void Dispose() => BattleRandom.Use(null);

    private static JsonNode Body((double time, int command, string body) frame) => JsonNode.Parse(frame.body)!;

    /// <summary>The first battle entered, handed over at the enemy's first turn and played on auto to the flow's end screen.</summary>
    private static LocalBattle PlayOnAuto(BattleRoad b)
    {
        b.EnterFirstBattle();
        var battle = b.Road.World.Battles.BattleOf(b.Role) ?? throw new Xunit.Sdk.XunitException("the stand-in holds no battle");
        battle.HandOver = true;
        b.RunUntil(() => BattleDataMgr.IsBattleing, "the battle proper");
        BattleDataMgr.autoAI = true;
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL), "the end push", 600);
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin) || b.Events.Opened.Contains(EPanelID.BattleFail), "the battle flow's end screen");
        return battle;
    }

    [Fact]
    public void A_story_battle_on_auto_with_the_enemy_handed_over_plays_to_its_end_with_no_refusal()
    {
        using var b = new BattleRoad();
        var battle = PlayOnAuto(b);

        // the enemy was handed over at its first turn, and the client's AI played it from there
        var enemyTurn = b.Pushes.FindIndex(p => p.command == (int)EBattleCmd.PUSH_BIG_ROUND_START && (int)Body(p)["offensiveGroupId"]! == LocalBattle.EnemyGroup);
        Assert.True(enemyTurn >= 0, "no enemy turn");
        var handOver = b.Pushes.FindIndex(p => p.command == (int)EBattleCmd.PUSH_IS_ATUO);
        Assert.Equal(enemyTurn + 1, handOver);
        Assert.True((bool)Body(b.Pushes[handOver])["isAuto"]!);
        Assert.Single(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_IS_ATUO);
        Assert.True(battle.HandedOver);
        Assert.Contains(b.Sent, f => f.command == (int)EBattleCmd.USE_SKILL && (int)Body(f)["groupId"]! == LocalBattle.EnemyGroup);
        Assert.Contains(b.Sent, f => f.command == (int)EBattleCmd.USE_SKILL && (int)Body(f)["groupId"]! == LocalBattle.OurGroup);

        // nothing the AI sent was refused, by the client's log or the stand-in's
        Assert.Null(battle.LastRefusal);
        Assert.All(b.Replies.Where(r => r.command is (int)EBattleCmd.CARD_MOVE or (int)EBattleCmd.USE_SKILL or (int)EBattleCmd.CARD_ROUND_OVER),
            r => Assert.Equal(0, (int)Body(r)["result"]!));

        // every turn the stand-in gave (a battle start, a card's turn, a side's turn) was ended by exactly one round-over
        var turns = b.Replies.Count(r => r.command == (int)EBattleCmd.STARTBATTLE)
            + b.Pushes.Count(p => p.command is (int)EBattleCmd.PUSH_ROUND_INFO or (int)EBattleCmd.PUSH_BIG_ROUND_START);
        var overs = b.Sent.Where(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER).ToList();
        Assert.Equal(turns, overs.Count);
        Assert.True(battle.Round <= battle.MaxRound, "the battle ran past its round limit");
        var end = Body(b.Pushes.Single(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL));
        Assert.Equal(battle.Won ? LocalBattle.OurGroup : LocalBattle.EnemyGroup, (int)end["winnerGroup"]!);
        var recording = b.Road.World.Battles.Recording(b.Road.World.Battles.LastVideoId!)!;
        Assert.Equal(0, recording[0].kind);
        Assert.Equal(5, recording[^1].kind);
    }

    [Fact]
    public void The_battle_replayed_from_its_recording_sends_only_the_replay_request_and_ends_with_the_winner_named_first()
    {
        using var b = new BattleRoad();
        var battle = PlayOnAuto(b);
        BattleExitUtil.ExitBattle();
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity) && BattleDataMgr.mapInfo == null, "the main city after the battle");
        var hall = b.Road.World.Battles;
        var videoId = hall.LastVideoId!;
        var recording = hall.Recording(videoId)!;
        var walks = recording.Count(r => r.kind == 1);
        // the first battle has two waves: the check and the entry of the second are recorded in that order
        var waveCheck = recording.ToList().FindIndex(r => r.kind == LocalBattle.WaveCheckKind);
        Assert.True(waveCheck > 0, "no wave check recorded");
        Assert.Equal(LocalBattle.WaveKind, recording[waveCheck + 1].kind);
        var secondWave = battle.Field.Waves[1].Select(u => u.CardId).ToList();
        var secondWaveSeen = false;
        var sentBefore = b.Sent.Count;
        var walksBefore = b.Events.Timeline.Count(t => t.what == "Battle_Move_Finish");
        var dialogsBefore = b.Road.Client.Dialogs.Count;

        using var log = new LogCapture();
        BattleRequest.ReplayBattle(videoId);
        b.RunUntil(() =>
        {
            secondWaveSeen |= secondWave.TrueForAll(id => BattleActorMgr.instance.GetActor(LocalBattle.EnemyGroup, id) != null);
            return b.Road.Client.Dialogs.Count > dialogsBefore;
        }, "the replay's end dialog", 600);
        Assert.True(secondWaveSeen, "the second wave never entered the replay");
        Assert.DoesNotContain("skipped", log.AllText(), StringComparison.Ordinal);
        Assert.Equal([(int)EBattleCmd.REPLAY_BATTLE], b.Sent.Skip(sentBefore).Select(f => f.command));
        Assert.Equal(walks, b.Events.Timeline.Count(t => t.what == "Battle_Move_Finish") - walksBefore);
        Assert.Empty(ReplayBattleMgr.instance.battleList);
        var (winner, other) = battle.Won ? (b.Role.name, battle.Script.enemy.name) : (battle.Script.enemy.name, b.Role.name);
        Assert.Equal(Language.text("ui_battle_friendPk_win", winner, other), b.Road.Client.Dialogs[^1].data.Text);

        // its button ends the replay and leaves the battle
        b.Road.Client.Dialogs[^1].data.onOKClick!();
        Assert.False(ReplayBattleMgr.replay);
        b.RunUntil(() => BattleDataMgr.mapInfo == null, "the battle left after the replay");
    }
}
