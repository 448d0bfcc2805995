/*
 * Checks what the second start-up batch brings for passes, event and week boxes, and how later
 * claims and pushes change it. ShopPlayer signs in the seeded account, Role reads that player's
 * record on the server, and Steps gives the client's view of the pass steps, so a test can compare
 * both sides. Some changes start from client requests, others from server modules called directly
 * to push. The last test goes through the same start-up with a newly created role instead.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The battle passes, the time-treasure event and the week boxes over the local servers, for the sample shop player
/// (level 12, the third story level passed, four login days, a score in the event) and for a new visitor.
/// </summary>
[Collection("GameSocket")]
public sealed class PassAndEventRoadTests
{
    private const string User = "shop@zomu.test";

    private static RoadHarness ShopPlayer()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        SignIn(h);
        return h;
    }

    /// <summary>
    /// Kept apart from ShopPlayer because the claim test signs in a second time on the same
    /// harness, whose server still holds the claimed steps. The batch flag and the pass info are
    /// both awaited, since the tests read the info without a null check.
    /// </summary>
    private static void SignIn(RoadHarness h)
    {
        h.ToLoginScene();
        h.Connect(User, "zomu_shop");
        h.RunUntil(() => UIMainCityDataMgr.isGameing && UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the main city");
        h.RunUntil(() => !GameInitRequest.isGettingAfterData && UIBattlePassDataMgr.instance.info != null, "the after-data batch");
        h.Client.RunFrames(5);
    }

    /// <summary>
    /// Reads the server's live role and not the client's copy, so assertions on it show what was
    /// recorded and pushes through it reach the signed-in player.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    /// <summary>
    /// States as the tests use them: 0 not reached, 1 ready to claim, 2 claimed.
    /// </summary>
    private static (int id, int state)[] Steps() => UIBattlePassDataMgr.instance.info!.taskList.Select(t => (t.id, t.state)).ToArray();

    [Fact]
    public void The_shop_players_batch_completes_on_the_events_and_passes_own_records_and_the_hub_shows_their_buttons()
    {
        using var h = ShopPlayer();
        Assert.Equal("loading 17/17(Over)", h.Loading[^1].text);

        // the event of the global rules' window, the role ranked fourth among the server's scored roles
        var treasure = UIActivityDataMgr.instance;
        Assert.Equal((320, 4), (treasure.myScore, treasure.myRank));
        Assert.Equal(["Citizen", "Captain", "Eventgoer", "Patron", "Collector"], treasure.rands.Select(r => r.playerName));
        Assert.Equal(ActivityContent.Moment(WorldRule.holiday_start_time, 0), treasure.limitTimeActivityVo!.startTime);
        Assert.Equal(ActivityContent.Moment(WorldRule.holiday_end_time, 0), treasure.limitTimeActivityVo.endTime);
        // The event's record came with the batch but must not open its screen by itself; the later
        // test that asks for the event does open it.
        Assert.False(h.Opened(EPanelID.TimeActivity));

        // three week boxes of rising scores, none reached without week points
        Assert.Equal([(1, 0), (2, 0), (3, 0)], UIWelfareDataMgr.WeekActivityVo.Select(b => (b.id, b.state)));
        // Compares the scores with their sorted copy, so the boxes must already arrive in
        // ascending order.
        Assert.True(UIWelfareDataMgr.WeekActivityVo.Select(b => b.score).SequenceEqual(UIWelfareDataMgr.WeekActivityVo.Select(b => b.score).Order()));

        // both passes open on day four: the story pass's first step (level 1) and the login pass's days 1 and 3 are
        // reached; no paid step, since no pass is bought
        var pass = UIBattlePassDataMgr.instance;
        Assert.Equal([1, 2], pass.typeOpen);
        Assert.Equal([(1, 1), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (7, 0), (8, 0), (9, 1), (10, 0), (11, 1), (12, 0), (13, 0), (14, 0)], Steps());
        // Progress is kept per pass: type 1 stands at story level 3, type 2 at login day 4.
        Assert.Equal([(1, 3), (2, 4)], pass.info!.planList.Select(p => (p.type, p.value)));
        Assert.True(pass.IsBattlePassRedPoint);

        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        Assert.True(city.FigCommand!.activeInHierarchy);
        Assert.True(city.FigCommandMark!.activeSelf);
        Assert.True(city.Activity2!.activeInHierarchy);

        // a request still on the wire (a heartbeat, the hub's own first asks) holds the wait up for a moment on a
        // loaded machine; what matters is that nothing leaves it up
        h.RunUntil(() => !UIWaiting.isShowing, "the wait indicator to go down");
    }

    [Fact]
    public void A_step_claim_moves_the_step_and_the_badge_by_its_push_a_claim_all_pushes_each_step_and_both_stand_after_a_second_login()
    {
        using var h = ShopPlayer();
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        // Both balances are read before any claim, so the checks below measure gains and do not
        // depend on the seeded amounts.
        var gold = UIBagDataMgr.instance.GetItemNum(1);
        var tickets = UIBagDataMgr.instance.GetItemNum(10201);

        UIBattlePassRequest.GetBattlePassOneReward(1);
        h.RunUntil(() => Steps().Contains((1, 2)), "the story step's push");
        h.RunUntil(() => !UIWaiting.isShowing, "the claim's answer");
        Assert.Equal(gold + 5000, UIBagDataMgr.instance.GetItemNum(1));
        // The badge stays lit after the first claim because login steps 9 and 11 are still
        // waiting.
        Assert.True(UIBattlePassDataMgr.instance.IsBattlePassRedPoint);

        // The argument here is the pass type, 2 for the login pass, while the single claim above
        // takes a step id.
        UIBattlePassRequest.GetBattlePassAllReward(2);
        h.RunUntil(() => Steps().Contains((9, 2)) && Steps().Contains((11, 2)), "each login step's push");
        h.Client.RunFrames(5);
        // With 1, 9 and 11 claimed no step is left in state 1, so both the manager's flag and the
        // hub's mark must be off.
        Assert.False(UIBattlePassDataMgr.instance.IsBattlePassRedPoint);
        Assert.False(city.FigCommandMark!.activeSelf);
        // The 4 tickets are the sum over both login steps.
        Assert.Equal(tickets + 4, UIBagDataMgr.instance.GetItemNum(10201));
        Assert.Equal([1, 9, 11], Role(h).passClaimed);

        // nothing claimable is refused and pushes nothing
        UIBattlePassRequest.GetBattlePassOneReward(3);
        h.RunUntil(() => h.Toasts.Contains("error_472"), "the refusal");
        Assert.Equal([1, 9, 11], Role(h).passClaimed);

        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene, "the login scene");
        SignIn(h);
        // Step 3 serves as the control: its refused claim must not have left it marked as claimed
        // after the new login.
        Assert.Equal((2, 2, 2, 0), (Steps().Single(s => s.id == 1).state, Steps().Single(s => s.id == 9).state, Steps().Single(s => s.id == 11).state, Steps().Single(s => s.id == 3).state));
        Assert.False(UIBattlePassDataMgr.instance.IsBattlePassRedPoint);
    }

    [Fact]
    public void A_new_login_day_pushes_the_progress_and_the_step_it_reaches_and_a_week_push_moves_a_box()
    {
        using var h = ShopPlayer();
        var role = Role(h);

        // Raises the login days from 4 to 5 on the server side, which should move the pass's
        // progress and bring step 13 within reach.
        h.Role.PushParam(role, RoleModule.LoginDaysParam, "5");
        h.RunUntil(() => UIBattlePassDataMgr.instance.info!.planList.Exists(p => p is { type: 2, value: 5 }), "the login pass's progress");
        h.RunUntil(() => Steps().Contains((13, 1)), "the fifth day's step");
        Assert.Equal(5, PlayerData.playerVo!.cumulativeLoginDays);

        // The points and the boxes are pushed separately, the total first, so that the boxes are
        // worked out from the new 60. That reaches the first two boxes and leaves the third at 0.
        h.Servers.Game.Module<BagModule>().PushTotal(role, ActivityModule.WeekPoints, 60);
        h.Servers.Game.Module<ActivityModule>().PushWeekBoxes(role);
        h.RunUntil(() => UIWelfareDataMgr.WeekActivityVo.Count(b => b.state == 1) == 2, "the reached boxes");
        Assert.Equal([1, 1, 0], UIWelfareDataMgr.WeekActivityVo.Select(b => b.state));
    }

    [Fact]
    public void The_event_asked_for_after_the_start_up_data_opens_its_screen_and_a_pushed_offer_over_the_hub_opens_its_panel_once_that_screen_closes()
    {
        using var h = ShopPlayer();
        UIActivityRequest.GetTimeTreasure();
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.TimeActivity), "the event's screen");

        // The offer is given an end one hour ahead of the real clock, so it cannot run out while
        // the test waits.
        h.Servers.Game.Module<ActivityModule>().PushOffer(Role(h), 2, 1, DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeMilliseconds());
        // the event's screen is the player's: the offer waits for it to close
        h.RunUntil(() => CityPopupQueue.instance.Waiting.Contains(EPanelID.DiscountActivity), "the offer's panel in line");
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.DiscountActivity));
        // Closing the event's screen is what releases the queued panel, as the check just above
        // shows it was not yet up.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TimeActivity);
        h.RunUntil(() => UIManager.Instance.IsOnShowing(EPanelID.DiscountActivity), "the offer's panel");
        Assert.Contains(UIActivityDataMgr.instance.randomActivityInfos!.infoSvo, o => o.currRandomActivityId == 2);
        h.Servers.Game.Module<ActivityModule>().PushOfferGone(Role(h), 2);
        h.RunUntil(() => !UIActivityDataMgr.instance.randomActivityInfos!.infoSvo.Exists(o => o.currRandomActivityId == 2), "the offer gone");
    }

    [Fact]
    public void A_new_visitors_batch_completes_with_every_step_of_the_story_pass_still_ahead()
    {
        using var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.CreateVisitorRole("Vic");
        // The count is tested first because indexing from the end of an empty list would throw
        // while loading has not begun.
        h.RunUntil(() => h.Loading.Count > 0 && h.Loading[^1].text == "loading 17/17(Over)", "the start-up batch to end");
        h.RunUntil(() => !GameInitRequest.isGettingAfterData && UIBattlePassDataMgr.instance.info != null, "the after-data batch");

        Assert.All(Steps(), s => Assert.Equal(0, s.state));
        // A new role has the story pass alone, whereas the shop player has both.
        Assert.Equal([1], UIBattlePassDataMgr.instance.typeOpen);
        Assert.False(UIBattlePassDataMgr.instance.IsBattlePassRedPoint);
        // -1 is the rank of a role without a place in the event.
        Assert.Equal(-1, UIActivityDataMgr.instance.myRank);
        Assert.Equal(3, UIWelfareDataMgr.WeekActivityVo.Count);
    }
}
