/*
 * Tests the bless altars through the list, the upgrade panel and the exchange panel, on a role
 * seeded anew for each run. InCity builds the server and the role and signs in, ToList presses the
 * city's entry button and waits for the list, and Open waits for a further panel and returns it.
 * Module 26 carries the traffic: command 1 asks for an element's list, 2 upgrades and 3 exchanges.
 * The tests count these frames as well as reading the screens, because asking for the list again
 * is how the screens get their new state.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The bless altars against the local servers, from the main city's bless button, touched as a player would.</summary>
[Collection("GameSocket")]
public sealed class BlessScreensTests
{
    private const string User = "bea";
    private const string Entry = "LeftBtnGrid/YinglingBtn";

    /// <summary>A role with the seed's altars, stones and gold, and its own values over them, in the main city.</summary>
    private static RoadHarness InCity(JsonObject? own = null, long? clock = null)
    {
        var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        // The clock is replaced before the role signs in, since an altar's cycle starts from the
        // time at which the server first sees it. It then stands still at the given value.
        if (clock is { } now) h.Servers.Game.Module<BlessModule>().Clock = () => now;
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Bea", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 10 };
        // A JSON node can have only one parent, so the caller's values are cloned before they go
        // into the role. A key given here replaces the default of the same name.
        foreach (var (key, value) in own ?? new JsonObject()) role[key] = value?.DeepClone();
        h.World.SeedPlayer(User, "secret1", role);
        h.ToMainCity(User);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the main city");
        return h;
    }

    /// <summary>
    /// Waits until the panel shows before it is looked up, so a caller can use this straight after
    /// the click or message that opens it.
    /// </summary>
    private static T Open<T>(RoadHarness h, EPanelID id) where T : UIBasePanel
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        return Panel<T>(id);
    }

    /// <summary>
    /// Needs the main city on screen. The list panel shows before its data is in, so the end of the
    /// waiting screen is awaited before the cells are read.
    /// </summary>
    private static UIBlessPanel ToList(RoadHarness h)
    {
        Click(h.Client, Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), Entry));
        var list = Open<UIBlessPanel>(h, EPanelID.Bless);
        h.RunUntil(() => !UIWaiting.isShowing, "the list's wait to close");
        return list;
    }

    /// <summary>
    /// The grid keeps unused cells as inactive objects, so only active ones count. The result keeps
    /// the grid's order, which lets a comparison check the sorting as well.
    /// </summary>
    private static List<(int item, int level)> Cells(UIBlessPanel list) =>
        list.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => (c.altar!.itemId, c.altar.level)).ToList();

    /// <summary>
    /// Throws when no active cell shows the item, so a caller has to be sure that the list is
    /// filled.
    /// </summary>
    private static UIAltarItem Cell(UIBlessPanel list, int item) => list.grid!.itemList.First(c => c.gameObject!.activeSelf && c.altar!.itemId == item);

    /// <summary>
    /// The role as the server stores it, for checks that do not go through the client's copy.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    [Fact]
    public void The_entry_asks_for_element_one_and_the_list_opens_on_its_tab_built_altars_first_without_the_ones_no_stone_buys()
    {
        using var h = InCity();
        var list = ToList(h);

        Assert.Equal("{\"element\":1}", h.SentOne(26, 1).body);
        Assert.Equal(1, list.tabs!.value);
        // the fragment without a stone type is left out
        Assert.Equal(new[] { (10004, 1), (10005, 0) }, Cells(list));
        var built = Cell(list, 10004);
        Assert.True(built.Built!.activeSelf);
        // Three slots are open and two of them are marked, in line with the stock of 2 that the
        // exchange test starts from.
        Assert.Equal(new[] { true, true, true, false }, built.slots.Take(4).Select(s => s!.activeSelf));
        Assert.Equal(new[] { true, true, false }, built.marks.Take(3).Select(m => m!.activeSelf));
        Assert.Equal("50", built.Cost!.text);
        Assert.Equal("图标-灵石蓝", built.Stone!.spriteName);
        var unbuilt = Cell(list, 10005);
        // An unbuilt altar shows the build mark and button and hides the part for built ones.
        Assert.Equal((true, false, true), (unbuilt.CanBuild!.activeSelf, unbuilt.Built!.activeSelf, unbuilt.BuildBtn!.activeSelf));
        Assert.Equal(new[] { "150", "60", "40", "20" }, list.stoneLabels.Select(l => l!.text));
    }

    [Fact]
    public void A_tab_changes_only_when_its_reply_arrives_and_shows_that_elements_altars()
    {
        using var h = InCity();
        var list = ToList(h);
        // Held only after the first list has arrived; set earlier, it would leave ToList waiting
        // for its reply.
        h.Servers.Game.HoldReplies(26, 1);

        Click(h.Client, Child(list, "Tabs/Tap_Suxing2"));
        h.RunUntil(() => h.FramesOf(26, 1).Length == 2, "the tab's request");
        // Ten frames give the tab the chance to change too early before its value is checked.
        h.Client.RunFrames(10);
        // no answer yet: the tab stays where it was
        Assert.Equal(1, list.tabs!.value);
        Assert.Equal("{\"element\":2}", h.FramesOf(26, 1)[1].body);

        h.Servers.Game.ReleaseHeld();
        h.RunUntil(() => list.tabs.value == 2, "the fire tab");
        Assert.Equal(new[] { (10001, 1), (10002, 0) }, Cells(list));
    }

    /// <summary>
    /// Builds the level 0 altar for 300 gold, which takes the role from 1000 to 700. The new level
    /// reaches the cell through a second request for the list, not through the upgrade's own reply
    /// alone.
    /// </summary>
    [Fact]
    public void Building_checks_the_gold_sends_the_upgrade_closes_and_shows_the_new_level()
    {
        using var h = InCity();
        var list = ToList(h);
        Click(h.Client, Cell(list, 10005).BuildBtn!);
        var up = Open<UIBlessUpLvPanel>(h, EPanelID.Bless_LevelUp);
        Assert.Equal("300", up.Cost!.text);
        Assert.Equal((Language.text("UI_JiTan_Level", 0), Language.text("ui_bless_chan_zero")), (up.BeforeLevel!.text, up.BeforeRate!.text));
        Assert.Equal((Language.text("UI_JiTan_Level", 1), Language.text("UI_TCopu_Chanlv", "1"), Language.text("UI_TCopu_Kucun", 3)), (up.AfterLevel!.text, up.AfterRate!.text, up.AfterStock!.text));

        Click(h.Client, up.UpgradeBtn!);
        h.RunUntil(() => h.FramesOf(26, 1).Length == 2, "the list asked again");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Bless_LevelUp), "the upgrade to close");
        h.RunUntil(() => Cells(list).Contains((10005, 1)), "the built altar");
        Assert.Equal("{\"itemId\":10005}", h.SentOne(26, 2).body);
        Assert.Equal(700, UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold));
        // The repeated request names the element of the tab that is open.
        Assert.Equal("{\"element\":1}", h.FramesOf(26, 1)[1].body);
    }

    /// <summary>
    /// With 100 gold against a price of 300 the client stops the upgrade itself: no 26/2 frame goes
    /// out and the panel stays open for another try.
    /// </summary>
    [Fact]
    public void Without_the_gold_nothing_is_sent()
    {
        using var h = InCity(new JsonObject { ["gold"] = 100 });
        var list = ToList(h);
        Click(h.Client, Cell(list, 10005).BuildBtn!);
        var up = Open<UIBlessUpLvPanel>(h, EPanelID.Bless_LevelUp);
        Click(h.Client, up.UpgradeBtn!);
        h.Client.RunFrames(20);

        Assert.Empty(h.FramesOf(26, 2));
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Bless_LevelUp));
    }

    /// <summary>
    /// The seed gives 150 stones and an exchange costs 50, so one leaves 100 and two leave 50. The
    /// second button offers two because the stock is 2, although the stones would pay for three.
    /// </summary>
    [Theory]
    [InlineData("Content/OneBtn", 1, 100)]
    [InlineData("Content/SeveralBtn", 2, 50)]
    public void Exchanges_move_stones_into_fragments(string button, int num, int stonesLeft)
    {
        using var h = InCity();
        var list = ToList(h);
        // The role may hold fragments already, so the gain is measured against this count.
        var held = UIBagDataMgr.instance.GetItemNum(10004);
        Click(h.Client, Cell(list, 10004).gameObject!);
        var exchange = Open<UIBlessExchangePanel>(h, EPanelID.Bless_Exchange);
        Assert.Equal((150, 2), (exchange.num, exchange.times));
        Assert.Equal("50/150", exchange.OneCost!.text);
        Assert.Equal(Language.text("UI_Bless_Change", 2), exchange.SeveralLabel!.text);

        Click(h.Client, Child(exchange, button));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Bless_Exchange), "the exchange to close");
        // The count is tested first because Cell throws on an empty list, and the list may be
        // empty for a moment while it is filled again.
        h.RunUntil(() => Cells(list).Count > 0 && Cell(list, 10004).altar!.currStock == 2 - num, "the list with the stock taken");

        Assert.Equal("{\"itemId\":10004,\"num\":" + num + "}", h.SentOne(26, 3).body);
        Assert.Equal((stonesLeft, held + num), (UIBagDataMgr.instance.GetItemNum(10601), UIBagDataMgr.instance.GetItemNum(10004)));
        Assert.Equal(stonesLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), list.stoneLabels[0]!.text);
    }

    [Fact]
    public void A_cycle_ending_on_the_open_exchange_fills_the_bar_and_asks_for_the_list_once()
    {
        // A fixed start in milliseconds makes the end of the cycle exact: one hour, or 3,600,000,
        // later.
        const long start = 1_800_000_000_000;
        using var h = InCity(clock: start);
        var list = ToList(h);
        // the seeded altar's cycle began when the server first saw it; the client's clock stands just before its end
        var altar = Cell(list, 10004).altar!;
        Assert.Equal(start + 3_600_000, altar.produceTime);
        // With 2.5 s of the hour left the bar stands at about 3,597,500 / 3,600,000 = 0.9993,
        // which is why it is expected above 0.99 but still below 1.
        TimerManager.serviceTime = altar.produceTime - 2500;
        // the heartbeat would set the clock back to the wall's; it answers with the client's own instead
        h.Servers.Game.Handle((int)GameModuleId.Role, (int)RoleCommand.Ping, r => r.Reply("{\"result\":0,\"last_packate_time\":" + TimerManager.serviceTime + "}"));
        Click(h.Client, Cell(list, 10004).gameObject!);
        var exchange = Open<UIBlessExchangePanel>(h, EPanelID.Bless_Exchange);
        Assert.InRange(exchange.Progress!.fillAmount, 0.99f, 1f);
        Assert.True(exchange.Progress.fillAmount < 1f);

        h.RunUntil(() => h.FramesOf(26, 1).Length == 2, "the list asked again at the cycle's end", 10);
        // The finished cycle stays on screen for 200 more frames, in which a request repeated per
        // frame would show up in the count.
        h.Client.RunFrames(200);
        Assert.Equal(2, h.FramesOf(26, 1).Length);
        Assert.Equal(1f, exchange.Progress.fillAmount);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Bless_Exchange));
    }

    /// <summary>
    /// Sends a request that no tab can make. The reply must not leave the old cells standing under
    /// a wrong tab: the selection goes to index 0 and the list is empty.
    /// </summary>
    [Fact]
    public void A_list_for_an_element_beyond_the_tabs_selects_the_first_and_says_so()
    {
        using var h = InCity();
        var list = ToList(h);
        // Opened after the list is up, so the text searched below comes from the odd request and
        // not from signing in.
        using var log = new LogCapture();
        UIBlessRequest.GetBlessAltarInfo(9);
        h.RunUntil(() => h.FramesOf(26, 1).Length == 2, "the request");
        h.RunUntil(() => list.tabs!.value == 0, "the first tab");

        Assert.Contains("element 9, which has no tab", log.File(), StringComparison.Ordinal);
        Assert.Empty(Cells(list));
        // The server's altars are looked at too: asking for an unknown element must neither remove
        // nor double the seeded one.
        Assert.Equal(1, Role(h).altars.Count(a => a.itemId == 10004));
    }

    [Fact]
    public void Altars_whose_rows_are_missing_leave_their_screens_blank_and_say_so()
    {
        using var h = InCity();
        ToList(h);
        using var log = new LogCapture();
        // The record is made by hand and sent with the message, because the list offers only
        // altars the server knows.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bless_LevelUp, new PanelData(new UIBlessRecords.BlessAltarRecord { itemId = 99999, level = 1, currStock = 1 }));
        var up = Open<UIBlessUpLvPanel>(h, EPanelID.Bless_LevelUp);
        Assert.False(up.Content!.activeSelf);
        // The price stays at -1 when the rows are missing, which sets it apart from a real price
        // of zero.
        Assert.Equal(-1, up.costNum);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Bless_LevelUp);
        h.Client.RunFrames(5);

        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bless_Exchange, new PanelData(new UIBlessRecords.BlessAltarRecord { itemId = 10004, level = 9, currStock = 1 }));
        var exchange = Open<UIBlessExchangePanel>(h, EPanelID.Bless_Exchange);
        // Here the item is known and only the level lacks its row, so the content stays visible
        // but neither exchange button is offered.
        Assert.True(exchange.Content!.activeSelf);
        Assert.False(exchange.OneBtn!.activeSelf || exchange.SeveralBtn!.activeSelf);

        var file = log.File();
        Assert.Contains("the altar of item 99999 at level 1 lacks its item, card or level rows", file, StringComparison.Ordinal);
        Assert.Contains("the altar level 9 has no row", file, StringComparison.Ordinal);
        // No stones were spent by opening either panel.
        Assert.Equal(150, UIBagDataMgr.instance.GetItemNum(10601));
    }
}
