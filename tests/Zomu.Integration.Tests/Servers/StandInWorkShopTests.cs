/*
 * Sends workshop requests to a server running in the test's own process and compares the replies
 * with the player's record and bag. Each test gets its own world, server, seeded player and login
 * from the constructor. The manual clock is held in a field and never advanced, so finish times
 * can be compared exactly with Now. Refusals go through one helper that snapshots the workshop and
 * three goods around the request. The friend's own actions have no client here, so they are called
 * straight on the server's module and observed through pushes and the log.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's workshop over the wire as the seeded chef@zomu.test meets it: its machines, a production, a
/// speed-up, a pick-up, the sample friend's workshop helped and stolen from, the log, and the friend at the chef's
/// machines; every refusal changes nothing.
/// </summary>
public sealed class StandInWorkShopTests : IDisposable
{
    private const int WorkShop = 24;
    private const int Wheat = 20601;
    private const int Flour = 20701;
    private const int HourGlass = 10701;

    /// <summary>
    /// Field initialisers run before the constructor body, so the clock exists when the world's
    /// options take it, and the tests read the same instance through Now.
    /// </summary>
    private readonly ManualBattleClock _clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
    private readonly LocalGameServer _server = new();
    private readonly GameWorld _world;
    private readonly GamePlayer _player;
    private readonly StandInWire _wire;

    public StandInWorkShopTests()
    {
        _world = new GameWorld(new GameAccountStore(), new BattleOptions { Clock = _clock });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        _world.Seed = seed;
        _world.Attach(_server);
        _server.Start(0);
        var account = seed.Accounts.Single(a => a.User == "chef@zomu.test");
        _player = _world.SeedPlayer(account.User, account.Password, account.Roles[0]);
        _wire = new StandInWire(_server.Port);
        Assert.Equal(0, (int)_wire.Ask(1, 1, "{\"user\":\"chef@zomu.test\",\"password\":\"zomu_chef\",\"serverId\":1}")["result"]!);
    }

    public void Dispose()
    {
        _wire.Dispose();
        _server.Dispose();
        _world.Battles.Dispose();
    }

    private long Now => _clock.NowMs;

    /// <summary>
    /// The running server's own module, so a direct call changes the same workshop that the wire
    /// requests see.
    /// </summary>
    private WorkShopModule Module => _server.Module<WorkShopModule>();

    private JsonObject Ask(int command, string body = "") => _wire.Reply(WorkShop, command, body);

    /// <summary>
    /// A reply without a result field reads as 0, the success code, so expecting 0 here doesn't
    /// prove that the field was sent.
    /// </summary>
    private static int Result(JsonObject reply) => (int?)reply["result"] ?? 0;

    private int Held(int id) => _server.Module<BagModule>().Bag.Count(_player, id);

    private static JsonObject MachineOf(JsonObject info, int id) => (JsonObject)((JsonArray)info["machineList"]!).Single(m => (int)m!["machineId"]! == id)!;

    /// <summary>
    /// System.Text.Json skips fields unless IncludeFields is set, and a change held in a field
    /// would then go unnoticed. Comparing the whole text covers the machines, helps and log lines
    /// kept in the record without naming them.
    /// </summary>
    private string State => _world.Store.Read(() => System.Text.Json.JsonSerializer.Serialize(_player.workShop, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));

    /// <summary>
    /// Takes the snapshots, sends the request, checks the exact code and compares again. Of the bag
    /// it watches only wheat, flour and the hourglass, so a request that could touch another item
    /// needs that item added here.
    /// </summary>
    private void Refused(int code, int command, string body)
    {
        var state = State;
        var goods = (Held(Wheat), Held(Flour), Held(HourGlass));
        Assert.Equal(code, Result(Ask(command, body)));
        Assert.Equal(state, State);
        Assert.Equal(goods, (Held(Wheat), Held(Flour), Held(HourGlass)));
    }

    [Fact]
    public void The_info_holds_one_machine_per_row_the_seeded_products_and_today_s_helps()
    {
        var info = Ask(1);
        Assert.Equal(10, (int)info["restHelpNum"]!);
        Assert.Equal([1, 2, 3, 4, 5], ((JsonArray)info["machineList"]!).Select(m => (int)m!["machineId"]!));
        var done = MachineOf(info, 1);
        Assert.Equal((1, _player.guid, 26), ((int)done["status"]!, (long)done["playerId"]!, (int)done["level"]!));
        // A finished product keeps machine status 1 until it is picked up. What tells it from a
        // running one is a finish time already behind the clock.
        Assert.True((long)done["currProductVo"]!["finishTime"]! < Now);
        Assert.Equal(Now + 600_000, (long)MachineOf(info, 2)["currProductVo"]!["finishTime"]!);
        Assert.Null(MachineOf(info, 5)["currProductVo"]);
    }

    [Fact]
    public void A_production_takes_one_raw_material_into_a_free_open_machine_for_its_seconds()
    {
        // Asked before the first snapshot, so anything this request sets up in the record is
        // already in place when Refused compares the state.
        Ask(1);
        Refused(WorkShopModule.MachineLocked, 3, "{\"itemId\":20601,\"machineId\":3}");
        // both needs are set on machine 4: the level is met, the VIP level not
        Refused(WorkShopModule.MachineLocked, 3, "{\"itemId\":20601,\"machineId\":4}");
        // Machine 2 is still running its seeded product. The next two requests fail for other
        // reasons: 20701 is flour, a product and not a raw material, and there is no machine 9.
        Refused(WorkShopModule.MachineBusy, 3, "{\"itemId\":20601,\"machineId\":2}");
        Refused(WorkShopModule.NoProduction, 3, "{\"itemId\":20701,\"machineId\":5}");
        Refused(WorkShopModule.MachineNotExist, 3, "{\"itemId\":20601,\"machineId\":9}");
        var frames = _wire.Exchange(WorkShop, 3, "{\"itemId\":20601,\"machineId\":5}");
        // the bag push goes out before the reply
        Assert.Equal(["5/7", "24/3"], frames.Select(f => f.frame));
        var machine = frames[^1].body["machineVo"]!;
        // One wheat becomes four flour after 60 seconds: the finish time is exactly Now + 60,000
        // ms because the clock stands still.
        Assert.Equal((5, 1, Now + 60_000, Flour, 4), ((int)machine["machineId"]!, (int)machine["status"]!, (long)machine["currProductVo"]!["finishTime"]!,
            (int)machine["currProductVo"]!["productioItemId"]!, (int)machine["currProductVo"]!["productioItemNum"]!));
        Assert.Equal(4, Held(Wheat));
    }

    [Fact]
    public void A_speed_up_takes_an_hourglass_and_a_pick_up_frees_the_machine_into_the_bag_and_the_log()
    {
        Ask(1);
        // Machine 1 has already finished, so there is nothing to speed up, and the hourglass must
        // stay in the bag.
        Refused(WorkShopModule.NotMaking, 4, $$"""{"playerId":{{_player.guid}},"machineId":1}""");
        var sped = Ask(4, $$"""{"playerId":{{_player.guid}},"machineId":2}""");
        // Machine 2 had 600,000 ms left, and one hourglass brings its finish time to exactly Now.
        Assert.Equal(Now, (long)sped["machineVo"]!["currProductVo"]!["finishTime"]!);
        Assert.Equal(1, Held(HourGlass));
        Refused(WorkShopModule.NotFinished, 5, $$"""{"playerId":{{_player.guid}},"machineId":5}""");
        var flour = Held(Flour);
        var picked = Ask(5, $$"""{"playerId":{{_player.guid}},"machineId":1}""");
        Assert.Equal(0, (int)picked["machineVo"]!["status"]!);
        Assert.Equal(flour + 4, Held(Flour));
        // Only the pick-up leaves a line: the speed-up of the player's own machine made before it
        // is not logged.
        var line = Assert.Single((JsonArray)Ask(8)["recordVos"]!)!;
        Assert.Equal(WorkShopModule.PickedLine, (int)line["noticeId"]!);
        Assert.Equal(["2:item_20701", "18:4"], ((JsonArray)line["paramList"]!).Select(p => (string)p!));
    }

    [Fact]
    public void The_friend_s_running_machine_takes_one_help_and_a_finished_one_a_steal_below_two()
    {
        var shop = Ask(2)["frientWorkShops"]![0]!.AsObject();
        Assert.Equal("Larder", (string)shop["friendName"]!);
        var before = (long)MachineOf(shop, 1)["currProductVo"]!["finishTime"]!;
        var help = Ask(4, """{"playerId":880301,"machineId":1}""");
        // A help takes ten minutes off the friend's finish time, and the next info shows the day's
        // helps down from 10 to 9.
        Assert.Equal(before - 600_000, (long)help["machineVo"]!["currProductVo"]!["finishTime"]!);
        Assert.Contains(_player.guid, ((JsonArray)help["machineVo"]!["helpedPlayerList"]!).Select(p => (long)p!));
        Assert.Equal(9, (int)Ask(1)["restHelpNum"]!);
        Refused(WorkShopModule.HasHelped, 4, """{"playerId":880301,"machineId":1}""");
        Refused(WorkShopModule.CannotSteal, 5, """{"playerId":880301,"machineId":3}""");
        var flour = Held(Flour);
        var steal = Ask(5, """{"playerId":880301,"machineId":2}""");
        // This steal moves one flour into the bag and brings the machine's count to two with two
        // flour left, so the next attempt is refused.
        Assert.Equal((2, 2), ((int)steal["machineVo"]!["stealedCounts"]!, (int)steal["machineVo"]!["currProductVo"]!["productioItemNum"]!));
        Assert.Equal(flour + 1, Held(Flour));
        Refused(WorkShopModule.CannotSteal, 5, """{"playerId":880301,"machineId":2}""");
        var log = ((JsonArray)Ask(8)["recordVos"]!).Select(l => (int)l!["noticeId"]!);
        // Lines stand in the order of the actions, and the three refused requests add none.
        Assert.Equal([WorkShopModule.HelpedLine, WorkShopModule.StoleLine], log);
    }

    [Fact]
    public void The_friend_s_help_and_steal_at_the_chef_s_machines_are_pushed_and_logged()
    {
        Ask(1);
        Assert.Equal(0, Module.FriendHelps(_player, 2));
        // Both pushes in this test carry the same module and command, so each is read right after
        // the call that causes it.
        var pushed = _wire.Until(WorkShop, 10001)["machineVo"]!;
        Assert.Equal(Now, (long)pushed["currProductVo"]!["finishTime"]!);
        Assert.Equal([880301L], ((JsonArray)pushed["helpedPlayerList"]!).Select(p => (long)p!));
        // Machine 2 had ten minutes left, so the first help finished it. The repeat is refused as
        // not making, and not as already helped.
        Assert.Equal(WorkShopModule.NotMaking, Module.FriendHelps(_player, 2));
        Assert.Equal(0, Module.FriendSteals(_player, 1));
        // The finished four flour drop to three after the steal.
        Assert.Equal(3, (int)_wire.Until(WorkShop, 10001)["machineVo"]!["currProductVo"]!["productioItemNum"]!);
        Assert.Equal(WorkShopModule.CannotSteal, Module.FriendSteals(_player, 1));
        var lines = (JsonArray)Ask(8)["recordVos"]!;
        Assert.Equal([WorkShopModule.WasHelpedLine, WorkShopModule.WasRobbedLine], lines.Select(l => (int)l!["noticeId"]!));
        Assert.Equal("0:Larder", (string)lines[0]!["paramList"]![0]!);
    }
}
