/*
 * Drives the gold exchange, the hunt-point setter and the level-up panel through a real client and
 * local servers, then checks both sides of each purchase. InCity seeds one player and takes the
 * client to the main city, and a test then opens its panel by message or server push, touches it
 * and runs frames until the reply shows. The checks compare what the panel and the client's data
 * hold with the server's stored role and with the frames sent. Client-side refusals are proved by
 * the absence of a frame, server-side ones by sending the request past the panel.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The gold exchange, the hunt's number setter and the level-up panel against the local servers, from the main city,
/// touched as a player would: VIP 0 allows 5 gold purchases a day, at 10, 10, 20, 20 and 30 diamonds.
/// </summary>
[Collection("GameSocket")]
public sealed class BuyScreensTests
{
    private const string User = "buyer";

    /// <summary>
    /// Seeds level 9, 1000 gold and the given diamonds and purchases of the day, then signs in. The
    /// seeding must come before ToMainCity, since the client learns these values at sign-in. The
    /// caller owns the harness and disposes it.
    /// </summary>
    private static RoadHarness InCity(int diamonds = 100, int bought = 0)
    {
        var h = new RoadHarness();
        h.World.SeedPlayer(User, "secret1", new JsonObject
        {
            ["serverId"] = RoadHarness.ServerId,
            ["name"] = "Buyer",
            ["icon"] = "head_1",
            ["scriptId"] = 1,
            ["startCardId"] = 4,
            ["lastPassMainId"] = 1,
            ["level"] = 9,
            ["diamond"] = diamonds,
            ["gold"] = 1000,
            ["buyGoldCount"] = bought,
        });
        h.ToMainCity(User);
        return h;
    }

    /// <summary>
    /// Looks the role up in the server's store at each call, so a check after a reply reads the
    /// server's present state and not the client's copy. The player must have been seeded.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    /// <summary>
    /// Opens the exchange by posting the view message instead of walking through the city's
    /// buttons. The wait matters because the panel is only fetched once it is showing.
    /// </summary>
    private static UIBuyCoinPanel Exchange(RoadHarness h)
    {
        h.Client.RunFrames(5);
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.BuyCoin);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.BuyCoin), "the gold exchange");
        return Panel<UIBuyCoinPanel>(EPanelID.BuyCoin);
    }

    /// <summary>
    /// Joins the bodies of the matching frames, so comparing with a single body also proves that
    /// exactly one was sent: two purchases would read "{...} | {...}", and none gives an empty
    /// string.
    /// </summary>
    private static string Sent(RoadHarness h, int module, int command) => string.Join(" | ", h.FramesOf(module, command).Select(f => f.body));

    /// <summary>
    /// The first purchase of the day costs 10: diamonds go from 100 to 90, gold from 1000 to 11000,
    /// and the counter shows 4 of 5 left.
    /// </summary>
    [Fact]
    public void Buy_one_sends_one_purchase_and_the_reply_grows_the_log_the_count_gold_and_diamonds()
    {
        using var h = InCity();
        // Fixes the server's lucky draw, which would otherwise leave the gold received open; 1
        // gives the plain 10000.
        h.Servers.Game.Module<ShopModule>().DrawCrit = () => 1;
        var panel = Exchange(h);
        Click(h.Client, Child(panel, "CanBuy/Buy1Btn"));
        // The log row and the wallet are both waited for, because the checks below read both and
        // one alone would not show that the other has been updated.
        h.RunUntil(() => panel.dataList.Count == 1 && UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds) == 90, "the purchase and the wallet's totals");
        Assert.Equal("{\"buyNum\":1}", Sent(h, 14, 7));
        Assert.Equal((10, 10000, 1), (panel.dataList[0].cost, panel.dataList[0].addGold, panel.dataList[0].crits));
        // A plain draw must not show a lucky toast; only the "not open yet" toast is tolerated
        // here.
        Assert.DoesNotContain(h.Toasts, t => t != UILogicManager.NotOpenYetKey);
        Assert.Equal(1, PlayerData.playerVo!.buyGoldCount);
        Assert.Equal((11000, 90), (UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold), PlayerData.playerVo.diamond));
        Assert.Equal((1, 11000, 90), (Role(h).buyGoldCount, Role(h).gold, Role(h).diamond));
        Assert.Equal("4/5", panel.CanBuyNum!.text);
    }

    /// <summary>
    /// With two of five made, three purchases are left, but the fifth costs 30. The button
    /// therefore offers only the two that share the price of 20, which makes 40 diamonds and leaves
    /// 60 of 100.
    /// </summary>
    [Fact]
    public void Buy_many_asks_to_pay_for_the_purchases_left_at_the_price_and_a_lucky_one_shows_its_toast()
    {
        // two made: purchases 3 and 4 cost 20 each
        using var h = InCity(bought: 2);
        // A draw of 3 stands for the ×5 prize, so it is not the multiplier itself: 12000 becomes
        // 60000 and 13000 becomes 65000.
        h.Servers.Game.Module<ShopModule>().DrawCrit = () => 3;
        var panel = Exchange(h);
        Click(h.Client, Child(panel, "CanBuy/Buy10Btn"));
        var dialog = Open(h, EPanelID.Dialog);
        Assert.Equal("Spend 40 diamonds on 2 gold purchases?", Widget<Zomu.Platform.UI.UILabel>(dialog, "Label").text);
        Click(h.Client, Child(dialog, "Grid/Btn_0"));
        h.RunUntil(() => panel.dataList.Count == 2, "both purchases in the log");
        Assert.Equal("{\"buyNum\":2}", Sent(h, 14, 7));
        // lucky ×5 on 12000 and 13000 gold; the reply's last purchase is on top
        Assert.Equal([65000, 60000], panel.dataList.ConvertAll(r => r.addGold));
        Assert.Equal(2, h.Toasts.Count(t => t == "[a41df9]Lucky ×5!"));
        h.RunUntil(() => Role(h).diamond == 60 && PlayerData.playerVo!.diamond == 60, "the diamonds paid");
    }

    /// <summary>
    /// Waits for a panel that a touch or message has already asked for; it does not open one
    /// itself. The null check lets the wait begin before the manager exists.
    /// </summary>
    private static UIBasePanel Open(RoadHarness h, EPanelID id)
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        return UIManager.Instance!.GetPanel(id)!;
    }

    [Fact]
    public void At_the_limit_the_buttons_give_way_to_the_vip_group_and_the_server_refuses_a_purchase_past_it()
    {
        using var h = InCity(bought: 5);
        var panel = Exchange(h);
        Assert.False(panel.CanBuy!.activeSelf);
        Assert.True(panel.OverBuyTime!.activeSelf);
        // Calls the button's logic directly, as the button's group is hidden at the limit. The
        // client must stop here by itself, so no frame may leave.
        UIBuyCoinLogic.BuyOne();
        h.Client.RunFrames(10);
        Assert.Empty(h.FramesOf(14, 7));

        // a purchase sent all the same is refused with the limit's code, and nothing is counted
        UIShopRequest.BuyCoin(1);
        h.RunUntil(() => h.Toasts.Contains("error_1403"), "the refusal");
        Assert.Equal((5, 100), (Role(h).buyGoldCount, Role(h).diamond));
        Assert.Equal(5, PlayerData.playerVo!.buyGoldCount);
        Assert.Empty(panel.dataList);
    }

    /// <summary>
    /// 5 diamonds do not cover the first price of 10. The button is stopped by the client with a
    /// dialog and no frame; the request sent directly is then refused by the server, and the panel
    /// stays open.
    /// </summary>
    [Fact]
    public void Short_diamonds_stop_the_button_and_the_server_refuses_with_9()
    {
        using var h = InCity(diamonds: 5);
        var panel = Exchange(h);
        Click(h.Client, Child(panel, "CanBuy/Buy1Btn"));
        h.RunUntil(() => h.Client.Dialogs.Count > 0, "the shortage dialog");
        Assert.Empty(h.FramesOf(14, 7));

        // The client's own shortage dialog is already counted, so the server's refusal is
        // recognised only by the count rising above this value.
        var before = h.Client.Dialogs.Count;
        UIShopRequest.BuyCoin(1);
        h.RunUntil(() => h.Client.Dialogs.Count > before, "the refusal of the server");
        Assert.Equal((0, 5), (Role(h).buyGoldCount, Role(h).diamond));
        Assert.Empty(panel.dataList);
        Assert.True(panel.IsShown);
    }

    [Fact]
    public void The_number_setters_confirm_buys_hunt_points_and_the_reply_closes_it()
    {
        using var h = InCity();
        // The points arrive with the start-up data, so the setter may not be opened before they
        // are there.
        h.RunUntil(() => UIMiracleDataMgr.instance.miracleInfo != null, "the hunt's state from the start-up data");
        Assert.Equal(100, UIMiracleDataMgr.instance.miracleInfo!.points);
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.UIBuyNumSetPanel, new PanelData(EPanelID.MiracleBattle));
        var setter = (UIBuyNumSetPanel)Open(h, EPanelID.UIBuyNumSetPanel);
        // The setter starts at 1, so two steps make 3 points; at 5 diamonds each the price reads
        // 15, and 100 diamonds become 85.
        Assert.True(setter.Step(1));
        Assert.True(setter.Step(1));
        Assert.Equal("15", setter.unitPrice!.text);
        Click(h.Client, Child(setter, "ConfirmBtn"));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.UIBuyNumSetPanel), "the setter to close");
        Assert.Equal("{\"num\":3}", Sent(h, 20, 4));
        Assert.Equal(103, UIMiracleDataMgr.instance.miracleInfo.points);
        h.RunUntil(() => PlayerData.playerVo!.diamond == 85, "the diamonds paid");
        Assert.Equal((103, 85), (Role(h).miraclePoints, Role(h).diamond));
    }

    /// <summary>
    /// The role is seeded at level 9, so a pushed level of 10 is a rise. The server starts this,
    /// and the client sends no request for it.
    /// </summary>
    [Fact]
    public void A_level_push_in_the_city_opens_the_level_up_panel()
    {
        using var h = InCity();
        h.Client.RunFrames(5);
        h.Role.PushParam(Role(h), 0, "10");
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.LevelUp), "the level-up panel");
        var panel = Panel<UILevelUpPanel>(EPanelID.LevelUp);
        Assert.Equal("Lv. 10", panel.NowLevel!.text);
        Assert.Equal("Buyer", panel.PlayerName!.text);
        Assert.True(panel.Unlock!.activeSelf);
    }

    /// <summary>
    /// The cases are a missing body, a body whose key belongs to the other purchase (the hunt reads
    /// "num", not "buyNum"), and a count of zero. Each must end in the same error.
    /// </summary>
    [Theory]
    [InlineData(20, 4, null)]
    [InlineData(20, 4, "{\"buyNum\":3}")]
    [InlineData(14, 7, "{\"buyNum\":0}")]
    public void A_purchase_without_a_count_is_refused_and_changes_nothing(int module, int command, string? body)
    {
        using var h = InCity();
        h.Client.RunFrames(5);
        // Sends the raw message past the request helpers, which would always write a well-formed
        // count.
        Zomu.Client.Core.Net.GameSocket.SendMessage((Zomu.Client.Core.Net.ENetModule)module, command, body == null ? null : System.Text.Json.JsonDocument.Parse(body).RootElement, false);
        h.RunUntil(() => h.Toasts.Contains("error_1318"), "the refusal");
        // Hunt points not yet stored on the role are read as the starting 100, so null also counts
        // as unchanged.
        Assert.Equal((100, 0, 100), (Role(h).diamond, Role(h).buyGoldCount, Role(h).miraclePoints ?? 100));
    }
}
