/*
 * Plays the seven-day screen and the everyday task boxes as a signed-in player would, with the
 * client's requests going to local servers. Novice signs the account in, FromButton brings up the
 * seven-day screen, and Click, Tap and Hold press its objects. Replies and redraws take frames, so
 * a test presses, waits with RunUntil for the request or the changed view, and only then reads the
 * result. Sent counts the frames of one module and command, which shows what a press asked for.
 * The expected ids, states and amounts rest on the seeded account and the configuration, so a
 * change to either moves them.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Integration.Tests.Screens;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Welfare;

/// <summary>
/// The seeded new player over the local servers: the seven-day screen's four tabs with their requests and claims,
/// its close that lets the monthly sign-in follow, and the week boxes of the everyday tasks with their tooltip,
/// claim and the push a login task's points bring.
/// </summary>
[Collection("GameSocket")]
public sealed class SevenDayRoadTests
{
    /// <summary>
    /// Signing in is followed by a second batch of data; waiting for its end keeps those requests
    /// out of the counts the tests take. The caller disposes the harness.
    /// </summary>
    private static RoadHarness Novice()
    {
        var h = CardScreenRoad.SignedIn("novice@zomu.test", "zomu_novice");
        h.RunUntil(() => !GameInitRequest.isGettingAfterData, "the second batch's phase to end");
        h.Client.RunFrames(5);
        return h;
    }

    /// <summary>
    /// Fails with the path and the parent's name, so a renamed node is reported here and not as a
    /// null reference further on.
    /// </summary>
    private static GameObject Under(GameObject go, string path)
    {
        var found = go.FindCom(path);
        Assert.True(found != null, "no \"" + path + "\" under " + go.name);
        return found;
    }

    /// <summary>
    /// A missing UIManager counts as not showing, because null compared with true is false.
    /// </summary>
    private static bool Showing(EPanelID id) => UIManager.Instance?.IsOnShowing(id) == true;

    /// <summary>
    /// The count runs over the whole session, so most checks note it before a press and compare it
    /// with the value after.
    /// </summary>
    private static int Sent(RoadHarness h, int module, int command) => h.FramesOf(module, command).Length;

    /// <summary>Presses an object and keeps it pressed for some frames, then lets go.</summary>
    private static void Hold(RoadHarness h, GameObject go, int frames, Action? whileHeld = null)
    {
        var root = go.GetComponentInParent<UIRoot>()!;
        h.Client.RunFrames(40);
        // The position is read after the frames above, so an object that was still moving is
        // pressed where it has come to rest.
        h.Client.Host.Input.FeedPointer(root.WorldToScreen(go.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
        h.Client.RunFrames(frames);
        // Runs between press and release, the only moment at which something shown just while held
        // can be checked.
        whileHeld?.Invoke();
        h.Client.Host.Input.FeedButtonUp(0);
        h.Client.RunFrames(3);
    }

    /// <summary>A tap as a player makes it once the screen is free: the rewards shown by the last claim closed, no request waited for.</summary>
    private static void Tap(RoadHarness h, GameObject go)
    {
        // a claim's gains may come in more than one showing, each after the last closes
        for (var round = 0; round < 5; round++)
        {
            // All five rounds run, 50 frames in total, so a showing that opens after the previous
            // one closed is caught by a later round.
            foreach (var shown in new[] { EPanelID.GetReward, EPanelID.Common_GetItem })
            {
                if (UIManager.Instance!.IsOnShowing(shown)) UIManager.Instance.ClosePanel(shown);
            }
            h.Client.RunFrames(10);
        }
        h.RunUntil(() => !UIWaiting.isShowing, "no request waited for");
        Click(h.Client, go);
    }

    /// <summary>The seven-day screen from the hub's button, the login pop-up closed first when it came.</summary>
    private static SevenDayPanel FromButton(RoadHarness h)
    {
        h.Client.RunFrames(30);
        // Neither pop-up is certain to be there, hence the conditions. The seven-day one goes
        // first because closing it can bring up the monthly sign-in.
        if (Showing(EPanelID.SevenDayThoseThing)) Click(h.Client, Child(Panel<SevenDayPanel>(EPanelID.SevenDayThoseThing), "Closed"));
        h.Client.RunFrames(10);
        if (Showing(EPanelID.NewSingIn)) Click(h.Client, Child(Panel<UIMonthSignInPanel>(EPanelID.NewSingIn), "CloseBtn"));
        // Noted only now, since a login pop-up of the same screen may already have asked for the
        // login days; the button must add exactly one request.
        var before = Sent(h, 22, 2);
        Click(h.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), UiMainCityPanel.NovicePath));
        h.RunUntil(() => Showing(EPanelID.SevenDayThoseThing), "the seven-day screen");
        h.RunUntil(() => Sent(h, 22, 2) == before + 1, "the login days asked for");
        var panel = Panel<SevenDayPanel>(EPanelID.SevenDayThoseThing);
        // The view can be selected before its data is in, so the seven entries are waited for as
        // well.
        h.RunUntil(() => panel.CurView == panel.sevenSignView && UIOperationsDataMgr.instance.SevenSplitDic.Count == 7, "the login days shown");
        return panel;
    }

    [Fact]
    public void The_login_days_show_their_states_and_the_claim_all_asks_for_the_days_reached_only()
    {
        using var h = Novice();
        var panel = FromButton(h);
        Assert.Equal(SevenDayTab.SevenSign, panel.Type);
        // Pairs of day and state: 2 is claimed, 1 can be claimed, 0 is not reached. The rows count
        // from 0, so rows[0] is day 1 with its complete mark and rows[3] is day 4 with nothing to
        // claim.
        Assert.Equal([(1, 2), (2, 1), (3, 1), (4, 0), (5, 0), (6, 0), (7, 0)], UIOperationsDataMgr.instance.SevenSplitDic.Select(d => (d.Key, d.Value)));
        var rows = panel.sevenSignView!.SevenDayGrid!.Item!;
        Assert.True(rows[0].Complete!.activeSelf);
        Assert.True(rows[1].CanObj!.activeSelf);
        Assert.False(rows[3].CanObj!.activeSelf);

        Click(h.Client, Child(panel, "TopContent/7Sign/TotlePanel/GetBtn"));
        h.RunUntil(() => Sent(h, 22, 6) == 2, "the two claims");
        // Gives a surplus claim for days 4 to 7 time to be sent before the exact list is compared.
        h.Client.RunFrames(20);
        Assert.Equal(["{\"type\":0,\"day\":2}", "{\"type\":0,\"day\":3}"], h.FramesOf(22, 6).Select(f => f.body));
    }

    [Fact]
    public void The_novice_tab_greys_days_not_reached_lists_claimable_first_and_the_last_task_opens_the_day_s_box()
    {
        using var h = Novice();
        var panel = FromButton(h);
        var tasksBefore = Sent(h, 16, 1);
        Click(h.Client, panel.BtnList[1]);
        // The tab changes when the list arrives and not on the press, so the request is awaited
        // first and the view after it.
        h.RunUntil(() => Sent(h, 16, 1) > tasksBefore, "the novice list asked for");
        h.RunUntil(() => panel.CurView == panel.noviceView, "the novice tab selected by its list");
        var view = panel.noviceView!;
        var rows = view.noviceGrid!.itemList.Where(r => r.gameObject!.activeSelf).Select(r => r.curTask!.taskId).ToList();
        // Task 9 stands before task 1 because it can be claimed. Task 12, the day's box, is no row
        // of the grid but is held in nowTotal.
        Assert.Equal([9, 1], rows);
        Assert.Equal(12, view.nowTotal!.taskId);

        Click(h.Client, view.DayNumDic[5]);
        h.RunUntil(() => h.Toasts.Contains(Language.text("error_2302")), "the toast of a day not reached");
        // The refused press must leave the selected day as it was.
        Assert.Equal(0, view.num);

        Click(h.Client, Under(view.noviceGrid.itemList.First(r => r.curTask!.taskId == 9).gameObject!, "GetBtn"));
        h.RunUntil(() => view.nowTotal!.state == TaskState.Finished, "the day's box opened by the last claim");
        // Noted after the claim of task 9, so it doubles as the index of the next claim: with one
        // sent so far, claims is 1 and frame [1] is the box's.
        var claims = Sent(h, 16, 2);
        Tap(h, Under(view.go!, "GetBtn"));
        h.RunUntil(() => Sent(h, 16, 2) == claims + 1, "the day's box claimed");
        Assert.Contains("\"taskId\":12", h.FramesOf(16, 2)[claims].body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_top_up_tab_orders_its_rows_and_a_claim_asks_the_state_again_and_the_offers_tab_buys_and_redraws()
    {
        using var h = Novice();
        var panel = FromButton(h);
        Click(h.Client, panel.BtnList[2]);
        h.RunUntil(() => panel.CurView == panel.NewTopup, "the top-up tab selected by its state");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], SevenDayDataMgr.instance.NewPlayerItemlist.Select(m => m.Id));
        Assert.Equal(1, SevenDayDataMgr.instance.NewPlayerItemlist[0].state);
        // Noted once the tab is up, so that the request which opened it is not taken for the one
        // that follows the claim.
        var asks = Sent(h, 15, 12);
        var first = panel.NewTopup!.noviceGrid!.itemList[0];
        Click(h.Client, Under(first.gameObject!, "GetBtn"));
        h.RunUntil(() => Sent(h, 15, 13) == 1 && Sent(h, 15, 12) == asks + 1, "the claim, then the state again");
        // State 1 stood first and state 2 goes last, so the claimed row moves from the head of the
        // list to its end.
        h.RunUntil(() => SevenDayDataMgr.instance.NewPlayerItemlist[^1].state == 2, "the claimed row last");

        var discounts = Sent(h, 22, 18);
        // The claim above may have left reward panels open, which Tap closes before pressing; a
        // plain Click would not.
        Tap(h, panel.BtnList[3]);
        h.RunUntil(() => Sent(h, 22, 18) == discounts + 1, "the purchases asked for");
        h.RunUntil(() => panel.CurView == panel.SevenDayDiscount, "the offers tab selected by its purchases");
        var offers = panel.SevenDayDiscount!;
        var offer = offers.item!.itemList[0];
        // The first number is what is left to buy: 0/1 goes with a disabled button here, and with
        // the offer just bought further down.
        Assert.Equal("0/1", offer.BuyCountLabel!.text);
        Assert.False(Under(offer.gameObject!, "BuyBtn").GetComponent<BoxCollider>()!.enabled);
        Assert.True(UIOperationsDataMgr.instance.RedSevenDiscountPoint[2]);
        // The tabs count from 0 and the marks by day, so tapList[1] belongs to day 2. Opening the
        // tab is what clears its mark.
        Tap(h, offers.tapList[1]);
        h.RunUntil(() => !UIOperationsDataMgr.instance.RedSevenDiscountPoint[2], "day 2's mark cleared");
        Assert.False(offers.DayMarkDic[2].activeSelf);
        var diamonds = UIBagDataMgr.instance.GetItemNum(2);
        Tap(h, Under(offers.item.itemList[0].gameObject!, "BuyBtn"));
        h.RunUntil(() => Sent(h, 22, 19) == 1, "the purchase");
        h.RunUntil(() => offers.item.itemList[0].BuyCountLabel!.text == "0/1", "the offer redrawn as bought");
        // The two 2s are different ids: diamonds as an item in the bag, and the bought offer's row
        // in the configuration.
        Assert.Equal(diamonds - NewcomerBuyCfgHelper.instance.GetCfg(2)!.costDiamonds, UIBagDataMgr.instance.GetItemNum(2));
    }

    [Fact]
    public void Closing_the_seven_day_screen_lets_the_monthly_sign_in_follow_the_login_pop_up_and_another_way_out_does_not()
    {
        using var h = Novice();
        FromButton(h);
        // This round opens the screen from the button and closes it through UIManager. The next
        // one opens it by the login chain and uses the screen's own close button, and only that
        // leads on to the sign-in.
        UIManager.Instance!.ClosePanel(EPanelID.SevenDayThoseThing);
        // Leaves time for a sign-in that should not come, since an immediate check would pass too
        // early.
        h.Client.RunFrames(20);
        Assert.False(Showing(EPanelID.NewSingIn));

        // the login chain opens the screen while a day waits to be claimed, as the opening advert's close does
        PanelUtils.instance.JumpPanel(PanelUtil.SevenDayPanel);
        h.RunUntil(() => Showing(EPanelID.SevenDayThoseThing), "the login pop-up of the seven-day screen");
        Click(h.Client, Child(Panel<SevenDayPanel>(EPanelID.SevenDayThoseThing), "Closed"));
        h.RunUntil(() => Showing(EPanelID.NewSingIn), "the monthly sign-in after it");
        Assert.False(Showing(EPanelID.SevenDayThoseThing));
    }

    [Fact]
    public void The_everyday_tab_shows_the_boxes_on_the_points_bar_its_tooltip_while_held_and_a_login_claim_lights_the_next_box()
    {
        using var h = Novice();
        h.Client.RunFrames(30);
        // The pop-ups are cleared here by hand, because FromButton would go on to open the
        // seven-day screen.
        if (Showing(EPanelID.SevenDayThoseThing)) Click(h.Client, Child(Panel<SevenDayPanel>(EPanelID.SevenDayThoseThing), "Closed"));
        h.Client.RunFrames(10);
        if (Showing(EPanelID.NewSingIn)) Click(h.Client, Child(Panel<UIMonthSignInPanel>(EPanelID.NewSingIn), "CloseBtn"));
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Achievement);
        h.RunUntil(() => Showing(EPanelID.Achievement), "the task screen");
        var screen = Panel<UITaskMissionPanel>(EPanelID.Achievement);
        h.RunUntil(() => screen.everyDayView!.go!.activeSelf, "the everyday tab");
        var view = screen.everyDayView!;
        Assert.Equal("40", view.ActiveLabel!.text);
        var width = view.jindu!.width;
        // The boxes stand at 20, 50 and 100 points on a bar of 100, each at its share of the
        // width: on a bar 500 wide, at 100, 250 and 500.
        Assert.Equal([20f / 100 * width, 50f / 100 * width, width], view.jindutran.Select(m => m!.transform.localPosition.X));
        // With 40 points the box at 20 is reached and lit, while the one at 50 is not.
        Assert.True(view.ItemList[0].Light!.activeSelf);
        Assert.False(view.ItemList[1].Light!.activeSelf);

        var box = view.ItemList[0].Go!;
        var claims = Sent(h, 17, 12);
        // Held for 40 frames, the press counts as a hold: the contents show until release, and
        // letting go must not claim the box. The count is compared some frames later so that a
        // late request would be noticed.
        Hold(h, box, 40, () => Assert.True(view.WeekActiveStarAndBox!.activeSelf));
        Assert.False(view.WeekActiveStarAndBox!.activeSelf);
        h.Client.RunFrames(10);
        Assert.Equal(claims, Sent(h, 17, 12));

        // a press shorter than the hold is a tap: no contents, the claim
        Hold(h, box, 3, () => Assert.False(view.WeekActiveStarAndBox!.activeSelf));
        h.RunUntil(() => Sent(h, 17, 12) > claims, "the box claimed");
        h.RunUntil(() => view.ItemList[0].OpenBox!.activeSelf, "the box open");

        var login = UITaskDataMgr.instance[TaskType.EveryDay].Find(t => t.taskId == 203)!;
        // The task has to be finished before its button can claim it.
        h.RunUntil(() => login.state == TaskState.Finished, "the day's login counted");
        // Rows without a task are passed over by the null check. Tap first closes the rewards of
        // the box claimed above.
        Tap(h, Under(view.everyDayGrid!.itemList.First(r => r.curTask?.taskId == 203).gameObject!, "GetBtn"));
        // The claim's points must lift the total from 40 to at least 50. The light follows from
        // the boxes the server pushes, so it is waited for.
        h.RunUntil(() => view.ItemList[1].Light!.activeSelf, "the second box lit by the pushed boxes");
    }
}
