/*
 * Plays the operations screen, the welfare screen and the side hub as one seeded account at a
 * fixed time, checking both what is shown and what is sent. A test enters the city through
 * WelfareRoad, opens a tab with OperateOn or WelfareOn, and acts through Tap, which first clears
 * reward panels and pending requests. Claims are checked in three steps: the body of the request,
 * the player's balance after the reply, and the redrawn row. Balances and frame counts are read
 * before the action, because start-up and earlier taps have already changed them.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Device;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Welfare;

/// <summary>
/// The daily top-up and festival login tabs of the operations screen, the redeem code and invitation tabs of the
/// welfare screen and the side hub's activity-copy tiles over the local servers as the operations sample account on
/// 28 December 2026 (level 12, top-up counter 4 with 350 topped up today and towards the cumulative step, three
/// festival days, the code "OPS123" that three sample players were invited with).
/// </summary>
[Collection("GameSocket")]
public sealed class TopupFestivalInviteRoadTests
{
    /// <summary>
    /// Passed to the servers' manual clock, so the account's dated records count as today's
    /// whenever the tests are run.
    /// </summary>
    private static readonly DateTimeOffset At = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);

    private static RoadHarness Enter() => WelfareRoad.Enter("ops@zomu.test", "zomu_ops", At);

    /// <summary>
    /// Looked up again at each use, and usable only once the main city exists, which Enter waits
    /// for.
    /// </summary>
    private static UiMainCityPanel Hub => (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;

    /// <summary>
    /// Null when the panel does not exist, is of another type or is not shown, so it can be polled
    /// inside a wait.
    /// </summary>
    private static T? Shown<T>(EPanelID id) where T : UIBasePanel => UIManager.Instance!.GetPanel(id) is T { IsShown: true } p ? p : null;

    /// <summary>A tap once the screen is free: the rewards of the last claim closed and no request waited for.</summary>
    private static void Tap(RoadHarness h, GameObject go)
    {
        h.RunUntil(() => !UIWaiting.isShowing, "no request waited for");
        // a claim's gains may come one after another: each is closed until none follows
        for (var quiet = 0; quiet < 3;)
        {
            h.Client.RunFrames(10);
            var any = false;
            foreach (var shown in new[] { EPanelID.GetReward, EPanelID.Common_GetItem })
            {
                if (!UIManager.Instance!.IsOnShowing(shown)) continue;
                UIManager.Instance.ClosePanel(shown);
                any = true;
            }
            quiet = any ? 0 : quiet + 1;
        }
        Click(h.Client, go);
    }

    /// <summary>
    /// A button accepts taps when its box collider is enabled. A missing button or collider counts
    /// as not tappable.
    /// </summary>
    private static bool Takes(GameObject? button) => button?.GetComponent<BoxCollider>() is { enabled: true };

    private static UIOperationsPanel OperateOn(RoadHarness h, UIOperationsType tab)
    {
        // Calls the hub's handler directly instead of tapping a button. The screen first opens on
        // a tab of its own choice, so the wanted tab is tapped afterwards.
        Hub.OnOperate!(Hub.gameObject);
        h.RunUntil(() => Shown<UIOperationsPanel>(EPanelID.Operate) is { CurView: not null }, "the operations screen");
        var screen = Shown<UIOperationsPanel>(EPanelID.Operate)!;
        Assert.Contains((int)tab, screen.ShowBtn);
        Tap(h, screen.mDic_taps[(int)tab]);
        // The tab's type, the button group and the view are all waited for, so callers never read
        // a half-switched screen.
        h.RunUntil(() => screen.type == tab && screen.TapBtnGroup!.value == (int)tab && screen.CurView != null, "the tab " + tab);
        return screen;
    }

    [Fact]
    public void The_daily_top_up_lists_today_claimable_and_the_later_days_at_nothing_and_both_claims_pay()
    {
        using var h = Enter();
        var screen = OperateOn(h, UIOperationsType.FirstTopup);
        // Two frames are needed, since a single one could have been sent before the tab was
        // opened.
        h.RunUntil(() => h.FramesOf(15, 1).Length >= 2, "the charge record asked by the tab");
        Assert.Same(screen.topupView, screen.CurView);
        var rows = screen.topupView!.Shown.ToList();
        Assert.Equal(7, rows.Count);
        // Counter 4 makes step 5 today's. The list starts there, runs to 7 and wraps round to 1
        // through 4.
        Assert.Equal([5, 6, 7, 1, 2, 3, 4], rows.Select(r => r.curCfg!.id));
        // 350 of 300 is past the target and is shown uncapped, so the claim button is enabled.
        Assert.Equal("350/300", rows[0].MissionNum!.text);
        Assert.True(Takes(rows[0].GetBtn));
        // Today's amount counts for today's step only; the later days start at nothing although
        // 350 has been paid.
        Assert.All(rows.Skip(1), r => Assert.StartsWith("0/", r.MissionNum!.text, StringComparison.Ordinal));
        Assert.All(rows.Skip(1), r => Assert.False(Takes(r.GetBtn)));

        var diamonds = PlayerData.playerVo!.diamond;
        Tap(h, rows[0].GetBtn!);
        Assert.Contains("\"chargeId\":5", h.SentOne(15, 2).body, StringComparison.Ordinal);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 100, "today's 100 diamonds");
        // The first row is fetched anew on each poll, so the check also holds if the claim
        // rebuilds the list. A claimed row keeps its place at the top.
        h.RunUntil(() => screen.topupView.Shown.First().GetBtnLab!.text == Language.text("ui_task_beGot"), "today's row claimed");
        Assert.False(Takes(screen.topupView.Shown.First().GetBtn));

        // the cumulative step of 300 is reached by the 350 topped up
        Assert.Equal(1, screen.topupView.nowTotal!.id);
        var plates = Zomu.Client.Items.UIBagDataMgr.instance.GetItemNum(10201);
        // The first claim's gain has to be on screen before the next tap, so that Tap closes it
        // and it does not open afterwards.
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "today's gain shown");
        Assert.True(screen.topupView.totalReward!.CanClaim);
        Tap(h, screen.topupView.totalReward.GetBtn!);
        Assert.Contains("\"curmulativeChargeId\":1", h.SentOne(15, 3).body, StringComparison.Ordinal);
        h.RunUntil(() => Zomu.Client.Items.UIBagDataMgr.instance.GetItemNum(10201) == plates + 2, "the step's two plates");
        // Claiming moves the view on to step 2, which the amount paid so far does not reach, hence
        // no claim below.
        h.RunUntil(() => screen.topupView.nowTotal?.id == 2, "the next cumulative step");
        Assert.False(screen.topupView.totalReward.CanClaim);
    }

    [Fact]
    public void The_festival_login_shows_three_days_to_claim_and_two_waiting_and_a_claim_moves_its_day_last()
    {
        using var h = Enter();
        // Taken before the screen opens, so only a request made by opening the screen or its tab
        // can raise the count.
        var before = h.FramesOf(22, 11).Length;
        var screen = OperateOn(h, UIOperationsType.FestivalRegister);
        Assert.True(h.FramesOf(22, 11).Length > before);
        Assert.Same(screen.festivalView, screen.CurView);
        var days = screen.festivalView!.Shown.ToList();
        Assert.Equal([1, 2, 3, 4, 5], days.Select(d => d.Cfg!.id));
        // Three festival days are counted for the account, so days 1 to 3 can be claimed and 4 and
        // 5 cannot.
        Assert.Equal([true, true, true, false, false], days.Select(d => Takes(d.GetBtn)));

        var gold = PlayerData.playerVo!.gold;
        Tap(h, days[0].GetBtn!);
        Assert.Contains("\"day\":1", h.SentOne(22, 12).body, StringComparison.Ordinal);
        // The claimed day goes behind the unclaimed ones, which keep their order: 1 2 3 4 5
        // becomes 2 3 4 5 1.
        h.RunUntil(() => screen.festivalView.Shown.Select(d => d.Cfg!.id).SequenceEqual([2, 3, 4, 5, 1]), "the claimed day last");
        var claimed = screen.festivalView.Shown.Last();
        // The claimed festival day takes its label from this text key, not from the one the top-up
        // and invitation rows use.
        Assert.Equal(Language.text("error_1839"), claimed.GetBtnLab!.text);
        Assert.False(Takes(claimed.GetBtn));
        h.RunUntil(() => PlayerData.playerVo.gold == gold + 10000, "the day's 10000 gold");
    }

    /// <summary>
    /// Opens the screen from the hub's welfare button and waits for its first view before tapping
    /// the wanted tab, since the screen selects a tab by itself on opening.
    /// </summary>
    private static UIWelfarePanel WelfareOn(RoadHarness h, UIWelfareType tab)
    {
        Tap(h, Child(Hub, "OtherBtn/Grid/WelfareBtn"));
        h.RunUntil(() => Shown<UIWelfarePanel>(EPanelID.Welfare) is { CurView: not null }, "the welfare screen");
        var screen = Shown<UIWelfarePanel>(EPanelID.Welfare)!;
        Tap(h, screen.mDic_taps[(int)tab]);
        h.RunUntil(() => screen.type == tab, "the tab " + tab);
        return screen;
    }

    [Fact]
    public void A_typed_code_goes_out_as_it_stands_and_pays_once_and_an_empty_one_is_refused()
    {
        using var h = Enter();
        var screen = WelfareOn(h, UIWelfareType.RedeemCode);
        var view = screen.codeView!;
        var diamonds = PlayerData.playerVo!.diamond;
        view.CodeInput!.value = "ZOMU2027";
        Tap(h, view.GetBtn!);
        // The whole body is compared, so trimming the code or changing its case would fail here.
        Assert.Equal("{\"code\":\"ZOMU2027\"}", h.SentOne(22, 10).body);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 100, "the code's 100 diamonds");
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the code's gain shown");

        // the same code again, then an empty one: both refused and shown, nothing paid
        var toasts = h.Toasts.Count;
        Tap(h, view.GetBtn!);
        h.RunUntil(() => h.FramesOf(22, 10).Length == 2 && !UIWaiting.isShowing, "the second try answered");
        view.CodeInput.value = string.Empty;
        Tap(h, view.GetBtn!);
        h.RunUntil(() => h.FramesOf(22, 10).Length == 3 && !UIWaiting.isShowing, "the empty code answered");
        // The client does not hold back an empty code: it is sent as the third request, and the
        // refusal comes with the answer.
        Assert.Equal("{\"code\":\"\"}", h.FramesOf(22, 10)[2].body);
        h.Client.RunFrames(10);
        Assert.Equal(diamonds + 100, PlayerData.playerVo.diamond);
        Assert.Equal(toasts + 2, h.Toasts.Count);
    }

    [Fact]
    public void The_invitation_tab_shows_the_code_the_three_invited_and_a_claimable_task_that_pays_once()
    {
        using var h = Enter();
        // The clipboard is static and outlives a test. It is cleared here so that old text cannot
        // pass the copy check, and again at the end for later tests.
        Clipboard.Forget();
        var screen = WelfareOn(h, UIWelfareType.Invite);
        var view = screen.InviteView!;
        h.RunUntil(() => view.MyInvitationNum!.text == "3", "the invited count");
        Assert.True(h.FramesOf(22, 16).Length >= 1);
        Assert.Equal("OPS123", view.mLabel_code!.text);
        Assert.True(view.mDic_taskItems[1].CanClaim);
        // Progress is the plain count over the target, so three invited for a task of one reads
        // 3/1.
        Assert.Equal("3/1", view.mDic_taskItems[1].mLabel_missionNum!.text);
        // one invited player reaches level 30, none VIP 3
        Assert.Equal("1/3", view.mDic_taskItems[2].mLabel_missionNum!.text);
        Assert.False(view.mDic_taskItems[2].CanClaim);
        Assert.Equal("0/1", view.mDic_taskItems[3].mLabel_missionNum!.text);

        Tap(h, view.mGo_copyBtn!);
        Assert.Equal("OPS123", Clipboard.Text);

        var diamonds = PlayerData.playerVo!.diamond;
        Tap(h, view.mDic_taskItems[1].mBtn_getReward!);
        // The task dictionary is keyed by task id, and the same id goes out in the claim.
        Assert.Equal("{\"id\":1}", h.SentOne(22, 17).body);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 100, "the task's 100 diamonds");
        h.RunUntil(() => view.mDic_taskItems[1].mLabel_getReward!.text == Language.text("ui_task_beGot"), "the task claimed");
        Assert.False(view.mDic_taskItems[1].CanClaim);
        Clipboard.Forget();
    }

    [Fact]
    public void The_side_hub_s_copy_tiles_lock_by_level_and_open_the_copy_screen_on_their_kind()
    {
        using var h = Enter();
        Tap(h, Child(Hub, "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        h.RunUntil(() => Shown<UISideActivityHubPanel>(EPanelID.AUXEMU) != null, "the side hub");
        var side = Shown<UISideActivityHubPanel>(EPanelID.AUXEMU)!;
        // level 12: the bounties (10) and training (12) open, the institute (20) locked, the awakening without copies
        Assert.False(side.Associationlocked!.activeSelf);
        // Training opens at level 12 and the account is exactly level 12, so reaching the level is
        // enough.
        Assert.False(side.TranionLocked!.activeSelf);
        Assert.True(side.RuneLocked!.activeSelf);
        Assert.Equal(Language.text("ui_main_openLv", 20), side.RuneLabel!.text);
        Assert.True(side.AwakenLocked!.activeSelf);

        // A locked tile must answer with a toast alone; the unchanged count below shows that no
        // copy info was requested.
        var asked = h.FramesOf(23, 1).Length;
        Tap(h, Child(side, "Panel/Grid/Guide_Main_CrystalCopy"));
        Assert.Contains(Language.text("ui_main_openLv", 20), h.Toasts);
        Assert.Equal(asked, h.FramesOf(23, 1).Length);

        Tap(h, Child(side, "Panel/Grid/Guide_Main_TrainCopy"));
        h.RunUntil(() => h.FramesOf(23, 1).Length > asked, "the copy info asked");
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CopyActivity), "the copy screen");
        // The copy screen serves several kinds, so the kind passed as its data decides what it
        // shows; here it must be training.
        Assert.Contains(h.OpenedWithData, o => o.id == EPanelID.CopyActivity && Equals(o.data.data, ActivityStageType.Train));
    }
}
