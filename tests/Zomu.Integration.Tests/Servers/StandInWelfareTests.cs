/*
 * Drives a real server instance through a wire client and checks both the replies and the player
 * record behind them. The test framework builds a new instance for each test, so the constructor
 * and Dispose give every test its own world, server, seeded player and logged-in connection, and
 * no test sees another's claims. A test sends a module number, a command number and a JSON body,
 * then reads the reply's code and compares the player's diamonds, wallet or goods through the
 * world's store. The clock is never advanced, so slots and days stay as they are at the start.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's sign-in, welfare and card actions over the wire as the seeded welfare@zomu.test meets them on
/// 2026-12-10 at 13:00: what each pays or charges once, and each refusal, a non-zero code with nothing changed.
/// </summary>
public sealed class StandInWelfareTests : IDisposable
{
    /// <summary>
    /// The zero offset makes this 13:00 UTC in Unix milliseconds. The tenth is the day the month
    /// test signs as 110, so changing the date changes the ids expected there.
    /// </summary>
    private static readonly long At = new DateTimeOffset(2026, 12, 10, 13, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInWelfareTests()
    {
        // The clock goes in with the options because the world takes it at construction. The seed
        // is set and the world attached before the server starts, and the player is seeded before
        // the login below, which needs that account.
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = new ManualBattleClock(At) });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "welfare@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        // Later requests go out on this same connection and depend on this login, so a failure
        // here stops the test before its own checks can mislead.
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"welfare@zomu.test\",\"password\":\"zomu_welfare\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        // The client closes before the server it is connected to, and the battles go last, once no
        // request can reach them.
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    private static int[] Ints(JsonObject reply, string key) => ((JsonArray)reply[key]!).Select(n => (int)n!).ToArray();

    /// <summary>
    /// Reads the live record through the store on each use, so a test has to copy the value into a
    /// local before the request whose charge it measures.
    /// </summary>
    private int Diamonds => _world.Store.Read(() => _player.diamond);

    [Fact]
    public void The_midday_slot_signs_once_and_the_morning_is_made_up_once_for_its_diamonds_but_never_the_evening()
    {
        // The seeded count is 8, as the refused make-up in the next test shows, so this signature
        // makes it 9.
        var sign = _wire.Reply(12, 1, string.Empty);
        Assert.Equal((0, 9), (Result(sign), (int)sign["totalNum"]!));
        Assert.Equal(472, Result(_wire.Reply(12, 1, string.Empty)));
        Assert.Equal(472, Result(_wire.Reply(12, 2, "{\"times\":3}")));
        // the midday slot is past only from 21:00
        Assert.Equal(472, Result(_wire.Reply(12, 2, "{\"times\":2}")));
        // Taken after the refusals and just before the morning make-up, so the difference of 20 is
        // the price of that one request.
        var diamonds = Diamonds;
        Assert.Equal(0, Result(_wire.Reply(12, 2, "{\"times\":1}")));
        Assert.Equal(diamonds - 20, Diamonds);
        Assert.Equal(472, Result(_wire.Reply(12, 2, "{\"times\":1}")));
        // The total of 10 is the seeded 8 plus the midday signature and the morning make-up. The
        // evening flag stays false because its request was refused.
        var info = _wire.Ask(12, 3, string.Empty);
        Assert.Equal((true, true, false, 10, 9), ((bool)info["firstIsRevive"]!, (bool)info["twoIsRevive"]!, (bool)info["threeIsRevive"]!, (int)info["totalNum"]!, (int)info["currQiandaoId"]!));
    }

    [Fact]
    public void A_make_up_short_of_diamonds_is_refused_with_nothing_signed()
    {
        // One diamond below the price of 20, the nearest value that must fail. The refusal is code
        // 9, not the 472 given for a slot that can't be signed.
        _world.Store.Update(_player, p => p.diamond = 19);
        Assert.Equal(9, Result(_wire.Reply(12, 2, "{\"times\":1}")));
        Assert.Equal(8, _world.Store.Read(() => _player.signIn.totalNum));
        Assert.Equal(19, Diamonds);
    }

    [Fact]
    public void The_cumulative_reward_pays_its_step_once_and_moves_on()
    {
        Assert.Equal(1, (int)_wire.Ask(12, 3, string.Empty)["currLeijiQiandaoId"]!);
        Assert.Equal(0, Result(_wire.Reply(12, 4, string.Empty)));
        Assert.Equal(2, (int)_wire.Ask(12, 3, string.Empty)["currLeijiQiandaoId"]!);
        // the next step needs 15 days
        Assert.Equal(472, Result(_wire.Reply(12, 4, string.Empty)));
    }

    [Fact]
    public void The_month_signs_today_once_makes_up_a_past_day_at_the_next_price_and_refuses_the_card_short_of_its_days()
    {
        // Id 110 is today, which is signed through command 8 and not made up, and 103 is already
        // signed. Both are refused before the diamonds are read, so only day 104 counts in the 30
        // charged.
        Assert.Equal(472, Result(_wire.Reply(12, 9, "{\"qiandaoId\":110}")));
        Assert.Equal(472, Result(_wire.Reply(12, 9, "{\"qiandaoId\":103}")));
        var diamonds = Diamonds;
        Assert.Equal(0, Result(_wire.Reply(12, 9, "{\"qiandaoId\":104}")));
        Assert.Equal(diamonds - 30, Diamonds);
        Assert.Equal(0, Result(_wire.Reply(12, 8, string.Empty)));
        Assert.Equal(472, Result(_wire.Reply(12, 8, string.Empty)));
        var month = _wire.Ask(12, 7, string.Empty);
        // The list keeps the order of signing and is not sorted: 104 was made up after 107, and
        // today's 110 follows it. Days 108 and 109 are still missing.
        Assert.Equal([101, 102, 103, 105, 106, 107, 104, 110], Ints(month, "monthSign"));
        Assert.Equal((3, 0, 2), ((int)month["monthBuQian"]!, (int)month["isMonthReward"]!, (int)month["danShuang"]!));
        Assert.Equal(472, Result(_wire.Reply(12, 10, string.Empty)));
    }

    [Fact]
    public void The_month_card_pays_once_a_day_and_the_super_card_not_owned_pays_nothing()
    {
        // getType 1 claims for the super card, which the info below reports as not owned, and
        // getType 0 claims for the month card.
        Assert.Equal(472, Result(_wire.Reply(22, 8, "{\"getType\":1}")));
        var diamonds = Diamonds;
        Assert.Equal(0, Result(_wire.Reply(22, 8, "{\"getType\":0}")));
        Assert.Equal(diamonds + 100, Diamonds);
        Assert.Equal(472, Result(_wire.Reply(22, 8, "{\"getType\":0}")));
        var card = _wire.Ask(22, 3, string.Empty);
        Assert.Equal((true, true, false, 4), ((bool)card["isBuyedMonthCard"]!, (bool)card["isMonthDayGeted"]!, (bool)card["isBuyedExtremeCard"]!, (int)card["currMonthGetedNum"]!));
    }

    [Fact]
    public void The_fund_pays_an_open_level_once_and_refuses_claimed_higher_and_server_steps_not_reached_and_a_second_purchase()
    {
        // Step 1 is already claimed in the seed, which is why claiming step 2 returns both ids,
        // and step 4 is not reached yet.
        Assert.Equal(472, Result(_wire.Reply(15, 9, "{\"perFundId\":1}")));
        Assert.Equal(472, Result(_wire.Reply(15, 9, "{\"perFundId\":4}")));
        var claim = _wire.Reply(15, 9, "{\"perFundId\":2}");
        Assert.Equal([1, 2], Ints(claim, "hasGetList"));
        Assert.Equal(472, Result(_wire.Reply(15, 10, "{\"serFundId\":1}")));
        var wallet = _world.Store.Read(() => _player.wallet);
        // A purchase reports its outcome in "error", where the other replies here use "result".
        // The wallet is compared on both sides to show that the refused purchase costs nothing.
        Assert.NotEqual(0, (int)_wire.Reply(14, 10, "{\"giftId\":203}")["error"]!);
        Assert.Equal(wallet, _world.Store.Read(() => _player.wallet));
    }

    [Fact]
    public void An_exchange_is_made_while_listed_with_uses_left_and_its_source_held_and_a_refresh_lists_the_next_three_at_its_price()
    {
        Assert.Equal([1, 2, 3], ((JsonArray)_wire.Ask(15, 4, string.Empty)["exchanges"]!).Select(e => (int)e!["exchangeId"]!));
        Assert.Equal(472, Result(_wire.Reply(15, 5, "{\"exchangeId\":4}")));
        // two plates of the five the second trade takes
        Assert.Equal(472, Result(_wire.Reply(15, 5, "{\"exchangeId\":2}")));
        var trade = _wire.Reply(15, 5, "{\"exchangeId\":1}");
        Assert.Equal((0, 1, 1), (Result(trade), (int)trade["exchangeId"]!, (int)trade["exchangeNums"]!));
        Assert.Equal(15, _world.Store.Read(() => _player.goods.Single(g => g.baseId == 10101).goodsNum));
        var diamonds = Diamonds;
        // The refresh replaces the whole list: 1 to 3 give way to 4 to 6. Exchange 1 is therefore
        // refused at the end, although it was accepted before the refresh.
        var refresh = _wire.Reply(15, 6, string.Empty);
        Assert.Equal([4, 5, 6], ((JsonArray)refresh["exchanges"]!).Select(e => (int)e!["exchangeId"]!));
        Assert.Equal(1, (int)refresh["refeshNum"]!);
        Assert.Equal(diamonds - 10, Diamonds);
        Assert.Equal(472, Result(_wire.Reply(15, 5, "{\"exchangeId\":1}")));
    }

    /// <summary>Every frame up to the reply of that module and command, as "module/command body".</summary>
    private List<string> FramesUntil(int module, int command)
    {
        // Keeps the frames in arrival order with the awaited reply last, so callers find it at
        // [^1] and the pushes before it. The loop sets no limit itself: without that reply it ends
        // only if Next throws.
        var frames = new List<string>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add(f.Module + "/" + f.Command + " " + f.BodyText());
            if (f.Module == module && f.Command == command) return frames;
        }
    }

    [Fact]
    public void The_fund_and_the_super_card_bought_with_the_wallet_are_owned_and_told_before_the_purchase_s_reply()
    {
        // The seeded role already owns the fund, so ownership is cleared to let the purchase
        // through. 3000 covers the fund's 999 and leaves 2001 for the super card.
        _world.Store.Update(_player, p =>
        {
            p.welfare.isBuyFund = false;
            p.wallet = 3000;
        });
        // Sent without waiting for the reply, so that the frames pushed ahead of it can be
        // collected and checked too.
        _wire.Send(14, 10, "{\"giftId\":203}");
        var fund = FramesUntil(14, 10);
        Assert.Contains("17/9 0", fund);
        Assert.EndsWith("\"error\":0}", fund[^1], StringComparison.Ordinal);
        Assert.True(_world.Store.Read(() => _player.welfare.isBuyFund));
        Assert.Equal(3000 - 999, _world.Store.Read(() => _player.wallet));

        _wire.Send(14, 10, "{\"giftId\":2}");
        var card = FramesUntil(14, 10);
        Assert.Contains(card, f => f.StartsWith("22/10001 ", StringComparison.Ordinal) && f.Contains("\"isBuyedExtremeCard\":true", StringComparison.Ordinal));
        Assert.True((bool)_wire.Ask(22, 3, string.Empty)["isBuyedExtremeCard"]!);
        // The same claim is refused in the month card test, where the super card is not owned, so
        // its success here comes from the purchase.
        Assert.Equal(0, Result(_wire.Reply(22, 8, "{\"getType\":1}")));
    }
}
