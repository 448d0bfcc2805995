using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The activity copies against the local servers as the seeded copies@zomu.test meets them on Wednesday 2026-03-04 at
/// 10:00: the hub's activity button, the list of kinds, a kind's copies with the closed one greyed and the attempts
/// left, and an attempt bought where none are left.
/// </summary>
[Collection("GameSocket")]
public sealed class ActivityCopyScreensTests
{
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private static BattleRoad SignedIn() => ArenaScreensTests.SignedIn(Wednesday, "copies@zomu.test", "zomu_copies");

    private static UICopyActivityPanel OpenKind(BattleRoad b, int bigType)
    {
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/3MainBigBtn/Guide_Main_ActCopyBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ACTCOPY), "the list of kinds");
        b.Road.Client.RunFrames(5);
        var asked = b.Road.FramesOf(23, 1).Length;
        Click(b.Road.Client, Child(Panel<UIActCopyPanel>(EPanelID.ACTCOPY), "Panel/Grid/ActCopy" + bigType));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyActivity), "the copies of the kind");
        Assert.Equal(asked + 1, b.Road.FramesOf(23, 1).Length);
        b.Road.Client.RunFrames(5);
        return Panel<UICopyActivityPanel>(EPanelID.CopyActivity);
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
        b.RunUntil(() => UICopyActivityDataMgr.instance.RestCount(2) == 1, "the attempt bought");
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
        UICopyActivityRequest.GetSweepAwayLevel();
        b.RunUntil(() => UICopyActivityDataMgr.instance.IsSweep(1), "the sweep list");
        Click(b.Road.Client, copies.itemList[0].gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty), "the copy's levels");
        b.Road.Client.RunFrames(5);
        var levels = Panel<UIChooseDifficultyPanel>(EPanelID.ChooseDifficulty);
        Assert.Equal([true, false, false], levels.diffList.Take(3).Select(r => r.SaodanBtn!.activeSelf));
        var lists = b.Road.FramesOf(23, 5).Length;
        Click(b.Road.Client, levels.diffList[0].SaodanBtn!);
        b.RunUntil(() => b.Road.FramesOf(23, 5).Length > lists, "the sweep list asked again");
        Assert.Single(b.Road.FramesOf(23, 6));
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty));
    }
}
