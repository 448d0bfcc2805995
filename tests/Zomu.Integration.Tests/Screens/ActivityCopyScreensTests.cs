using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The activity copies against the local servers as the seeded copies@zomu.test meets them on Wednesday 2026-03-04 at
/// 10:00: the hub's activity button, the list of kinds, a kind's copies with the closed one greyed and the attempts
/// left, the drops a held copy shows, a level fought from the team screen and the way back to the copies, and an
/// attempt bought where none are left.
/// </summary>
[Collection("GameSocket")]
public sealed class ActivityCopyScreensTests
{
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private static BattleRoad SignedIn() => ArenaScreensTests.SignedIn(Wednesday, "copies@zomu.test", "zomu_copies");

    private static UIActivityStagePanel OpenKind(BattleRoad b, int bigType) => OpenKind(b.Road, bigType);

    /// <summary>The copies of <paramref name="bigType"/> from the hub's activity button and the list of kinds, each asking for the counts.</summary>
    internal static UIActivityStagePanel OpenKind(RoadHarness h, int bigType)
    {
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        Click(h.Client, Child(city, "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn"));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ACTCOPY), "the list of kinds");
        h.Client.RunFrames(5);
        var asked = h.FramesOf(23, 1).Length;
        Click(h.Client, Child(Panel<UIActivityStageTypesPanel>(EPanelID.ACTCOPY), "Panel/Grid/ActCopy" + bigType));
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyActivity), "the copies of the kind");
        Assert.Equal(asked + 1, h.FramesOf(23, 1).Length);
        h.Client.RunFrames(5);
        return Panel<UIActivityStagePanel>(EPanelID.CopyActivity);
    }

    /// <summary>The levels of the kind's copy <paramref name="copy"/>, from its row on the copies' screen.</summary>
    internal static UIChooseDifficultyPanel OpenLevels(RoadHarness h, UIActivityStagePanel copies, int copy)
    {
        Click(h.Client, copies.itemList.Single(i => i.gameObject!.activeSelf && i.data!.id == copy).gameObject!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty), "the copy's levels");
        h.Client.RunFrames(5);
        return Panel<UIChooseDifficultyPanel>(EPanelID.ChooseDifficulty);
    }

    [Fact]
    public void The_start_up_batch_keeps_the_attempts_it_counts_and_opens_nothing()
    {
        using var b = SignedIn();
        Assert.Single(b.Road.FramesOf(23, 1));
        var info = UIActivityStageDataMgr.instance.info;
        Assert.NotNull(info);
        Assert.Equal([2, 0, 3, 3], info.currRestCounts);
        Assert.Equal([0, 0, 0, 0], info.buyedStageCounts);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.CopyActivity));
    }

    [Fact]
    public void An_entry_of_the_list_opens_its_copies_left_aligned_with_the_closed_one_greyed_and_the_attempts_left()
    {
        using var b = SignedIn();
        var copies = OpenKind(b, 1);
        Assert.Equal(1, copies.CurrentType);
        Assert.Equal(-286f, copies.Anchor!.transform.localPosition.X);
        var shown = copies.itemList.Where(i => i.gameObject!.activeSelf).ToList();
        Assert.Equal([1, 2, 3], shown.Select(i => i.data!.id));
        Assert.Equal([false, false, true], shown.Select(i => i.weikaifang!.activeSelf));
        Assert.Equal(Language.text("ui_copyActivity_lest", 2), copies.LestTimes!.text);
        Assert.False(copies.AddTimes!.activeSelf);

        // the closed copy ignores its click; an open one opens its levels
        Click(b.Road.Client, shown[2].gameObject!);
        b.Road.Client.RunFrames(5);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty));
        Click(b.Road.Client, shown[1].gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty), "the copy's levels");
    }

    /// <summary>A real press on the object held for some frames, then released.</summary>
    private static void Hold(BattleRoad b, GameObject go, int frames, Action? whileHeld = null)
    {
        var root = go.GetComponentInParent<UIRoot>()!;
        b.Road.Client.Host.Input.FeedPointer(root.WorldToScreen(go.transform.position));
        b.Road.Client.Host.Input.FeedButtonDown(0);
        b.Road.Client.RunFrames(frames);
        whileHeld?.Invoke();
        b.Road.Client.Host.Input.FeedButtonUp(0);
        b.Road.Client.RunFrames(3);
    }

    [Fact]
    public void Holding_a_copy_shows_its_drops_and_the_release_of_a_closed_one_opens_nothing()
    {
        using var b = SignedIn();
        var copies = OpenKind(b, 1);
        var closed = copies.itemList.Where(i => i.gameObject!.activeSelf).ToList()[2];
        Assert.False(copies.diaoluoyulan!.activeSelf);
        // a short press is no hold: the drops stay hidden
        Hold(b, closed.gameObject!, 3, () => Assert.False(copies.diaoluoyulan.activeSelf));
        Hold(b, closed.gameObject!, 40, () => Assert.True(copies.diaoluoyulan.activeSelf));
        Assert.Equal(closed.data!.FubenName, copies.PreviewTitle!.text);
        b.Road.Client.RunFrames(5);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty));
        Click(b.Road.Client, Child(copies, "diaoluoyulan/Blackdi"));
        Assert.False(copies.diaoluoyulan.activeSelf);
    }

    [Fact]
    public void A_level_is_fought_from_the_team_screen_and_the_way_back_reopens_the_copies_with_an_attempt_less()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var copies = OpenKind(b, 1);
        Click(b.Road.Client, copies.itemList.Where(i => i.gameObject!.activeSelf).ToList()[1].gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty), "the copy's levels");
        b.Road.Client.RunFrames(5);
        // the third level is above the role's level: locked, it ignores its click
        var levels = Panel<UIChooseDifficultyPanel>(EPanelID.ChooseDifficulty);
        Click(b.Road.Client, levels.diffList[2].gameObject!);
        b.Road.Client.RunFrames(5);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam));
        Click(b.Road.Client, levels.diffList[0].gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen");
        Assert.Equal(EBattleType.CopyActivity, UIPresetTeamMgr.instance.battleType);
        b.Road.Client.RunFrames(10);

        // the library offers only the cards of the copy's careers; both go into the team
        var team = Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);
        var offered = new List<PartCardItem>();
        team.libraryListView!.CardGrid!.ForeachItem(c =>
        {
            if (c.cardVo != null && c.gameObject!.activeInHierarchy) offered.Add(c);
        });
        Assert.Equal(2, offered.Count);
        Assert.True(offered.Count < UICardDataMgr.instance.cardAllList.Count);
        foreach (var cell in offered) Click(b.Road.Client, cell.gameObject!);
        Assert.Equal(2, UIPresetTeamMgr.instance.cardList.Count);

        Click(b.Road.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
        b.Road.Client.RunFrames(2);
        if (dialogs.Dialogs.LastOrDefault().data is { onOKClick: { } ok }) ok();
        b.RunUntil(() => b.Road.FramesOf(6, 6).Length == 1, "the activity battle");
        var order = b.Road.Frames.Select(f => (f.module, f.command)).ToList();
        Assert.True(order.IndexOf((23, 4)) >= 0 && order.IndexOf((23, 4)) < order.IndexOf((23, 2)), "the formation goes before the level");
        Assert.True(order.IndexOf((23, 2)) < order.IndexOf((6, 6)), "the level goes before the battle");

        // the win's push lowers the attempts; the record's tap goes back, asks for the sweep list and reopens the copies
        var records = b.Events.Opened.Count(id => id == EPanelID.BattleRecode);
        var lists = b.Road.FramesOf(23, 5).Length;
        b.Player.Enabled = true;
        b.RunUntil(() => b.Events.Opened.Count(id => id == EPanelID.BattleRecode) > records, "the reward record", 120);
        b.Player.Enabled = false;
        // the win's pass push has lowered the attempts already, before anything is asked again
        Assert.Equal(1, UIActivityStageDataMgr.instance.RestCount(1));
        b.Road.Client.RunFrames(130);
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => b.Road.FramesOf(23, 5).Length > lists, "the sweep list asked on the way back", 60);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyActivity), "the copies after the battle", 60);
        b.Road.Client.RunFrames(5);
        copies = Panel<UIActivityStagePanel>(EPanelID.CopyActivity);
        Assert.Equal(1, copies.CurrentType);
        Assert.Equal(Language.text("ui_copyActivity_lest", 1), copies.LestTimes!.text);
        Assert.Equal(1, b.Road.World.Store.Read(() => b.Role.activityCopy!.restCounts[0]));
    }

    [Fact]
    public void Without_attempts_left_the_buy_button_sells_one_at_the_ladder_price()
    {
        using var b = SignedIn();
        var copies = OpenKind(b, 2);
        Assert.Equal(0f, copies.Anchor!.transform.localPosition.X);
        Assert.True(copies.AddTimes!.activeSelf);
        var asked = b.Road.Client.Dialogs.Count;
        Click(b.Road.Client, copies.AddTimes);
        b.RunUntil(() => b.Road.Client.Dialogs.Count > asked, "the purchase's question");
        Assert.Equal(Language.text("ui_copyActivity_buyCountTips", 20), b.Road.Client.Dialogs[^1].data.Text);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question shown");
        Click(b.Road.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
        b.RunUntil(() => UIActivityStageDataMgr.instance.RestCount(2) == 1, "the attempt bought");
        Assert.Single(b.Road.FramesOf(23, 3));
        b.Road.Client.RunFrames(5);
        Assert.Equal(Language.text("ui_copyActivity_lest", 1), copies.LestTimes!.text);
        Assert.False(copies.AddTimes.activeSelf);
    }

    [Fact]
    public void A_swept_level_sends_the_sweep_then_asks_for_the_sweep_list_again()
    {
        using var b = SignedIn();
        var copies = OpenKind(b, 1);
        // a level won earlier is sweepable on the server; the list is asked for again as after that battle
        b.Road.World.Store.Update(b.Role, p => p.activityCopy!.sweepable.Add(1));
        UIActivityStageRequest.GetSweepAwayLevel();
        b.RunUntil(() => UIActivityStageDataMgr.instance.IsSweep(1), "the sweep list");
        Click(b.Road.Client, copies.itemList[0].gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty), "the copy's levels");
        b.Road.Client.RunFrames(5);
        var levels = Panel<UIChooseDifficultyPanel>(EPanelID.ChooseDifficulty);
        Assert.Equal([true, false, false], levels.diffList.Take(3).Select(r => r.SweepBtn!.activeSelf));
        var lists = b.Road.FramesOf(23, 5).Length;
        Click(b.Road.Client, levels.diffList[0].SweepBtn!);
        b.RunUntil(() => b.Road.FramesOf(23, 5).Length > lists, "the sweep list asked again");
        Assert.Single(b.Road.FramesOf(23, 6));
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty));
    }
}
