/*
 * Runs the operations screen against a server whose clock the test sets, since the date decides
 * which activities are open. Enter signs the account in at a given moment, OpenFromHub and Tab
 * move through the screen, and Steps turns the cumulative view into short strings for comparison.
 * Top-up and spending share that one view, so a tab has to finish loading before its rows are
 * read. Requests are checked as frames of module 22, and their effects on the rows, the wallet and
 * the data manager.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The operations screen over the local servers as the operations sample account (350 diamonds topped up, 600 spent,
/// festival offer 1 bought, 8 plates and 3 bombs): the hub's entry, the top-up steps and a claim, the spending, a
/// festival purchase, the collect exchanges while that activity runs, and the tabs following the activities' state.
/// </summary>
[Collection("GameSocket")]
public sealed class OperateRoadTests
{
    /// <summary>
    /// The two moments lie on either side of the collect activity's end on 2026-06-01: in March its
    /// tab is there, in December it is not. The top-up activity, running from 2026 to the end of
    /// 2027, covers both.
    /// </summary>
    private static readonly DateTimeOffset March = new(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset December = new(2026, 12, 20, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The manual clock starts at the given moment, so the outcome does not depend on the day the
    /// tests run. Passing a players file lets a later harness on the same file pick up what an
    /// earlier one saved; without it the test relies on the seed.
    /// </summary>
    private static RoadHarness Enter(DateTimeOffset at, string? players = null)
    {
        var h = new RoadHarness(playersFile: players, seed: ServerSeed.Load(ServerSeed.DefaultPath), battles: new BattleOptions { Clock = new ManualBattleClock(at.ToUnixTimeMilliseconds()) });
        h.ToLoginScene();
        h.Connect("ops@zomu.test", "zomu_ops");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        return h;
    }

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Null stands for both a panel that does not exist and one that is hidden, so callers can wait
    /// on a single expression.
    /// </summary>
    private static UIOperationsPanel? Shown() => UIManager.Instance!.GetPanel(EPanelID.Operate) is UIOperationsPanel { IsShown: true } p ? p : null;

    private static UiMainCityPanel Hub => (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;

    /// <summary>The hub's button, then the screen once its tab's record has selected the tab.</summary>
    private static UIOperationsPanel OpenFromHub(RoadHarness h, UIOperationsType tab)
    {
        Assert.True(Hub.Btn_Operate!.activeSelf);
        Hub.OnOperate!(Hub.gameObject);
        // The type is compared as well as the view, so a view still standing for another tab does
        // not end the wait.
        h.RunUntil(() => Shown() is { } p && p.CurView != null && p.type == tab, "the operations screen on " + tab);
        return Shown()!;
    }

    /// <summary>
    /// Tabs are keyed by the enum's number. The wait also covers the button group's value, so the
    /// highlighted button and the content agree before the test goes on.
    /// </summary>
    private static void Tab(RoadHarness h, UIOperationsPanel screen, UIOperationsType tab)
    {
        Click(screen.mDic_taps[(int)tab]);
        h.RunUntil(() => screen.type == tab && screen.CurView != null && screen.TapBtnGroup!.value == (int)tab, "the tab " + tab);
    }

    /// <summary>
    /// Gives each row as its target, followed by the progress text only where that label is active.
    /// With 350 topped up, the reached steps read 60 and 300 and the next reads 980 35%, since 350
    /// / 980 is 35.7% and the fraction is dropped.
    /// </summary>
    private static string[] Steps(UIOperationsPanel screen) => screen.cumulativwView!.Shown.Select(c => c.currCfg!.finishTarget + (c.jindu!.gameObject.activeSelf ? " " + c.jindu.text : string.Empty)).ToArray();

    [Fact]
    public void The_hub_opens_the_top_up_tab_after_both_records_and_a_claim_drops_its_step()
    {
        // A file of its own, named by a fresh GUID, carries the claim from the first harness to
        // the second without touching other runs. The finally block removes it even when an
        // assertion fails.
        var players = Path.Combine(Path.GetTempPath(), "zomu-operate-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var h = Enter(December, players))
            {
                // Counted before the press, so records asked for during sign-in are not taken for
                // the two that the button causes.
                var before = h.FramesOf(22, 1).Length;
                Hub.OnOperate!(Hub.gameObject);
                h.RunUntil(() => h.FramesOf(22, 1).Length >= before + 2, "the two cumulative records asked");
                var asked = h.FramesOf(22, 1).Skip(before).Take(2).Select(f => f.body).ToArray();
                Assert.Contains("\"activityId\":1", asked[0], StringComparison.Ordinal);
                Assert.Contains("\"activityId\":2", asked[1], StringComparison.Ordinal);
                h.RunUntil(() => Shown() is { CurView: not null }, "the screen");
                // Two records are requested but the screen must open once, which a handler opening
                // it on each reply would break.
                Assert.Single(h.Views, v => v.what == "open" && v.id == EPanelID.Operate);
                var screen = Shown()!;
                Assert.Equal(UIOperationsType.CumulativeTopUp, screen.type);
                Assert.Same(screen.cumulativwView, screen.CurView);
                // the collect closed on 2026-06-01; the tabs without a view here never show
                Assert.Equal([0, 1, 2], screen.ShowBtn);
                Assert.Equal(["60", "300", "980 35%"], Steps(screen));
                var rows = screen.cumulativwView!.Shown.ToList();
                // The button's label follows the step's state: a reached step offers the claim, an
                // unreached one the way to top up.
                Assert.Equal(Language.text("ui_mail_Get"), rows[0].GetBtnLabel!.text);
                Assert.Equal(Language.text("ui_operate_topup"), rows[2].GetBtnLabel!.text);
                Assert.Equal("2026/01/01 00:00:00-2027/12/31 23:59:59", screen.cumulativwView.time!.text);

                // a step not reached leads to the recharge shop and sends nothing
                var sent = h.Frames.Length;
                Click(rows[2].GetBtn!);
                h.RunUntil(() => h.OpenedWithData.Any(o => o.id == EPanelID.RechargeShop), "the recharge shop asked");
                Assert.DoesNotContain(h.Frames.Skip(sent), f => f.module == 22);
                UIManager.Instance!.BackNavigation();
                h.RunUntil(() => Shown() is { CurView: not null }, "the operations screen again");

                var diamonds = PlayerData.playerVo!.diamond;
                Click(rows[0].GetBtn!);
                h.SentOne(22, 5);
                // the claim, then the activity's record asked again
                h.RunUntil(() => h.Frames.SkipWhile(f => f.module != 22 || f.command != 5).Any(f => f.module == 22 && f.command == 1), "the record asked after the claim");
                h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 20, "the step's 20 diamonds");
                h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Common_GetItem), "the gain shown");
                h.RunUntil(() => Steps(Shown()!).SequenceEqual(["300", "980 35%"]), "the claimed step gone");
                Assert.Equal(UIOperationsType.CumulativeTopUp, Shown()!.type);
            }
            // The first harness is disposed by now, so the missing step can only come from what
            // the server saved to the file.
            using (var h = Enter(December, players))
            {
                var screen = OpenFromHub(h, UIOperationsType.CumulativeTopUp);
                Assert.Equal(["300", "980 35%"], Steps(screen));
            }
        }
        finally
        {
            File.Delete(players);
        }
    }

    [Fact]
    public void The_spending_tab_and_a_festival_purchase_that_adds_to_it()
    {
        using var h = Enter(December);
        var screen = OpenFromHub(h, UIOperationsType.CumulativeTopUp);
        Tab(h, screen, UIOperationsType.CumulativeCost);
        Assert.Equal(600, UIOperationsDataMgr.instance.cumulativeVo.currValue);
        // 600 spent passes the 100 and 500 steps, and 600 / 2000 gives the 30%.
        Assert.Equal(["100", "500", "2000 30%"], Steps(screen));

        Tab(h, screen, UIOperationsType.Activity2);
        Assert.Same(screen.buyView, screen.CurView);
        // the spending steps are cleared off the shared view
        Assert.Empty(screen.cumulativwView!.Shown);
        var offers = screen.buyView!.Shown.ToList();
        // Offer 1 is left out because the account has already bought it.
        Assert.Equal([2, 3], offers.Select(o => o.mCfg!.id));
        Assert.Equal("100", offers[0].num!.text);

        var diamonds = PlayerData.playerVo!.diamond;
        Click(offers[0].GetBtn!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question before buying");
        Assert.Single(h.DialogsSaying(Language.text("ui_shop_wantBuy", 100, UIBuyActivityItem.DiamondsKey, "festival_buy_2")));
        // The press on the offer must only raise the question; the purchase frame goes out after
        // the first dialog button is clicked below.
        Assert.Empty(h.FramesOf(22, 9));
        ScreenTouch.Click(h.Client, ScreenTouch.Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
        h.SentOne(22, 9);
        h.RunUntil(() => screen.buyView.Shown.Select(o => o.mCfg!.id).SequenceEqual([3]), "the offer bought gone");
        Assert.Equal(diamonds - 100, PlayerData.playerVo.diamond);

        Tab(h, screen, UIOperationsType.CumulativeCost);
        // The purchase counts as spending: 600 + 100 = 700, which moves the open step to 700 /
        // 2000 = 35%.
        Assert.Equal(700, UIOperationsDataMgr.instance.cumulativeVo.currValue);
        Assert.Equal(["100", "500", "2000 35%"], Steps(screen));
    }

    [Fact]
    public void While_the_collect_runs_its_tab_shows_the_exchanges_and_one_counts()
    {
        using var h = Enter(March);
        var screen = OpenFromHub(h, UIOperationsType.CumulativeTopUp);
        Assert.Equal([0, 1, 2, 3], screen.ShowBtn);
        Tab(h, screen, UIOperationsType.Activity1);
        // The tab can be up before its exchange counts have arrived, and the progress texts below
        // depend on them.
        h.RunUntil(() => UIOperationsDataMgr.instance.infoCount != null, "the exchange counts");
        var rows = screen.collecrView!.Shown.ToList();
        Assert.Equal([1, 2], rows.Select(r => r.mCfg!.id));
        Assert.Equal("0/5", rows[0].jindu!.text);
        Assert.True(rows[0].CanExchange);
        Assert.Equal("0/2", rows[1].jindu!.text);
        // three bombs of the five it takes: red, and the row cannot be pressed though the plates are there
        Assert.StartsWith(Zomu.Client.UI.TextUtil.RedTag, rows[1].NeedGoodsItems[0].ItemNum!.text, StringComparison.Ordinal);
        Assert.Equal("8/5", rows[1].NeedGoodsItems[1].ItemNum!.text);
        // Every ingredient has to suffice: 8 plates cover the 5 needed, but the bombs fall short,
        // so the row stays shut and its collider off.
        Assert.False(rows[1].CanExchange);
        Assert.False(rows[1].GetBtn!.GetComponent<BoxCollider>()!.enabled);

        Click(rows[0].GetBtn!);
        h.SentOne(22, 14);
        h.RunUntil(() => rows[0].jindu!.text == "1/5", "one exchange counted");
        // The exchange took 3 of the 8 plates, leaving 5 against the 3 that another one needs.
        Assert.Equal("5/3", rows[0].NeedGoodsItems[0].ItemNum!.text);
    }

    /// <summary>
    /// Covers a closing push in two situations: with the screen open, where just the one tab goes,
    /// and with the player back at the hub, where closing the remaining activities leaves the
    /// screen nothing to show.
    /// </summary>
    [Fact]
    public void A_closing_push_hides_its_tab_and_with_nothing_running_the_hub_comes_back()
    {
        using var h = Enter(December);
        var screen = OpenFromHub(h, UIOperationsType.CumulativeTopUp);
        Assert.True(screen.mDic_taps[2].activeSelf);
        // Activity ids and tab numbers differ: activity 3 sits on tab 2.
        h.Servers.Game.Push(22, 10002, "{\"activityId\":3,\"isOpen\":false}");
        h.RunUntil(() => !screen.mDic_taps[2].activeSelf, "the festival offers' tab hidden");
        Assert.Equal([0, 1], screen.ShowBtn);
        Assert.True(screen.IsShown);

        UIManager.Instance!.BackHome();
        h.RunUntil(() => Shown() == null && h.Opened(EPanelID.MainCity), "the hub");
        h.Servers.Game.Push(22, 10002, "{\"activityId\":1,\"isOpen\":false}");
        h.Servers.Game.Push(22, 10002, "{\"activityId\":2,\"isOpen\":false}");
        // Waits on the activity whose closing was pushed last, before the screen is asked for
        // again.
        h.RunUntil(() => !UIOperationsDataMgr.instance.isCumulativeCost, "both cumulative activities closed");
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Operate);
        // The first open came from OpenFromHub, so a count of 2 proves the request was really
        // made; without this, the hidden panel awaited next could simply be the one left from
        // before.
        h.RunUntil(() => h.Views.Count(v => v.what == "open" && v.id == EPanelID.Operate) == 2, "the screen asked again");
        h.RunUntil(() => UIManager.Instance.GetPanel(EPanelID.Operate) is { IsShown: false } && Hub.IsShown, "the hub back");
    }
}
