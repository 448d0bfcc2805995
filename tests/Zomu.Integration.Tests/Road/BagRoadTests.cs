/*
 * Drives the client's bag against a local game server and checks the counts after requests,
 * replies and pushes. A test builds a harness on the shipped seed, signs in as the seeded role or
 * creates a visitor, sends a request and runs frames until the client shows the outcome. Answers
 * travel over a socket, so a wait has to come before the assertions that depend on them. The
 * client's state sits in statics such as UIBagDataMgr.instance and PlayerData; xUnit does not run
 * tests of one collection in parallel, which keeps the GameSocket tests from mixing theirs.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>The bag over loopback with the shipped seed: the start-up batch's list, and each bag operation's counts on the client.</summary>
[Collection("GameSocket")]
public sealed class BagRoadTests
{
    /// <summary>
    /// The seed goes into the world before a role is made, because the expected counts below come
    /// from it.
    /// </summary>
    private static RoadHarness Harness(string? playersFile = null)
    {
        var h = new RoadHarness(playersFile);
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        return h;
    }

    /// <summary>
    /// The account name has to match the "nora" that the tests sign in with and look up in the
    /// store.
    /// </summary>
    private static GamePlayer Seeded(RoadHarness h) => h.World.SeedPlayer("nora", "secret1", RoadHarness.ServerId, "Nora", 1);

    /// <summary>The seeded role in the main city with its bag loaded.</summary>
    private static UIBagDataMgr InCity(RoadHarness h)
    {
        Seeded(h);
        h.ToMainCity("nora");
        h.RunUntil(() => UIBagDataMgr.instance.IsLoaded, "the bag");
        return UIBagDataMgr.instance;
    }

    /// <summary>
    /// Copies ids and counts into a new list of value tuples, in the bag's own order, so a snapshot
    /// taken earlier does not follow later changes.
    /// </summary>
    private static List<(int id, int num)> Held() => UIBagDataMgr.instance.bagAllList.ConvertAll(g => (g.baseId, g.goodsNum));

    [Fact]
    public void A_new_role_s_batch_counts_the_list_once_and_the_bag_holds_the_starting_bag_in_item_order()
    {
        using var h = Harness();
        h.Servers.Game.Handle(6, 6, r => r.Reply("{\"result\":0}"));
        h.CreateVisitorRole("Vera");
        h.RunUntil(() => UIMainCityDataMgr.isGameing, "the end of the start-up batch");

        h.SentOne(5, 1);
        // A bag list counted twice would push the number of loading steps past 17 or spoil the
        // closing text.
        Assert.Equal(17, h.Loading.Count);
        Assert.Equal("loading 17/17(Over)", h.Loading[^1].text);
        var held = Held();
        // The ids are compared with their own sorted copy, which checks the order; the comparison
        // with the seed below checks the contents.
        Assert.Equal(held.Select(g => g.id).Order(), held.Select(g => g.id));
        var seed = ServerSeed.Load(ServerSeed.DefaultPath).NewRole(1, "x", "", 0, 0);
        Assert.Equal(seed.goods.Select(g => (g.baseId, g.goodsNum)).OrderBy(g => g.baseId), held);
        Assert.Equal((seed.gold, seed.diamond), (PlayerData.playerVo!.gold, PlayerData.playerVo.diamond));
    }

    [Fact]
    public void A_refused_list_is_asked_again_by_the_batch_s_retry_and_the_city_opens_with_the_bag()
    {
        using var h = Harness();
        Seeded(h);
        // Refuses the bag list with result 13; the later request of the retry gets the server's
        // real answer.
        h.Servers.Game.ScriptReply(5, 1, "{\"result\":13}");
        h.ToLoginScene();
        // Set before Connect, so the batch that signing in starts already runs with this time-out.
        GameInitRequest.batchTimeout = 2000;
        h.Connect("nora");
        var missing = Language.text("ui_startup_data_missing", "GetGoodsList");
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == missing), "the time-out naming the bag list");
        Assert.Contains("error_13", h.Toasts);
        Assert.False(UIBagDataMgr.instance.IsLoaded);

        h.Client.Press(h.Client.Dialogs.Last(d => d.data.Text == missing).data);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city after the retry");
        // Two requests went out: the refused one and the one the dialog's button sent.
        Assert.Equal(2, h.FramesOf(5, 1).Length);
        Assert.Equal(10, UIBagDataMgr.instance.GetItemNum(10101));
    }

    [Fact]
    public void Use_sale_synthesis_a_box_a_stamina_item_and_a_ticket_purchase_change_the_client_s_counts()
    {
        using var h = Harness();
        var bag = InCity(h);

        // Two of three are used, leaving 1, and item 5 rises from 60 to 120, which is 30 for each.
        UIBagRequest.UseItem(10304, 2);
        // the item's count and the stamina it gave come in pushes of their own, which may land in different frames
        h.RunUntil(() => bag.GetItemNum(10304) == 1 && bag.GetItemNum(5) != 60, "the stamina items used");
        Assert.Equal(120, bag.GetItemNum(5));

        // One of three boxes is opened with choice 201, and item 10101 grows from 10 to 30.
        UIBagRequest.UseDropItem(10402, 1, 201);
        // the box's count and what it gave come in pushes of their own, which may land in different frames
        h.RunUntil(() => bag.GetItemNum(10402) == 2 && bag.GetItemNum(10101) != 10, "a box opened");
        Assert.Equal(30, bag.GetItemNum(10101));
        Assert.EndsWith("\"selectUseArg\":201}", h.FramesOf(5, 4)[^1].body);

        // Selling the whole stack removes the entry instead of leaving it at 0, hence the wait on
        // ContainsItem.
        UIBagRequest.SellItem(10901, 5);
        h.RunUntil(() => !bag.ContainsItem(10901), "the coins sold");
        Assert.Equal(3500, PlayerData.playerVo!.gold);

        UIBagRequest.SynthesisItem(10102, 3);
        h.RunUntil(() => bag.GetItemNum(10102) == 5, "the ore refined");
        // Three syntheses took 15 of the 30 ore and 1500 of the 3500 gold, so one costs 5 ore and
        // 500 gold. Gold is read here as item 1.
        Assert.Equal((15, 2000), (bag.GetItemNum(10101), bag.GetItemNum(1)));

        UITeamStageRequest.BuyCoupon();
        h.RunUntil(() => bag.GetItemNum(102) == 7, "the tickets bought");
        h.RunUntil(() => PlayerData.playerVo.buyTeamStageCounts == 1, "the purchases made");
        // Diamonds are held twice on the client, as item 2 and in the player's data, and both must
        // agree.
        Assert.Equal((90, 90), (bag.GetItemNum(2), PlayerData.playerVo.diamond));
        // the count pushes come before the reply, so the wait closes a little after the counts change
        h.RunUntil(() => !UIWaiting.isShowing, "the wait to close on the purchase's reply");
    }

    [Fact]
    public void The_server_s_pushes_add_remove_and_recount_goods_and_set_the_wallet()
    {
        using var h = Harness();
        var bag = InCity(h);
        var role = h.World.Store.Find("nora")!.players[RoadHarness.ServerId];
        var bags = h.Servers.Game.Module<BagModule>();
        bags.PushTotal(role, 10401, 2, 9);
        bags.PushTotal(role, 10101, 20, 9);
        bags.PushDelete(role, 100);
        bags.PushFenMoney(role, 6.5f);
        // The wallet push is sent last on the same connection, so once it is taken the goods
        // pushes before it have been taken too. 6.5 is exact in a float, so the equality holds.
        h.RunUntil(() => PlayerData.playerVo!.fenMoney == 6.5f, "the pushes");
        Assert.Equal((2, 20, false), (bag.GetItemNum(10401), bag.GetItemNum(10101), bag.ContainsItem(100)));
        // the new id came as an add, the held one as a new total
        Assert.Equal(10401, bag.bagAllList[^1].baseId);
        // Both sides are sorted by id because the client appended the new item at the end of its
        // list.
        Assert.Equal(bag.bagAllList.ConvertAll(g => (g.baseId, g.goodsNum)).OrderBy(g => g.baseId),
            h.World.Store.Find("nora")!.players[RoadHarness.ServerId].goods!.Select(g => (g.baseId, g.goodsNum)).OrderBy(g => g.baseId));
    }

    [Fact]
    public void A_refusal_leaves_the_bag_as_it_was_and_shows_the_error()
    {
        using var h = Harness();
        var bag = InCity(h);
        var before = Held();

        UIBagRequest.SellItem(10701, 1);
        UIBagRequest.SynthesisItem(10103, 1);
        UIBagRequest.UseDropItem(10402, 1, 999);
        // Comparing before the three errors have shown would prove nothing, since the requests
        // could still be on their way.
        h.RunUntil(() => h.Toasts.Contains("error_545") && h.Toasts.Contains("error_3") && h.Toasts.Contains("error_541"), "the three refusals");
        Assert.Equal(before, Held());
        h.RunUntil(() => !UIWaiting.isShowing, "the wait to close on the refusals' replies");
    }

    [Fact]
    public void A_restarted_server_keeps_the_changed_bag_from_its_players_file()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N") + ".json");
        // Declared outside the try so that the finally block can dispose it; the harness, declared
        // inside, is disposed before that block deletes the file.
        LocalGameServer? restarted = null;
        try
        {
            using var h = Harness(file);
            Seeded(h);
            h.ToMainCity("nora");
            var bag = UIBagDataMgr.instance;
            h.RunUntil(() => bag.IsLoaded, "the bag");
            UIBagRequest.SellItem(10901, 2);
            h.RunUntil(() => bag.GetItemNum(10901) == 3, "the sale");

            (restarted, var world) = h.RestartGameServer(file);
            h.Client.Press(h.DialogsSaying("ui_connect_break")[0]);
            h.RunUntil(() => restarted.Connections.Any(c => world.PlayerOf(c) != null), "the server to take the reconnection");
            UIBagRequest.RequestGoodsList();
            // The first list request came from the start-up batch, the second from the line above.
            // This sees only the request go out, so the frames that follow give the reply time to
            // land.
            h.RunUntil(() => h.FramesOf(5, 1).Length == 2, "the list asked of the restarted server");
            h.Client.RunFrames(20);
            Assert.Equal(3, bag.GetItemNum(10901));
            Assert.Equal(2000, bag.GetItemNum(1));
            // Read from the restarted server's own world, so the sale must have reached the file
            // before the restart.
            Assert.Equal(2000, world.Store.Find("nora")!.players[RoadHarness.ServerId].gold);
            Assert.False(BattleDataMgr.IsBattleScene);
        }
        finally
        {
            restarted?.Dispose();
            File.Delete(file);
        }
    }
}
