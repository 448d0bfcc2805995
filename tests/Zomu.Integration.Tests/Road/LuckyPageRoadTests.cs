/*
 * Drives the custom activity panel end to end in three tests, each with its own RoadHarness.
 * OpenLucky goes from the hub's entrance to tab 25 and hands back the page, whose controls the
 * tests then fetch by name through Item. Actions go out as frames 17/19, and the tests judge them
 * by the frame bodies, by the client's widgets and in one place by the server's stored role.
 * Replies, pushes and animations arrive over later frames, so RunUntil stands between an action
 * and the assertions on its result.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The lucky page of the custom activity panel over the local servers as city@zomu.test: its first values, the option
/// fixed once, a task claimed, a spin of the wheel to the server's light, a card turned, the reset with its push, and
/// the rule and bag jumps.
/// </summary>
[Collection("GameSocket")]
public sealed class LuckyPageRoadTests
{
    /// <summary>
    /// Calls the listener's handler directly, without a pointer position or hit test, so a click
    /// also gets through to a button that is covered or has its collider off. An object without a
    /// MyEventListener throws here.
    /// </summary>
    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Each wait guards the step after it: the countdown shows the entrance has its activity data,
    /// the panel must be up before its tabs are read, and the tab must exist before it is clicked.
    /// The returned page already carries server values, so callers can assert at once.
    /// </summary>
    private static CustomPage OpenLucky(RoadHarness h)
    {
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        var entrance = hub.Btn_NewActivity!.GetComponent<CustomActivityEntrance>()!;
        h.RunUntil(() => entrance.mCDLabel_countDown?.mTime_end > 0, "the entrance's countdown");
        Click(entrance.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.CustomActivity) is CustomActivityPanel { IsShown: true }, "the custom panel");
        var panel = (CustomActivityPanel)UIManager.Instance!.GetPanel(EPanelID.CustomActivity)!;
        h.RunUntil(() => panel.mGroup_taps?.mDic_taps.ContainsKey(25) == true, "the lucky tab");
        Click(panel.mGroup_taps!.mDic_taps[25].gameObject);
        // Searches the panel's content again on each call, because the page may not exist yet on
        // the frames when the wait first asks.
        CustomPage? Lucky() => panel.mContent!.GetComponentsInChildren<CustomPage>().FirstOrDefault(p => p.mTapID == 25 && p.gameObject.activeSelf);
        // A page can be active before its values arrive, so readiness is read off Task1 being
        // claimable. This ties the helper to a player who has not claimed Task1; for one who has,
        // the wait would never be met.
        h.RunUntil(() => Lucky() is { } page && ((ReceiveButton)page.mDic_pageItems["Task1"]).mState == ReceiveStateType.ConditionClear, "the lucky page's values");
        return Lucky()!;
    }

    /// <summary>
    /// The hard cast makes a control of another type fail at the lookup instead of surfacing later
    /// as a null.
    /// </summary>
    private static T Item<T>(CustomPage page, string name) where T : PageItem => (T)page.mDic_pageItems[name];

    /// <summary>
    /// The steps share one page and one frame history, so their order matters: the card must be
    /// turned before the reset can be seen to cover it, and the spin must be the role's first for
    /// the stored list of wins to hold a single light.
    /// </summary>
    [Fact]
    public void The_lucky_page_fixes_its_option_claims_spins_turns_a_card_and_resets()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var page = OpenLucky(h);
        // The page's opening request has type 0 and no extend. Further down, fixing the option
        // sends type 3, a claim or a spin type 2, and the reset type 4.
        Assert.Contains(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":null,\"type\":0}");
        var box = Item<PageItemSelectBox>(page, "Sob");
        Assert.False(box.mLock);
        Assert.Equal([ReceiveStateType.ConditionClear, ReceiveStateType.NotClear, ReceiveStateType.Received], new[] { "Task1", "Task2", "Task3" }.Select(t => Item<ReceiveButton>(page, t).mState));
        Assert.All(new[] { "Flip1", "Flip2", "Flip3" }, f => Assert.True(Item<ReceiveAnimationButton>(page, f).mMask!.activeSelf));

        // option 2 and send; the answer locks the box
        Click(box.mDic_selectItems[2].gameObject);
        Click(box.mBtn_send!);
        h.RunUntil(() => box.mLock, "the box locked");
        // Single searches the whole frame history, so a second send of the same choice would fail
        // here as surely as a missing one.
        Assert.Single(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":\"select_2\",\"type\":3}");
        // The lock marks follow the order of the options: the chosen option 2, in the middle,
        // stays unmarked while its two neighbours are locked.
        Assert.Equal([true, false, true], box.mDic_selectItems.Values.Select(c => c.mGo_lock!.activeSelf));
        Assert.False(box.mBtn_send!.GetComponent<BoxCollider>()!.enabled);

        // the claimable task, once
        var task = Item<ReceiveButton>(page, "Task1");
        task.OnClickButton();
        h.RunUntil(() => task.mState == ReceiveStateType.Received, "the task claimed");
        Assert.Single(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":\"taskId_1\",\"type\":2}");

        // a spin: the wheel runs to the light the server names, the button held meanwhile
        var wheel = Item<PageItemRoulette>(page, "Wheel");
        var spin = Item<ReceiveButton>(page, "BtnSpin");
        spin.OnClickButton();
        // The start has to be seen before the stop is awaited. The wheel is also idle before the
        // reply arrives, so waiting for the stop alone would pass at once.
        h.RunUntil(() => wheel.isPlaying, "the wheel running");
        Assert.True(spin.lock_click);
        // A spin travels as a task claim, with the same type 2 as Task1 and taskId_9 in place of
        // taskId_1.
        Assert.Single(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":\"taskId_9\",\"type\":2}");
        h.RunUntil(() => !wheel.isPlaying, "the wheel stopped");
        Assert.False(spin.lock_click);
        // Takes the winning light from the server's own record, copied to an array inside the
        // store's Read. Single then proves that one press made one win, and its value is what the
        // wheel must have lit.
        var role = h.World.Store.Read(() => h.World.Store.Players().First(p => p.guid == PlayerData.playerVo!.guid).pages["25"].won.ToArray());
        Assert.Equal(role.Single(), wheel.LitLight);

        // a card turned plays its reveal
        var flip = Item<ReceiveAnimationButton>(page, "Flip1");
        flip.OnReceive();
        h.RunUntil(() => flip.mState == 1 && !flip.mMask!.activeSelf, "the card turned");
        Assert.Equal((10201, 2), (flip.mItemId, flip.mItemNum));

        // the reset: its push rewinds the cards, the answer leaves them covered
        var clip = flip.mAnim!["UI_fanpai"]!;
        Item<ReceiveButton>(page, "BtnReset").OnClickButton();
        // State 0 alone would not show the animation, so the wait also asks for a negative clip
        // speed, meaning the reveal is being played backwards, and for the mask to be back over
        // the card.
        h.RunUntil(() => flip.mState == 0 && clip.speed < 0 && flip.mMask!.activeSelf, "the card covered again");
        Assert.Single(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":null,\"type\":4}");

        // the rule and the bag
        Item<JumpToButton>(page, "BtnRule").OnJump();
        h.RunUntil(() => h.OpenedWithData.Exists(o => o.id == EPanelID.WorkShop_Rule), "the rule page");
        // The rule page gets its title key and text key as one string, joined by a bar.
        Assert.Contains(h.OpenedWithData, o => o.id == EPanelID.WorkShop_Rule && (string?)o.data?.data == "ui_custom_lucky_rule_title|ui_custom_lucky_rule_text");
        Item<JumpToButton>(page, "BtnBag").OnJump();
        h.RunUntil(() => h.OpenedWithData.Exists(o => o.id == EPanelID.Bag), "the bag");
    }

    private static string Count(CustomPage page, string name) => Item<PageItemLabel>(page, name).mLabel_text!.text;

    /// <summary>
    /// Plays spins until the task's threshold, checking both counters after each one. After spin 4
    /// they read 4/8 and 4/5 with the task still not clear; after spin 5 they read 5/8 and 5/5 and
    /// the task can be claimed. The literal /5 must agree with LuckyPage.SpinsForTask, so changing
    /// that constant means changing these strings too.
    /// </summary>
    [Fact]
    public void Each_won_spin_moves_the_won_count_and_the_fifth_makes_the_spin_task_claimable()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var page = OpenLucky(h);
        var wheel = Item<PageItemRoulette>(page, "Wheel");
        var task = Item<ReceiveButton>(page, "Task2");
        Assert.Equal(("0/8", "0/5", ReceiveStateType.NotClear), (Count(page, "WonCount"), Count(page, "TaskCount2"), task.mState));
        for (var spin = 1; spin <= LuckyPage.SpinsForTask; spin++)
        {
            Item<ReceiveButton>(page, "BtnSpin").OnClickButton();
            h.RunUntil(() => wheel.isPlaying, "spin " + spin);
            // The counters are compared only once the wheel has stopped, and the next press also
            // waits for that, since the button is locked during a spin.
            h.RunUntil(() => !wheel.isPlaying, "spin " + spin + " stopped");
            Assert.Equal((spin + "/8", spin + "/5"), (Count(page, "WonCount"), Count(page, "TaskCount2")));
            Assert.Equal(spin < LuckyPage.SpinsForTask ? ReceiveStateType.NotClear : ReceiveStateType.ConditionClear, task.mState);
        }

        task.OnClickButton();
        h.RunUntil(() => task.mState == ReceiveStateType.Received, "the spin task claimed");
        Assert.Single(h.FramesOf(17, 19), f => f.body == "{\"id\":25,\"extend\":\"taskId_2\",\"type\":2}");
    }

    /// <summary>
    /// Follows an offer through its stages: won by spins, queued behind the open page, flashed over
    /// the hub, opened from the flash, refused for lack of funds. It then changes to offer 1, which
    /// the account can afford, to see a purchase through to its end.
    /// </summary>
    [Fact]
    public void Two_spins_bring_the_debit_offer_as_a_flash_whose_button_opens_it_and_its_purchase_closes_on_the_servers_word()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var page = OpenLucky(h);
        var wheel = Item<PageItemRoulette>(page, "Wheel");
        for (var spin = 1; spin <= 2; spin++)
        {
            Item<ReceiveButton>(page, "BtnSpin").OnClickButton();
            h.RunUntil(() => wheel.isPlaying, "spin " + spin);
            h.RunUntil(() => !wheel.isPlaying, "spin " + spin + " stopped");
        }
        // the offer's flash does not cover the page the player opened: it waits for the hub
        h.RunUntil(() => CityPopupQueue.instance.Waiting.Contains(EPanelID.DiscountActivityFlash), "the offer's flash in line");
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CustomActivity));
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.DiscountActivityFlash));
        // The offer is already in the client's data while its flash is still waiting, so the queue
        // holds back the display and not the information.
        Assert.Contains(UIActivityDataMgr.instance.randomActivityInfos!.infoSvo, o => o.currRandomActivityId == 2);
        // The condition acts as well as tests: while the rewards popup is showing it calls
        // ClosePanel and takes that result as its answer, so a refused close is tried again on a
        // later pass.
        h.RunUntil(() => !UIManager.Instance.IsOnShowing(EPanelID.Common_GetItem) || UIManager.Instance.ClosePanel(EPanelID.Common_GetItem), "the spin's rewards closed");
        // Hiding the activity page brings the hub back to the front, which is what the queued
        // flash has been waiting for.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CustomActivity);
        h.RunUntil(() => UIManager.Instance.GetPanel(EPanelID.DiscountActivityFlash) is UIActivityDiscountFlashPanel { IsShown: true }, "the offer's flash over the hub");
        var flash = (UIActivityDiscountFlashPanel)UIManager.Instance.GetPanel(EPanelID.DiscountActivityFlash)!;
        Click(flash.item!.go!);
        h.RunUntil(() => UIManager.Instance.GetPanel(EPanelID.DiscountActivity) is UIActivityDiscountPanel { IsShown: true }, "the offer panel");
        var offer = (UIActivityDiscountPanel)UIManager.Instance.GetPanel(EPanelID.DiscountActivity)!;
        Assert.Equal(2, offer.NewRandpmAct!.currRandomActivityId);
        // The last argument gives this wait its own limit of 6, room enough for a flash that stays
        // three seconds.
        h.RunUntil(() => !flash.IsShown, "the flash gone after its three seconds", 6);

        // offer 2's product is more than the wallet holds: refused, the panel stays; offer 1 sells and goes on the push
        Click(offer.BuyBtn!);
        // Any dialog at all ends this wait, not just the one with the expected text. The assertion
        // after it, that the panel is still shown, is what proves the purchase did not go through.
        h.RunUntil(() => h.DialogsSaying("UI_FenBi_Insufficient").Count == 1 || h.Client.Dialogs.Count > 0, "the wallet's refusal");
        Assert.True(offer.IsShown);
        PanelsOpen(h, 1);
        // The panel was already up with offer 2, so IsShown alone would pass immediately; the id
        // shows that the new data has been taken in.
        h.RunUntil(() => offer.IsShown && offer.NewRandpmAct!.currRandomActivityId == 1, "the seeded offer's panel");
        // a second press of the same button within half a second is dropped by its listener
        h.Client.RunFrames(40);
        Click(offer.BuyBtn!);
        h.RunUntil(() => !offer.IsShown, "the panel closed by the offer's end");
        Assert.Contains(h.FramesOf(17, 23), f => f.body == "{\"giftId\":1}");
        Assert.DoesNotContain(UIActivityDataMgr.instance.randomActivityInfos!.infoSvo, o => o.currRandomActivityId == 1);
    }

    /// <summary>
    /// Opens the panel straight from the client's stored offers, without a flash or the queue. The
    /// offer must already be in the list, or First throws. The two frames let the posted message
    /// take effect.
    /// </summary>
    private static void PanelsOpen(RoadHarness h, int offerId)
    {
        var offer = UIActivityDataMgr.instance.randomActivityInfos!.infoSvo.First(o => o.currRandomActivityId == offerId);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.DiscountActivity, new PanelData(offer));
        h.Client.RunFrames(2);
    }
}
