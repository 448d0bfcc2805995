/*
 * Feeds JSON replies into the network layer by command number and checks the stored shop and pool
 * data, the events posted and the requests sent. Reply wraps the body as a socket message, and
 * Take returns the recorded events followed by the probe's toasts, dialogs and frames, emptying
 * both. The data managers, timer, server clock and start-up batch are static, so each test begins
 * from what the constructor sets up and Dispose puts the shared parts back. Several tests first
 * send PoolState, since a draw or a push needs pools to act on.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The shop module's replies handed to its reception as the socket would, on the sample tables: what each command
/// keeps, the events it posts in order, what it shows on a refusal, and what an unreadable body leaves as it was.
/// </summary>
[Collection("EngineLog")]
public sealed class ShopProtocolTests : IDisposable
{
    private readonly KitProbe _probe = new();
    private readonly MessageRecorder _events;

    public ShopProtocolTests()
    {
        UIShopReception.Init(ENetModule.SHOP);
        // the pools and progress rows as the sample content has them, whatever an earlier test loaded
        _probe.Tables.Reload(TreasureTypeCfgHelper.instance.ReloadConfig, TreasureGiveawayCfgHelper.instance.ReloadConfig, VipGiftCfgHelper.instance.ReloadConfig);
        // Screens and these events share one timeline, so their order can be compared. The clock
        // is fixed at 0 because only the order matters.
        _events = new MessageRecorder().Timed(() => 0).Watch(
            EMessage.Refresh_CopyLevel, EMessage.Refresh_BuyBomb, EMessage.UI_CardPoolTaskRefresh, EMessage.UI_TopupAndShopUp_SpecialPoolCondition,
            EMessage.RedPoint_chouKa_Check, EMessage.UI_CardPoolTaskMarkRefresh, EMessage.VIP_BuyGift_Success);
        // These two are recorded together with their argument, which is why they appear as
        // "Shop_Refresh_Data GOLDSHOP" and not by name alone.
        _events.WatchArgument(EMessage.Shop_Refresh_Data, EMessage.UI_CardPoolShopItemRefresh);
    }

    public void Dispose()
    {
        _events.Dispose();
        _probe.Dispose();
        // A batch started by a test would otherwise go on counting replies and holding back
        // screens in the next one.
        GameInitRequest.Stop();
        TimerManager.instance.RemoveAllHandler();
        TimerManager.serviceTime = 0;
        ServerTimeZone.Clear();
        UIWaiting.Hide();
    }

    /// <summary>
    /// Goes through the same dispatch as live traffic, so the parsing, the error handling and the
    /// wait indicator are covered as well.
    /// </summary>
    private static void Reply(int cmd, string json) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.SHOP, cmd, Encoding.UTF8.GetBytes(json)), string.Empty);

    /// <summary>The bus events of the watched kinds and the screens asked for, in order, then the probe's toasts and frames.</summary>
    private List<string> Take()
    {
        var all = _events.Timeline.ConvertAll(t => t.what);
        _events.Timeline.Clear();
        // The probe also notes opened and hidden screens, which the timeline already holds, so
        // they are filtered out to avoid counting them twice.
        all.AddRange(_probe.Take().Where(e => !e.StartsWith("open ", StringComparison.Ordinal) && !e.StartsWith("hide ", StringComparison.Ordinal)));
        return all;
    }

    /// <summary>
    /// A refresh hour belongs to the span it starts: at 5 the next is 12, and at 20 it is 21. Hours
    /// before the first or from the last on fall in no pair, so 3 and 23 both give 05:00.
    /// </summary>
    [Theory]
    [InlineData(4, "05:00")]
    [InlineData(5, "12:00")]
    [InlineData(11, "12:00")]
    [InlineData(20, "21:00")]
    [InlineData(21, "05:00")]
    [InlineData(23, "05:00")]
    [InlineData(3, "05:00")]
    public void The_next_refresh_is_the_hour_after_the_pair_the_hour_falls_in_else_the_first(int hour, string next) =>
        Assert.Equal(next, UIShopDataMgr.NextRefreshTime(hour, [5, 12, 21]));

    /// <summary>
    /// One hour makes no pair, so it is named both before and after it has passed. An empty list
    /// gives an empty string instead of failing.
    /// </summary>
    [Theory]
    [InlineData(10, "09:00")]
    [InlineData(3, "09:00")]
    public void Fewer_than_two_hours_always_name_the_first_and_none_names_nothing(int hour, string next)
    {
        Assert.Equal(next, UIShopDataMgr.NextRefreshTime(hour, [9]));
        Assert.Equal(string.Empty, UIShopDataMgr.NextRefreshTime(hour, []));
    }

    [Theory]
    // UTC 20:30 is 04:30 at +8, 13:00 at +8 is past 12
    [InlineData("2026-12-28T20:30:00Z", "8", "09:00")]
    [InlineData("2026-12-28T05:00:00Z", "8", "18:00")]
    [InlineData("2026-12-28T05:00:00Z", "0", "09:00")]
    public void The_next_refresh_reads_the_server_clock_in_the_player_s_zone(string utc, string zone, string next)
    {
        // the sample rule's hours are 9, 12, 18 and 21
        WorldInitialize.instance.Initialize();
        // The zone shifts the hour before the lookup. 05:00 UTC is 13:00 at +8 and gives 18:00,
        // while at zone 0 it is still 5 and gives 09:00.
        ServerTimeZone.Read(zone);
        TimerManager.serviceTime = DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();
        Assert.Equal(next, UIShopDataMgr.instance.nextRefreshTime);
    }

    [Fact]
    public void Goods_without_an_id_are_dropped_and_a_purchase_names_and_marks_the_goods_at_the_server_s_position()
    {
        // Positions 0 and 2 have no goods, and their sold flags are true. The flags must be
        // dropped along with the goods, or 7 would appear as sold.
        Reply(3, "{\"result\":0,\"shopType\":3,\"goods\":[0,7,0,9,11],\"refreshCountToDay\":2,\"isSold\":[true,false,true,false,false]}");
        var data = UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP];
        Assert.Equal([7, 9, 11], data.shopItems);
        Assert.Equal([false, false, false], data.itemSold);
        Assert.Equal(2, data.refreshCountToDay);
        Assert.Equal(["Shop_Refresh_Data GOLDSHOP"], Take());

        // the goods shown second (9) is the server's fourth
        UIShopRequest.BuyItem(ShopType.GOLDSHOP, 1);
        Assert.Equal(["send 14/1 {\"shopType\":3,\"index\":3}"], Take());
        Reply(1, "{\"result\":0,\"shopType\":3,\"index\":3,\"shopId\":9}");
        // The server's index 3 maps back to the second goods shown. Used directly as a list index
        // it would be out of range, as only three goods are kept.
        Assert.Equal([false, true, false], data.itemSold);

        // a second list replaces the whole entry, flags and refreshes included
        Reply(3, "{\"result\":0,\"shopType\":3,\"goods\":[4,5],\"refreshCountToDay\":0,\"isSold\":[true]}");
        // The entry is looked up again because the earlier variable still points at the replaced
        // one.
        var again = UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP];
        Assert.Equal([4, 5], again.shopItems);
        // The reply has one flag for two goods, and the missing flag counts as not sold.
        Assert.Equal([true, false], again.itemSold);
        Assert.Equal(0, again.refreshCountToDay);
        Assert.Equal(["Shop_Refresh_Data GOLDSHOP"], Take());
    }

    [Fact]
    public void A_purchase_of_goods_not_held_or_not_shown_marks_nothing_and_a_refusal_shows_its_error()
    {
        // No list has arrived for this shop yet, so the purchase has nothing to mark and must not
        // throw.
        Reply(1, "{\"result\":0,\"shopType\":1,\"index\":0}");
        Reply(3, "{\"result\":0,\"shopType\":1,\"goods\":[0,6],\"isSold\":[false,false]}");
        Take();
        // Index 0 is the dropped empty place. Goods 6 sit at the server's index 1 and must stay
        // unsold.
        Reply(1, "{\"result\":0,\"shopType\":1,\"index\":0}");
        Assert.Equal([false], UIShopDataMgr.instance.allShopData[ShopType.ARENASHOP].itemSold);
        Reply(1, "{\"result\":9,\"shopType\":1,\"index\":1}");
        Assert.Equal([false], UIShopDataMgr.instance.allShopData[ShopType.ARENASHOP].itemSold);
        Assert.Contains(Take(), e => e.StartsWith("dialog ", StringComparison.Ordinal) || e.StartsWith("toast ", StringComparison.Ordinal));
    }

    /// <summary>
    /// ContainsKey is more than a question: each call that finds nothing sends a request, so two
    /// calls in a row send two. Once the goods are held it is silent.
    /// </summary>
    [Fact]
    public void Asking_whether_a_shop_is_held_asks_for_its_goods_each_time_until_they_arrive()
    {
        Assert.False(UIShopDataMgr.instance.ContainsKey(ShopType.FOODSHOP));
        Assert.False(UIShopDataMgr.instance.ContainsKey(ShopType.FOODSHOP));
        Assert.Equal(["send 14/3 {\"shopType\":5}", "send 14/3 {\"shopType\":5}"], Take());
        Reply(3, "{\"result\":0,\"shopType\":5,\"goods\":[16],\"isSold\":[false]}");
        Take();
        Assert.True(UIShopDataMgr.instance.ContainsKey(ShopType.FOODSHOP));
        Assert.Empty(Take());
    }

    /// <summary>
    /// The expected lists are compared whole, so an extra event fails as much as a missing one. A
    /// draw hides the result screen before opening it, and a task claim posts nothing because its
    /// change comes with the push 10001.
    /// </summary>
    public static TheoryData<string, int, string, string[]> Commands => new()
    {
        {
            "a draw", 4, "{\"result\":0,\"tresureType\":2,\"freeTime\":0,\"LuckValue\":7,\"LuckState\":1,\"poolVos\":[]}",
            ["UI_TopupAndShopUp_SpecialPoolCondition", "RedPoint_chouKa_Check", "UI_CardPoolTaskMarkRefresh", "Refresh_CopyLevel", "hide Treasure", "open Treasure"]
        },
        { "a ticket purchase", 9, "{\"result\":0}", ["Refresh_CopyLevel", "Refresh_BuyBomb", "UI_CardPoolTaskRefresh", "toast Draw tickets bought."] },
        { "a progress reward", 11, "{\"result\":0,\"poolVos\":[{\"siteType\":4,\"count\":40,\"drawList\":[1]}]}", ["RedPoint_chouKa_Check", "UI_CardPoolTaskMarkRefresh", "UI_TopupAndShopUp_SpecialPoolCondition"] },
        { "the pool shop", 12, "{\"siteType\":4,\"list\":[{\"id\":1,\"buyNum\":1}]}", ["open CardPoolShop"] },
        { "a task claim", 13, "{\"result\":0}", [] },
        { "a task push", 10001, "{\"id\":3,\"siteType\":4,\"num\":10,\"type\":1}", ["UI_CardPoolTaskRefresh", "RedPoint_chouKa_Check", "UI_CardPoolTaskMarkRefresh"] },
        { "a VIP gift", 5, "{\"result\":0,\"giftId\":2}", ["VIP_BuyGift_Success"] },
        { "a wallet purchase", 10, "{\"error\":0}", [] },
        { "a wallet short", 10, "{\"error\":5001}", ["dialog UI_FenBi_Insufficient"] },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_posts_its_events_in_order(string what, int cmd, string json, string[] expected)
    {
        Reply(8, PoolState);
        Take();
        Reply(cmd, json);
        // The dialog text depends on the language table, so it is turned back into its key before
        // comparing with the static case data.
        var wallet = "dialog " + Language.text("UI_FenBi_Insufficient");
        var got = Take().ConvertAll(e => e == wallet ? "dialog UI_FenBi_Insufficient" : e);
        Assert.True(expected.SequenceEqual(got), what + ": " + string.Join(" | ", got));
    }

    /// <summary>
    /// Two pools in service, progress for sites 1 and 4, and one running task. Pool 2 is the second
    /// in the list, which the tests index directly.
    /// </summary>
    private const string PoolState =
        "{\"result\":0,\"infos\":[{\"type\":1,\"freeTime\":0,\"LuckState\":1},{\"type\":2,\"LuckValue\":3,\"LuckState\":1,\"freeTime\":0}]," +
        "\"poolVos\":[{\"siteType\":1,\"count\":0,\"drawList\":[]},{\"siteType\":4,\"count\":12,\"drawList\":[]}]," +
        "\"taskVos\":[{\"id\":3,\"siteType\":4,\"num\":2,\"type\":0}]}";

    [Fact]
    public void A_draw_patches_its_pool_and_the_progress_and_the_result_screen_opens_with_the_answer()
    {
        Reply(8, PoolState);
        Reply(4, "{\"result\":0,\"tresureType\":2,\"freeTime\":5,\"LuckValue\":9,\"LuckState\":2,\"poolVos\":[{\"siteType\":4,\"count\":13,\"drawList\":[1]}]}");
        var state = UiTopAndShopDataMgr.instance.infosList!;
        Assert.Equal((9, 2, 5L), (state.infos[1].LuckValue, state.infos[1].LuckState, state.infos[1].freeTime));
        // Single also proves that the progress list is replaced and not merged, since PoolState
        // had given two sites.
        Assert.Equal((13, 1), (state.poolVos.Single().count, state.poolVos.Single().drawList.Single()));
        var shown = _events.OpenedWithData.Last(o => o.id == EPanelID.Treasure).data.data as UIShopRecords.OpenTreasureReply;
        Assert.Equal(2, shown?.tresureType);

        // a pool not in service changes only the progress
        Reply(4, "{\"result\":0,\"tresureType\":99,\"LuckValue\":1,\"poolVos\":[]}");
        Assert.Equal(9, state.infos[1].LuckValue);
        Assert.Empty(state.poolVos);
    }

    [Fact]
    public void The_pools_open_the_hub_at_the_site_asked_for_or_with_no_data_but_not_during_the_start_up_data()
    {
        UiTopAndShopDataMgr.CardPoolJump = 4;
        Reply(8, PoolState);
        Assert.Equal(4, _events.OpenedWithData.Single(o => o.id == EPanelID.TopupAndShop).data.data);
        UiTopAndShopDataMgr.CardPoolJump = -1;
        Reply(8, PoolState);
        Assert.Contains(("open", EPanelID.TopupAndShop), _events.Views);
        // Still one opening with data: the second opening, with the jump at -1, came without any.
        Assert.Single(_events.OpenedWithData, o => o.id == EPanelID.TopupAndShop);
    }

    /// <summary>
    /// Records the loading text and the dialog in one list, so that their order can be checked. The
    /// refusal must count as the answer to the pools request, or the start-up would wait for it for
    /// ever.
    /// </summary>
    [Fact]
    public void A_refused_pool_state_in_the_start_up_data_counts_as_its_answer_before_its_error_and_keeps_nothing()
    {
        var order = new List<string>();
        Handler<float, string> loading = (_, text) => order.Add(text);
        Action<EPanelID, PanelData> shown = (_, data) => order.Add("shown " + data.data);
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, loading);
        UIDialog.Shown += shown;
        try
        {
            GameInitRequest.InitRequest();
            Reply(8, "{\"result\":5}");
            Reply(8, PoolState);
        }
        finally
        {
            // Both subscriptions are static and would go on writing into this test's list, so they
            // are removed even when a step throws.
            MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, loading);
            UIDialog.Shown -= shown;
        }
        Assert.Equal("loading 1/17(GetEquipList)", order[0]);
        Assert.StartsWith("shown ", order[1], StringComparison.Ordinal);
        Assert.DoesNotContain(GameInitRequest.NameOf(UIShopReception.PoolsAnswer), GameInitRequest.Missing());
        // the success that follows is kept, and opens nothing while the batch runs
        Assert.Equal(2, UiTopAndShopDataMgr.instance.infosList!.infos.Count);
        Assert.DoesNotContain(EPanelID.TopupAndShop, _events.Opened);
    }

    /// <summary>
    /// During the start-up batch a single reply must leave the indicator up, as others are still
    /// awaited. A push answers no request and so has no wait to end.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(8, false, true)]
    [InlineData(12, false, true)]
    [InlineData(10001, false, false)]
    [InlineData(3, true, false)]
    [InlineData(6, true, false)]
    public void A_reply_closes_the_wait_indicator_outside_the_start_up_data_and_a_push_never(int cmd, bool inBatch, bool closes)
    {
        if (inBatch) GameInitRequest.InitRequest();
        UIWaiting.Show();
        Reply(cmd, cmd == 10001 ? "{\"id\":3}" : "{\"result\":0}");
        Assert.Equal(!closes, UIWaiting.isShowing);
    }

    [Fact]
    public void The_gift_record_replaces_the_list_and_counts_only_in_the_after_data_phase()
    {
        UIShopDataMgr.instance.VIPGiftBuyID.AddRange([1, 2]);
        // The earlier 1 and 2 are gone and the 0 is kept as sent, unlike the goods lists, which
        // drop zeros.
        Reply(6, "{\"getedList\":[0,3]}");
        Assert.Equal([0, 3], UIShopDataMgr.instance.VIPGiftBuyID);
        Assert.Equal(0, GameInitRequest.receptionAfterDataNum);
        GameInitRequest.isGettingAfterData = true;
        // An empty record clears the list and still counts as an answer, or the after-data phase
        // would stay one short.
        Reply(6, "{\"getedList\":[]}");
        Assert.Equal(1, GameInitRequest.receptionAfterDataNum);
        Assert.Empty(UIShopDataMgr.instance.VIPGiftBuyID);
    }

    [Fact]
    public void Wallet_and_ticket_purchases_keep_what_their_replies_need()
    {
        UIShopRequest.BuyKa(203);
        UIShopRequest.RefreshShopCard(10801, 5);
        Assert.Equal(203, UIShopDataMgr.instance.currentBuyId);
        var account = UIShopRequest.AccountSuffix();
        // The ticket item and number are stored under keys ending in the account suffix, so two
        // accounts on one device do not read each other's purchase.
        Assert.Equal((10801, 5), (Zomu.Platform.Storage.KeyValueStore.Shared.GetInt("treasureItemId" + account), Zomu.Platform.Storage.KeyValueStore.Shared.GetInt("treasureItemNum" + account)));
        Assert.Equal(["send 14/10 {\"giftId\":203}", "send 14/9 {\"itemId\":10801,\"num\":5}"], Take());
    }

    public static TheoryData<int> EveryCommand => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 10001 };

    /// <summary>
    /// Each command gets four bad bodies: empty, cut off, an array, and a bare number. The last two
    /// are valid JSON of the wrong shape, so a parser that only catches syntax errors would not be
    /// enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryCommand))]
    public void An_empty_or_unreadable_body_is_logged_and_leaves_the_shops_and_pools_as_they_were(int cmd)
    {
        Reply(8, PoolState);
        Reply(3, "{\"result\":0,\"shopType\":3,\"goods\":[7],\"isSold\":[false]}");
        UIShopDataMgr.instance.VIPGiftBuyID.Add(1);
        var before = Describe();
        Take();
        using var log = new LogCapture();
        foreach (var body in new[] { string.Empty, "{\"result\":", "[1,2]", "7" })
        {
            Reply(cmd, body);
            // Compared after each body, so a change made by one cannot be covered up by the next.
            Assert.Equal(before, Describe());
        }
        Assert.Contains("command " + cmd, log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes the state as text because the lists are changed in place, and a kept reference would
    /// always equal itself. It needs a pool state and the gold shop's list to have arrived, and
    /// throws without them.
    /// </summary>
    private static string Describe()
    {
        var pools = UiTopAndShopDataMgr.instance.infosList!;
        var shop = UIShopDataMgr.instance.allShopData[ShopType.GOLDSHOP];
        return string.Join(";", pools.infos.Select(i => i.type + "/" + i.LuckValue)) + " " + string.Join(";", pools.poolVos.Select(p => p.siteType + "/" + p.count))
            + " " + string.Join(";", pools.taskVos.Select(t => t.id + "/" + t.type)) + " " + string.Join(",", shop.shopItems) + string.Join(",", shop.itemSold)
            + " " + string.Join(",", UIShopDataMgr.instance.VIPGiftBuyID);
    }
}
