/*
 * Plays the custom activity panel end to end by running the client's frames against the local
 * servers and reading what its labels, dots and managers hold. Each test signs a seeded account in
 * through the harness, takes the entrance with its countdown set, opens a panel by its click and
 * then works on the page inside it. RunUntil separates the steps, because replies and pushes
 * arrive only as frames run. Screens and dots are read through the client's static instances, so
 * signing in must come before any helper, and the "GameSocket" collection keeps these tests from
 * running beside the others in it.
 */
using Zomu.Client;
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The custom activity panel over the local servers: the main city's entrance with its countdown and dots, the
/// exchange page and its purchases up to the limit, the top-up, gift-pack and VIP tabs of the same panel, the dots'
/// pushes and the page's reset, and what a destroyed panel or a forced logout leaves behind.
/// </summary>
[Collection("GameSocket")]
public sealed class CustomPageRoadTests
{
    /// <summary>
    /// Finds the city's counting entrance and returns it only once its countdown has an end time,
    /// so callers can rely on the reply having arrived. The main city panel must already exist.
    /// </summary>
    private static CustomActivityEntrance Entrance(RoadHarness h)
    {
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        var entrance = hub.Btn_NewActivity!.GetComponent<CustomActivityEntrance>()!;
        h.RunUntil(() => entrance.mCDLabel_countDown?.mTime_end > 0, "the entrance's countdown");
        return entrance;
    }

    /// <summary>
    /// Waits twice: first for the panel to show, then for a non-empty BuyCount label. The page's
    /// values come after the panel is up, so without the second wait a caller could read blank
    /// labels.
    /// </summary>
    private static CustomActivityPanel OpenPanel(RoadHarness h, CustomActivityEntrance entrance)
    {
        Click(entrance.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.CustomActivity) is CustomActivityPanel { IsShown: true }, "the custom panel");
        var panel = (CustomActivityPanel)UIManager.Instance!.GetPanel(EPanelID.CustomActivity)!;
        h.RunUntil(() => Page(panel) is { } page && Label(page, "BuyCount").Length > 0, "the exchange page's values");
        return panel;
    }

    /// <summary>
    /// Null while the panel's content holds no page yet, which is why OpenPanel tests the result
    /// inside its wait.
    /// </summary>
    private static CustomPage? Page(CustomActivityPanel panel) => panel.mContent!.GetComponentInChildren<CustomPage>();

    /// <summary>
    /// Works only for items that are a PageItemLabel; the end time and the grids are other types
    /// and are cast where they are read.
    /// </summary>
    private static string Label(CustomPage page, string name) => ((PageItemLabel)page.mDic_pageItems[name]).mLabel_text!.text;

    /// <summary>
    /// Calls the listener directly, without a touch on the screen, so a disabled collider does not
    /// stop the click. The fourth purchase in the last test depends on this.
    /// </summary>
    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Presses the buy button and confirms its question, then returns without waiting for the
    /// server. The caller has to wait for the new count or for the refusal.
    /// </summary>
    private static void Buy(RoadHarness h, CustomPage page)
    {
        // the dialog stays open between purchases and is recorded once: its last question is pressed
        var text = Language.text("custom_buy_tips");
        Click(page.mDic_pageItems["BtnBuy"].gameObject);
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == text), "the buy's question");
        h.Client.Press(h.Client.Dialogs.Last(d => d.data.Text == text).data);
    }

    /// <summary>
    /// Reads the server's own record of the signed-in player, matched by guid inside the store's
    /// read, so a test can compare it with what the client shows.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Read(() => h.World.Store.Players().First(p => p.guid == PlayerData.playerVo!.guid));

    [Fact]
    public void The_single_page_entrance_opens_its_site_s_first_page_without_tab_buttons_and_its_close_hides_it()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        var single = hub.gameObject.FindCom("OtherBtn/Grid/SingleActivity")!.GetComponent<CustomActivityEntrance>()!;
        // Called for its wait alone: the countdown has to be in before its frames are counted
        // below.
        Entrance(h);
        Assert.True(single.if_singlePage);
        Assert.True(single.gameObject.activeSelf);
        // only the counting entrance asks for the countdown
        Assert.Single(h.FramesOf(17, 20));

        Click(single.gameObject);
        h.RunUntil(() => UIManager.Instance.GetPanel(EPanelID.SingleCustomActivity) is SingleCustomActivityPanel { IsShown: true }, "the single page");
        var panel = (SingleCustomActivityPanel)UIManager.Instance.GetPanel(EPanelID.SingleCustomActivity)!;
        h.RunUntil(() => panel.mContent!.GetComponentInChildren<CustomPage>() is { } page && Label(page, "BuyCount").Length > 0, "the exchange page's values");
        // The single page has a panel of its own, so the tabbed one must stay closed.
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.CustomActivity));
        // 21 is also the first tab of the full panel, as the next test lists them.
        Assert.Equal(21, panel.mGroup_taps!.mCurrentID);
        Assert.All(panel.mGroup_taps.mDic_taps.Values, tab => Assert.IsType<UICustomSingleTab>(tab));
        Assert.Equal((Language.text("CustomExchangeTitle"), "0/3"), (Label(panel.mContent!.GetComponentInChildren<CustomPage>()!, "Title"), Label(panel.mContent.GetComponentInChildren<CustomPage>()!, "BuyCount")));

        Click(panel.mBtn_close!);
        h.RunUntil(() => !UIManager.Instance.IsOnShowing(EPanelID.SingleCustomActivity), "the single page hidden");
    }

    [Fact]
    public void The_entrance_opens_the_exchange_page_whose_purchases_stop_at_the_purse_and_whose_tabs_show_their_pages()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var entrance = Entrance(h);
        // One countdown request has gone out by now, although the city holds two entrances.
        Assert.Single(h.FramesOf(17, 20));
        Assert.NotEqual(Language.text("ui_CanGet"), entrance.mCDLabel_countDown!.mLabel_time!.text);
        // The site's dot is already set in the manager here; only the sprite waits for the push
        // below.
        Assert.True(CustomPageManager.Instance.GetSiteRedPointState(2));
        // the countdown hides the dot until it ends; the city's push of the dots shows it again
        h.Servers.Game.Module<ActivityModule>().PushPageDots(Role(h));
        h.RunUntil(() => entrance.mSprite_redPoint!.activeSelf, "the entrance's dot");

        var panel = OpenPanel(h, entrance);
        Assert.Equal([21, 22, 23, 24, 25], panel.mGroup_taps!.mDic_taps.Keys);
        Assert.Equal(21, panel.mGroup_taps.mCurrentID);
        // Opening a page sends type 0 with no extend, while a purchase sends type 6 with the
        // button's name. The bodies are compared as whole strings, so the order of the fields
        // counts too.
        Assert.Contains(h.FramesOf(17, 19), f => f.body == "{\"id\":21,\"extend\":null,\"type\":0}");
        var page = Page(panel)!;
        Assert.Equal((Language.text("CustomExchangeTitle"), "0/3"), (Label(page, "Title"), Label(page, "BuyCount")));
        Assert.Matches("^\\d\\d:\\d\\d:\\d\\d$", ((CountDownLabel)page.mDic_pageItems["EndTime"]).mLabel_time!.text);
        // Only active labels count, so hidden cells of the grid do not disturb the number.
        Assert.Equal(3, ((PageItemDisplayGrid)page.mDic_pageItems["Lines"]).mGrid!.GetComponentsInChildren<UILabel>().Count(l => l.gameObject.activeSelf));
        Assert.Single(((PageItemDisplayGrid)page.mDic_pageItems["Rewards"]).mGrid!.GetComponentsInChildren<PageItemShowItem>(), c => c.gameObject.activeSelf && c.mDisplayId == 1);

        // Taken before the purchase, so that the chest's 3000 can be measured as a difference.
        var gold = PlayerData.playerVo!.gold;
        Buy(h, page);
        h.RunUntil(() => Label(page, "BuyCount") == "1/3", "the first purchase");
        Assert.Contains(h.FramesOf(17, 19), f => f.body == "{\"id\":21,\"extend\":\"name_BtnBuy\",\"type\":6}");
        // The gold has its own wait, since the new count on the page does not prove that the purse
        // is updated as well.
        h.RunUntil(() => PlayerData.playerVo.gold == gold + 3000, "the chest's gold");
        Buy(h, page);
        h.RunUntil(() => Label(page, "BuyCount") == "2/3", "the second purchase");
        // 100 diamonds pay for two: the third is refused for its purse, and its dialog says so
        Buy(h, page);
        h.RunUntil(() => h.DialogsSaying("ui_Diamonds_NotEnough").Count == 1, "the purse's refusal");
        // The refusal must leave both sides at two purchases: the label on the client and the
        // stored page, keyed by its id as text, on the server.
        Assert.Equal("2/3", Label(page, "BuyCount"));
        Assert.Equal(2, Role(h).pages["21"].bought);

        // the top-up tab lists products 3 to 8, the pack tab the offered packs
        Click(panel.mGroup_taps.mDic_taps[22].gameObject);
        h.RunUntil(() => panel.mContent!.GetComponentsInChildren<UITopupItem>().Any(c => c.gameObject.activeSelf), "the top-up tab's products");
        Assert.Equal([3, 4, 5, 6, 7, 8], panel.mContent!.GetComponentsInChildren<UITopupItem>().Where(c => c.gameObject.activeSelf).Select(c => c.InfoCfg!.id));
        // Counted before the click, so that opening the pack tab can be shown to ask exactly once.
        var packAsks = h.FramesOf(17, 6).Length;
        Click(panel.mGroup_taps.mDic_taps[23].gameObject);
        h.RunUntil(() => panel.mContent.GetComponentsInChildren<UIDiscountedPackItem>().Any(c => c.gameObject.activeSelf), "the pack tab's packs");
        Assert.Equal(packAsks + 1, h.FramesOf(17, 6).Length);
        Assert.DoesNotContain(panel.mContent.GetComponentsInChildren<UITopupItem>(), c => c.gameObject.activeSelf);

        // the VIP tab hides the product grid until it is left
        var grid = panel.mContent.transform.Find("Zuanshi")!.gameObject;
        Click(panel.mGroup_taps.mDic_taps[24].gameObject);
        h.RunUntil(() => panel.mContent.transform.Find("VIP_Page/UI_VIP") is { } vip && vip.gameObject.activeSelf, "the VIP page");
        Assert.False(grid.activeSelf);
        // Counted before going back to tab 21, because the same request was already sent when the
        // panel opened and would otherwise satisfy the wait.
        var asks = h.FramesOf(17, 19).Length;
        Click(panel.mGroup_taps.mDic_taps[21].gameObject);
        // Checked without running a frame: the click itself brings the grid back and hides the VIP
        // page.
        Assert.True(grid.activeSelf);
        Assert.False(panel.mContent.transform.Find("VIP_Page/UI_VIP")!.gameObject.activeSelf);
        h.RunUntil(() => h.FramesOf(17, 19).Length > asks, "the page asked again");
        Assert.Equal("{\"id\":21,\"extend\":null,\"type\":0}", h.FramesOf(17, 19)[^1].body);
        // Returning to the tab reuses the page object and only asks for its values again, so the
        // reference taken earlier stays valid.
        Assert.Same(page, Page(panel));

        // a destroyed panel empties the hub
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CustomActivity);
        h.RunUntil(() => !panel.IsShown, "the panel hidden");
        UIManager.Instance!.DestroyPanel(EPanelID.CustomActivity, null);
        h.RunUntil(() => CustomPageManager.Instance.mDic_pages.Count == 0, "the hub emptied");
        Assert.Empty(CustomPageManager.Instance.mDic_redPoint);
    }

    [Fact]
    public void The_last_purchase_s_push_clears_the_tab_s_and_the_entrance_s_dots_a_reset_restarts_the_page_and_a_logout_forgets_the_dots()
    {
        using var h = RoadHarness.InSeededCity("ops@zomu.test", "zomu_ops");
        var entrance = Entrance(h);
        var panel = OpenPanel(h, entrance);
        var page = Page(panel)!;
        var tab = panel.mGroup_taps!.mDic_taps[21];
        // The dot has to be seen lit first, or its clearing after the third purchase would prove
        // nothing.
        h.RunUntil(() => tab.mGO_redPoint!.activeSelf, "the exchange tab's dot");
        // Each round waits for its own count, 1/3 to 3/3, before the next purchase is pressed.
        for (var i = 1; i <= 3; i++)
        {
            Buy(h, page);
            var shown = i + "/3";
            h.RunUntil(() => Label(page, "BuyCount") == shown, "purchase " + i);
        }
        h.RunUntil(() => !tab.mGO_redPoint!.activeSelf, "the tab's dot cleared");
        Assert.False(entrance.mSprite_redPoint!.activeSelf);
        Assert.False(CustomPageManager.Instance.GetSiteRedPointState(2));
        // At 3/3 the button no longer takes touches, but Click goes past the collider, so the next
        // purchase still reaches the server.
        Assert.False(page.mDic_pageItems["BtnBuy"].GetComponent<Zomu.Platform.Rendering.BoxCollider>()!.enabled);

        // a fourth purchase is the server's to refuse
        Buy(h, page);
        h.RunUntil(() => h.Toasts.Contains("error_" + GameResult.NotPossible), "the limit's refusal");

        var resets = new List<int>();
        // Kept in a variable so that the same delegate is given to AddMessage and RemoveMessage.
        Handler<int> heard = resets.Add;
        MessageCenter.AddMessage(EMessage.CustomPage_Reset, heard);
        // The handler is registered through a static class, so it is removed even when the wait
        // fails and cannot carry over into a later test.
        try
        {
            h.Servers.Game.Module<ActivityModule>().PushPageReset(Role(h));
            h.RunUntil(() => resets.Contains(21), "the page's reset");
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.CustomPage_Reset, heard);
        }
        // Leaving the tab and coming back makes the page ask for its values again, and the count
        // falls from 3/3 to 0/3.
        Click(panel.mGroup_taps.mDic_taps[22].gameObject);
        Click(tab.gameObject);
        h.RunUntil(() => Label(page, "BuyCount") == "0/3", "the page anew");

        // Lights a dot on purpose, so that the dictionary has an entry for the logout to clear.
        CustomPageManager.Instance.ChangeTapRedPointState(21, true);
        UILoginMgr.CompelLogout();
        h.RunUntil(() => h.Client.OnLoginScene, "the login scene");
        Assert.Empty(CustomPageManager.Instance.mDic_redPoint);
        Assert.Empty(CustomPageManager.Instance.mDic_pages);
    }
}
