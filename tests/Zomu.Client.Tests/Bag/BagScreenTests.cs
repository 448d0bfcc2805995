/*
 * Drives the bag screens through their views and checks what the player would see and what would
 * be sent: label texts, active flags, opened panels, toasts and network frames. A test builds a
 * BagProbe holding chosen goods with Probe, opens a panel with Shown or a loose cell with Cell,
 * clicks with Press, then reads the probe's recorders. Output recorders are emptied just before
 * the action under test, so an assertion sees what that action caused. The bag, the player record,
 * the config rows and the message centre are static, so tests that edit a config row or add a
 * message handler undo it in a finally block.
 */
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Bag;

/// <summary>The item cell's cost and material forms, the bag screen, its two count dialogs, the choose-one box and the stamina and ticket screen, on their views.</summary>
[Collection("EngineLog")]
public sealed class BagScreenTests
{
    /// <summary>
    /// View paths that Probe hands to the panel fixture before a panel is opened; the tests share
    /// this one set.
    /// </summary>
    private static readonly string[] Views =
        ["UI_Bag/PropsCtl", "UI_Bag/SaleNumSetPanel", "UI_Bag/UI_ItemSelectUse", "UI_Common/UI_BuyAndUsePower", "UI_Bag/UI_ItemIntroduce", "UI_Main/UI_TopBar"];

    /// <summary>
    /// The probe comes first because the views and the table reload work on its fixtures. The goods
    /// given here are what the bag holds when the test starts. Callers own the probe and dispose it
    /// with using.
    /// </summary>
    private static BagProbe Probe(params GoodsRecord[] goods)
    {
        var probe = new BagProbe(goods);
        probe.Panels.AddViews(Views);
        // The top bar test reads maxTicket from this table, so it is loaded before a panel opens.
        probe.Kit.Tables.Reload(TeamExpCfgHelper.instance.ReloadConfig);
        return probe;
    }

    /// <summary>
    /// Opens the panel, runs the host by 3 so that it can load and show, then asks the manager for
    /// it. The pattern test covers null, a wrong type and a hidden panel in one assertion, which
    /// also guarantees the cast below; the message names the panel that failed.
    /// </summary>
    private static T Shown<T>(BagProbe probe, EPanelID id, PanelData? data = null)
        where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        probe.Panels.Host.Run(3);
        var panel = probe.Panels.Manager.GetPanel(id);
        Assert.True(panel is T { IsShown: true }, id + " is not shown");
        return (T)panel;
    }

    /// <summary>
    /// Clicks through the listener's own OnClick, and fails at once when the object or its listener
    /// is missing, so a wrong path is not mistaken for a button that does nothing.
    /// </summary>
    private static void Press(GameObject? go)
    {
        Assert.NotNull(go);
        var listener = go.GetComponent<MyEventListener>();
        Assert.NotNull(listener);
        // Tests press the same button several times with no time passing, as "++-" does, so the
        // click delay must not hold back the later presses.
        listener._clickDelay = 0;
        listener.OnClick();
    }

    private static void Press(Component panel, string path) => Press(panel.gameObject.FindCom(path));

    /// <summary>
    /// Builds a cell outside a screen, under a fresh parent with its own UIPanel. It hangs the
    /// parent on the object named "UI Root", so a probe must be built before this is called.
    /// </summary>
    private static UIBagItem Cell(BagItemOptions options)
    {
        var parent = new GameObject("Cells");
        parent.transform.SetParent(GameObject.Find("UI Root")!.transform, false);
        parent.AddComponent<UIPanel>().depth = 5;
        return BagItemUtil.GetBagItem(parent, options)!;
    }

    // ---- the item cell -------------------------------------------------------------------------------

    [Theory]
    [InlineData(3, true, "[FF0000]3[-]/5")]
    [InlineData(6, true, "6/5")]
    [InlineData(3, false, "5")]
    public void A_cost_shows_held_and_needed_red_while_short(int held, bool withHeld, string text)
    {
        // The held count comes from the bag and the 5 from the call. With 3 held, just the 3 is
        // wrapped in red, closed by [-]; with 6 held there is no colour; without the held count
        // the text is the need alone. Both update methods must give the same text.
        using var probe = Probe(BagProbe.Goods(10101, held));
        var cell = Cell(BagItemOptions.Plain());
        cell.UpdateItemUpGrade(10101, 5, withHeld);
        Assert.Equal((true, text), (cell.ItemNum!.gameObject.activeSelf, cell.ItemNum.text));
        cell.UpdateItem(new ItemData(10101, 5), withHeld);
        Assert.Equal(text, cell.ItemNum.text);
    }

    [Theory]
    [InlineData(10301, true, false)]
    [InlineData(20502, true, true)]
    [InlineData(10101, false, false)]
    public void Quality_above_five_lights_the_cell_and_above_six_lights_it_more(int item, bool light, bool lighting)
    {
        // Item 10301 is raised to Golden to reach the middle case, light on but Lighting off,
        // while 20502 has both on and 10101 neither. The cell reads the quality in UpdateItem, so
        // the change has to come before that call.
        using var probe = Probe();
        var cell = Cell(BagItemOptions.Plain());
        ItemCfgHelper.instance.GetCfg(10301)!.quality = EItemQuality.Golden;
        try
        {
            cell.UpdateItem(item);
            Assert.Equal((light, lighting), (cell.light!.activeSelf, cell.Lighting!.activeSelf));
        }
        finally
        {
            // The row is shared by all users of the config helper; left at Golden it would change
            // what later tests see.
            ItemCfgHelper.instance.GetCfg(10301)!.quality = EItemQuality.Green;
        }
    }

    [Fact]
    public void A_selectable_cell_in_a_grid_says_it_is_unselected_and_then_selected_when_it_shows_the_screen_s_choice()
    {
        // The cell is tied to a screen through its options and compares its item with that
        // screen's Onselect while updating. It reports false first and true second, so a listener
        // has to cope with both messages from one update.
        using var probe = Probe(BagProbe.Goods(10101, 4));
        var said = probe.Messages.WatchArgument(EMessage.Bag_Item_OnSelect);
        var screen = new GameObject("Screen").AddComponent<BagSelectBase>();
        var cell = Cell(new BagItemOptions(null, 1f, true, false, true, screen, false, Vector2.Zero));
        var selections = new List<bool>();
        Handler<UIBagItem, bool> onSelect = (c, value) => selections.Add(value);
        MessageCenter.AddMessage(EMessage.Bag_Item_OnSelect, onSelect);
        try
        {
            // The choice must be set before UpdateItem, because the update is what looks at it.
            screen.Onselect = BagProbe.Bag.GetItemByCfgID(10101);
            cell.UpdateItem(new UIBagItemData(BagProbe.Bag.GetItemByCfgID(10101)!));
            Assert.Equal([false, true], selections);
            Assert.True(cell.selected!.activeSelf);

            // a cell that cannot be selected changes nothing and says nothing
            var plain = Cell(BagItemOptions.Plain());
            selections.Clear();
            // Asking for the opposite of the current state means the call would be a real change
            // on a selectable cell, so an unchanged flag shows that it was refused.
            var before = plain.IsSelected;
            plain.SetSelected(!before);
            Assert.Equal(before, plain.IsSelected);
            Assert.Empty(selections);
        }
        finally
        {
            // The message centre is static and would otherwise keep calling this handler after the
            // test.
            MessageCenter.RemoveMessage(EMessage.Bag_Item_OnSelect, onSelect);
        }
        Assert.NotNull(said);
    }

    [Fact]
    public void A_material_shows_held_and_needed_and_stays_red_while_short()
    {
        using var probe = Probe(BagProbe.Goods(10101, 2));
        // The smallest hierarchy UINeedItem is given here: a collider on the root for the click,
        // an ItemIcon child with a texture, and a label under Num. It is complete before the
        // constructor runs, so the constructor can look its parts up.
        var parent = new GameObject("Material");
        parent.AddComponent<BoxCollider>();
        new GameObject("ItemIcon").transform.SetParent(parent.transform, false);
        parent.transform.Find("ItemIcon")!.gameObject.AddComponent<UITexture>();
        var num = new GameObject("Num");
        num.transform.SetParent(parent.transform, false);
        var label = new GameObject("Label");
        label.transform.SetParent(num.transform, false);
        label.AddComponent<UILabel>();
        var material = new UINeedItem(parent, false);

        material.UpdateData(new ItemData(10101, 3));
        // Unlike the cell's cost, the red tag stands before the whole text and is not closed, so
        // the needed count is coloured too.
        Assert.Equal("[FF0000]2/3", material.Num!.text);
        material.RefreshData();
        Assert.Equal("[FF0000]2/3", material.Num.text);
        // RefreshData takes no argument: it keeps the need of 3 from UpdateData and reads the held
        // count again, so 3 held gives "3/3" without the red.
        BagProbe.Bag.ChangeNum(10101, 3, 9);
        material.RefreshData();
        Assert.Equal("3/3", material.Num.text);
        probe.Kit.Take();
        Press(parent);
        Assert.Equal(["open ItemDetails details 10101"], probe.Kit.Take());

        // Null data clears the slot: the text falls to "0/0", the icon loses its texture, and a
        // click no longer opens the details that it opened above.
        material.UpdateData(null);
        Assert.Equal(("0/0", null), (material.Num.text, material.ItemIcon!.mainTexture));
        probe.Kit.Take();
        Press(parent);
        Assert.Empty(probe.Kit.Take());
    }

    [Fact]
    public void A_piece_opens_the_piece_exchange_with_the_count_needed()
    {
        // The constructor's second argument is true here, and the click then leads to the piece
        // exchange instead of the item details. The need of 30 passed to UpdateData arrives as the
        // exchange's maxNum.
        using var probe = Probe();
        var parent = new GameObject("Piece");
        parent.AddComponent<BoxCollider>();
        foreach (var path in new[] { "ItemIcon", "Num" }) new GameObject(path).transform.SetParent(parent.transform, false);
        parent.transform.Find("ItemIcon")!.gameObject.AddComponent<UITexture>();
        var label = new GameObject("Label");
        label.transform.SetParent(parent.transform.Find("Num"), false);
        label.AddComponent<UILabel>();
        var opened = new List<PanelData>();
        Handler<EPanelID, PanelData> onOpen = (id, data) =>
        {
            // Open_View carries the id of the panel to open, so requests for other panels are
            // filtered out before the single-entry assertion.
            if (id == EPanelID.CardChangePiece) opened.Add(data);
        };
        MessageCenter.AddMessage(EMessage.Open_View, onOpen);
        try
        {
            var piece = new UINeedItem(parent, true);
            piece.UpdateData(new ItemData(10001, 30));
            Press(parent);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, onOpen);
        }
        var exchange = Assert.IsType<UICardChangeFragmentData>(Assert.Single(opened).data);
        Assert.Equal((10001, 30), (exchange.item.id, exchange.maxNum));
    }

    /// <summary>
    /// A record becomes either a card or an item, and the fields of the other kind stay 0. The
    /// first row shows it: with cardId 8 its number of 1 is dropped and num is 0. A preview has no
    /// star field, so for a "Card" its num of 3 is read as the star.
    /// </summary>
    public static TheoryData<object, int, int, int, int> Entries() => new()
    {
        // the record, its card and star, its item and count
        { new DropOutCfg { cardId = 8, star = 2, itemId = 0, number = 1 }, 8, 2, 0, 0 },
        { new DropOutCfg { itemId = 10101, number = 5 }, 0, 0, 10101, 5 },
        { new TreasureBoxCfg { cardId = 7, star = 1 }, 7, 1, 0, 0 },
        { new TreasureBoxCfg { itemId = 100, number = 3 }, 0, 0, 100, 3 },
        { new previewItemData { card = "Card", id = 5, num = 3 }, 5, 3, 0, 0 },
        { new previewItemData { card = "Item", id = 10201, num = 2 }, 0, 0, 10201, 2 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_drop_a_box_entry_and_a_preview_become_a_card_or_an_item(object record, int card, int star, int item, int num)
    {
        // The theory passes the record as object, so the constructor overload has to be picked by
        // runtime type. The last arm casts to previewItemData, so another record type in Entries
        // needs its own arm.
        var data = record switch
        {
            DropOutCfg d => new UIBagItemData(d),
            TreasureBoxCfg t => new UIBagItemData(t),
            _ => new UIBagItemData((previewItemData)record),
        };
        Assert.Equal((card, star, item, num), (data.CardID, data.cardStar, data.id, data.num));
    }

    // ---- the bag screen ------------------------------------------------------------------------------

    private static readonly GoodsRecord[] Sample =
    [
        BagProbe.Goods(10201, 8), BagProbe.Goods(10105, 2), BagProbe.Goods(10701, 2), BagProbe.Goods(10901, 5), BagProbe.Goods(10001, 12),
        BagProbe.Goods(10101, 12), BagProbe.Goods(10102, 2), BagProbe.Goods(10104, 1), BagProbe.Goods(10402, 3), BagProbe.Goods(1, 1000),
    ];

    /// <summary>
    /// The panel's data is a plain bool: false opens on the tabs, true on the recipes. The host
    /// runs 2 more after Shown, giving the list and the detail view time to fill before a test
    /// reads them.
    /// </summary>
    private static UIBagPanel OpenBag(BagProbe probe, bool recipes = false)
    {
        var bag = Shown<UIBagPanel>(probe, EPanelID.Bag, new PanelData(recipes));
        probe.Panels.Host.Run(2);
        return bag;
    }

    [Fact]
    public void Opening_on_the_tabs_shows_the_first_entry_with_its_price_three_of_its_sources_and_both_buttons()
    {
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        var storage = bag.storageView!;
        Assert.True(storage.isShow);
        Assert.False(bag.synthesisView!.isShow);
        Assert.Equal(10201, storage.goodsVo!.baseId);
        Assert.Equal(10201, bag.Onselect!.baseId);
        Assert.Equal((ItemCfgHelper.instance.GetCfg(10201)!.name, "8", "20"), (storage.ItemName!.text, storage.ItemNum!.text, storage.PriceVal!.text));
        Assert.Equal([true, true, true], storage.jumpItems.Select(j => j.go.activeSelf));
        // Guards the assertion above: the item has five sources in the config, so three visible
        // jump entries show the limit of the view and not a lack of data.
        Assert.Equal(5, ItemCfgHelper.instance.GetCfg(10201)!.OutputCfg.Count);
        Assert.True(storage.BtnUse!.activeSelf && storage.BtnSale!.activeSelf && storage.SellPrice!.activeSelf);
        Assert.True(bag.StorageTab!.activeSelf);
        Assert.True(bag.BtnSynthesis!.activeSelf);
    }

    public static TheoryData<int, int, bool, bool, bool> StorageCases() => new()
    {
        // item on the material tab or props tab, its tab, price row, use button, sale button
        { 10105, 2, false, false, false },
        { 10701, 0, true, false, false },
        { 10901, 0, true, false, true },
        { 10402, 0, false, true, false },
        { 10104, 2, false, true, false },
        { 10001, 1, true, false, true },
    };

    [Theory]
    [MemberData(nameof(StorageCases))]
    public void The_storage_view_offers_what_the_item_allows(int item, int tab, bool price, bool use, bool sale)
    {
        // Calls UpdateStorageView with the bag's record instead of clicking a cell, so the three
        // flags depend on the item and not on its place in the grid. For instance 10402 can be
        // used but has neither price row nor sale button, and 10701 shows a price with no button
        // at all.
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        // The tab goes first because switching tabs refills the storage view, which would replace
        // the item chosen on the next line.
        bag.GotoTypeTable(tab);
        bag.UpdateStorageView(BagProbe.Bag.GetItemByCfgID(item)!);
        var storage = bag.storageView!;
        Assert.Equal((price, use, sale), (storage.SellPrice!.activeSelf, storage.BtnUse!.activeSelf, storage.BtnSale!.activeSelf));
    }

    /// <summary>
    /// Each row is one route out of the Use button: 10201 goes to the card library, 10104 to the
    /// equipment screen, and 10402 to the count dialog.
    /// </summary>
    [Theory]
    [InlineData(10201, EPanelID.CardLibrary)]
    [InlineData(10104, EPanelID.Equip)]
    [InlineData(10402, EPanelID.SaleNum)]
    public void Use_gives_experience_cards_to_cards_drawings_to_equipment_and_opens_the_quantity_dialog_for_the_rest(int item, EPanelID opened)
    {
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        bag.UpdateStorageView(BagProbe.Bag.GetItemByCfgID(item)!);
        // Opening the bag was recorded as well; without the clear, Assert.Single would count it.
        probe.Messages.Opened.Clear();
        Press(bag.storageView!.BtnUse);
        Assert.Equal(opened, Assert.Single(probe.Messages.Opened));
        if (opened == EPanelID.SaleNum)
        {
            // The count dialog serves both use and sale, so the record must carry the type along
            // with the goods; otherwise the dialog could not tell which request to send.
            var vo = Assert.IsType<QuantityDialogRecord>(probe.Messages.OpenedWithData[^1].data.data);
            Assert.Equal((SendType.Use, item), (vo.type, vo.goods!.baseId));
        }
    }

    [Fact]
    public void An_empty_tab_shows_an_empty_grid_and_an_empty_storage_view()
    {
        // None of the sample goods belongs to the Food tab. The storage view then has to drop its
        // former entry: goodsVo is null, the name is empty, and the buttons and price row are off.
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        bag.GotoTypeTable((int)EUIGoodsType.Food);
        probe.Panels.Host.Run(2);
        Assert.Empty(bag.listView!.bagGrid!.itemDic);
        var storage = bag.storageView!;
        Assert.Null(storage.goodsVo);
        Assert.False(storage.BtnUse!.activeSelf || storage.BtnSale!.activeSelf || storage.SellPrice!.activeSelf);
        Assert.Equal(string.Empty, storage.ItemName!.text);
    }

    [Fact]
    public void A_count_push_while_open_keeps_the_list_and_the_entry_shown_and_a_removal_hides_the_view()
    {
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        var storage = bag.storageView!;
        // A change of count must reach two places, the storage view and the cell in slot 0, while
        // the chosen entry stays 10201.
        BagProbe.Change(10201, 3, 9);
        Assert.Equal((10201, "3"), (storage.goodsVo!.baseId, storage.ItemNum!.text));
        Assert.Equal("3", bag.listView!.bagGrid!.itemDic[0].ItemNum!.text);
        // A count of 0 removes the entry. The grid closes the gap, so 10402 moves into slot 0, yet
        // the storage view hides instead of moving on to that entry.
        BagProbe.Change(10201, 0, 9);
        Assert.False(storage.isShow);
        Assert.Equal(10402, bag.listView.bagGrid.itemDic[0].goodsVo!.baseId);
    }

    [Fact]
    public void Opening_on_the_recipes_shows_the_first_recipe_with_its_materials_and_gold()
    {
        // The list has one cell for each entry of SynItemsList, whatever the bag holds. The first
        // recipe, 10102, shows "12/5" for its material, enough held and so no red, and the two
        // material slots it has no use for are switched off.
        using var probe = Probe(Sample);
        var bag = OpenBag(probe, recipes: true);
        Assert.True(bag.IsSynthesis);
        Assert.False(bag.StorageTab!.activeSelf);
        var synthesis = bag.synthesisView!;
        Assert.True(synthesis.isShow);
        Assert.False(bag.storageView!.isShow);
        Assert.Equal(10102, synthesis.Item!.id);
        Assert.Equal(("2", "500", "12/5"), (synthesis.EquipmentNum!.text, synthesis.PriceVal!.text, synthesis.EneedItem[0].Num!.text));
        Assert.Equal([true, false, false], synthesis.EneedItem.Select(m => m.go.activeSelf));
        Assert.Equal(ItemCfgHelper.instance.SynItemsList.Count, bag.listView!.bagGrid!.itemDic.Count);

        probe.Messages.Opened.Clear();
        Press(bag.synthesisView!.go.FindCom("SynthesisBtn"));
        Assert.Equal(EPanelID.Synthesis, Assert.Single(probe.Messages.Opened));
    }

    [Fact]
    public void A_locked_synthesis_hides_the_toggle_but_the_recipes_still_open_on_request()
    {
        using var probe = Probe(Sample);
        // Set before the bag opens, since the toggle's visibility is read on opening. The lock
        // affects the toggle alone: a request for recipes passed in the panel data is still
        // followed.
        PlayerData.playerVo!.level = 1;
        var bag = OpenBag(probe, recipes: true);
        Assert.False(bag.BtnSynthesis!.activeSelf);
        Assert.True(bag.synthesisView!.isShow);
    }

    [Fact]
    public void Closing_the_bag_ends_the_power_card_marks_for_the_login_and_asks_the_bag_badge_again()
    {
        // The mark on power card 10303 depends on IsOpenBag, which closing the bag sets to true.
        // The first opening therefore shows the mark and the second does not, though the item is
        // still held.
        using var probe = Probe([.. Sample, BagProbe.Goods(10303, 1)]);
        var bag = OpenBag(probe);
        var power = bag.listView!.bagGrid!.itemDic.Values.Single(c => c.goodsVo?.baseId == 10303);
        Assert.True(power.sysTips!.activeSelf);
        // Cleared after opening, so the badge check found below must come from closing the bag.
        probe.Events.Clear();
        PanelFixture.HideView(EPanelID.Bag);
        probe.Panels.Host.Run(2);
        Assert.True(BagProbe.Bag.IsOpenBag);
        Assert.Contains(EMessage.RedPoint_Bag_Check, probe.Events);

        bag = OpenBag(probe);
        // Looked up again by item, because the reopened grid has been filled anew and the earlier
        // cell need not show this item.
        power = bag.listView!.bagGrid!.itemDic.Values.Single(c => c.goodsVo?.baseId == 10303);
        Assert.False(power.sysTips!.activeSelf);
    }

    [Fact]
    public void Another_screen_s_selection_does_not_change_what_the_bag_shows()
    {
        using var probe = Probe(Sample);
        var bag = OpenBag(probe);
        // This cell belongs to a different BagSelectBase but reports its selection with the same
        // message as the bag's cells. The bag has to tell the screens apart, or its detail view
        // would jump from 10201 to 10901.
        var other = Cell(new BagItemOptions(null, 1f, true, false, true, new GameObject("Other").AddComponent<BagSelectBase>(), false, Vector2.Zero));
        other.UpdateItem(BagProbe.Bag.GetItemByCfgID(10901)!);
        other.SetSelected(true);
        Assert.Equal(10201, bag.storageView!.goodsVo!.baseId);
    }

    // ---- the count dialogs ---------------------------------------------------------------------------

    public static TheoryData<int, string, int, bool> Limits() => new()
    {
        // held, the buttons pressed, the count then, whether the limit's toast showed
        { 1, "-+a", 1, false },
        { 500, "a", 99, false },
        { 500, "a+", 99, true },
        { 30, "a", 30, false },
        { 30, "a+", 30, false },
        { 30, "++-", 2, false },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_quantity_dialog_keeps_the_count_between_one_what_is_held_and_the_rules_limit(int held, string presses, int count, bool toast)
    {
        // The count starts at 1 and stays between 1 and the smaller of the held count and 99. With
        // 500 held, all gives 99 and one more press brings the toast; with 30 held, all gives 30
        // and a further press is ignored silently, since the holding and not the limit stops it.
        // "++-" goes 1, 2, 3, 2.
        using var probe = Probe(BagProbe.Goods(10901, held));
        var dialog = Shown<UISaleNumView>(probe, EPanelID.SaleNum, new PanelData(new QuantityDialogRecord { type = SendType.Sell, goods = BagProbe.Bag.GetItemByCfgID(10901) }));
        // One character stands for one button: minus, plus, and any other character for all.
        foreach (var press in presses) Press(dialog, press switch { '-' => "SetNum/RedBtn", '+' => "SetNum/AddBtn", _ => "SetNum/AllBtn" });
        Assert.Equal(count, dialog.SellValue);
        Assert.Equal(count + "/" + held, dialog.ThisNum!.text);
        Assert.Equal(toast, probe.Dialogs.Toasts.Contains(Language.text(UISaleNumLogic.LimitToast, 99)));
    }

    [Theory]
    [InlineData(SendType.Use, false)]
    [InlineData(SendType.Sell, true)]
    public void Only_a_sale_shows_the_unit_price_and_the_dialog_stays_until_its_reply(SendType type, bool price)
    {
        // Gold is filled with the unit price for both types; the Univalent row around the price is
        // what a use hides. One press of plus takes the count from 1 to 2, which is the count in
        // both request bodies.
        using var probe = Probe(BagProbe.Goods(10401, 6), BagProbe.Goods(10901, 6));
        var item = type == SendType.Use ? 10401 : 10901;
        var dialog = Shown<UISaleNumView>(probe, EPanelID.SaleNum, new PanelData(new QuantityDialogRecord { type = type, goods = BagProbe.Bag.GetItemByCfgID(item) }));
        Assert.Equal(price, dialog.Univalent!.activeSelf);
        Assert.Equal(ItemCfgHelper.instance.GetCfg(item)!.price.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.Gold!.text);
        Press(dialog, "SetNum/AddBtn");
        probe.Kit.Take();
        Press(dialog, "ConfirmBtn");
        var body = type == SendType.Use ? "{\"itemId\":10401,\"count\":2,\"selectUseArg\":0}" : "{\"sellGoods\":[{\"itemId\":10901,\"count\":2}]}";
        Assert.Equal([(5, type == SendType.Use ? 4 : 5, body)], probe.Kit.Frames());
        Assert.True(dialog.IsShown);

        // Confirming just sends the request and leaves the dialog up; the reply with result 0 is
        // what closes it. The host then runs so that the hide can finish.
        BagProbe.Receive(type == SendType.Use ? EBagCmd.USE_GOOD : EBagCmd.SELL_GOOD, "{\"result\":0}");
        probe.Panels.Host.Run(2);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void A_box_confirmed_for_four_opens_the_choose_one_panel_for_four_and_sends_nothing()
    {
        // Three presses on top of the opening 1 make 4. For this item, confirming sends no request
        // yet, because the player still has to pick a reward: the item and the count are handed to
        // the choose-one panel and the count dialog closes.
        using var probe = Probe(BagProbe.Goods(10402, 6));
        var dialog = Shown<UISaleNumView>(probe, EPanelID.SaleNum, new PanelData(new QuantityDialogRecord { type = SendType.Use, goods = BagProbe.Bag.GetItemByCfgID(10402) }));
        for (var i = 0; i < 3; i++) Press(dialog, "SetNum/AddBtn");
        probe.Kit.Take();
        Press(dialog, "ConfirmBtn");
        probe.Panels.Host.Run(2);
        var choose = Assert.IsType<UIBagItemSelectUse>(probe.Panels.Manager.GetPanel(EPanelID.ItemSelectUse));
        Assert.True(choose.IsShown);
        Assert.Equal((10402, 4), (choose.Item!.id, choose.Num));
        Assert.False(dialog.IsShown);
        Assert.Empty(probe.Kit.Frames());
    }

    [Theory]
    [InlineData(9, 2, 1)]
    [InlineData(2, 0, 0)]
    public void The_synthesis_dialog_makes_what_the_first_material_allows_and_sends_nothing_for_none(int held, int max, int opensAt)
    {
        // The first material sets the maximum: 9 held allows 2 and 2 held allows none. With a
        // maximum of 0 the dialog opens at 0 instead of 1 and its confirm collider is off. All and
        // plus both stop at the maximum.
        using var probe = Probe(BagProbe.Goods(10102, held));
        var dialog = Shown<UISynthesisPanel>(probe, EPanelID.Synthesis, new PanelData(ItemCfgHelper.instance.GetCfg(10103)));
        Assert.Equal((max, opensAt, opensAt + "/" + max), (dialog.goodsNum, dialog.SellValue, dialog.ThisNum!.text));
        Assert.False(dialog.Univalent!.activeSelf);
        var confirm = dialog.gameObject.FindCom("ConfirmBtn")!;
        Assert.Equal(max > 0, confirm.GetComponent<BoxCollider>()!.enabled);
        Press(dialog, "SetNum/AllBtn");
        Assert.Equal(max, dialog.SellValue);
        Press(dialog, "SetNum/AddBtn");
        Assert.Equal(max, dialog.SellValue);
        probe.Kit.Take();
        // Invoked directly because the collider is disabled when the maximum is 0. This checks
        // that the handler itself refuses to send, apart from the button being unclickable.
        confirm.GetComponent<MyEventListener>()!.onClick?.Invoke(confirm);
        probe.Panels.Host.Run(2);
        if (max == 0)
        {
            Assert.Empty(probe.Kit.Frames());
            Assert.True(dialog.IsShown);
        }
        else
        {
            Assert.Equal([(5, 6, "{\"targetGoodsId\":10103,\"targetNum\":2}")], probe.Kit.Frames());
            // This dialog closes on confirming, with no reply received, unlike the quantity
            // dialog, which waits for one.
            Assert.False(dialog.IsShown);
        }
    }

    // ---- the choose-one box --------------------------------------------------------------------------

    [Theory]
    [InlineData(3, "60", "15", true)]
    [InlineData(0, "20", "5", false)]
    public void A_box_lists_its_items_then_its_card_and_offers_a_confirm_only_when_boxes_are_opened(int count, string ore, string cards, bool confirm)
    {
        // The shown amounts are the contents of one box times the count: for 3 boxes 20 becomes 60
        // and 5 becomes 15. A count of 0 is a mere preview, which shows one box's amounts and
        // gives no confirm button even after a pick.
        using var probe = Probe(BagProbe.Goods(10402, 3));
        UIBagItemTips.ShowChooseOne(ItemCfgHelper.instance.GetCfg(10402)!, count);
        probe.Panels.Host.Run(2);
        var box = Assert.IsType<UIBagItemSelectUse>(probe.Panels.Manager.GetPanel(EPanelID.ItemSelectUse));
        var cells = box.UiBagItemList;
        Assert.Equal([10101, 10201], cells.Take(2).Select(c => c.itemCfg!.id));
        Assert.Equal([ore, cards], cells.Take(2).Select(c => c.ItemNum!.text));
        Assert.Equal(8, cells[2].card!.id);
        // The cells carry their group id in Addition. Picking a cell copies it to DropID, and it
        // travels as selectUseArg in the request, so a cell paired with the wrong id would ask for
        // the wrong reward.
        Assert.Equal([201, 202, 203], cells.Select(c => c.Addition));
        Assert.False(box.ConfirmBtn!.activeSelf);

        cells[1].GoItem!.GetComponent<MyEventListener>()!.onClick?.Invoke(cells[1].GoItem!);
        Assert.Equal((202, confirm), (box.DropID, box.ConfirmBtn.activeSelf));
        Assert.True(cells[1].IsSelected);
        probe.Kit.Take();
        if (confirm)
        {
            Press(box.ConfirmBtn);
            Assert.Equal([(5, 4, "{\"itemId\":10402,\"count\":3,\"selectUseArg\":202}")], probe.Kit.Frames());
        }
        else
        {
            // In the preview there is no confirm to press, so the panel is closed by hand; both
            // branches then meet the same clean-up checks.
            box.Hide();
            Assert.Empty(probe.Kit.Frames());
        }
        probe.Panels.Host.Run(2);
        Assert.False(box.IsShown);
        Assert.Empty(box.ItemDataList);
        // The cells outlive the closing: they are switched off, not removed, while the data list
        // is emptied.
        Assert.All(cells, c => Assert.False(c.GoItem!.activeSelf));
    }

    [Theory]
    [InlineData("")]
    [InlineData("201|two|203")]
    public void A_box_whose_groups_do_not_read_offers_nothing_and_says_so(string groups)
    {
        // One unreadable group spoils the whole list: with "201|two|203" the readable 201 and 203
        // are not offered either. The panel still opens, with no active cell and no confirm, and
        // the log names the item.
        using var probe = Probe(BagProbe.Goods(10402, 3));
        var row = ItemCfgHelper.instance.GetCfg(10402)!;
        var kept = row.selectUseArg;
        row.selectUseArg = groups;
        try
        {
            UIBagItemTips.ShowChooseOne(row, 3);
            // The groups are read while the panel opens, so the host must run before the finally
            // block restores the row.
            probe.Panels.Host.Run(2);
        }
        finally
        {
            row.selectUseArg = kept;
        }
        var box = Assert.IsType<UIBagItemSelectUse>(probe.Panels.Manager.GetPanel(EPanelID.ItemSelectUse));
        Assert.Empty(box.ItemDataList);
        Assert.Empty(box.CardDataList);
        Assert.All(box.UiBagItemList, c => Assert.False(c.GoItem!.activeSelf));
        Assert.False(box.ConfirmBtn!.activeSelf);
        Assert.Contains("choose-one item 10402", probe.Log.AllText());
    }

    // ---- stamina and tickets -------------------------------------------------------------------------

    [Fact]
    public void Without_stamina_items_the_description_hides_and_use_sends_nothing()
    {
        // The bag holds goods, but none that restores stamina, so no item is chosen. Use then has
        // nothing to name in a request and must stay silent.
        using var probe = Probe(BagProbe.Goods(10101, 3));
        var screen = Shown<UiBuyAndUseStaminaPanel>(probe, EPanelID.BuyAndUsePower);
        probe.Panels.Host.Run(2);
        Assert.False(screen.BuyNum!.gameObject.activeSelf);
        Assert.Null(screen.goodsVo);
        probe.Kit.Take();
        Press(screen, "Use/UseBtn");
        Assert.Empty(probe.Kit.Frames());
    }

    [Fact]
    public void The_first_stamina_item_is_chosen_and_used_one_at_a_time_and_the_list_follows_the_use()
    {
        using var probe = Probe(BagProbe.Goods(10304, 3), BagProbe.Goods(10305, 1), BagProbe.Goods(10303, 2));
        var screen = Shown<UiBuyAndUseStaminaPanel>(probe, EPanelID.BuyAndUsePower);
        probe.Panels.Host.Run(2);
        // Power card 10303 is held too but is not listed here. The grid keeps spare cells switched
        // off, so the active ones are filtered before comparing.
        Assert.Equal([10304, 10305], screen.bagGrid!.itemList.Where(c => c.GoItem!.activeSelf).Select(c => c.goodsVo!.baseId));
        Assert.Equal(10304, screen.goodsVo!.baseId);
        Assert.Equal((true, ItemCfgHelper.instance.GetCfg(10304)!.description), (screen.BuyNum!.gameObject.activeSelf, screen.BuyNum.text));
        probe.Kit.Take();
        Press(screen, "Use/UseBtn");
        Assert.Equal([(5, 4, "{\"itemId\":10304,\"count\":1,\"selectUseArg\":0}")], probe.Kit.Frames());

        // The new count arrives before the reply. By then 10304 is gone, so the list shrinks to
        // 10305 and the choice moves to it.
        BagProbe.Change(10304, 0, 25);
        BagProbe.Receive(EBagCmd.USE_GOOD, "{\"result\":0}");
        probe.Panels.Host.Run(2);
        Assert.Equal([10305], screen.bagGrid.itemList.Where(c => c.GoItem!.activeSelf).Select(c => c.goodsVo!.baseId));
        Assert.Equal(10305, screen.goodsVo!.baseId);
    }

    [Fact]
    public void Tickets_are_bought_at_the_next_purchase_s_price_after_the_checks()
    {
        using var probe = Probe(BagProbe.Goods(2, 15), BagProbe.Goods(102, 3));
        // The price depends on the purchases already counted: 2 gives 20 and 4 gives 30 below.
        PlayerData.playerVo!.buyTeamStageCounts = 2;
        var screen = Shown<UiBuyAndUseStaminaPanel>(probe, EPanelID.BuyAndUsePower);
        Assert.Equal("20", screen.CostNum!.text);

        Press(screen, "Buy/BuyBtn");
        var ask = Assert.Single(probe.Dialogs.Dialogs).data;
        Assert.Equal(Language.text(UiBuyAndUseStaminaLogic.BuyTips, 20, WorldRule.buy_coupon_num), ask.Text);
        probe.Kit.Take();
        // The same callback is called three times in this test. It repeats its checks on the
        // current holdings each time, so the outcome changes as the bag does.
        ask.onOKClick!();
        // 15 diamonds are short of 20: the money check says so and nothing is sent
        Assert.Single(probe.Dialogs.Saying(Language.text("ui_Diamonds_NotEnough")));
        Assert.Empty(probe.Kit.Frames());

        BagProbe.Change(2, 50, 22);
        ask.onOKClick!();
        Assert.Equal([(25, 11, "")], probe.Kit.Frames());
        probe.Kit.Take();

        // the server counts the purchase, then answers: the price moves on
        PlayerData.playerVo.buyTeamStageCounts = 4;
        // The purchase count is raised before the reply is posted, because the reply is what makes
        // the screen work out its price again.
        NetReceptionFrame(25, 11, "{\"result\":0}");
        Assert.Equal("30", screen.CostNum.text);

        // more tickets than may be held are refused first
        BagProbe.Change(102, ItemCfgHelper.instance.GetCfg(102)!.maxCount - 2, 49);
        // Holding 2 below the maximum, one more purchase would pass it. The 50 diamonds cover the
        // price of 30, so the refusal comes from the ticket check and not from the money check.
        ask.onOKClick!();
        Assert.Contains(UiBuyAndUseStaminaLogic.TooManyToast, probe.Dialogs.Toasts);
        Assert.Empty(probe.Kit.Frames());
    }

    /// <summary>
    /// Plays a server reply for the ticket purchase: the JSON is encoded as UTF-8 and posted like a
    /// received message. Init runs first so that the module's replies have a receiver.
    /// </summary>
    private static void NetReceptionFrame(int module, int cmd, string json)
    {
        UITeamStageReception.Init(ENetModule.TEAM_FUBEN);
        NetReceptionMgr.PostReception(new Msg(0, (ENetModule)module, cmd, System.Text.Encoding.UTF8.GetBytes(json)), string.Empty);
    }

    // ---- the top bar's bag -----------------------------------------------------------------------------

    [Fact]
    public void The_top_bar_opens_the_bag_from_its_button_and_stamina_and_tickets_from_its_ticket_button()
    {
        using var probe = Probe(BagProbe.Goods(102, 3));
        var bar = Shown<City.UiMainTopPanel>(probe, EPanelID.MainTopBar);
        probe.Panels.Host.Run(2);
        // Falls back to 0 when the row is missing; the label must show the same maximum as its
        // second number.
        var maxTickets = TeamExpCfgHelper.instance.GetCfg(30)?.maxTicket ?? 0;
        Assert.Equal("3/" + maxTickets, bar.CouponsVal!.text);

        MessageCenter.PostMessage(EMessage.RedPoint_Bag, true);
        Assert.True(bar.BagMark!.activeSelf);
        probe.Messages.OpenedWithData.Clear();
        Press(bar, City.UiMainTopPanel.BagButtonPath);
        // The bag button passes false, the value that opens the bag on its tabs and not on the
        // recipes.
        Assert.Equal((EPanelID.Bag, (object?)false), (probe.Messages.OpenedWithData[0].id, probe.Messages.OpenedWithData[0].data.data));

        // The label has to follow the ticket count while the bar stays open.
        BagProbe.Change(102, 8, 49);
        Assert.Equal("8/" + maxTickets, bar.CouponsVal.text);
        probe.Messages.Opened.Clear();
        Press(bar, City.UiMainTopPanel.AddCouponsPath);
        Assert.Equal(EPanelID.BuyAndUsePower, probe.Messages.Opened[^1]);
    }
}
