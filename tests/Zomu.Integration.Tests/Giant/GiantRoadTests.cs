using Zomu.Client.Activities;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Giant;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Giant;

/// <summary>The client against the local servers as the seeded giants@zomu.test: the giants at start-up, a part upgrade, and skills then pilots saved back to back.</summary>
[Collection("GameSocket")]
public sealed class GiantRoadTests
{
    private static RoadHarness SignedIn()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect("giants@zomu.test", "zomu_giants");
        // the start-up is over once the second batch is in and so is the collect counts' answer, which one of its
        // replies asks for after the batch has counted it: the main city opens before either
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData && UIOperationsDataMgr.instance.infoCount != null,
            "the main city, the second batch and the collect counts");
        return h;
    }

    [Fact]
    public void The_start_up_brings_the_three_piloted_giants_and_an_upgraded_part_keeps_its_giants_place()
    {
        using var h = SignedIn();
        var giants = UIGiantDataMgr.instance.GiantVoList!;
        Assert.Equal(new[] { 1, 2, 3 }, giants.Select(g => g._baseId));
        Assert.All(giants, g => Assert.True(g.IsHasCard));
        Assert.Equal(3, giants[0].mainDriver.Count);
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, new[] { giants[0].armorLevel1, giants[0].armorLevel2, giants[0].armorLevel3, giants[0].armorLevel4, giants[0].armorLevel5, giants[0].armorLevel6 });
        Assert.True(UICardDataMgr.instance.GetCard(7000001)!.isGiant);
        Assert.False(UICardDataMgr.instance.GetCard(7000012)!.isGiant);
        // every start-up request is answered: the wait comes down (a heartbeat in flight may hold it a moment)
        h.RunUntil(() => !UIWaiting.isShowing, "the wait taken down");

        var first = giants[0];
        UIGiantRequest.GiantPartsUp(first.id, 1);
        h.RunUntil(() => UIGiantDataMgr.instance.GiantVoList![0] != first, "the upgraded giant");
        var upgraded = UIGiantDataMgr.instance.GiantVoList![0];
        Assert.Equal((first.id, 2, first.pdef + 10), (upgraded.id, upgraded.armorLevel1, upgraded.pdef));
        Assert.Same(upgraded, UIGiantDataMgr.instance.CurrentGiant);
        h.RunUntil(() => !UIWaiting.isShowing, "the wait taken down after the upgrade");
    }

    [Fact]
    public void Skills_then_pilots_ask_for_the_list_twice_and_the_hub_opens_after_the_second()
    {
        using var h = SignedIn();
        var data = UIGiantDataMgr.instance;
        data.giantEBattleType = GiantEBattleType.Giant;
        data.SetCurrentGiant(0);
        var giant = data.CurrentGiant!;
        var lists = h.FramesOf(31, 1).Length;
        UIPresetTeamMgr.instance.battleType = EBattleType.GiantMain;

        // the free card (an Arch) joins the main pilots, and slot 0 takes its choice
        var skills = Enumerable.Range(0, 6).Select(s => giant.GetGiantSkill(s)!.id).ToArray();
        skills[0] = giant.GetGiantSkillIdList(0)[3];
        UIGiantRequest.GiantSkill(giant.id, skills[0], skills[1], skills[2], skills[3], skills[4], skills[5]);
        UIGiantRequest.MainBattle(giant.id, [.. giant.mainDriver, 7000012]);
        h.RunUntil(() => h.FramesOf(31, 1).Length == lists + 2 && data.GiantVoList![0].mainDriver.Count == 4, "both lists");
        h.Client.RunFrames(5);

        Assert.Equal(skills[0], data.GiantVoList![0].GetGiantSkill(0)!.id);
        var hub = Assert.Single(h.OpenedWithData, v => v.id == EPanelID.Giant);
        Assert.Equal(false, hub.data.data);
        Assert.True(UICardDataMgr.instance.GetCard(7000012)!.isGiant);
    }
}
