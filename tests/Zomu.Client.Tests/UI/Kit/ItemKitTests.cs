/*
 * Drives item cells, the item details popup and the gain popup through simulated frames and checks
 * what they display and which panels they ask for. Tests take a PanelFixture and a KitProbe from
 * Start, create a cell with Cell or a popup with OpenDetails or UIGetItemMgr.ShowGetItem, and
 * advance time with Host.Run. They then read widget fields, the effects recorded by the probe, or
 * captured log text. The code under test keeps state in statics such as BagItemUtil and
 * UIGetItemMgr, so the class sits in the EngineLog collection, whose classes xUnit does not run in
 * parallel with one another.
 */
using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// The item cell, the details popup and the gain popup on their views of content/ui, over the sample tables, in a
/// headless 1280 by 720 host.
/// </summary>
[Collection("EngineLog")]
public sealed class ItemKitTests
{
    /// <summary>
    /// Separated by a bar because Start splits it there and hands the parts to AddViews. A view
    /// used by a new test has to be added here.
    /// </summary>
    private const string Views = "UI_Bag/UI_ItemIntroduce|UI_Bag/PART_Item|UI_Common/UI_NormalGetReward";

    /// <summary>
    /// Views are added and the cell helper is reset before a test can build anything. The caller
    /// owns both results and disposes the probe first, through the nested usings. Tests that count
    /// milliseconds pass 0.01, so one frame of Host.Run is 10 ms.
    /// </summary>
    private static (PanelFixture panels, KitProbe probe) Start(double frameSeconds = 1.0 / 60.0)
    {
        var panels = new PanelFixture(frameSeconds);
        panels.AddViews(Views.Split('|'));
        BagItemUtil.Reset();
        return (panels, new KitProbe());
    }

    /// <summary>
    /// Hangs the cell under "UI Root" with its own UIPanel, so Start must have run for that root to
    /// be found. Null options select the overload without options, because the overload with
    /// options returns no cell when given null.
    /// </summary>
    private static UIBagItem Cell(BagItemOptions? options = null)
    {
        var parent = new GameObject("Cells");
        parent.transform.SetParent(GameObject.Find("UI Root")!.transform, false);
        parent.AddComponent<UIPanel>().depth = 5;
        return (options == null ? BagItemUtil.GetBagItem(parent) : BagItemUtil.GetBagItem(parent, options))!;
    }

    /// <summary>
    /// The cast and the null-forgiving mark hold only once ItemDetails has been opened; before that
    /// there may be no panel to return.
    /// </summary>
    private static UIBagItemDetailsPanel Details(PanelFixture panels) =>
        (UIBagItemDetailsPanel)panels.Manager.GetPanel(EPanelID.ItemDetails)!;

    // ---- the cell ------------------------------------------------------------------------------------

    [Fact]
    public void No_parent_makes_no_cell()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            Assert.Null(BagItemUtil.GetBagItem(null));
            Assert.Null(BagItemUtil.GetBagItem(new GameObject("p"), null));
            Assert.Null(BagItemUtil.GetMoneyItem(null));
        }
    }

    /// <summary>
    /// The label text is set in both cases; with a count of 1 the label object is merely inactive.
    /// A check on the text alone would therefore miss the rule.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1")]
    [InlineData(2, true, "2")]
    public void A_bag_entry_shows_its_count_only_above_one(int count, bool shown, string text)
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var cell = Cell();
            cell.UpdateItem(new GoodsRecord { baseId = 10101, goodsNum = count });
            Assert.Equal((shown, text), (cell.ItemNum!.gameObject.activeSelf, cell.ItemNum.text));
        }
    }

    /// <summary>
    /// The number comes from the bag, not from the template: with nothing held the text is "0" and
    /// stays hidden unless the second argument of UpdateItem asks for it. Holding 4 shows "4"
    /// without asking.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "0")]
    [InlineData(true, 0, true, "0")]
    [InlineData(false, 4, true, "4")]
    public void A_template_shows_the_own_count_when_held_or_asked_for(bool always, int held, bool shown, string text)
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            // The bag has to be filled before UpdateItem, which reads the held count at the time
            // of the call.
            if (held > 0) UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10101, goodsNum = held }]);
            var cell = Cell();
            cell.UpdateItem(ItemCfgHelper.instance.GetCfg(10101), always);
            Assert.Equal((shown, text), (cell.ItemNum!.gameObject.activeSelf, cell.ItemNum.text));
        }
    }

    /// <summary>
    /// Up to seven, one star is written per level. Past seven the text holds crowns for the excess
    /// only, so 9 gives 9 - 7 = 2 crowns and no stars. Zero leaves the text empty and the label
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(3, true, "[FFD700]★★★[-]")]
    [InlineData(7, true, "[FFD700]★★★★★★★[-]")]
    [InlineData(9, true, "[FFD700]♛♛[-]")]
    public void A_card_shows_stars_and_crowns_past_seven(int stars, bool shown, string text)
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var cell = Cell();
            cell.UpdateCard(4, stars);
            Assert.Equal((shown, text), (cell.ItemNum!.gameObject.activeSelf, cell.ItemNum.text));
            Assert.Equal(4, cell.card!.id);
            Assert.Null(cell.itemCfg);
        }
    }

    /// <summary>
    /// One cell goes through the forms in turn, so each step also proves that the previous content
    /// was replaced.
    /// </summary>
    [Fact]
    public void The_count_forms_the_granted_entry_and_the_empty_cell_set_or_clear_what_they_show()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var cell = Cell();
            // False as the third argument wraps the count in red; the test for an item without a
            // row passes true and gets the bare number.
            cell.UpdateItem(10101, 3, false);
            Assert.Equal("[FF0000]3[-]", cell.ItemNum!.text);
            cell.UpdateItem(new RewardItemRecord(10001, 12));
            Assert.Equal(("12", UIBagItem.FragmentFrame, true), (cell.ItemNum.text, cell.ItemBg!.spriteName, cell.TypeQuality!.gameObject.activeSelf));
            // Going from the fragment to a plain item must also bring the frame back from
            // FragmentFrame to EmptyFrame.
            cell.UpdateItem(new ItemData(10101, 5));
            Assert.Equal(("5", UIBagItem.EmptyFrame), (cell.ItemNum.text, cell.ItemBg.spriteName));
            // The call without arguments has to drop the item, the card, the bag entry and the
            // texture together; a leftover would let the empty cell still act for its old content.
            cell.UpdateItem();
            Assert.Equal((null, null, null, false), (cell.itemCfg, cell.card, cell.goodsVo, cell.ItemNum.gameObject.activeSelf));
            Assert.Null(cell.Texture!.mainTexture);
            cell.Showitem(false);
            Assert.False(cell.GoItem!.activeSelf);
        }
    }

    /// <summary>
    /// A missing row is not fatal: the count passed in is still shown, the id goes to the log, and
    /// a touch on the cell opens nothing.
    /// </summary>
    [Fact]
    public void An_item_without_row_is_logged_and_shows_its_count_on_a_plain_frame()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        using (var log = new LogCapture())
        {
            var cell = Cell();
            cell.UpdateItem(424242, 7, true);
            Assert.Equal(("7", true, UIBagItem.EmptyFrame), (cell.ItemNum!.text, cell.ItemNum.gameObject.activeSelf, cell.ItemBg!.spriteName));
            Assert.Contains("item 424242 has no item row", log.File());
            cell.GoItem!.GetComponent<MyEventListener>()!.OnClick();
            Assert.Empty(probe.Take());
        }
    }

    [Fact]
    public void A_touched_cell_opens_its_details_beside_it_and_a_choose_one_item_never_does()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            // The last option is the offset that the popup data carries on, here (0, 30). The
            // position in that data comes from the local position of GoItem, here (100, 50).
            var cell = Cell(new BagItemOptions(null, 1f, true, false, false, null, true, new Vector2(0, 30)));
            cell.GoItem!.transform.localPosition = new Vector3(100, 50, 0);
            cell.UpdateItem(10101);
            panels.Host.Run(1);
            cell.GoItem.GetComponent<MyEventListener>()!.OnClick();
            Assert.Equal(["open ItemDetails details 10101"], probe.Take());
            Assert.Equal((new Vector2(100, 50), new Vector2(0, 30)), (cell.data!.position, cell.data.offset));

            var chooseOne = ItemCfgHelper.instance.GetCfg(10101)!;
            // The row is changed without updating the cell again, so the touch must look at canUse
            // when it happens. The row belongs to the shared table, which is why the finally block
            // sets the value to 0 even if an assertion throws.
            chooseOne.canUse = 2;
            try
            {
                // Without a zero delay the second touch could be swallowed as too soon after the
                // first, and the empty probe would prove nothing about canUse.
                cell.GoItem.GetComponent<MyEventListener>()!._clickDelay = 0;
                cell.GoItem.GetComponent<MyEventListener>()!.OnClick();
                Assert.Empty(probe.Take());
            }
            finally
            {
                chooseOne.canUse = 0;
            }
        }
    }

    // ---- the details popup ---------------------------------------------------------------------------

    private static UIBagItemDetailsPanel OpenDetails(PanelFixture panels, UIBagItemDetailsData data)
    {
        // Opens the popup and runs one frame before handing it over, so callers read the rows and
        // heights after the popup has had an update.
        PanelFixture.Open(EPanelID.ItemDetails, new PanelData(data));
        panels.Host.Run(1);
        return Details(panels);
    }

    /// <summary>
    /// Covers the three kinds of row: the stage can be jumped to and swept, the shop only jumped
    /// to, and the welfare entry offers neither button. The height is the text height plus three
    /// times JumpItemHeigh plus BorderHeigh, and the background sprite must match it.
    /// </summary>
    [Fact]
    public void An_item_with_three_sources_shows_them_and_sizes_its_background_to_them()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var details = OpenDetails(panels, new UIBagItemDetailsData(ItemCfgHelper.instance.GetCfg(10101)!, Vector2.Zero, Vector2.Zero));
            Assert.Equal(["Story stage 1-2", "The shop", "Events and welfare"], details.JumpList.Select(r => r.jumpTips!.text));
            Assert.Equal([true, true, false], details.JumpList.Select(r => r.jumpBtn!.activeSelf));
            Assert.Equal([true, false, false], details.JumpList.Select(r => r.sweepBtn!.activeSelf));
            Assert.Equal(details.Tips!.height + 3 * UIBagItemDetailsPanel.JumpItemHeigh + UIBagItemDetailsPanel.BorderHeigh, details.height);
            Assert.Equal(details.height, details.diSprite!.height);
            Assert.StartsWith("[FFD36B]Rough ore[-]: ", details.Tips.text, StringComparison.Ordinal);
            Assert.False(details.heroJumpBtn!.activeSelf);
        }
    }

    /// <summary>
    /// The rows still exist in JumpList but are inactive, so the height formula must count the
    /// shown rows, here zero, and not the length of the list.
    /// </summary>
    [Fact]
    public void An_item_without_sources_is_as_tall_as_its_text_and_border()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var details = OpenDetails(panels, new UIBagItemDetailsData(ItemCfgHelper.instance.GetCfg(1)!, Vector2.Zero, Vector2.Zero));
            Assert.All(details.JumpList, r => Assert.False(r.go.activeSelf));
            Assert.Equal(details.Tips!.height + UIBagItemDetailsPanel.BorderHeigh, details.height);
        }
    }

    /// <summary>
    /// Fragment 10001 and card 5 both lead to the page of card 4, so the page is looked up from
    /// what is shown and is not simply the id passed in.
    /// </summary>
    [Fact]
    public void A_fragment_and_a_card_offer_the_collection_page_of_their_card()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            var fragment = OpenDetails(panels, new UIBagItemDetailsData(ItemCfgHelper.instance.GetCfg(10001)!, Vector2.Zero, Vector2.Zero));
            Assert.True(fragment.heroJumpBtn!.activeSelf);
            // Take empties the record, so the entries left by opening the popup do not mix with
            // those of the jump. The popup must hide before the page opens.
            probe.Take();
            fragment.OnHeroJump();
            Assert.Equal(["hide ItemDetails", "open PokedexInfo cardcfg 4"], probe.Take());

            var card = OpenDetails(panels, new UIBagItemDetailsData(CardCfgHelper.instance.GetCfg(5)!, Vector2.Zero, Vector2.Zero));
            Assert.True(card.heroJumpBtn!.activeSelf);
            Assert.Equal(["Story stage 1-6", "The card pools"], card.JumpList.Where(r => r.go.activeSelf).Select(r => r.jumpTips!.text));
            probe.Take();
            card.OnHeroJump();
            Assert.Equal(["hide ItemDetails", "open PokedexInfo cardcfg 4"], probe.Take());
        }
    }

    /// <summary>
    /// Panel data is untyped, so a wrong type can only be noticed at run time. The popup then keeps
    /// CurData null and logs the name of the type it received.
    /// </summary>
    [Fact]
    public void Other_panel_data_is_logged_and_shows_nothing()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        using (var log = new LogCapture())
        {
            PanelFixture.Open(EPanelID.ItemDetails, new PanelData("not the popup's data"));
            panels.Host.Run(1);
            Assert.Null(Details(panels).CurData);
            Assert.Contains("the item details popup was opened with String", log.File());
        }
    }

    /// <summary>
    /// Vertically the popup is clamped: with a 720 high root and a height of 200 its centre stops
    /// at 360 - 100 = 260. Horizontally it is moved right by 406 when too far left, so -600 becomes
    /// -194. The start -450 moves at width 1280 but stays at 1560, so the limit follows the screen
    /// width.
    /// </summary>
    [Theory]
    [InlineData(1280, -600, 0, -194, 0)]
    [InlineData(1280, 0, 300, 0, 260)]
    [InlineData(1280, 0, -280, 0, -260)]
    [InlineData(1280, -450, 0, 406 - 450, 0)]
    [InlineData(1560, -450, 0, -450, 0)]
    [InlineData(1560, -700, 0, -294, 0)]
    public void The_popup_stays_inside_the_root_bounds(int screenWidth, float x, float y, float placedX, float placedY)
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            // The new width needs a frame to take effect before the popup is opened and placed.
            panels.Host.ScreenWidth = screenWidth;
            panels.Host.Run(1);
            var details = OpenDetails(panels, new UIBagItemDetailsData(ItemCfgHelper.instance.GetCfg(1)!, new Vector2(x, y), Vector2.Zero));
            // Fixed sizes replace those measured from the text, and SetPosition runs again on
            // them, so the expected numbers do not depend on font metrics.
            details.width = 300;
            details.height = 200;
            details.DILocalX = 0;
            details.SetPosition();
            Assert.Equal(new Vector3(placedX, placedY, 0), details.transform.localPosition);
        }
    }

    /// <summary>
    /// The popup is placed around x = 300 and the click lands at x = -600, well away from it, so
    /// the touch reaches the background and not the popup's own content.
    /// </summary>
    [Fact]
    public void A_touch_on_the_background_closes_the_popup()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            OpenDetails(panels, new UIBagItemDetailsData(ItemCfgHelper.instance.GetCfg(1)!, new Vector2(300, 0), Vector2.Zero));
            panels.Click(-600, -330);
            Assert.False(panels.Manager.IsOnShowing(EPanelID.ItemDetails));
        }
    }

    // ---- the gain popup ------------------------------------------------------------------------------

    private static UIGetItemPanel? Gains(PanelFixture panels) => panels.Manager.GetPanel(EPanelID.Common_GetItem) as UIGetItemPanel;

    /// <summary>
    /// Two clocks run at once, with 10 ms frames. The first gain opens the popup and leaves 9
    /// waiting; 2 frames feed one more, and 16 further frames (160 ms) feed the other 8. Cells
    /// appear at one per 100 ms, so after 180 ms there are 2 and after 1000 ms all 10.
    /// </summary>
    [Fact]
    public void Ten_gains_open_the_popup_once_and_come_in_one_per_20_ms_and_show_one_per_100_ms()
    {
        var (panels, probe) = Start(0.01);
        using (panels)
        using (probe)
        {
            var hides = 0;
            for (var i = 0; i < 10; i++) UIGetItemMgr.ShowGetItem(10101, i + 1, 9);
            var popup = Gains(panels)!;
            popup.RemoveObserver = () => hides++;
            Assert.True(popup.IsShown);
            Assert.Equal(9, UIGetItemMgr.Waiting);
            Assert.Empty(popup.ShowItem);

            panels.Host.Run(2);
            // the second gain reaches the popup before its opening animation ends, and the first item shows
            Assert.Equal((8, 1), (UIGetItemMgr.Waiting, popup.ShowItem.Count));
            panels.Host.Run(16);
            Assert.Equal(0, UIGetItemMgr.Waiting);
            Assert.Equal(2, popup.ShowItem.Count);
            panels.Host.Run(82);
            Assert.Equal(10, popup.ShowItem.Count);
            // Each gain has its own count, 1 to 10, so equal texts in sequence prove that the
            // order of arrival is kept.
            Assert.Equal(Enumerable.Range(1, 10).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), popup.ShowItem.Select(c => c.ItemNum!.text));
            // Once the queue has run dry both the feeding and the staring stop by themselves, yet
            // the popup stays open: the hide counter is still 0.
            panels.Host.Run(20);
            Assert.False(popup.IsStare);
            Assert.False(UIGetItemMgr.IsFeeding);
            Assert.Equal(0, hides);
        }
    }

    /// <summary>
    /// Hide moves the shown cell to HideItem instead of destroying it. The gains still waiting
    /// reopen the popup, and the same cell object is then at the head of ShowItem again, leaving
    /// HideItem empty.
    /// </summary>
    [Fact]
    public void Closing_with_gains_waiting_reopens_within_20_ms_and_reuses_the_cells()
    {
        var (panels, probe) = Start(0.01);
        using (panels)
        using (probe)
        {
            for (var i = 0; i < 10; i++) UIGetItemMgr.ShowGetItem(10101, 1, 0);
            panels.Host.Run(2);
            var popup = Gains(panels)!;
            var first = popup.ShowItem.Peek();
            popup.Hide();
            Assert.False(popup.IsShown);
            Assert.Equal([first], popup.HideItem);
            panels.Host.Run(2);
            Assert.True(popup.IsShown);
            panels.Host.Run(20);
            Assert.Same(first, popup.ShowItem.Peek());
            Assert.Empty(popup.HideItem);
        }
    }

    /// <summary>
    /// A gain is refused for its item, for its way, or because MainShow is off. Item 1 by way 9
    /// passes, so 5 by way 9 fails on the item, and 1 by way 5 fails on the way. Way 0 is accepted
    /// for item 10101 elsewhere, so 102 is refused for the item as well.
    /// </summary>
    [Theory]
    [InlineData(1, 9, true, true)]
    [InlineData(5, 9, true, false)]
    [InlineData(102, 0, true, false)]
    [InlineData(1, 5, true, false)]
    [InlineData(1, 64, true, true)]
    [InlineData(1, 62, true, false)]
    [InlineData(1, 101, true, true)]
    [InlineData(1, -1, true, false)]
    [InlineData(1, 9, false, false)]
    public void The_filter_keeps_out_what_shows_its_own_rewards(int item, int way, bool mainShow, bool shown)
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            UIGetItemMgr.MainShow = mainShow;
            UIGetItemMgr.ShowGetItem(item, 3, way);
            Assert.Equal(shown, panels.Manager.IsOnShowing(EPanelID.Common_GetItem));
        }
    }

    /// <summary>
    /// Dropped means not queued either: Waiting stays 0, so the gain does not turn up later when
    /// the map closes.
    /// </summary>
    [Fact]
    public void A_gain_while_the_copy_map_shows_is_dropped_and_the_filter_starts_open()
    {
        var (panels, probe) = Start();
        using (panels)
        using (probe)
        {
            Assert.True(UIGetItemMgr.MainShow);
            // Stands a sample logic and the fixture's first view in for the Copy panel, so that it
            // can show without the real map view.
            PanelTable.Override(EPanelID.Copy, typeof(SampleFirstLogic), PanelFixture.FirstView);
            PanelFixture.Open(EPanelID.Copy);
            panels.Host.Run(1);
            UIGetItemMgr.ShowGetItem(1, 3, 9);
            Assert.False(panels.Manager.IsOnShowing(EPanelID.Common_GetItem));
            Assert.Equal(0, UIGetItemMgr.Waiting);
        }
    }
}
