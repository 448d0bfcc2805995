/*
 * Takes the cooking panel from the main city's buttons to the server's verdict, as a player with a
 * mouse would. Both tests enter through Kitchen and then FillAndCook, which leaves the panel on
 * its cooking view with the countdown about to run. One test then makes strokes with Shake and
 * follows the report to the result; the other changes the server's store before the report leaves
 * and expects a refusal. Client state is read from the panel and the bag manager, server state
 * through Role, and the two are compared.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The cooking panel against the local servers as the seeded chef, its pot shaken with the mouse.</summary>
[Collection("GameSocket")]
public sealed class CookingScreensTests
{
    private const string User = "chef@zomu.test";
    private const int Flour = 20701;
    private const int Fish = 20702;

    /// <summary>
    /// The harness is handed back undisposed, so the calling test owns it. Each click is followed
    /// by a wait for the panel it opens, because the next click needs a button on that panel.
    /// </summary>
    private static (RoadHarness h, UICookingPanel panel) Kitchen()
    {
        var h = RoadHarness.InSeededCity(User, "zomu_chef");
        // the main city's side button, the hub's workshop tile, then the workshop's cooking button
        Click(h.Client, Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_AllAUXBtn"));
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.AUXEMU) == true, "the side-activity hub");
        Click(h.Client, Child(Panel<Zomu.Client.Activities.UISideActivityHubPanel>(EPanelID.AUXEMU), "Panel/Grid/Guide_Main_Workshop"));
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.WorkShop) == true, "the workshop");
        Click(h.Client, Panel<UIWorkShopPanel>(EPanelID.WorkShop).MakingCook!);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.Cooking) == true, "the cooking panel");
        h.Client.RunFrames(5);
        return (h, Panel<UICookingPanel>(EPanelID.Cooking));
    }

    /// <summary>
    /// Inactive cells are passed over, and First throws when no active cell holds the item, so a
    /// missing ingredient fails here rather than at a later click.
    /// </summary>
    private static GameObject CellOf(UICookingPanel panel, int item) =>
        panel.BeforeCooking!.itemList.First(c => c.gameObject!.activeSelf && c.goodsVo?.baseId == item).gameObject!;

    private static bool Enabled(GameObject? button) => button!.GetComponent<BoxCollider>()!.enabled;

    /// <summary>
    /// The server's own record, looked up afresh on each call; Held gives the client's view of the
    /// same bag.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    /// <summary>
    /// Sums over stacks, so an item split over several entries counts in full and an absent one
    /// gives 0.
    /// </summary>
    private static int Held(int item) => UIBagDataMgr.instance.bagAllList.Where(g => g.baseId == item).Sum(g => g.goodsNum);

    /// <summary>
    /// A cell click selects the ingredient and the slot click after it puts it in, so the order
    /// within each pair matters. One filled slot leaves the cook button disabled; the second
    /// enables it.
    /// </summary>
    private static void FillAndCook(RoadHarness h, UICookingPanel panel)
    {
        Click(h.Client, CellOf(panel, Flour));
        Click(h.Client, panel.item1!.go);
        Assert.False(Enabled(panel.BeforeCooking!.CookBtn));
        Click(h.Client, CellOf(panel, Fish));
        Click(h.Client, panel.item2!.go);
        // A filled slot drops the red colour code: "[ff0000]x3" while empty, plain "x3" once the
        // ingredient is in.
        Assert.Equal(("x3", "x3", true), (panel.item1.Num!.text, panel.item2.Num!.text, Enabled(panel.BeforeCooking.CookBtn)));
        Click(h.Client, panel.BeforeCooking.CookBtn!);
        Assert.Same(panel.Cooking, panel.curView);
    }

    /// <summary>One stroke up and one down with the mouse on the pot, a few frames a step.</summary>
    private static void Shake(RoadHarness h, UICookingView view)
    {
        var root = view.pan!.GetComponentInParent<UIRoot>()!;
        // The pointer is fed in screen coordinates, so the pot's world position goes through its
        // UIRoot first.
        var at = root.WorldToScreen(view.pan.transform.position);
        var input = h.Client.Host.Input;
        input.FeedPointer(at);
        input.FeedButtonDown(0);
        h.Client.RunFrames(2);
        // screen y grows downwards: up the screen, then down past the start
        foreach (var dy in new[] { -20f, -60f, -100f, -60f, 0f })
        {
            input.FeedPointer(at + new Vector2(0, dy));
            // A frame after each step lets the client see five separate positions; fed without
            // frames between them, the moves could collapse into the last one, which is back at
            // the start.
            h.Client.RunFrames(1);
        }
        input.FeedButtonUp(0);
        h.Client.RunFrames(2);
    }

    [Fact]
    public void A_cooking_from_two_slots_through_the_countdown_and_the_strokes_to_the_result_and_back()
    {
        var (h, panel) = Kitchen();
        // A deconstructed tuple cannot itself be a using declaration, so this second name is what
        // disposes the harness when the test ends.
        using var _ = h;
        Assert.Equal(("Cooking level 1", "60%", "0/100"), (panel.infoView!.InfoLevel!.text, panel.infoView.SuccessP!.text, panel.infoView.proText!.text));
        Assert.Equal(("[ff0000]x3", "[ff0000]x3", false), (panel.item1!.Num!.text, panel.item2!.Num!.text, Enabled(panel.BeforeCooking!.CookBtn)));
        FillAndCook(h, panel);
        var view = panel.Cooking!;

        var shown = new List<string>();
        // The condition doubles as a sampler: it adds the text only when it differs from the last
        // one, so a digit standing for many frames is listed once, while a skipped or repeated
        // digit would break the expected 3, 2, 1, 0.
        h.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != view.font!.text) shown.Add(view.font!.text);
            return view.font.text == "0";
        }, "the countdown's 0");
        Assert.Equal(["3", "2", "1", "0"], shown);

        // each turn is judged by where the marker stopped
        var turns = 0;
        for (var i = 0; i < 3; i++)
        {
            // Taken before the stroke, since the judgement below is on the difference the turn
            // makes.
            var (exp, percent) = (view.addExp, view.addPercent);
            Shake(h, view);
            Assert.True(view.isPlaying || view.addExp != exp || view.addPercent != percent, "the stroke made no turn");
            turns++;
            // Only the distance from the centre counts, not the side. Beyond the success bar a
            // turn costs 5 experience, so 0 becomes -5; otherwise it gives either 10 experience or
            // 1500 on the percent, and the test accepts both kinds.
            var y = Math.Abs(view.Trigger!.value.Y);
            if (y > WorldRule.workshop_cook_successBar) Assert.Equal((exp - 5, percent, "Exp -5"), (view.addExp, view.addPercent, view.AddPoit!.text));
            else Assert.True((view.addExp, view.addPercent) == (exp + 10, percent) || (view.addExp, view.addPercent) == (exp, percent + 1500), "a hit gave neither kind");
            h.Client.RunFrames(40);
        }
        Assert.Equal(3, turns);

        // the wait goes up as the cooking ends; looked at then, since any reply landing later in the same frame (a
        // heartbeat's) takes it down again
        bool? waitAtEnd = null;
        // The ??= keeps the first reading, so a repeated message cannot overwrite it.
        void AtEnd() => waitAtEnd ??= UIWaiting.isShowing;
        MessageCenter.AddMessage(EMessage.WorkShop_MakeFood, AtEnd);
        try
        {
            h.RunUntil(() => view.cookTimes <= 0, "the end of the cooking", 60);
        }
        finally
        {
            // Removed even when the wait fails, so the handler does not stay registered after this
            // test.
            MessageCenter.RemoveMessage(EMessage.WorkShop_MakeFood, AtEnd);
        }
        Assert.True(waitAtEnd);
        h.Client.RunFrames(100);
        // The report does not leave as the cooking ends: 100 frames later there is still none.
        Assert.Empty(h.FramesOf(24, 7));
        h.RunUntil(() => h.FramesOf(24, 7).Length == 1, "the cooking's report");
        var sent = JsonNode.Parse(h.FramesOf(24, 7)[0].body)!.AsObject();
        Assert.Equal((Flour, Fish, view.addPercent, view.addExp), ((int)sent["itemId1"]!, (int)sent["itemId2"]!, (int)sent["addSuccessRatio"]!, (int)sent["addCookExp"]!));

        h.RunUntil(() => panel.curView == panel.Complete, "the result");
        var complete = panel.Complete!;
        // The outcome is not fixed, so the test asks only that one of the two signs shows and the
        // other does not.
        Assert.NotEqual(complete.Success!.activeSelf, complete.Faild!.activeSelf);
        Assert.Equal((3, 3), (Held(Flour), Held(Fish)));
        var role = Role(h);
        // The total does not go below zero: from 0, three misses add up to -15 and the role keeps
        // 0, while two misses and an experience hit give -5 - 5 + 10 = 0.
        Assert.Equal(Math.Max(0, view.addExp), role.cookexp);

        Click(h.Client, complete.ConfirmBtn!);
        Assert.Same(panel.BeforeCooking, panel.curView);
        Assert.Equal((null, null, null), (panel.item1.data, panel.item2.data, panel.BeforeCooking.CurSelect));
        Assert.Equal(role.cookexp + "/100", panel.infoView.proText.text);
        Assert.Equal(string.Empty, panel.infoView.AddP!.text);
    }

    [Fact]
    public void A_refused_cooking_is_shown_and_loses_nothing()
    {
        var (h, panel) = Kitchen();
        using var _ = h;
        FillAndCook(h, panel);
        // the fish goes elsewhere before the report leaves
        h.World.Store.Update(Role(h), p => p.goods.Find(g => g.baseId == Fish)!.goodsNum = 2);
        // Copied into value tuples after the fish was lowered, so the later comparison measures
        // the cooking alone.
        var before = Role(h).goods.ConvertAll(g => (g.baseId, g.goodsNum));

        h.RunUntil(() => h.FramesOf(24, 7).Length == 1, "the cooking's report", 60);
        // The frame above shows only that the report was sent; the wait going down is the sign
        // that it was answered.
        h.RunUntil(() => !UIWaiting.isShowing, "the reply");
        h.Client.RunFrames(10);

        Assert.Same(panel.Cooking, panel.curView);
        Assert.Equal(before, Role(h).goods.ConvertAll(g => (g.baseId, g.goodsNum)));
        // The client still counts 6 fish although the store holds 2, as the store was changed
        // directly and the refusal takes nothing off.
        Assert.Equal((6, 6), (Held(Flour), Held(Fish)));
        Assert.True(h.Toasts.Count > 0 || h.Client.Dialogs.Count > 0, "the refusal was not shown");
    }
}
