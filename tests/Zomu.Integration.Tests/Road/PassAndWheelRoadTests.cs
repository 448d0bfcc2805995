/*
 * Drives a real client against the local servers and checks two screens by tapping their controls
 * and reading back labels, active flags, stored player data and sent frames. Each test begins with
 * Enter, which logs in and waits for the first data, and then opens its screen through a handler
 * of the main city panel. Server answers arrive in later frames, so anything that depends on one
 * is awaited with RunUntil, while an assertion right after a tap sees the state before the answer.
 * The screens are reached through static instances, and the shared collection keeps these classes
 * from running side by side.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The battle pass screen and the operations prize wheel over the local servers as the operations sample account on
/// its fifth login day with the sixth story level passed, on 2026-12-28 while the wheel's activity runs.
/// </summary>
[Collection("GameSocket")]
public sealed class PassAndWheelRoadTests
{
    /// <summary>
    /// The login name is also the key by which Role finds the account in the server's store, so
    /// both must use this value.
    /// </summary>
    private const string User = "ops@zomu.test";
    /// <summary>
    /// Handed to the servers as their clock; date-bound expectations, such as the 25 days left on
    /// the login pass, hold for this day only.
    /// </summary>
    private static readonly DateTimeOffset Sample = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The city panel alone is not enough: the pass data comes with the second batch, and the tests
    /// read it without a null check, so all three conditions must hold before the harness is handed
    /// over.
    /// </summary>
    private static RoadHarness Enter()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath), battles: new BattleOptions { Clock = new ManualBattleClock(Sample.ToUnixTimeMilliseconds()) });
        h.ToLoginScene();
        h.Connect(User, "zomu_ops");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData && UIBattlePassDataMgr.instance.info != null, "the main city and the second batch");
        return h;
    }

    /// <summary>
    /// Reads the server's own record of the player, which lets a test compare what was stored with
    /// what the client shows.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    private static UiMainCityPanel Hub => (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;

    /// <summary>
    /// The pass screen is registered under the id UIWarMakesPanel. A panel that is absent, hidden
    /// or of another type gives null, so this can be polled inside RunUntil.
    /// </summary>
    private static UIBattlePassPanel? PassScreen() => UIManager.Instance!.GetPanel(EPanelID.UIWarMakesPanel) is UIBattlePassPanel { IsShown: true } p ? p : null;

    /// <summary>
    /// Calls the listener directly, without a touch position, so whatever lies over the object
    /// plays no part; the object must carry a MyEventListener.
    /// </summary>
    private static void Tap(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Waits for cfg as well as for the panel, because callers read the chosen pass and its rows at
    /// once.
    /// </summary>
    private static UIBattlePassPanel OpenPasses(RoadHarness h)
    {
        Assert.True(Hub.FigCommand!.activeInHierarchy);
        Hub.OnFigCommandBtn!(Hub.gameObject);
        h.RunUntil(() => PassScreen() is { cfg: not null }, "the battle pass screen");
        return PassScreen()!;
    }

    /// <summary>
    /// Items switched off stay in itemList, so they are filtered out and an index here is a
    /// position among the visible tabs. The list is a snapshot: call again after the screen
    /// changes.
    /// </summary>
    private static List<UIBattlePassTabItem> Tabs(UIBattlePassPanel screen) => screen.tapItemList!.itemList.Where(t => t.gameObject!.activeSelf).ToList();

    private static List<UIBattlePassItem> Rows(UIBattlePassPanel screen) => screen.itemList!.itemList.Where(r => r.gameObject!.activeSelf).ToList();

    /// <summary>Each row's free side as the player reads it: locked, claimable (marked) or received.</summary>
    private static string[] FreeSides(UIBattlePassPanel screen) => Rows(screen).Select(r =>
        r.freeReceived!.activeSelf ? "received" : r.freeLock!.activeSelf ? "locked" : r.freeItem!.sysTips!.activeSelf ? "claimable" : "open").ToArray();

    /// <summary>
    /// The order of the checks decides: received wins over locked, and locked over the claim mark,
    /// so a row with both exReceived and exLock active reads as "received". With none of the three
    /// active it is "open".
    /// </summary>
    private static string[] PaidSides(UIBattlePassPanel screen) => Rows(screen).Select(r =>
        r.exReceived!.activeSelf ? "received" : r.exLock!.activeSelf ? "locked" : r.exItem!.sysTips!.activeSelf ? "claimable" : "open").ToArray();

    /// <summary>
    /// Goes through a click on the first button of the dialog's grid, so the dialog must already be
    /// showing.
    /// </summary>
    private static void Confirm(RoadHarness h) =>
        ScreenTouch.Click(h.Client, ScreenTouch.Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));

    [Fact]
    public void The_hub_opens_both_passes_a_free_claim_turns_on_its_push_and_a_paid_step_not_bought_asks_to_buy()
    {
        using var h = Enter();
        var screen = OpenPasses(h);

        // The config holds language keys, while the name label holds the translated text, hence
        // the two different comparisons.
        Assert.Equal(["pass_1_title", "pass_2_title"], Tabs(screen).Select(t => t.cfg!.title));
        Assert.Equal(Language.text("pass_1_title"), Tabs(screen)[0].name!.text);
        Assert.Equal(1, screen.cfg!.id);
        // Progress stands at 1 and 6, past the second row's goal of 1 and 4; the first three steps
        // are reached and the fourth is not.
        Assert.Equal(["claimable", "claimable", "claimable", "locked"], FreeSides(screen));
        Assert.All(PaidSides(screen), side => Assert.Equal("locked", side));
        Assert.True(screen.BuyBtn!.activeSelf);
        Assert.True(screen.exLock!.activeSelf);
        Assert.Equal("49.99", screen.BuyLabel!.text);
        Assert.Equal(Language.text("pass_1_schedule", 1, 6), screen.ValueLabel!.text);
        Assert.Equal(Language.text("pass_task_story", 1, 4), Rows(screen)[1].DisLabel!.text);
        // no end day: no days left shown
        Assert.False(screen.overTime!.activeSelf);
        Assert.Equal("hero_aria", screen.picture!.name);

        // the claim goes out and the row waits for the server's word on the step
        var first = Rows(screen)[0];
        Tap(first.freeItem!.gameObject!);
        Assert.False(first.freeReceived!.activeSelf);
        // In group 32 these tests meet command 1 for the whole state, 2 for one claim, with the
        // step's id, and 3 for claiming a whole pass.
        Assert.Equal("{\"id\":1}", h.SentOne(32, 2).body);
        h.RunUntil(() => first.freeReceived!.activeSelf, "the first step received on its push");
        Assert.Equal(["received", "claimable", "claimable", "locked"], FreeSides(screen));
        Assert.Contains(1, Role(h).passClaimed);

        // a step not reached only says so
        Tap(Rows(screen)[3].freeItem!.gameObject!);
        Assert.Contains("battlepass_unclaimable", h.Toasts);
        // Skip(1) drops the frame of the first claim, so an empty rest proves that this tap sent
        // nothing.
        Assert.Empty(h.FramesOf(32, 2).Skip(1));

        // the stand-in keeps a paid step at 0 until its pass is bought; a server that reports the reached step
        // claimable makes the cell ask to buy the pass rather than claim
        UIBattlePassDataMgr.instance.RefreshBattlePassInfo(new UIBattlePassRecords.TaskState { id = 2, state = 1 });
        // State 1 alone does not lift the lock on the paid side; that takes the purchase.
        Assert.Equal("locked", PaidSides(screen)[0]);
        Tap(Rows(screen)[0].exItem!.gameObject!);
        Assert.Single(h.DialogsSaying(Language.text("buy_battepass_tips", "49.99", "pass_1_title")));
        Assert.Empty(h.FramesOf(32, 2).Skip(1));

        // the second tab: the login pass, three days to claim, its days left shown
        Tap(Tabs(screen)[1].gameObject!);
        Assert.Equal(2, screen.cfg!.id);
        Assert.Equal(["claimable", "claimable", "claimable"], FreeSides(screen));
        Assert.Equal(Language.text("ui_Daytime", 25), screen.overTimeLabel!.text);
        Assert.Equal("hero_lysa", screen.picture!.name);
    }

    [Fact]
    public void A_bought_pass_opens_its_paid_side_and_its_claim_all_drops_its_tab()
    {
        using var h = Enter();
        h.World.Store.Update(Role(h), p => p.wallet = 20000);
        var screen = OpenPasses(h);
        Tap(Tabs(screen)[1].gameObject!);
        Assert.Equal("99.99", screen.BuyLabel!.text);

        // Counted before the purchase, so that the wait below needs a new state request and is not
        // met by one sent during login.
        var asked = h.FramesOf(32, 1).Length;
        Tap(screen.BuyBtn!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question before buying");
        Assert.Single(h.DialogsSaying(Language.text("buy_battepass_tips", "99.99", "pass_2_title")));
        Confirm(h);
        // The pass is bought as a gift, in group 14, and not through the pass commands of group
        // 32.
        Assert.Equal("{\"giftId\":10}", h.SentOne(14, 10).body);
        // the whole state is asked for again, which names the pass bought
        h.RunUntil(() => h.FramesOf(32, 1).Length > asked && UIBattlePassDataMgr.instance.info!.buyList.Contains(2), "the state after the purchase");
        h.RunUntil(() => !screen.BuyBtn!.activeSelf, "the buy button gone");
        Assert.False(screen.exLock!.activeSelf);
        Assert.Equal(["claimable", "claimable", "claimable"], PaidSides(screen));

        Tap(ScreenTouch.Child(screen, "GetAllBtn"));
        Assert.Equal("{\"type\":2}", h.SentOne(32, 3).body);
        // every step of the login pass claimed: its tab goes and the story pass shows
        h.RunUntil(() => Tabs(screen).Count == 1, "the login pass's tab dropped");
        Assert.Equal(1, screen.cfg!.id);
        // Three steps with a free and a paid side each make six ids, 9 to 14; they are sorted
        // because the order of claiming does not matter here.
        Assert.Equal([9, 10, 11, 12, 13, 14], Role(h).passClaimed.Order());
        Assert.DoesNotContain(2, UIBattlePassDataMgr.instance.typeOpen);
    }

    [Fact]
    public void The_wheel_tab_asks_its_state_spins_free_rests_on_the_slot_won_and_then_shows_the_price()
    {
        using var h = Enter();
        Hub.OnOperate!(Hub.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.Operate) is UIOperationsPanel { IsShown: true, CurView: not null }, "the operations screen");
        var screen = (UIOperationsPanel)UIManager.Instance!.GetPanel(EPanelID.Operate)!;
        Assert.Contains((int)UIOperationsType.Roulette, screen.ShowBtn);

        var asked = h.FramesOf(17, 16).Length;
        Tap(screen.mDic_taps[(int)UIOperationsType.Roulette]);
        // The view changes with the tap itself, but its state must first be fetched, so mStatusVo
        // is awaited separately.
        Assert.Same(screen.rouletteView, screen.CurView);
        var wheel = screen.rouletteView!.roulette!;
        h.RunUntil(() => h.FramesOf(17, 16).Length > asked && wheel.mStatusVo != null, "the wheel's state");
        Assert.Equal(TurntableCfgHelper.instance.CfgCount, wheel.mList_roulette.Count);
        Assert.Equal(Language.text("roulette_first_free"), wheel.mLbl_cost!.text);
        Assert.Equal("0/8", wheel.mLbl_count!.text);
        Assert.Equal(Language.text("roulette_spin"), screen.rouletteView.GetBtnLabel!.text);
        // The label is written in the current culture, so the expected date is formatted the same
        // way; the price further down uses the invariant one.
        Assert.Equal(new DateTime(2026, 12, 25).ToString(System.Globalization.CultureInfo.CurrentCulture), wheel.mLbl_event_start_data!.text);

        Tap(screen.rouletteView.GetBtn!);
        h.SentOne(17, 15);
        // The flag reads against its name: it is false while the wheel turns and true once it
        // rests.
        Assert.False(wheel.mLock_goBtn);
        h.RunUntil(() => wheel.mLock_goBtn, "the wheel at rest", 30);
        // Single also checks that one spin stored exactly one prize. The stored slot counts from 1
        // and the wheel's index from 0, so slot 3 must rest at index 2.
        var won = Role(h).rouletteWon.Single();
        Assert.Equal(won - 1, wheel.mCurrentIndex);
        Assert.True(wheel.mList_roulette[won - 1].Won);
        Assert.True(wheel.mList_roulette[won - 1].Highlighted);
        Assert.Equal("1/8", wheel.mLbl_count!.text);
        // the next spin's price is the second row's
        Assert.Equal(BuyCountCfgHelper.instance.GetCfg(2)!.buyRoulette.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.mLbl_cost!.text);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the prize shown");
    }
}
