using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's guild buildings over the wire, with Warden (president of "Lanterns"), Sentry (elder) and Lamplighter
/// (member) signed in at once: the prayers' charges and day, the tree's and the furnace's daily and paid actions and
/// their pushes to the others, the fruit picked once, and who may level a building how far.
/// </summary>
public sealed class StandInGuildBuildingTests : IDisposable
{
    private const int Union = 18;
    private const long Now = 1_772_622_000_000;

    private readonly SeededStandIn _standIn = new(Now);

    public StandInGuildBuildingTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Sentry = _standIn.SignIn("elder@zomu.test", "zomu_elder");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
    }

    private StandInWire Warden { get; }

    private StandInWire Sentry { get; }

    private StandInWire Lamplighter { get; }

    public void Dispose() => _standIn.Dispose();

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Union, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    private static List<JsonObject> Pushed(StandInWire wire, int command) =>
        SeededStandIn.Pushed(wire, Union).Where(p => p.command == command).Select(p => p.body).ToList();

    [Fact]
    public void Each_prayer_is_made_once_a_day_for_its_price_and_brings_the_temples_gains()
    {
        var pray = Ask(Warden, 33, "{\"prayId\":2}");
        Assert.Equal(0, Result(pray));
        // the level-2 temple adds a tenth to the row's 300 honour and 30 contribution
        Assert.Equal(17200 + 330, (int)pray["unionHonor"]!);
        Assert.Equal(2400 + 33, (int)pray["myHonor"]!);
        Assert.Equal([2], pray["hasPrayed"]!.AsArray().Select(n => (int)n!));
        Assert.Equal(GuildModule.AlreadyDone, Result(Ask(Warden, 33, "{\"prayId\":2}")));
        Assert.Equal(GameResult.DataId, Result(Ask(Warden, 33, "{\"prayId\":9}")));
        Assert.Equal([2], Ask(Warden, 34)["hasPrayed"]!.AsArray().Select(n => (int)n!));
        Assert.Empty(Ask(Sentry, 34)["hasPrayed"]!.AsArray());
        // Sentry holds 100 diamonds, short of the third prayer's 200
        Assert.Equal(GameResult.DiamondsShort, Result(Ask(Sentry, 33, "{\"prayId\":3}")));
        // the second prayer's 50 diamonds of Warden's 300
        Assert.Equal(250, _standIn.Role("guild@zomu.test").diamond);
    }

    [Fact]
    public void Watering_ripens_the_tree_for_everyone_who_then_picks_its_fruit_once()
    {
        var tree = Ask(Lamplighter, 25);
        Assert.Equal((1, 90, false, false), ((int)tree["currLevel"]!, (int)tree["currMaturityPoint"]!, (bool)tree["watering"]!, (bool)tree["pick"]!));
        Assert.Equal(GuildModule.NotRipe, Result(Ask(Lamplighter, 24)));

        var watered = Ask(Lamplighter, 27, "{\"type\":0}");
        Assert.Equal((0, 100, true), (Result(watered), (int)watered["currMaturityPoint"]!, (bool)watered["watering"]!));
        Assert.Equal(100, (int)Warden.Until(Union, 10014)["currTreeMaturityPoint"]!);
        Assert.Empty(Pushed(Lamplighter, 10014));
        // ripe: nothing more goes in, neither water nor fertiliser
        Assert.Equal(GuildModule.AlreadyDone, Result(Ask(Warden, 27, "{\"type\":0}")));
        Assert.Equal(GuildModule.AlreadyDone, Result(Ask(Warden, 27, "{\"type\":1}")));

        var picked = Ask(Lamplighter, 24);
        Assert.Equal(0, Result(picked));
        Assert.Equal((7, 100), ((int)picked["reward"]!["items"]![0]!["itemId"]!, (int)picked["reward"]!["items"]![0]!["num"]!));
        Assert.Equal(GuildModule.AlreadyDone, Result(Ask(Lamplighter, 24)));
        Assert.True((bool)Ask(Lamplighter, 25)["pick"]!);
        Assert.Equal(0, Result(Ask(Warden, 24)));
    }

    [Fact]
    public void Spar_climbs_its_price_ladder_and_the_furnace_tells_the_others()
    {
        var first = Ask(Warden, 28, "{\"type\":1}");
        Assert.Equal((0, 60, 1), (Result(first), (int)first["currFurnaceLaunchPoint"]!, (int)first["sparNum"]!));
        Assert.Equal(60, (int)Sentry.Until(Union, 10013)["currFurnaceLaunchPoint"]!);
        // 20 then 40 diamonds of Warden's 300
        Assert.Equal(0, Result(Ask(Warden, 28, "{\"type\":1}")));
        Assert.Equal(240, _standIn.Role("guild@zomu.test").diamond);
        Assert.Equal(GameResult.NotPossible, Result(Ask(Warden, 28, "{\"type\":3}")));
    }

    [Fact]
    public void Officers_level_a_building_while_the_guilds_level_and_honour_allow()
    {
        Assert.Equal(GuildModule.PermissionDenied, Result(Ask(Lamplighter, 32)));
        var temple = Ask(Sentry, 32);
        Assert.Equal((0, 3, 17200 - 1500), (Result(temple), (int)temple["templeLevel"]!, (int)temple["honor"]!));
        Assert.Equal(3, (int)Warden.Until(Union, 10004)["templeLevel"]!);
        // level 4 of the temple needs a guild of level 4
        Assert.Equal(GuildModule.UnionLevelShort, Result(Ask(Warden, 32)));

        var tree = Ask(Warden, 26);
        Assert.Equal((0, 2, 90), (Result(tree), (int)tree["treeLevel"]!, (int)tree["TreeMaturityPoint"]!));
        Assert.Equal(2, (int)Sentry.Until(Union, 10014)["treeLevel"]!);
        Assert.Equal(2, (int)Ask(Lamplighter, 2)["treeLevel"]!);
    }
}
