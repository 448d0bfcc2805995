using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// A skip (6/9) while the plot of a level that may be skipped plays: the plot stops, the stand-in wins the level for
/// the player, and the battle reaches its result screens without the plot or the battle's start.
/// </summary>
[Collection("GameSocket")]
public sealed class PlotSkipTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-skip-" + Guid.NewGuid().ToString("N"));

    public PlotSkipTests()
    {
        Directory.CreateDirectory(_folder);
        // the quick win's battle as story level 2, which may be skipped and has a plot of its own
        var script = File.ReadAllText(Path.Combine(BattleOptions.DefaultScriptsFolder, "quick-win.json"));
        Assert.Contains("\"levelId\": 1,", script, StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(_folder, "skip.json"), script.Replace("\"levelId\": 1,", "\"levelId\": 2,", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_skip_during_a_skippable_levels_plot_stops_it_and_the_battle_reaches_its_result_screens()
    {
        using var b = new BattleRoad(scriptsFolder: _folder, scriptName: "skip");
        b.EnterFirstBattle();
        b.RunUntil(UIPlotShowing, "level 2's plot on its black screen");
        Assert.Equal(2, b.Map.levelId);
        Assert.True(BattlePlotMgr.instance.isPlaying);

        // as the skip button does
        BattleRequest.OnPass();
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen after the skip");
        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleRecode), "the reward record after the skip");

        var pass = Assert.Single(b.Replies, r => r.command == 9);
        Assert.Equal(0, (int)JsonNode.Parse(pass.body)!["result"]!);
        var end = Assert.Single(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL);
        Assert.True(end.time >= pass.time);
        Assert.Equal(1, (int)JsonNode.Parse(end.body)!["winnerGroup"]!);
        // the plot went no further: no dialogue, no start of the battle, no win plot
        Assert.DoesNotContain(EPanelID.PlotDialogue, b.Events.Opened);
        Assert.DoesNotContain(b.Sent, f => f.command == (int)EBattleCmd.STARTBATTLE);
        Assert.Single(b.Events.Timeline, t => t.what == "Battle_Play_Plot True");
        Assert.Equal(2, b.Role.LastPassMainId);
    }

    private static bool UIPlotShowing() => Zomu.Client.UI.Framework.UIManager.Instance?.IsOnShowing(EPanelID.PlotBlackScene) == true;
}
