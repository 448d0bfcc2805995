/*
 * Posts workshop replies and pushes through WorkShopProbe and checks the kept data, the events and
 * what the client opened, said or sent. Load and LoadFriends bring in the player's own and the
 * friends' workshops, then empty both recorders, so a test sees only what its next reply causes.
 * The recorders are emptied whenever they are read, so the order of the reads matters. The static
 * isFriend and boo flags tell the reception which mode the screens are in, and tests set them
 * before the reply.
 */
using Zomu.Client.Giant;
using Zomu.Client.Session;
using static Zomu.Client.Tests.Giant.WorkShopProbe;

namespace Zomu.Client.Tests.Giant;

/// <summary>The workshop's replies and pushes: what each keeps, patches and announces, and what a refusal or a stray machine leaves.</summary>
[Collection("EngineLog")]
public sealed class WorkShopReceptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// probe, and Dispose takes down the probe's shared state.
    /// </summary>
    private readonly WorkShopProbe _p = new();

    public void Dispose() => _p.Dispose();

    private static UIWorkShopDataMgr Data => UIWorkShopDataMgr.instance;

    private void Load(string own)
    {
        // Loading posts a badge check of its own, so both recorders are drained afterwards and the
        // caller can compare with exact lists.
        Reply(EWorkShopCmd.GET_INFO, own);
        _p.Kit.Take();
        _p.TakePosted();
    }

    private void LoadFriends(string? machines = null)
    {
        Reply(EWorkShopCmd.GET_FRIEND_WORKSHOP, Friends(machines));
        _p.Kit.Take();
        _p.TakePosted();
    }

    /// <summary>
    /// The offsets are in milliseconds from the server clock. A product ending exactly now does not
    /// light the badge; one that ended 1 ms ago does.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(5000, false)]
    public void The_badge_lights_only_once_a_product_is_strictly_past_its_end(long finishFromNow, bool lit)
    {
        Assert.False(Data.GetRedPoint());
        Load("{\"restHelpNum\":1,\"machineList\":[" + Machine(1, Now + finishFromNow) + "," + Machine(2) + "]}");
        Assert.Equal(lit, Data.GetRedPoint());
        // The new reply replaces the old machines, so an empty list puts out a badge that was lit.
        Load("{\"restHelpNum\":1,\"machineList\":[]}");
        Assert.False(Data.GetRedPoint());
    }

    /// <summary>
    /// The flag works once: the reply that opens the screen also resets it, so a later refresh does
    /// not open the screen again.
    /// </summary>
    [Fact]
    public void The_workshop_reply_asks_for_the_badge_and_opens_the_screen_only_when_a_feature_asked_for_it()
    {
        Reply(EWorkShopCmd.GET_INFO, Own());
        Assert.Equal(["RedPoint_WorkShop_Check"], _p.TakePosted());
        Assert.DoesNotContain("open WorkShop", _p.Kit.Take());
        UIWorkShopDataMgr.boo = true;
        Reply(EWorkShopCmd.GET_INFO, Own());
        Assert.Contains("open WorkShop", _p.Kit.Take());
        Assert.False(UIWorkShopDataMgr.boo);
        Assert.Equal(3, Data.workShopInfo!.restHelpNum);
    }

    [Fact]
    public void A_workshop_reply_of_the_start_up_data_is_stored_and_counted_and_opens_nothing()
    {
        // These values are static and shared with other tests, so they are kept here and restored
        // in the finally block.
        var (getting, number) = (GameInitRequest.isGettingAfterData, GameInitRequest.afterDataNum);
        try
        {
            GameInitRequest.isGettingAfterData = true;
            // With one reply expected and none received so far, this single reply completes the
            // batch, which is what turns isGettingAfterData off.
            GameInitRequest.afterDataNum = 1;
            GameInitRequest.receptionAfterDataNum = 0;
            Reply(EWorkShopCmd.GET_INFO, Own());
            Assert.False(GameInitRequest.isGettingAfterData);
            Assert.Equal(5, Data.workShopInfo!.machineList.Count);
            Assert.DoesNotContain("open WorkShop", _p.Kit.Take());
        }
        finally
        {
            (GameInitRequest.isGettingAfterData, GameInitRequest.afterDataNum) = (getting, number);
        }
    }

    [Fact]
    public void An_own_machine_is_replaced_by_number_and_owner_and_a_stray_one_changes_nothing()
    {
        // machines listed out of order: the reply's machine is found by its number, not its place
        Load("{\"restHelpNum\":3,\"machineList\":[" + Machine(2, Now + 5000) + "," + Machine(1) + "]}");
        Reply(EWorkShopCmd.PRODUCTION, "{\"result\":0,\"machineVo\":" + Machine(1, Now + 60_000) + "}");
        Assert.Equal(["Refresh_Machine 1"], _p.TakePosted());
        // The machine is replaced where it stood, at index 1, and the list is not sorted.
        Assert.Equal([2, 1], Data.workShopInfo!.machineList.Select(m => m.machineId));
        Assert.Equal(Now + 60_000, Data.workShopInfo.machineList[1].currProductVo!.finishTime);
        // Machine 9 is not in the list. The next reply names machine 2, which is, but gives owner
        // 5, so a matching number alone is not enough.
        Reply(EWorkShopCmd.ACCELERATE, "{\"result\":0,\"machineVo\":" + Machine(9, Now) + "}");
        Reply(EWorkShopCmd.ACCELERATE, "{\"result\":0,\"machineVo\":" + Machine(2, Now, owner: 5) + "}");
        Assert.Empty(_p.TakePosted());
        // A reply that matches no machine must not claim success either, so the speed-up toast
        // stays away.
        Assert.DoesNotContain(_p.Kit.Take(), e => e.StartsWith("toast", StringComparison.Ordinal));
        Reply(EWorkShopCmd.ACCELERATE, "{\"result\":0,\"machineVo\":" + Machine(2, Now + 1000) + "}");
        Assert.Equal(["Refresh_Machine 2"], _p.TakePosted());
        Assert.Contains("toast " + UIWorkShopReception.SpedUp, _p.Kit.Take());
    }

    /// <summary>
    /// The refetch does not depend on finding the machine: number 1 is held and announces its
    /// change, number 8 is not and announces nothing, yet both send 24/1.
    /// </summary>
    [Fact]
    public void An_own_pick_up_fetches_the_whole_workshop_again_even_for_a_machine_not_held()
    {
        Load(Own());
        Reply(EWorkShopCmd.PICKUP, "{\"result\":0,\"machineVo\":" + Machine(1) + "}");
        Assert.Equal(["Refresh_Machine 1"], _p.TakePosted());
        Assert.Equal(["send 24/1"], _p.Kit.Take());
        Reply(EWorkShopCmd.PICKUP, "{\"result\":0,\"machineVo\":" + Machine(8) + "}");
        Assert.Empty(_p.TakePosted());
        Assert.Equal(["send 24/1"], _p.Kit.Take());
    }

    [Theory]
    [InlineData(EWorkShopCmd.PRODUCTION)]
    [InlineData(EWorkShopCmd.ACCELERATE)]
    [InlineData(EWorkShopCmd.PICKUP)]
    [InlineData(EWorkShopCmd.MAKE_FOOD)]
    public void A_refusal_shows_its_text_and_changes_nothing(EWorkShopCmd cmd)
    {
        Load(Own());
        LoadFriends();
        // The speed-up is refused while visiting a friend and the other commands at home, so the
        // refusal is tried in both modes.
        UIWorkShopDataMgr.isFriend = cmd == EWorkShopCmd.ACCELERATE;
        // The serializer skips public fields unless told otherwise, and a snapshot without them
        // could miss a change. Text is compared because a reference check would not notice a
        // machine patched in place.
        var before = System.Text.Json.JsonSerializer.Serialize(Data.workShopInfo, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        // The refusal still carries a machine, and number 1 is held, so a reception that ignored
        // the result would free the finished machine and fail the comparison.
        Reply(cmd, "{\"result\":2606,\"machineVo\":" + Machine(1) + "}");
        Assert.Empty(_p.TakePosted());
        Assert.DoesNotContain("send 24/1", _p.Kit.Take());
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(Data.workShopInfo, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
    }

    /// <summary>
    /// The player's id is already in the server's list and is appended again without a check,
    /// giving two entries. Code that counts helpers from this list has to allow for that.
    /// </summary>
    [Fact]
    public void A_help_lowers_the_helps_by_one_and_lists_the_player_even_when_the_server_did()
    {
        Load(Own(helps: 2));
        LoadFriends();
        UIWorkShopDataMgr.isFriend = true;
        Reply(EWorkShopCmd.ACCELERATE, "{\"result\":0,\"machineVo\":" + Machine(1, Now + 10_000, Friend, level: 30, helped: "[" + Me + "]") + "}");
        Assert.Equal(1, Data.workShopInfo!.restHelpNum);
        var machine = Data.friendInfo!.friendWorkShops[0].machineList[0];
        Assert.Equal([Me, Me], machine.helpedPlayerList);
        // The end moves from 600 s ahead to 10 s ahead, showing that the server's product was
        // taken over along with the added helper.
        Assert.Equal(Now + 10_000, machine.currProductVo!.finishTime);
        // The machine is announced before the number of helps left.
        Assert.Equal(["Refresh_Friend_Machine " + Friend + " 1", "Refresh_HelpTimess"], _p.TakePosted());
    }

    [Fact]
    public void A_steal_lists_the_player_as_a_thief_and_leaves_the_helps()
    {
        Load(Own(helps: 2));
        LoadFriends();
        UIWorkShopDataMgr.isFriend = true;
        // The reply lists only thief 9; the player's own id is added by the client, giving 9 and
        // then Me.
        Reply(EWorkShopCmd.PICKUP, "{\"result\":0,\"machineVo\":" + Machine(2, Now - 1000, Friend, 2, 30, stolen: "[9]", steals: 2) + "}");
        Assert.Equal(2, Data.workShopInfo!.restHelpNum);
        Assert.Equal([9, Me], Data.friendInfo!.friendWorkShops[0].machineList[1].stealedPlayerList);
        Assert.Equal(["Refresh_Friend_Machine " + Friend + " 2"], _p.TakePosted());
        // Unlike picking up from an own machine, a steal does not fetch the workshop again.
        Assert.Empty(_p.Kit.Take());
    }

    [Fact]
    public void A_friend_s_workshop_without_machines_is_passed_over_when_a_machine_is_matched()
    {
        // The empty workshop comes first on purpose: the search has to get past a list with no
        // first machine to look at before it reaches Larder.
        Reply(EWorkShopCmd.GET_FRIEND_WORKSHOP,
            "{\"frientWorkShops\":[{\"friendName\":\"Empty\",\"machineList\":[]},{\"friendName\":\"Larder\",\"machineList\":[" + Machine(1, Now + 5000, Friend) + "]}]}");
        Assert.Equal(["Refresh_Friend"], _p.TakePosted());
        Reply(EWorkShopCmd.PUSH_MACHINE_INFO, "{\"machineVo\":" + Machine(1, Now + 1000, Friend) + "}");
        Assert.Equal(Now + 1000, Data.friendInfo!.friendWorkShops[1].machineList[0].currProductVo!.finishTime);
        Assert.Empty(Data.friendInfo.friendWorkShops[0].machineList);
        Assert.Equal(["Refresh_Friend_Machine " + Friend + " 1"], _p.TakePosted());
    }

    [Fact]
    public void A_push_about_an_own_machine_patches_it_while_visiting_and_one_about_a_stranger_changes_nothing()
    {
        Load(Own());
        // The visiting flag is on, yet the pushed machine belongs to the player and the own
        // workshop is patched: for a push the owner decides, not the screen being shown.
        UIWorkShopDataMgr.isFriend = true;
        Reply(EWorkShopCmd.PUSH_MACHINE_INFO, "{\"machineVo\":" + Machine(2, Now + 1000, helped: "[880301]") + "}");
        Assert.Equal(["Refresh_Machine 2"], _p.TakePosted());
        Assert.Equal([880301], Data.workShopInfo!.machineList[1].helpedPlayerList);
        // Owner 4242 is neither the player nor a friend. With no friends loaded nothing is posted;
        // once they are loaded, the same push posts a friend refresh although no stored machine
        // changes. Listeners must therefore cope with an owner they don't know.
        Reply(EWorkShopCmd.PUSH_MACHINE_INFO, "{\"machineVo\":" + Machine(1, Now, 4242) + "}");
        Assert.Empty(_p.TakePosted());
        LoadFriends();
        Reply(EWorkShopCmd.PUSH_MACHINE_INFO, "{\"machineVo\":" + Machine(1, Now, 4242) + "}");
        Assert.Equal(["Refresh_Friend_Machine 4242 1"], _p.TakePosted());
        Assert.Equal(Friend, Data.friendInfo!.friendWorkShops[0].machineList[0].playerId);
    }

    [Fact]
    public void A_cooking_sends_the_minigame_s_experience_and_bonus_and_its_reply_tells_the_dish()
    {
        // The third argument travels as addCookExp and the fourth as addSuccessRatio, while the
        // message writes them the other way round. The values -5 and 250 would show a mix-up, and
        // a negative experience is sent as it is.
        UIWorkShopRequest.MakeFood(20701, 20702, -5, 250);
        Assert.Equal(["send 24/7 {\"itemId1\":20701,\"itemId2\":20702,\"addSuccessRatio\":250,\"addCookExp\":-5}"], _p.Kit.Take());
        Reply(EWorkShopCmd.MAKE_FOOD, "{\"result\":0,\"itemId\":20301,\"num\":1,\"isSuccess\":true}");
        Assert.Equal(["WorkShop_MakeFoodFinished True 20301 1"], _p.TakePosted());
    }

    [Fact]
    public void A_speed_up_purchase_tells_the_workshop_before_the_quick_buy_panel()
    {
        UIWorkShopRequest.BuyAccelerate(2);
        _p.Kit.Take();
        // Reply passes an empty request text, so this message is built by hand to go with the
        // request that it answers, buyNum 2.
        Zomu.Client.Core.Net.NetReceptionMgr.PostReception(
            new Zomu.Client.Core.Net.Msg(0, Zomu.Client.Core.Net.ENetModule.WORK_SHOP, (int)EWorkShopCmd.BUY_ACCELERATE, System.Text.Encoding.UTF8.GetBytes("{\"result\":0}")), "{\"buyNum\":2}");
        // The order is part of the check: the workshop hears of the purchase before the quick-buy
        // panel refreshes.
        Assert.Equal(["BuyAccelerate", "Refresh_BuyBomb"], _p.TakePosted());
    }

    [Fact]
    public void The_log_reply_keeps_the_records_and_opens_the_log()
    {
        Reply(EWorkShopCmd.GET_RECORD_LIST, "{\"recordVos\":[{\"time\":1,\"noticeId\":401,\"paramList\":[\"2:item_20701\",\"18:4\"]}]}");
        Assert.Equal(401, Data.recordInfo!.recordVos[0].noticeId);
        // The exact list also shows that the log reply sends no further request and shows no
        // toast.
        Assert.Equal(["open WorkShop_Event"], _p.Kit.Take());
    }
}
