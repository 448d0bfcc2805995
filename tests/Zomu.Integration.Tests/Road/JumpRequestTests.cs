using System.Text.Json.Nodes;
using Zomu.Client.Config.Unlock;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Integration.Tests.Road;

/// <summary>The jumps that ask the game server for a screen's record, from the main city against the local game server.</summary>
[Collection("GameSocket")]
public sealed class JumpRequestTests
{
    /// <summary>A jump, its argument, the frames it sends (module/command body) and the screen its answers open.</summary>
    private static readonly (ModuleType jump, int arg, string[] frames, EPanelID opens)[] Requests =
    [
        (ModuleType.Treasure, 2, ["14/8 "], EPanelID.TopupAndShop),
        (ModuleType.cardPoolShop, 3, ["14/12 {\"siteType\":3}"], EPanelID.CardPoolShop),
        (ModuleType.Training, 0, ["19/1 "], EPanelID.TrainingCamp),
        // the operations screen asks for its first running tab's record as it shows
        (ModuleType.Activity_buy, 0, ["22/2 ", "22/1 {\"activityId\":1}"], EPanelID.Operate),
        (ModuleType.Copy_Association, 0, ["23/1 "], EPanelID.CopyActivity),
        (ModuleType.Work_Shop, 0, ["24/1 "], EPanelID.WorkShop),
        (ModuleType.altar, 0, ["26/1 {\"element\":1}"], EPanelID.Bless),
        (ModuleType.Guild_Main, 0, ["18/4 "], EPanelID.GuildJoin),
        (ModuleType.Daily_Access, 0, ["12/3 ", "15/1 ", "15/8 ", "15/4 "], EPanelID.Welfare),
    ];

    [Fact]
    public void Each_request_sending_jump_puts_exactly_its_frames_on_the_wire_and_its_answer_opens_the_screen()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("ivy", "secret1", new JsonObject
        {
            ["serverId"] = RoadHarness.ServerId,
            ["name"] = "Ivy",
            ["icon"] = "head_1",
            ["scriptId"] = 1,
            ["startCardId"] = 4,
            ["lastPassMainId"] = 6,
            ["level"] = 30,
            ["vipLevel"] = 3,
        });
        h.ToMainCity("ivy");
        h.Settle();
        using var opened = new MessageRecorder();
        using var log = new LogCapture();
        foreach (var (jump, arg, frames, opens) in Requests)
        {
            var before = h.Frames.Length;
            JumpMapper.Jump(jump, arg, null);
            h.RunUntil(() => opened.Opened.Contains(opens), jump + " to open " + opens);
            // the heartbeat, and the city entrance's one countdown question, come whenever they are due
            IEnumerable<string> Sent() => h.Frames.Skip(before).Where(f => !(f.module == 2 && f.command == 2) && !(f.module == 17 && f.command == 20)).Select(f => f.module + "/" + f.command + " " + f.body);
            // a frame the opened screen sends reaches the stand-in a moment later
            h.RunUntil(() => Sent().Count() >= frames.Length, jump + " to send its frames");
            var sent = Sent();
            Assert.Equal(frames, sent);
            // the screen may open on the first of several answers; the wait closes once the last one is in
            h.RunUntil(() => !UIWaiting.isShowing, jump + " to close the wait");
        }
        // the camp's screen is built: its answer opened it rather than the not-built note
        Assert.DoesNotContain(log.Engine, l => l.Contains("panel TrainingCamp: its logic UITrainingCampLogic is not built yet", StringComparison.Ordinal));
    }
}
