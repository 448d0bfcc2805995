/*
 * Plays one long scenario on the bag and the screens around it: a sale, opened boxes, a synthesis,
 * a refused synthesis, a stamina item and ticket purchases. The steps share one harness and one
 * role, so the counts expected later depend on the steps before. A step touches the screen, waits
 * for a count or a panel, and then compares the bag's data with the labels on the screens still
 * open. CloseGains has to follow a step that brings up the gain popup, because the popup lies over
 * the buttons the next step needs.
 */
using System.Text.Json.Nodes;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The bag's screens over loopback with the shipped seed, touched as a player would: each operation's counts on the open screens.</summary>
[Collection("GameSocket")]
public sealed class BagScreensTests
{
    /// <summary>
    /// Read anew at each use, so a check sees the current instance's counts.
    /// </summary>
    private static UIBagDataMgr Bag => UIBagDataMgr.instance;

    /// <summary>
    /// Before the manager exists a panel counts as not showing, so a wait can poll this from the
    /// first frame.
    /// </summary>
    private static bool Showing(EPanelID id) => UIManager.Instance?.IsOnShowing(id) == true;

    /// <summary>The gain popup covers the screens with its mask; the player closes it.</summary>
    private static void CloseGains(RoadHarness h)
    {
        h.RunUntil(() => Showing(EPanelID.Common_GetItem), "the gain popup");
        Click(h.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Common_GetItem)!, "CloseBtn"));
        h.RunUntil(() => !Showing(EPanelID.Common_GetItem), "the gain popup to close");
    }

    /// <summary>
    /// Finds the cell by item id among the grid's cells. Cells without goods are passed over, and
    /// Single fails the test when no cell or more than one holds the item.
    /// </summary>
    private static GameObject Cell(UIBagPanel bag, int goodsId) =>
        bag.listView!.bagGrid!.itemDic.Values.Single(c => c.goodsVo?.baseId == goodsId).GoItem!;

    [Fact]
    public void Sale_a_box_synthesis_a_stamina_item_and_tickets_change_the_counts_on_the_open_screens_and_a_refusal_changes_none()
    {
        using var h = new RoadHarness();
        // The seed is set before the player is added, so that the role can take the seed's goods
        // with the values given here on top.
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        h.World.SeedPlayer("nora", "secret1", new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Nora", ["icon"] = "head_2", ["scriptId"] = 1, ["startCardId"] = 4, ["level"] = 5, ["lastPassMainId"] = 1 });
        h.ToMainCity("nora");
        // The bag's data arrives apart from the top bar, and the counts below are read from it, so
        // both are waited for.
        h.RunUntil(() => Showing(EPanelID.MainTopBar) && Bag.IsLoaded, "the top bar and the bag");
        var bar = Panel<UiMainTopPanel>(EPanelID.MainTopBar);
        ClickInTopMenu(h.Client, UiMainTopPanel.BagButtonPath);
        h.RunUntil(() => Showing(EPanelID.Bag), "the bag");
        h.Client.RunFrames(5);
        var bag = Panel<UIBagPanel>(EPanelID.Bag);
        var storage = bag.storageView!;
        // The bag opens with this item already chosen, before any cell is touched.
        Assert.Equal(10201, storage.goodsVo!.baseId);

        // three of the five coins sold: the dialog closes, the list, the storage view and the gold follow
        Click(h.Client, Cell(bag, 10901));
        Click(h.Client, storage.BtnSale!);
        h.RunUntil(() => Showing(EPanelID.SaleNum), "the quantity dialog");
        var dialog = Panel<UISaleNumView>(EPanelID.SaleNum);
        // The quantity starts at one, so two presses make three, and five coins less three leave
        // the 2 checked below.
        Click(h.Client, Child(dialog, "SetNum/AddBtn"));
        Click(h.Client, Child(dialog, "SetNum/AddBtn"));
        Click(h.Client, Child(dialog, "ConfirmBtn"));
        h.RunUntil(() => !Showing(EPanelID.SaleNum), "the dialog to close on the sale");
        // Compares the data and the label together: a sale that changed the bag but not the open
        // view would fail here.
        Assert.Equal((2, "2"), (Bag.GetItemNum(10901), storage.ItemNum!.text));
        Assert.Equal("2", bag.listView!.bagGrid!.itemDic.Values.Single(c => c.goodsVo?.baseId == 10901).ItemNum!.text);
        Assert.Equal("2500", bar.GoldVal!.text);
        CloseGains(h);

        // two boxes opened with the experience cards
        Click(h.Client, Cell(bag, 10402));
        Click(h.Client, storage.BtnUse!);
        h.RunUntil(() => Showing(EPanelID.SaleNum), "the quantity dialog");
        // The dialog found at the sale is used again, as the panel comes back as the same object.
        // One press raises the quantity from one to two.
        Click(h.Client, Child(dialog, "SetNum/AddBtn"));
        Click(h.Client, Child(dialog, "ConfirmBtn"));
        h.RunUntil(() => Showing(EPanelID.ItemSelectUse), "the choose-one panel");
        Assert.False(Showing(EPanelID.SaleNum));
        var box = Panel<UIBagItemSelectUse>(EPanelID.ItemSelectUse);
        // The second choice, index 1, has to arrive in the request as selectUseArg 202, along with
        // the count of two chosen in the dialog before.
        Click(h.Client, box.UiBagItemList[1].GoItem!);
        Click(h.Client, box.ConfirmBtn!);
        h.RunUntil(() => Bag.GetItemNum(10201) == 18, "the boxes opened");
        Assert.Equal(1, Bag.GetItemNum(10402));
        Assert.EndsWith("\"count\":2,\"selectUseArg\":202}", h.FramesOf(5, 4)[^1].body);
        CloseGains(h);

        // the recipes: two refined ore made, then the star ore refused for want of gold, nothing changed
        Click(h.Client, bag.BtnSynthesis!);
        h.Client.RunFrames(5);
        Assert.Equal(10102, bag.synthesisView!.Item!.id);
        Click(h.Client, Child(bag.synthesisView.go.transform, "SynthesisBtn"));
        h.RunUntil(() => Showing(EPanelID.Synthesis), "the synthesis dialog");
        var make = Panel<UISynthesisPanel>(EPanelID.Synthesis);
        // Takes the largest quantity the materials allow. Two pieces at five materials each use up
        // all of them, which is why the label then reads 0/5.
        Click(h.Client, Child(make, "SetNum/AllBtn"));
        Click(h.Client, Child(make, "ConfirmBtn"));
        h.RunUntil(() => Bag.GetItemNum(10102) == 4, "the ore refined");
        // The colour markup is taken out of the label so that the comparison rests on the numbers
        // alone.
        Assert.Equal(("4", "0/5"), (bag.synthesisView.EquipmentNum!.text, bag.synthesisView.EneedItem[0].Num!.text.Replace("[FF0000]", string.Empty, StringComparison.Ordinal)));
        CloseGains(h);
        // The ids and counts are copied into tuples, so later changes to the goods cannot alter
        // this snapshot. The comparison below also covers the order of the list.
        var before = Bag.bagAllList.ConvertAll(g => (g.baseId, g.goodsNum));
        // Chooses the recipe by a direct call instead of a touch in the list.
        bag.UpdateSynthesisView(ItemCfgHelper.instance.GetCfg(10103)!);
        Click(h.Client, Child(bag.synthesisView.go.transform, "SynthesisBtn"));
        h.RunUntil(() => Showing(EPanelID.Synthesis), "the synthesis dialog");
        Click(h.Client, Child(make, "ConfirmBtn"));
        h.RunUntil(() => h.Toasts.Contains("error_4"), "the refusal");
        // Leaves ten frames after the toast for a late change to the bag to show itself.
        h.Client.RunFrames(10);
        Assert.Equal(before, Bag.bagAllList.ConvertAll(g => (g.baseId, g.goodsNum)));

        // a stamina biscuit, then two ticket purchases from the top bar's ticket button
        Click(h.Client, Child(bar, "TopLeft/Coupons/AddCoupons"));
        h.RunUntil(() => Showing(EPanelID.BuyAndUsePower), "the stamina and ticket screen");
        h.Client.RunFrames(5);
        var power = Panel<UiBuyAndUseStaminaPanel>(EPanelID.BuyAndUsePower);
        Assert.Equal(10304, power.goodsVo!.baseId);
        Click(h.Client, Child(power, "Use/UseBtn"));
        h.RunUntil(() => Bag.GetItemNum(5) == 90, "the stamina");
        h.Client.RunFrames(5);
        Assert.Equal("2", power.bagGrid!.itemList[0].ItemNum!.text);
        Assert.Equal("10", power.CostNum!.text);
        // Two purchases at 10 diamonds for 5 tickets take 20 diamonds and add 10 tickets. The
        // price stays at 10 for both and shows 20 for the third.
        for (var purchase = 1; purchase <= 2; purchase++)
        {
            // The recorded questions pile up over the session, so a new one is recognised by the
            // count growing.
            var asked = h.Client.Dialogs.Count;
            Click(h.Client, Child(power, "Buy/BuyBtn"));
            h.RunUntil(() => h.Client.Dialogs.Count > asked, "the purchase's question");
            Assert.Equal(Language.text(UiBuyAndUseStaminaLogic.BuyTips, 10, 5), h.Client.Dialogs[^1].data.Text);
            // The question is recorded before its panel is up, and the button can be pressed only
            // on the panel.
            h.RunUntil(() => Showing(EPanelID.Dialog), "the question shown");
            Click(h.Client, Child(UIManager.Instance!.GetPanel(EPanelID.Dialog)!, "Grid/Btn_0"));
            // The closures of a for loop share its variable; the copy holds this round's number.
            var bought = purchase;
            // The waiting screen must be gone too, or the next round would press the button while
            // the purchase is still under way.
            h.RunUntil(() => PlayerData.playerVo!.buyTeamStageCounts == bought && !UIWaiting.isShowing, "the purchase");
            h.Client.RunFrames(5);
        }
        Assert.Equal((12, 80, "20"), (Bag.GetItemNum(102), PlayerData.playerVo!.diamond, power.CostNum.text));
        Assert.Equal(("80", "12/20"), (bar.DiamondVal!.text, bar.CouponsVal!.text));
    }
}
