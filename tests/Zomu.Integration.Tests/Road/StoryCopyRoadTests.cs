using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The story copies over loopback: a new role's first level, the chapter map it comes back to, the next level
/// through the team screen, the chests and all-star rewards the stars open, a jump to a level and a refused entry.
/// </summary>
[Collection("GameSocket")]
public sealed class StoryCopyRoadTests
{
    private static UIStageMapPanel Map => ScreenTouch.Panel<UIStageMapPanel>(EPanelID.Copy);

    /// <summary>Our side plays the battle to its win; the record's tap leaves it for the chapter map.</summary>
    private static void WinBackToMap(BattleRoad b)
    {
        var records = b.Events.Opened.Count(id => id == EPanelID.BattleRecode);
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Count(id => id == EPanelID.BattleRecode) > records, "the reward record", 120);
        b.Player.Enabled = false;
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy), "the chapter map after the battle");
        // the scene's loading screen lifts a moment after the map is up
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.LoadingScene), "the loading screen to lift");
    }

    private static JsonNode Body(BattleRoad b, int module, int command) => JsonNode.Parse(b.Road.FramesOf(module, command)[^1].body)!;

    [Fact]
    public void A_new_role_clears_two_levels_opens_a_chest_and_an_all_star_round_and_lands_on_a_jumped_level()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        // the first level goes straight into its battle, with no team of the player's
        var frames = b.Road.Frames.Select(f => (f.module, f.command)).ToList();
        Assert.True(frames.IndexOf((7, 1)) < frames.IndexOf((6, 6)));
        Assert.Empty(Body(b, 6, 6)["group"]!.AsArray());
        Assert.DoesNotContain(EPanelID.PresetTeam, b.Events.Opened);

        var asked = b.Road.FramesOf(7, 3).Length;
        WinBackToMap(b);
        Assert.True(b.Road.FramesOf(7, 3).Length > asked, "the copy state is asked for before the map shows");
        Assert.Equal(2, Map.mapView!.CopyMainConfig!.id);
        Assert.Equal(1, Map.CurrentChpter);
        var cleared = Assert.Single(Map.branchTaskListView!.itemList, r => r.gameObject!.activeSelf);
        Assert.Equal(1, cleared.copyBase!.Id());
        var stars = StoryProgressMgr.copyInfo!.levelStarts.Single(s => s.levelId == 1).start;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(stars, Enumerable.Range(1, 3).Count(k => cleared.starGrid!.Find("Hardstar" + k)!.gameObject.activeSelf));

        // the main node enters level 2 through the team screen; the fight stores the formation, then starts the battle
        using (var dialogs = new DialogRecorder())
        {
            ScreenTouch.Click(b.Road.Client, Map.mapView.mainEnterGo!);
            b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen");
            Assert.Equal(2, (int)Body(b, 7, 1)["levelId"]!);
            var team = ScreenTouch.Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);
            ScreenTouch.Click(b.Road.Client, ScreenTouch.Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
            b.Road.Client.RunFrames(2);
            // a team below the level's force is asked first
            if (dialogs.Saying(Language.text("UI_Copy_NeedForce_Tips", UIPresetTeamMgr.instance.cardList.Sum(c => c.fighting), 800)) is [var ask, ..]) ask.onOKClick!();
            b.RunUntil(() => b.Road.FramesOf(6, 6).Length == 2, "the second battle");
        }
        var order = b.Road.Frames.Select(f => (f.module, f.command)).ToList();
        Assert.True(order.LastIndexOf((7, 11)) < order.LastIndexOf((6, 6)), "the formation goes before the battle");
        var places = Body(b, 7, 11)["cardPoslist"]!.AsArray();
        var group = Body(b, 6, 6)["group"]!.AsArray().Select(n => (long)n!).ToList();
        Assert.Equal(b.Role.battleGroup, group);
        Assert.Equal(group, places.Select(p => (long)p!["cardId"]!));
        Assert.Equal(Enumerable.Range(0, group.Count), places.Select(p => (int)p!["index"]!));

        WinBackToMap(b);
        Assert.Equal(3, Map.mapView!.CopyMainConfig!.id);
        Assert.Equal(2, b.Role.LastPassMainId);

        // enough stars for the first chest: the claim shows the reward, opens the chest and clears every copy badge
        b.Road.World.Store.Update(b.Role, p => p.copy.Chapter(1).starNum = 9);
        UIStageRequest.GetCopyInfo();
        b.RunUntil(() => StoryProgressMgr.IsRedCopy, "the chest badge");
        b.Road.Client.RunFrames(3);
        var chest = Map.starRewardView!.RewardBoxs[0];
        Assert.True(chest.Mark!.activeSelf);
        b.Events.WatchArgument(EMessage.RedPoint_Copy);
        ScreenTouch.Click(b.Road.Client, chest.go);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.GetReward), "the chest's reward");
        var hubBadge = (bool?)b.Events.Posted.LastOrDefault(p => p.id == EMessage.RedPoint_Copy).arg;
        Assert.Equal("""{"level":1,"rewardIndex":1}""", b.Road.FramesOf(7, 6)[^1].body);
        Assert.True(chest.Selected!.activeSelf);
        Assert.False(chest.Mark.activeSelf);
        Assert.False(StoryProgressMgr.IsRedCopy);
        Assert.False(hubBadge);
        Assert.True(b.Role.copy.Chapter(1).isGetReward1);
        UIManager.Instance!.ClosePanel(EPanelID.GetReward);

        // the all-star round: every row claimed moves the popup to round 2
        b.Road.World.Store.Update(b.Role, p => p.copy.Chapter(1).starNum = 20);
        UIStageRequest.GetCopyInfo();
        b.RunUntil(() => StoryProgressMgr.IsRedStarReward, "the all-star badge");
        ScreenTouch.Click(b.Road.Client, Map.starRewardBtn!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyStarSpecialRewardPanel), "the all-star rewards");
        var allStar = ScreenTouch.Panel<UIStageStarSpecialRewardPanel>(EPanelID.CopyStarSpecialRewardPanel);
        foreach (var id in new[] { 1, 2, 3 })
        {
            allStar.items[id - 1].OnTap();
            b.RunUntil(() => StoryProgressMgr.copyInfo!.mainAllStarIds.Contains(id) || StoryProgressMgr.copyInfo.count == 2, "the claim of " + id);
            UIManager.Instance!.ClosePanel(EPanelID.GetReward);
        }
        b.Road.Client.RunFrames(3);
        Assert.Equal(2, StoryProgressMgr.copyInfo!.count);
        Assert.Equal([4, 5, 6], allStar.items.Select(i => i.cfg!.id));
        Assert.Equal("20/50", allStar.labelValue!.text);
        allStar.Hide();

        // a jump to a level lands on its chapter with the marker on its node
        JumpMapper.Jump(ModuleType.Map_PlotLine, 1, null);
        b.Road.Client.RunFrames(5);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy) && Map.mapView!.effectTarget != null, "the map after the jump");
        Assert.Equal(1, Map.CurrentChpter);
    }

    [Fact]
    public void A_refused_entry_leaves_the_map_with_the_servers_text()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("mara", "secret1", RoadHarness.ServerId, "Mara", lastPassMainId: 2);
        h.ToMainCity("mara");
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Copy);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Copy), "the chapter map");
        Assert.Equal(3, Map.mapView!.CopyMainConfig!.id);

        UIStageRequest.EnterCopy(5, EBattleType.Main);
        h.RunUntil(() => h.Toasts.Any(t => t.Contains("error_" + GameResult.InvalidLevelId, StringComparison.Ordinal) || t == Language.text("error_" + GameResult.InvalidLevelId)), "the refusal's text");
        h.Client.RunFrames(5);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Copy));
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.PresetTeam));
        Assert.Equal(2, StoryProgressMgr.copyInfo!.lastPassMainId);
    }
}
