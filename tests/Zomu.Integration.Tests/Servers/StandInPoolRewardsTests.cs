/*
 * Checks rewards, tasks and shop goods of the draw pools by writing a role's progress straight
 * into the store and then claiming or buying over a socket. The constructor starts an in-process
 * server, gives the shop module a clock that reads a field of the test, creates a role and logs it
 * in. Until collects the frames of a request that pays something, so their order can be checked,
 * while Ask is used where the reply alone is expected. Goods and the store then show what the
 * server really holds, and Counts shows the shop as the client sees it.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's pool rewards over the wire, on the sample tables: the advanced site's rewards at 10, 30 and 50
/// draws (ids 5 to 7), the rare site 4's stages at 10, 30 and 50 (ids 1 to 3), the site's tasks (2: three story stages
/// for 2 of item 10000; 1: a ticket offer; 4: no reward) and its shop (goods 1 daily once for product 11 at 4.99,
/// goods 2 three times for product 12 at 9.99).
/// </summary>
public sealed class StandInPoolRewardsTests : IDisposable
{
    private static readonly DateTimeOffset Morning = new(2026, 12, 28, 8, 0, 0, TimeSpan.Zero);

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;
    /// <summary>
    /// The shop's clock reads this field at each call, so assigning a later time is enough to move
    /// the shop to another day.
    /// </summary>
    private DateTimeOffset _now = Morning;

    public StandInPoolRewardsTests()
    {
        _world.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Attach(_server);
        _server.Module<ShopModule>().Clock = () => _now;
        _server.Start(0);
        // The role is made here instead of coming from the seed's accounts, and its pool progress
        // is added by each test as needed.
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

    /// <summary>The frames up to the reply of the command, which is the last of them.</summary>
    private List<GameFrame> Until(int module, int command)
    {
        var frames = new List<GameFrame>();
        // At least one frame is read before the condition looks at the last one. The matching
        // reply is included, so callers find it at the end of the list.
        do frames.Add(_wire.Next());
        while (frames[^1].Module != module || frames[^1].Command != command);
        return frames;
    }

    private static JsonObject Body(GameFrame f) => (JsonObject)JsonNode.Parse(f.BodyText())!;

    /// <summary>
    /// Counts in the server's own bag rather than from pushes, so a push without a real change
    /// would be noticed.
    /// </summary>
    private int Goods(int id) => _server.Module<BagModule>().Bag.Count(_player, id);

    /// <summary>
    /// Sets the draw count without drawing. The claimed ids are spread into a new list, so a claim
    /// the server adds does not alter the test's own array, which is compared later.
    /// </summary>
    private void Site(int site, int count, params int[] claimed) =>
        _world.Store.Update(_player, p => p.shops.sites.Add(new GamePoolSite { siteType = site, count = count, drawList = [.. claimed] }));

    /// <summary>
    /// With 35 draws the advanced site has reached 10 and 30, so id 6 can be claimed before 5 and 5
    /// still afterwards. On site 4, 12 draws reach stage 1, and 55 draws with stages 1 and 2
    /// claimed leave stage 3.
    /// </summary>
    [Theory]
    // the advanced site takes any reached reward
    [InlineData(2, 35, new int[0], 6)]
    [InlineData(2, 35, new[] { 6 }, 5)]
    // a rare site its next stage
    [InlineData(4, 12, new int[0], 1)]
    [InlineData(4, 55, new[] { 1, 2 }, 3)]
    public void A_reached_progress_reward_is_paid_before_the_answer_with_every_site_s_progress(int site, int count, int[] claimed, int id)
    {
        Site(site, count, claimed);
        // Item 2 is counted beforehand because the test only requires that the reward raises it,
        // not by how much.
        var diamonds = Goods(2);
        _wire.Send(14, 11, "{\"siteType\":" + site + ",\"id\":" + id + "}");
        var frames = Until(14, 11);
        Assert.Contains(frames, f => f.Module == 5);
        var reply = Body(frames[^1]);
        Assert.Equal(0, (int)reply["result"]!);
        var progress = ((JsonArray)reply["poolVos"]!).Single(s => (int)s!["siteType"]! == site)!;
        Assert.Equal(count, (int)progress["count"]!);
        // A new claim goes to the end of the list, so claimed ids 1 and 2 followed by 3 read 1, 2,
        // 3.
        Assert.Equal(claimed.Append(id), ((JsonArray)progress["drawList"]!).Select(d => (int)d!));
        Assert.True(Goods(2) > diamonds);

        // and only once
        Assert.Equal(GameResult.NotPossible, (int)_wire.Ask(14, 11, "{\"siteType\":" + site + ",\"id\":" + id + "}")["result"]!);
        _wire.AssertNothingPushed();
    }

    /// <summary>
    /// Id 7 needs 50 draws and the site has 35; stage 1 of site 4 needs 10 and has 9. NotPossible
    /// answers a row of the site that is not due, DataId a row that cannot be claimed there at all.
    /// </summary>
    [Theory]
    [InlineData(2, 35, new int[0], 7, GameResult.NotPossible)]
    [InlineData(2, 35, new[] { 5 }, 5, GameResult.NotPossible)]
    // a later stage before the next one, however far the site has gone
    [InlineData(4, 60, new int[0], 2, GameResult.NotPossible)]
    [InlineData(4, 9, new int[0], 1, GameResult.NotPossible)]
    // a row of another site, or of a site below the advanced one, or none at all
    [InlineData(4, 60, new int[0], 5, GameResult.DataId)]
    [InlineData(1, 60, new int[0], 4, GameResult.DataId)]
    [InlineData(2, 60, new int[0], 99, GameResult.DataId)]
    public void A_progress_reward_not_due_is_refused_with_nothing_paid_or_pushed(int site, int count, int[] claimed, int id, int code)
    {
        Site(site, count, claimed);
        var diamonds = Goods(2);
        Assert.Equal(code, (int)_wire.Ask(14, 11, "{\"siteType\":" + site + ",\"id\":" + id + "}")["result"]!);
        _wire.AssertNothingPushed();
        Assert.Equal(diamonds, Goods(2));
        // The refused id must not appear among the claimed ones. The list is copied inside the
        // read, so the comparison does not touch the stored one.
        Assert.Equal(claimed, _world.Store.Read(() => _player.shops.sites.Single(s => s.siteType == site).drawList.ToList()));
    }

    [Fact]
    public void A_ready_task_pays_its_reward_pushes_its_claimed_state_then_answers_and_only_once()
    {
        // Three is exactly the number of story stages the task asks for, so it is ready but not
        // yet claimed.
        _world.Store.Update(_player, p => p.shops.tasks.Add(new GamePoolTask { id = 2, num = 3 }));
        var held = Goods(10000);
        _wire.Send(14, 13, "{\"id\":2}");
        var frames = Until(14, 13);
        Assert.Equal(0, (int)Body(frames[^1])["result"]!);
        var push = Body(Assert.Single(frames, f => f.Module == 14 && f.Command == PoolRewards.TaskPush));
        // The values are task 2, site 4, progress 3 and type 2, the type a claimed task carries.
        // The task list asked for below shows the same four.
        Assert.Equal("2 4 3 2", string.Join(" ", push["id"], push["siteType"], push["num"], push["type"]));
        // The goods arrive before the task is shown as claimed, and Until guarantees that the
        // reply comes after both.
        Assert.True(frames.FindIndex(f => f.Module == 5) < frames.FindIndex(f => f.Command == PoolRewards.TaskPush));
        Assert.Equal(held + 2, Goods(10000));
        Assert.Contains("\"id\":2,\"siteType\":4,\"num\":3,\"type\":2", _wire.Ask(14, 8, string.Empty)["taskVos"]!.ToJsonString());

        Assert.Equal(GameResult.TaskStatus, (int)_wire.Ask(14, 13, "{\"id\":2}")["result"]!);
        _wire.AssertNothingPushed();
    }

    /// <summary>
    /// The first case is one stage short of three, and the second has all three but is already
    /// claimed. The others have no reward to claim, whatever their progress.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, GameResult.TaskStatus)]
    [InlineData(2, 3, true, GameResult.TaskStatus)]
    // a ticket offer is bought, a task without reward has nothing to claim, an unknown task is no task
    [InlineData(1, 5, false, GameResult.DataId)]
    [InlineData(4, 1, false, GameResult.DataId)]
    [InlineData(99, 9, false, GameResult.DataId)]
    public void A_task_not_ready_or_without_reward_is_refused_with_nothing_pushed(int id, int num, bool claimed, int code)
    {
        _world.Store.Update(_player, p => p.shops.tasks.Add(new GamePoolTask { id = id, num = num, claimed = claimed }));
        var held = Goods(10000);
        Assert.Equal(code, (int)_wire.Ask(14, 13, "{\"id\":" + id + "}")["result"]!);
        _wire.AssertNothingPushed();
        Assert.Equal(held, Goods(10000));
    }

    /// <summary>
    /// Asks the server for the goods of site 4 and writes each as id=bought, so "1=1 2=0" means
    /// goods 1 was bought once and goods 2 not at all.
    /// </summary>
    private string Counts() => string.Join(" ", ((JsonArray)_wire.Ask(14, 12, "{\"siteType\":4}")["list"]!).Select(g => g!["id"] + "=" + g["buyNum"]));

    [Fact]
    public void Pool_shop_goods_are_bought_from_the_wallet_within_their_limit_and_the_daily_one_again_the_next_day()
    {
        // The wallet counts in hundredths: the price of 4.99 takes 499 and leaves 2501, enough for
        // the second purchase on the next day.
        _world.Store.Update(_player, p => p.wallet = 3000);
        var tickets = Goods(10801);
        _wire.Send(14, 10, "{\"giftId\":11}");
        var frames = Until(14, 10);
        Assert.Equal(0, (int)Body(frames[^1])["error"]!);
        Assert.Contains(frames, f => f.Module == 5);
        Assert.Equal(3000 - 499, _world.Store.Read(() => _player.wallet));
        Assert.Equal(tickets + 5, Goods(10801));
        Assert.Equal("1=1 2=0", Counts());

        // The wallet could pay again, so this refusal comes from the daily limit alone, and the
        // wallet stays as it was.
        Assert.Equal(ShopModule.NoPurchasesLeft, (int)_wire.Ask(14, 10, "{\"giftId\":11}")["error"]!);
        _wire.AssertNothingPushed();
        Assert.Equal(3000 - 499, _world.Store.Read(() => _player.wallet));

        // Moving the clock by a day clears the daily count even before anything is bought, as the
        // next list shows.
        _now = _now.AddDays(1);
        Assert.Equal("1=0 2=0", Counts());
        _wire.Send(14, 10, "{\"giftId\":11}");
        Assert.Equal(0, (int)Body(Until(14, 10)[^1])["error"]!);
        Assert.Equal("1=1 2=0", Counts());
    }

    [Fact]
    public void A_limit_without_reset_stays_reached_and_a_short_wallet_buys_nothing()
    {
        _world.Store.Update(_player, p =>
        {
            // Exactly one purchase at 9.99 is covered, and two of the three allowed are already
            // recorded. The purchase below therefore uses up both the wallet and the limit.
            p.wallet = 999;
            p.shops.poolShop.Add(new GamePoolBuy { id = 2, buyNum = 2 });
        });
        _wire.Send(14, 10, "{\"giftId\":12}");
        Assert.Equal(0, (int)Body(Until(14, 10)[^1])["error"]!);
        Assert.Equal("1=0 2=3", Counts());
        _now = _now.AddDays(1);
        // The wallet is empty by now too, yet the answer is the reached limit, so the limit is
        // reported ahead of the wallet. The new day does not bring this count back.
        Assert.Equal(ShopModule.NoPurchasesLeft, (int)_wire.Ask(14, 10, "{\"giftId\":12}")["error"]!);
        _wire.AssertNothingPushed();
        Assert.Equal("1=0 2=3", Counts());

        // Goods 1 has not been bought, so its limit is open and the empty wallet is what refuses
        // it.
        Assert.Equal(OrderShop.WalletShort, (int)_wire.Ask(14, 10, "{\"giftId\":11}")["error"]!);
        _wire.AssertNothingPushed();
        Assert.Equal(0, _world.Store.Read(() => _player.wallet));
    }
}
