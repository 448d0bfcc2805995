/*
 * Runs a local game server on a clock the tests set and asks its shop module for goods, pools,
 * gifts and ticket purchases through a socket client signed in as a seeded level 10 role. xUnit
 * builds a new instance for each case, so the server, world, role and time start afresh. Tests
 * change the role through the store or the bag and then read the effect from the next reply. Two
 * theories skip the wire: one calls StillShown on the running module, the other builds a second
 * module over an altered pool table and calls PoolsInService.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's shop module over the wire, on its clock: item shops' goods kept until the next refresh hour of the
/// role's day (the sample hours 9, 12, 18 and 21), the card pools a role's level and state give, the gifts bought and
/// the pool shop's purchases.
/// </summary>
public sealed class StandInShopTests : IDisposable
{
    /// <summary>
    /// An hour before the 09:00 refresh, so adding 59 minutes stays inside the first stock and
    /// adding one hour lands exactly on the refresh.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 12, 28, 8, 0, 0, TimeSpan.Zero);

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;
    /// <summary>
    /// The module's clock is a lambda over this field, so assigning it moves the server's time for
    /// the next request without a restart.
    /// </summary>
    private DateTimeOffset _now = Morning;

    /// <summary>
    /// The order matters: the module is looked up once the world is attached, its clock is set
    /// before the server takes requests, and the port is read after Start. The role must exist
    /// before the login that closes the constructor, as that login names its user and password.
    /// </summary>
    public StandInShopTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        _server.Module<ShopModule>().Clock = () => _now;
        _server.Start(0);
        _player = _world.SeedPlayer("pat@zomu.test", "secret1", new JsonObject { ["serverId"] = 1, ["name"] = "Pat", ["startCardId"] = 4, ["level"] = 10 });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"pat@zomu.test\",\"password\":\"secret1\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private ShopModule Shop => _server.Module<ShopModule>();

    [Theory]
    [InlineData("08:00", "08:59", 0, true)]
    [InlineData("08:00", "09:00", 0, false)]
    [InlineData("12:00", "17:59", 0, true)]
    [InlineData("12:00", "18:00", 0, false)]
    [InlineData("21:30", "+1 08:59", 0, true)]
    [InlineData("21:30", "+1 09:00", 0, false)]
    // 08:30 and 09:00 of a role eight hours east
    [InlineData("00:30", "01:00", 8, false)]
    [InlineData("00:30", "00:59", 8, true)]
    public void Goods_show_until_the_next_refresh_hour_of_the_role_s_day(string drawn, string now, int zone, bool shown)
    {
        // Turns "HH:mm" into a UTC time on Morning's date. A "+1 " prefix gives day 1 and cuts
        // three characters, so "+1 08:59" becomes 29 December 08:59; without it the slice starts
        // at 0 and keeps the whole text.
        static DateTimeOffset At(string time)
        {
            var day = time.StartsWith("+1 ", StringComparison.Ordinal) ? 1 : 0;
            var parts = time[(day * 3)..].Split(':');
            return new DateTimeOffset(Morning.Date, TimeSpan.Zero).AddDays(day).AddHours(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture)).AddMinutes(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        // The refresh hour itself already ends the stock: goods drawn at 12:00 show at 17:59 and
        // are gone at 18:00. After the day's last hour the next one is tomorrow's first, so 21:30
        // holds until 09:00.
        Assert.Equal(shown, Shop.StillShown(At(drawn).ToUnixTimeMilliseconds(), At(now), zone));
    }

    [Fact]
    public void A_shop_s_goods_are_drawn_once_kept_in_the_role_s_state_and_drawn_again_after_the_refresh_hour()
    {
        var first = _wire.Ask(14, 3, "{\"shopType\":3}");
        var goods = ((JsonArray)first["goods"]!).Select(g => (int)g!).ToList();
        Assert.Equal((0, 3, 6), ((int)first["result"]!, (int)first["shopType"]!, goods.Distinct().Count()));
        // One sold flag goes with each of the six goods.
        Assert.Equal(6, ((JsonArray)first["isSold"]!).Count);
        _now = Morning.AddMinutes(59);
        Assert.Equal(goods, ((JsonArray)_wire.Ask(14, 3, "{\"shopType\":3}")["goods"]!).Select(g => (int)g!));
        // Single also checks that repeated requests for one shop keep one stock instead of adding
        // another.
        var drawnAt = _world.Store.Read(() => _player.shops.stocks.Single().drawnAt);
        _now = Morning.AddHours(1);
        _wire.Ask(14, 3, "{\"shopType\":3}");
        // The draw time is compared, not the goods, because a new draw may happen to give the same
        // six. The request above makes the redraw; moving the clock alone does not touch the
        // stored stock.
        Assert.Equal(_now.ToUnixTimeMilliseconds(), _world.Store.Read(() => _player.shops.stocks.Single().drawnAt));
        Assert.NotEqual(drawnAt, _now.ToUnixTimeMilliseconds());
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(8, 2)]
    public void A_shop_with_fewer_than_six_goods_shows_them_all(int shopType, int count)
    {
        var reply = _wire.Ask(14, 3, "{\"shopType\":" + shopType + "}");
        // Distinct makes a short shop fail if it repeats goods to fill its list.
        Assert.Equal(count, ((JsonArray)reply["goods"]!).Select(g => (int)g!).Distinct().Count());
    }

    /// <summary>
    /// 0 and 9 lie just outside the range 1 to 8. A body without shopType gets the same code as a
    /// bad type, while a body that is not JSON gets the general server error.
    /// </summary>
    [Theory]
    [InlineData("{\"shopType\":0}", GameResult.DataId)]
    [InlineData("{\"shopType\":9}", GameResult.DataId)]
    [InlineData("{}", GameResult.DataId)]
    [InlineData("not json", GameResult.ServerError)]
    public void A_shop_outside_the_eight_is_refused(string body, int code) =>
        Assert.Equal(code, (int)_wire.Ask(14, 3, body)["result"]!);

    [Fact]
    public void The_pools_state_comes_from_the_role_s_level_and_kept_counts()
    {
        // Five minutes ahead of the clock, so pool 1's free draw is still pending in the first
        // reply and falls due when the clock is moved by the same amount.
        var later = _now.AddMinutes(5).ToUnixTimeMilliseconds();
        _world.Store.Update(_player, p =>
        {
            p.shops.pools.Add(new GamePoolState { type = 1, LuckValue = 4, freeTime = later });
            p.shops.pools.Add(new GamePoolState { type = 2, LuckValue = 17 });
            p.shops.sites.Add(new GamePoolSite { siteType = 4, count = 12, drawList = [1] });
            p.shops.tasks.Add(new GamePoolTask { id = 3, num = 10 });
            p.shops.tasks.Add(new GamePoolTask { id = 2, num = 3, claimed = true });
        });
        var state = _wire.Ask(14, 8, string.Empty);
        var infos = ((JsonArray)state["infos"]!).Select(i => i!.AsObject()).ToList();
        // Pools 3 and 4 have no kept state and are still listed, so the list comes from the pools
        // the role may use and not from what it has stored.
        Assert.Equal([1, 2, 3, 4], infos.Select(i => (int)i["type"]!));
        Assert.Equal((4, later, 1), ((int)infos[0]["LuckValue"]!, (long)infos[0]["freeTime"]!, (int)infos[0]["LuckState"]!));
        Assert.Equal((17, 0L), ((int)infos[1]["LuckValue"]!, (long)infos[1]["freeTime"]!));
        var sites = ((JsonArray)state["poolVos"]!).Select(s => s!.AsObject()).ToList();
        // Each site is written as type:count:draws. Site 4 shows its kept 12 and draw 1, while
        // sites 1 and 2 have nothing kept and appear with 0 and an empty list; the order of the
        // reply is checked as well.
        Assert.Equal("1:0: 4:12:1 2:0:", string.Join(" ", sites.Select(s => s["siteType"] + ":" + s["count"] + ":" + string.Join(",", ((JsonArray)s["drawList"]!).Select(d => (int)d!)))));
        // task 3 at its target is ready, task 1 runs, task 2 is claimed, task 4 has not begun
        var tasks = ((JsonArray)state["taskVos"]!).Select(t => t!["id"] + "=" + t["type"]);
        Assert.Equal(["3=1", "1=0", "2=2", "4=0"], tasks);

        // the free draw falls due
        _now = _now.AddMinutes(5);
        // The clock now equals freeTime exactly, and the reply already gives 0, so the due moment
        // counts as due.
        Assert.Equal(0L, (long)_wire.Ask(14, 8, string.Empty)["infos"]![0]!["freeTime"]!);
        // a role below the rare pool's level has none of it
        _world.Store.Update(_player, p => p.level = 4);
        // Pool 2 drops out although its state is still stored, so the level is checked at the time
        // of the request.
        Assert.Equal([1, 3, 4], ((JsonArray)_wire.Ask(14, 8, string.Empty)["infos"]!).Select(i => (int)i!["type"]!));
    }

    [Fact]
    public void The_gifts_bought_and_the_pool_shop_s_purchases_are_the_role_s()
    {
        Assert.Empty((JsonArray)_wire.Ask(14, 6, string.Empty)["getedList"]!);
        _world.Store.Update(_player, p =>
        {
            p.vipGiftsBought.AddRange([0, 2]);
            p.shops.poolShop.Add(new GamePoolBuy { id = 2, buyNum = 2 });
        });
        Assert.Equal([0, 2], ((JsonArray)_wire.Ask(14, 6, string.Empty)["getedList"]!).Select(g => (int)g!));
        var shop = _wire.Ask(14, 12, "{\"siteType\":4}");
        Assert.Equal(4, (int)shop["siteType"]!);
        // Goods 1 was not bought and is listed with 0, so the list holds the site's goods and
        // takes the counts from the role.
        Assert.Equal(["1=0", "2=2"], ((JsonArray)shop["list"]!).Select(g => g!["id"] + "=" + g["buyNum"]));
        Assert.Empty((JsonArray)_wire.Ask(14, 12, "{\"siteType\":3}")["list"]!);
    }

    /// <summary>
    /// Both ends belong to the window, to the second. The zone is added before comparing: 02:00 UTC
    /// at zone 8 is 10:00 and opens the pool, 12:30 UTC is 20:30 and finds it closed.
    /// </summary>
    [Theory]
    // a pool of 2026/12/28 10:00 to 2026/12/28 20:00 on the role's clock
    [InlineData("2026-12-28T09:59:59Z", 0, false)]
    [InlineData("2026-12-28T10:00:00Z", 0, true)]
    [InlineData("2026-12-28T20:00:00Z", 0, true)]
    [InlineData("2026-12-28T20:00:01Z", 0, false)]
    [InlineData("2026-12-28T02:00:00Z", 8, true)]
    [InlineData("2026-12-28T12:30:00Z", 8, false)]
    public void A_pool_with_both_ends_is_in_service_inside_its_window_on_the_role_s_clock_and_a_hidden_one_never(string utc, int zone, bool open)
    {
        // Without the trim, a final newline would leave an empty last row in front of the added
        // ones.
        var rows = ShippedTables.Read(ShippedTables.Prefix + "TreasureTypeCfg.txt")!.TrimEnd('\n').Split('\n').ToList();
        var pool = rows[1].Split('\t');
        // Cloning keeps the two added rows apart: a cell written in one must not show up in the
        // other or in the row both are copied from.
        var windowed = (string[])pool.Clone();
        windowed[0] = "7";
        windowed[10] = "2026/12/28 10:00:00";
        windowed[11] = "2026/12/28 20:00:00";
        var hidden = (string[])pool.Clone();
        hidden[0] = "8";
        // Column 17 is what hides pool 8; its window columns stay as in the copied row.
        hidden[17] = "1";
        rows.Add(string.Join('\t', windowed));
        rows.Add(string.Join('\t', hidden));
        // Replaces this one table and reads the others as shipped, so the added pools meet the
        // usual content.
        var content = ShopContent.Load(name => name == ShippedTables.Prefix + "TreasureTypeCfg.txt" ? string.Join('\n', rows) : ShippedTables.Read(name));
        var shop = new ShopModule(_world, content);
        var role = new GamePlayer { level = 10, timezone = zone.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var now = DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();
        var pools = shop.PoolsInService(role, now);
        Assert.Equal(open, pools.Contains(7));
        Assert.DoesNotContain(8, pools);
        // Shows that the altered table was read and gives pools at this time, so a missing 7 or 8
        // is not just an empty list.
        Assert.Contains(1, pools);
    }

    /// <summary>Sends a ticket purchase and takes every frame up to its reply: the pushes, then the reply's result.</summary>
    private (List<string> pushes, int result) BuyTickets(string body)
    {
        _wire.Send(14, 9, body);
        var pushes = new List<string>();
        while (true)
        {
            var f = _wire.Next();
            if (f.Module == 14 && f.Command == 9) return (pushes, (int)JsonNode.Parse(f.BodyText())!["result"]!);
            // Bodies are kept for module 14 alone; a bag push is noted as module/command, which is
            // enough to count it and see its place.
            pushes.Add(f.Module + "/" + f.Command + (f.Module == 14 ? " " + f.BodyText() : string.Empty));
        }
    }

    private int Held(int item) => _server.Module<BagModule>().Bag.Count(_player, item);

    [Fact]
    public void A_draw_ticket_costs_its_price_in_diamonds_and_counts_in_the_ticket_offer_up_to_its_limit()
    {
        _server.Module<BagModule>().Bag.SetTotal(_player, GameGoods.Diamonds, 1000, 0);
        var (pushes, result) = BuyTickets("{\"itemId\":10801,\"num\":2}");
        Assert.Equal(GameResult.Ok, result);
        // A ticket costs 150: two take 300 of the 1000 and leave 700.
        Assert.Equal((700, 2), (Held(GameGoods.Diamonds), Held(10801)));
        // the bag's two changes, then the offer's count, all before the reply
        Assert.Equal(3, pushes.Count);
        Assert.Equal("14/10001 {\"id\":1,\"siteType\":4,\"num\":2,\"type\":0}", pushes[2]);

        // four more pass the offer's five: it stops there, done
        (pushes, result) = BuyTickets("{\"itemId\":10801,\"num\":4}");
        Assert.Equal(GameResult.Ok, result);
        // Four more cost 600, so 700 becomes 100 and the bag holds 2 + 4 = 6. The offer's limit
        // caps its count at 5 but does not cut the purchase.
        Assert.Equal((100, 6), (Held(GameGoods.Diamonds), Held(10801)));
        Assert.Equal("14/10001 {\"id\":1,\"siteType\":4,\"num\":5,\"type\":2}", pushes[^1]);
        // Asked for again to show that the count and the done state were kept and not just pushed.
        var offer = ((JsonArray)_wire.Ask(14, 8, string.Empty)["taskVos"]!).Single(t => (int)t!["id"]! == 1)!;
        Assert.Equal((5, 2), ((int)offer["num"]!, (int)offer["type"]!));

        // short of diamonds: refused with the diamonds' code, nothing moved or pushed
        (pushes, result) = BuyTickets("{\"itemId\":10801,\"num\":1}");
        Assert.Equal((GameResult.DiamondsShort, 0), (result, pushes.Count));
        Assert.Equal((100, 6), (Held(GameGoods.Diamonds), Held(10801)));
    }

    /// <summary>
    /// The last number would cost far more than 1000 diamonds, yet the code is DataId and not
    /// DiamondsShort, so the number's range is checked before the price.
    /// </summary>
    [Theory]
    [InlineData("{\"itemId\":10000,\"num\":1}")]
    [InlineData("{\"itemId\":10801,\"num\":0}")]
    [InlineData("{\"itemId\":10801,\"num\":-3}")]
    [InlineData("{\"itemId\":10801,\"num\":100000}")]
    [InlineData("{}")]
    public void Anything_but_a_pool_ticket_in_a_positive_number_is_refused_with_nothing_moved(string body)
    {
        _server.Module<BagModule>().Bag.SetTotal(_player, GameGoods.Diamonds, 1000, 0);
        var (pushes, result) = BuyTickets(body);
        Assert.Equal((GameResult.DataId, 0), (result, pushes.Count));
        Assert.Equal((1000, 0), (Held(GameGoods.Diamonds), Held(10801)));
        // BuyTickets stops at the reply, so a push sent after it has to be looked for separately.
        _wire.AssertNothingPushed();
    }
}
