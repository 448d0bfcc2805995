/*
 * Tests the branch copies on one seeded account: refreshing, resetting, sweeping, buying tickets
 * and bombs, and fighting a stage. SignedIn starts a road with fresh servers, OpenBranch goes
 * through the copy entrance to the branch screen, and Row finds a stage's row there. The tests
 * press buttons, then follow the result on three sides: the request's body, the labels or panels,
 * and the bag's counts. The rows change when the server's copy state comes back, so a test waits
 * for a row's text instead of reading it right after a click.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The branch copies against the local servers as the seeded copies@zomu.test: the branch screen's tabs and rows, a
/// reset, a sweep of the clears left and its result rows, the quick-buy for sweep tickets and for bombs, and a branch
/// fight whose win adds a clear.
/// </summary>
[Collection("GameSocket")]
public sealed class BranchCopyScreensTests
{
    /// <summary>
    /// The account comes from the seed, so the tests start from the same 12 sweep tickets and the
    /// same clears. The caller disposes the road.
    /// </summary>
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("copies@zomu.test", "zomu_copies");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// Opens the entrance by message and the branch screen by touch, then lets a few frames pass so
    /// that the rows are filled when the caller reads them.
    /// </summary>
    private static UIStageBranchPanel OpenBranch(BattleRoad b)
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyEMU);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyEMU), "the copy entrance");
        Click(b.Road.Client, Child(Panel<UIStageEntrancePanel>(EPanelID.CopyEMU), "Panel/Guide_Main_CopyBranchBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyBranch), "the branch screen");
        b.Road.Client.RunFrames(5);
        return Panel<UIStageBranchPanel>(EPanelID.CopyBranch);
    }

    /// <summary>
    /// Looked up again at each call, as the grid may be refilled in between. Inactive rows are
    /// skipped, since they can still hold an old stage, and Single fails on a missing or doubled
    /// one.
    /// </summary>
    private static UIBranchTaskItem Row(UIStageBranchPanel screen, int stage) =>
        screen.BranchGrid!.itemList.Single(r => r.gameObject!.activeSelf && r.branchVo?.id == stage);

    [Fact]
    public void A_branch_refresh_goes_out_bare_and_its_answer_tells_the_copy_screens_unless_refused()
    {
        using var b = SignedIn();
        // The recorder must be watching before the request goes out, or the first answer could be
        // missed.
        using var messages = new MessageRecorder().Watch(EMessage.Copy_On_Refresh_Branch);
        UIStageRequest.RefreshBranch();
        Assert.True(UIWaiting.isShowing);
        b.RunUntil(() => messages.Events.Count == 1, "the refresh's answer");
        Assert.False(b.Road.RequestWaiting());
        Assert.Equal(string.Empty, b.Road.SentOne(7, 4).body);

        // a refusal shows the server's text and tells no screen
        b.Road.Servers.Game.Handle(7, 4, r => r.Reply("{\"result\":754}"));
        var toasts = b.Road.Toasts.Count;
        UIStageRequest.RefreshBranch();
        b.RunUntil(() => !UIWaiting.isShowing, "the refusal");
        b.Road.Client.RunFrames(3);
        // Skips the toasts shown earlier; Single then demands exactly one for the refusal.
        Assert.Equal(Language.text("error_754"), b.Road.Toasts.Skip(toasts).Single());
        // Still the one message of the first refresh: the refusal added none.
        Assert.Single(messages.Events);
    }

    [Fact]
    public void The_branch_screen_resets_a_spent_stage_sweeps_the_clears_left_and_sells_sweep_tickets()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenBranch(b);
        Assert.Equal([1, 3], screen.ChapterGrid!.itemList.Where(t => t.gameObject!.activeSelf).Select(t => t.CurCfg!.evolve));
        // The four rows show the whole range the test needs: 101 is spent, 102 has two clears
        // left, and 103 and 104 are untouched.
        Assert.Equal(["Clears 0/3", "Clears 2/3", "Clears 3/3", "Clears 3/3"], new[] { 101, 102, 103, 104 }.Select(s => Row(screen, s).remainTimes!.text));
        Assert.True(Row(screen, 103).newMark!.activeSelf);

        // Pressing a spent row gives the limit dialog. It is hidden again so that the next step
        // starts with a free screen.
        Row(screen, 101).OnRowClick();
        Assert.Single(dialogs.Saying(Language.text("ui_copy_clear_limit")));
        UIDialog.Hide();
        b.Road.Client.RunFrames(3);

        // the reset at the ladder's first price; the rows follow the copy state asked again
        Click(b.Road.Client, Row(screen, 101).resetBtn!);
        b.Road.Client.RunFrames(2);
        // The price comes from the first row of the buy table. The OK callback is called directly,
        // not through the button, so the dialog has to be hidden by hand afterwards.
        Assert.Single(dialogs.Saying(Language.text("ui_copy_resetTips", BuyCountCfgHelper.instance.GetCfg(1)!.buyCopy))).onOKClick!();
        UIDialog.Hide();
        b.RunUntil(() => Row(screen, 101).remainTimes!.text == "Clears 3/3", "the reset stage's clears");
        Assert.Equal("""{"fubenId":101}""", b.Road.FramesOf(7, 8)[^1].body);
        Assert.True(Row(screen, 101).sweepBtn!.activeSelf);

        // stage 102 offers the two clears left; sweeping them brings two result rows and spends the stage
        Click(b.Road.Client, Row(screen, 102).sweepBtn!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MuchSaoDang), "the sweep screen");
        var sweep = Panel<UISweepPanel>(EPanelID.MuchSaoDang);
        // The button usually offers ten, as in the main level's test, but here it is held to the
        // two clears left.
        Assert.Equal("Sweep 2x", sweep.lbl_sweepTen!.text);
        // Taken before the sweep, so that the growth checked below shows the copy state was asked
        // for again.
        var asked = b.Road.FramesOf(7, 3).Length;
        Click(b.Road.Client, Child(sweep, "CanBuy/SD10Btn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.SaoDang), "the sweep results");
        Assert.Equal("""{"type":2,"levelId":102,"times":2}""", b.Road.FramesOf(7, 5)[^1].body);
        var results = Panel<UISweepResultPanel>(EPanelID.SaoDang);
        // Counts only active rows, as the panel may keep spare ones.
        Assert.Equal(2, results.rows.Count(r => r.activeSelf));
        b.RunUntil(() => Row(screen, 102).remainTimes!.text == "Clears 0/3", "the swept stage spent");
        Assert.True(b.Road.FramesOf(7, 3).Length > asked);
        // Two sweeps cost two of the 12 tickets.
        Assert.Equal(10, UIBagUtil.BagCount(UIBagConst.ClearCard));
        UIManager.Instance!.ClosePanel(EPanelID.SaoDang);
        UIManager.Instance.ClosePanel(EPanelID.MuchSaoDang);

        // the ticket corner opens the quick-buy; a purchase keeps it open with the new count
        Click(b.Road.Client, Child(screen, "ClearCard/BuyBtn"));
        b.RunUntil(() => UIManager.Instance.IsOnShowing(EPanelID.Mining_BuyBomb), "the quick-buy");
        var buy = Panel<UIQuickBuyPanel>(EPanelID.Mining_BuyBomb);
        // One ticket costs 2 and ten cost 20. The purchase of one below moves the held count from
        // 10 to 11.
        Assert.Equal(("You hold 10", "2", "20"), (buy.TipLabel!.text, buy.MoneyNum1!.text, buy.MoneyNum10!.text));
        Click(b.Road.Client, Child(buy, "Buy1Btn"));
        b.RunUntil(() => buy.TipLabel.text == "You hold 11", "the bought ticket");
        Assert.Equal("""{"buyNum":1}""", b.Road.FramesOf(7, 9)[^1].body);
        Assert.True(UIManager.Instance.IsOnShowing(EPanelID.Mining_BuyBomb));
        // The corner of the branch screen under the dialog has to follow the purchase too.
        Assert.Equal("11", screen.CardNum!.text);
        Click(b.Road.Client, Child(buy, "CloseBtn"));
        b.Road.Client.RunFrames(3);
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.Mining_BuyBomb));

        // opened without data it sells bombs, and closes after the purchase
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_BuyBomb);
        b.RunUntil(() => UIManager.Instance.IsOnShowing(EPanelID.Mining_BuyBomb), "the bomb quick-buy");
        // The same panel object serves both goods. Without data its purchase goes out as 13/4,
        // where the ticket went out as 7/9.
        Click(b.Road.Client, Child(buy, "Buy1Btn"));
        b.RunUntil(() => UIBagUtil.BagCount(UIBagConst.BombID) == 1, "the bought bomb");
        Assert.Single(b.Road.FramesOf(13, 4));
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.Mining_BuyBomb));
    }

    /// <summary>
    /// Sweeps a main level ten times and then once. The 12 tickets fall to 2 and then to 1, and the
    /// number of results decides which panel shows them.
    /// </summary>
    [Fact]
    public void A_main_level_offers_ten_sweeps_whose_results_fill_ten_rows_and_a_single_sweep_shows_the_reward_panel()
    {
        using var b = SignedIn();
        // the item sources' jump to a cleared main level opens its sweep screen
        JumpMapper.Jump(ModuleType.MainStage, 1, null);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MuchSaoDang), "the sweep screen");
        b.Road.Client.RunFrames(3);
        var sweep = Panel<UISweepPanel>(EPanelID.MuchSaoDang);
        // A main level is not held to a few clears a day as the branch rows are, so the full ten
        // are offered, and 12 tickets are enough for them.
        Assert.Equal("Sweep 10x", sweep.lbl_sweepTen!.text);
        Assert.EndsWith("12", sweep.lbl_sweepNum!.text, StringComparison.Ordinal);

        Click(b.Road.Client, Child(sweep, "CanBuy/SD10Btn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.SaoDang), "the ten results");
        Assert.Contains("\"times\":10", b.Road.FramesOf(7, 5)[^1].body, StringComparison.Ordinal);
        var results = Panel<UISweepResultPanel>(EPanelID.SaoDang);
        Assert.Equal(10, results.rows.Count(r => r.activeSelf));
        b.RunUntil(() => UIBagUtil.BagCount(UIBagConst.ClearCard) == 2, "the ten tickets spent");
        UIManager.Instance!.ClosePanel(EPanelID.SaoDang);
        b.Road.Client.RunFrames(3);

        // one sweep brings one result: the reward panel shows it, not the list of rows
        Click(b.Road.Client, Child(sweep, "CanBuy/SD1Btn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.GetReward), "the single result's reward panel");
        // The closing brace belongs to the search: without it the text would also match a request
        // for ten.
        Assert.Contains("\"times\":1}", b.Road.FramesOf(7, 5)[^1].body, StringComparison.Ordinal);
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.SaoDang));
        Assert.Equal(1, UIBagUtil.BagCount(UIBagConst.ClearCard));
    }

    [Fact]
    public void A_sweep_pressed_twice_before_its_reply_is_sent_once_and_home_closes_the_sweep_and_its_rewards()
    {
        using var b = SignedIn();
        var screen = OpenBranch(b);
        Click(b.Road.Client, Row(screen, 102).sweepBtn!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MuchSaoDang), "the sweep screen");
        var sweep = Panel<UISweepPanel>(EPanelID.MuchSaoDang);
        // Both counts are taken before the presses, so the checks below measure what the two
        // presses cost together.
        var sent = b.Road.FramesOf(7, 5).Length;
        var tickets = UIBagUtil.BagCount(UIBagConst.ClearCard);

        // the second press lands while the first sweep's reply is still on its way
        b.Road.Servers.Game.HoldReplies(7, 5);
        Click(b.Road.Client, Child(sweep, "CanBuy/SD1Btn"));
        // The second press must come after the first request has reached the server and before its
        // answer returns; the held reply keeps that gap open.
        b.RunUntil(() => b.Road.Servers.Game.HeldCount == 1, "the first sweep at the server");
        Click(b.Road.Client, Child(sweep, "CanBuy/SD1Btn"));
        b.Road.Servers.Game.ReleaseHeld();
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.GetReward), "the sweep's reward");
        // Sixty frames leave time for a second request to go out, which would raise the frame
        // count or take another ticket.
        b.Road.Client.RunFrames(60);
        Assert.Equal(sent + 1, b.Road.FramesOf(7, 5).Length);
        Assert.Equal(tickets - 1, UIBagUtil.BagCount(UIBagConst.ClearCard));

        // the reward panel is modal: it is dismissed, and the sweep screen under it is left open when Home is pressed
        UIManager.Instance!.ClosePanel(EPanelID.GetReward);
        b.Road.Client.RunFrames(3);
        Assert.True(UIManager.Instance.IsOnShowing(EPanelID.MuchSaoDang));
        // Home is pressed on the top bar while two screens are open, and both the branch screen
        // and the sweep screen above it must close.
        Click(b.Road.Client, Child(Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar), "TopLeft/HomeBtn/Guide_TopBar_HomeBtn"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.MainCity), "the main city");
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.CopyBranch));
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.MuchSaoDang));
    }

    /// <summary>
    /// Goes from the row to the team screen and into a battle, and takes the win from the server's
    /// record, since the clear is counted there.
    /// </summary>
    [Fact]
    public void A_new_stage_is_fought_from_the_team_screen_and_its_win_adds_a_clear()
    {
        using var b = SignedIn();
        using var dialogs = new DialogRecorder();
        var screen = OpenBranch(b);
        Click(b.Road.Client, Row(screen, 103).gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen");
        // Type 2 marks the request as a branch stage, the same value the sweep of stage 102 sends.
        Assert.Equal("""{"levelId":103,"isSweep":false,"type":2}""", b.Road.FramesOf(7, 1)[^1].body);
        Assert.Equal(EBattleType.Branch, UIPresetTeamMgr.instance.battleType);
        Click(b.Road.Client, Child(Panel<UIPresetTeamPanel>(EPanelID.PresetTeam), "PART_Buttom/Guide_Fight_FightBtn"));
        b.Road.Client.RunFrames(2);
        // A question may or may not come up after the press. When the last recorded dialog has an
        // OK callback it is accepted; with no dialog the pattern fails and the test goes on.
        if (dialogs.Dialogs.LastOrDefault().data is { onOKClick: { } ok }) ok();
        b.RunUntil(() => b.Road.FramesOf(6, 6).Length == 1, "the branch battle");
        b.Player.Enabled = true;
        // Waits on the stored role instead of a result panel. Stage 103 had no clears before, so a
        // count of 1 is this win; the limit of 120 leaves room for the whole fight.
        b.RunUntil(() => b.Road.World.Store.Read(() => b.Role.copy.levelCounts.Exists(c => c.levelId == 103 && c.count == 1)), "the stage's first clear", 120);
        b.Player.Enabled = false;
        // stage 103 costs two copy tickets a clear
        b.RunUntil(() => UIBagUtil.BagCount(UIBagConst.CouponCard) == 28, "the copy tickets taken");
    }
}
