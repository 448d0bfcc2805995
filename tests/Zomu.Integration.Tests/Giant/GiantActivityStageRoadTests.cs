using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Giant;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Giant;

/// <summary>
/// A giant activity copy as the seeded giants@zomu.test plays it over loopback: the copy's level opens the giant hub
/// in the activity mode, its fight the formation, whose fight saves the places and enters the copy's level, fought by
/// the giants; the win spends an attempt and the way back reopens the copies of the kind.
/// </summary>
[Collection("GameSocket")]
public sealed class GiantActivityStageRoadTests
{
    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    [Fact]
    public void A_giant_copy_is_fought_by_the_giants_from_the_hub_and_formation_and_comes_back_to_its_copies()
    {
        using var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        var h = b.Road;
        h.Connect("giants@zomu.test", "zomu_giants");
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city");
        h.Client.RunFrames(10);

        var copies = ActivityCopyScreensTests.OpenKind(h, 3);
        var levels = ActivityCopyScreensTests.OpenLevels(h, copies, 6);
        ScreenTouch.Click(h.Client, levels.diffList[0].gameObject!);
        h.RunUntil(() => Showing(EPanelID.Giant), "the giant hub in the activity mode");
        h.Client.RunFrames(3);
        var hub = ScreenTouch.Panel<UIGiantPanel>(EPanelID.Giant);
        ScreenTouch.Click(h.Client, ScreenTouch.Child(hub, "InterfaceModule/FightBtn"));
        h.RunUntil(() => Showing(EPanelID.GiantWorldBossEmbattle), "the formation");
        h.Client.RunFrames(3);
        var formation = ScreenTouch.Panel<UIGiantWorldBossFormationPanel>(EPanelID.GiantWorldBossEmbattle);
        Assert.Equal(3, formation.itemList.Count);

        ScreenTouch.Click(h.Client, ScreenTouch.Child(formation, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the copy's battle");
        var order = h.Frames.Select(f => (f.module, f.command)).ToList();
        Assert.True(order.IndexOf((31, 6)) >= 0 && order.IndexOf((31, 6)) < order.IndexOf((23, 2)), "the places are saved before the level is asked for");
        Assert.True(order.IndexOf((23, 2)) < order.IndexOf((6, 6)), "the level goes before the battle");
        Assert.Empty(h.FramesOf(31, 7));
        Assert.Equal("""{"levelId":16,"isGiant":1}""", h.SentOne(23, 2).body);
        var giants = UIGiantDataMgr.instance.GiantidList;
        Assert.Equal(EBattleType.CopyActivity, b.Map.battleType);
        Assert.Equal(giants, b.Map.roleList.Select(r => r.battleCardVo.cardId));

        // the win's pass push spends an attempt of the kind; the record's tap goes back to the kind's copies
        var records = b.Events.Opened.Count(id => id == EPanelID.BattleRecode);
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Count(id => id == EPanelID.BattleRecode) > records, "the reward record", 120);
        b.Player.Enabled = false;
        Assert.Equal(2, UIActivityStageDataMgr.instance.RestCount(3));
        // giants are no cards: the win gives no card experience
        var end = JsonNode.Parse(b.Pushes.Last(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL).body)!;
        Assert.Empty(end["cardList"]!.AsArray());
        h.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => Showing(EPanelID.CopyActivity), "the copies after the battle", 60);
        h.Client.RunFrames(5);
        Assert.Equal(3, ScreenTouch.Panel<UIActivityStagePanel>(EPanelID.CopyActivity).CurrentType);
        Assert.Equal(2, h.World.Store.Read(() => b.Role.activityCopy!.restCounts[2]));
    }
}
