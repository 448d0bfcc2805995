using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>The game server dies in the middle of the road and comes back: the client goes on from where it was.</summary>
[Collection("GameSocket")]
public sealed class RoadResumeTests
{
    /// <summary>
    /// Holds the server's answers to one request, stops the server once the client has asked it, restarts it on its
    /// port from its players file, presses the reconnection prompt once, and hands back the time from that press to the
    /// main city.
    /// </summary>
    private static TimeSpan KillWhileAnswering(int module, int command, Func<bool> clientIsWaiting)
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        LocalGameServer? restarted = null;
        try
        {
            using var h = new RoadHarness(file);
            h.World.SeedPlayer("ivy", "secret1", RoadHarness.ServerId, "Ivy", 6);
            h.Servers.Game.HoldReplies(module, command);
            h.ToLoginScene();
            h.Connect("ivy");
            h.RunUntil(() => h.FramesOf(module, command).Length == 1 && clientIsWaiting(), "the client to wait for the held answer");
            (restarted, var world) = h.RestartGameServer(file);

            var pressed = DateTime.UtcNow;
            h.Client.Press(h.DialogsSaying("ui_connect_break")[0]);
            h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city after the reconnection", 30);
            var took = DateTime.UtcNow - pressed;

            Assert.Single(h.DialogsSaying("ui_connect_break"));
            Assert.Empty(h.DialogsSaying("ui_not_connect_server"));
            Assert.DoesNotContain(h.Client.Dialogs, d => d.data.Text.StartsWith("Some start-up data", StringComparison.Ordinal));
            Assert.True(UIMainCityDataMgr.isGameing);
            Assert.False(GameConnect.isResetConnect);
            Assert.False(GameInitRequest.isEnteringMainScene);
            Assert.Contains(restarted.Connections, c => world.PlayerOf(c)?.name == "Ivy");
            return took;
        }
        finally
        {
            restarted?.Dispose();
            File.Delete(file);
        }
    }

    [Fact]
    public void Killed_while_the_client_enters_the_main_city_the_entry_is_asked_again_after_the_reconnection()
    {
        var took = KillWhileAnswering(2, 3, () => GameInitRequest.isEnteringMainScene);
        Assert.InRange(took, TimeSpan.Zero, TimeSpan.FromSeconds(GameInitRequest.DefaultEnterTimeout / 1000.0));
    }

    [Fact]
    public void Killed_during_the_start_up_batch_the_missing_requests_are_asked_again_after_the_reconnection()
    {
        var took = KillWhileAnswering(8, 1, () => GameInitRequest.isInitRequest && GameInitRequest.Missing().SequenceEqual(["GetEquipList"]));
        Assert.InRange(took, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }
}
