using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BagStandIn;

/// <summary>
/// The stand-in's battle passes and week boxes over the wire: states from the role's progress, paid steps only on a
/// bought pass, claims of claimable steps only, and refusals of anything else with nothing pushed.
/// </summary>
public sealed class PassStandInTests : IDisposable
{
    private const string Password = "secret1";
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly StandInWire _wire;

    public PassStandInTests()
    {
        _world = new GameWorld(new GameAccountStore()) { Seed = ServerSeed.Load(ServerSeed.DefaultPath) };
        _world.Attach(_server);
        _server.Start(0);
        Player = _world.SeedPlayer("pia@zomu.test", Password, new JsonObject { ["serverId"] = 1, ["name"] = "Pia", ["lastPassMainId"] = 4, ["cumulativeLoginDays"] = 40 });
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, $"{{\"user\":\"pia@zomu.test\",\"password\":\"{Password}\",\"serverId\":1}}")["result"]!);
    }

    private GamePlayer Player { get; }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private Dictionary<int, int> States() =>
        ((JsonArray)_wire.Ask(32, 1, string.Empty)["taskList"]!).ToDictionary(t => (int)t!["id"]!, t => (int)t!["state"]!);

    [Fact]
    public void The_state_follows_the_story_and_the_login_days_and_a_pass_past_its_days_is_left_out()
    {
        _world.Store.Update(Player, p => p.passBought.Add(1));
        var states = States();

        // the story pass (levels 1, 4, 6, 7) reached to level 4, its paid steps too since it is bought; the login pass
        // ended on day 30 and is not listed on day 40
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 1, [3] = 1, [4] = 1, [5] = 0, [6] = 0, [7] = 0, [8] = 0 }, states);
        var plan = (JsonArray)_wire.Ask(32, 1, string.Empty)["planList"]!;
        Assert.Equal([(1, 4), (2, 40)], plan.Select(p => ((int)p!["type"]!, (int)p!["value"]!)));
    }

    [Theory]
    [InlineData(2, "{\"id\":5}", GameResult.NotPossible)]
    [InlineData(2, "{\"id\":2}", GameResult.NotPossible)]
    [InlineData(2, "{\"id\":\"1\"}", GameResult.NotPossible)]
    // a body that does not read is refused before the module sees it
    [InlineData(2, "not json", GameResult.ServerError)]
    [InlineData(3, "{\"type\":2}", GameResult.NotPossible)]
    [InlineData(3, "", GameResult.NotPossible)]
    public void A_claim_of_nothing_claimable_or_a_body_that_does_not_read_is_refused_with_nothing_pushed(int command, string body, int result)
    {
        var gold = Player.gold;
        Assert.Equal(result, (int)_wire.Ask(32, command, body)["result"]!);
        _wire.AssertNothingPushed();
        Assert.Empty(Player.passClaimed);
        Assert.Equal(gold, Player.gold);
    }

    [Fact]
    public void A_claim_all_gives_every_claimable_step_its_item_and_pushes_each_step_before_it_succeeds()
    {
        _world.Store.Update(Player, p => p.passBought.Add(1));
        _wire.Send(32, 3, "{\"type\":1}");
        var frames = new List<string>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add(f.Module + "/" + f.Command + " " + f.BodyText());
            if (f.Module == 32 && f.Command == 3) break;
        }

        Assert.Equal(
        [
            "5/7 {\"wayType\":39,\"goodsId\":1,\"goodsNum\":" + Player.gold + ",\"number\":10000}",
            "5/7 {\"wayType\":39,\"goodsId\":2,\"goodsNum\":" + Player.diamond + ",\"number\":200}",
            "32/10001 {\"id\":1,\"state\":2}", "32/10001 {\"id\":2,\"state\":2}", "32/10001 {\"id\":3,\"state\":2}", "32/10001 {\"id\":4,\"state\":2}",
            "32/3 {\"result\":0}",
        ], frames);
        Assert.Equal([1, 2, 3, 4], Player.passClaimed);
        Assert.All(States().Where(s => s.Key <= 4), s => Assert.Equal(2, s.Value));
    }

    [Fact]
    public void The_week_boxes_rise_and_open_with_the_week_points()
    {
        _world.Server!.Module<BagModule>().Bag.SetTotal(Player, ActivityModule.WeekPoints, 60, 0);
        _world.Store.Update(Player, p => p.weekBoxesClaimed.Add(1));
        _wire.Send(17, 11, string.Empty);
        var reply = _wire.Next();
        Assert.Equal((17, 11), (reply.Module, reply.Command));
        var boxes = (JsonArray)JsonNode.Parse(reply.BodyText())!;

        Assert.Equal([(1, 20, 2), (2, 50, 1), (3, 100, 0)], boxes.Select(b => ((int)b!["id"]!, (int)b!["score"]!, (int)b!["state"]!)));
    }

    /// <summary>What the server sends for the request, pushes first, up to and with its reply.</summary>
    private List<string> Exchange(int module, int command, string body)
    {
        _wire.Send(module, command, body);
        var frames = new List<string>();
        while (true)
        {
            var f = _wire.Next();
            frames.Add(f.Module + "/" + f.Command + " " + f.BodyText());
            if (f.Module == module && f.Command == command) return frames;
        }
    }

    [Fact]
    public void Buying_a_pass_s_product_with_the_wallet_opens_its_paid_steps_once_and_another_product_opens_none()
    {
        _world.Store.Update(Player, p => p.wallet = 30000);
        States();
        // the month card and the wallet's largest diamond products are no pass's
        foreach (var other in new[] { 1, 7, 8 }) Assert.Equal("14/10 {\"error\":0}", Exchange(14, 10, "{\"giftId\":" + other + "}")[^1]);
        Assert.Empty(Player.passBought);

        var frames = Exchange(14, 10, "{\"giftId\":9}");

        // the paid steps of the story pass reached so far (2 and 4) become claimable, pushed before the purchase succeeds
        Assert.Contains("32/10001 {\"id\":2,\"state\":1}", frames);
        Assert.Contains("32/10001 {\"id\":4,\"state\":1}", frames);
        Assert.DoesNotContain("32/10001 {\"id\":6,\"state\":1}", frames);
        Assert.Equal("14/10 {\"error\":0}", frames[^1]);
        Assert.Equal([1], Player.passBought);
        Assert.Equal("14/10 {\"error\":0}", Exchange(14, 10, "{\"giftId\":9}")[^1]);
        Assert.Equal([1], Player.passBought);
    }
}
