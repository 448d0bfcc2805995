using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The guild war kept in the players file: a stand-in started again on the file finds every stronghold where the war
/// left it, the free ones among them, and a file written before the free strongholds were kept gets the seeded one.
/// </summary>
public sealed class StandInGuildWarKeptTests : IDisposable
{
    private const long Now = 1_772_622_000_000;

    private readonly string _dir = Directory.CreateTempSubdirectory("zomu-war-kept-").FullName;

    private string PlayersFile => Path.Combine(_dir, "players.json");

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>The strongholds of the overview Warden is answered: holder, durability and whether Lanterns targets it.</summary>
    private Dictionary<int, (int unionId, int hp, bool target)> Strongholds()
    {
        using var standIn = new SeededStandIn(Now, PlayersFile);
        var overview = standIn.SignIn("guild@zomu.test", "zomu_guild").Reply(18, 39, "{}");
        return overview["storongholdList"]!.AsArray().ToDictionary(h => (int)h!["id"]!, h => ((int)h!["unionId"]!, (int)h["hp"]!, (bool)h["isActOwner"]!));
    }

    [Fact]
    public void AStartAgainFindsTheAbandonedStrongholdFreeAndTheWornOneAsTheWarLeftIt()
    {
        using (var standIn = new SeededStandIn(Now, PlayersFile))
        {
            var wire = standIn.SignIn("guild@zomu.test", "zomu_guild");
            var warden = standIn.Role("guild@zomu.test");
            Assert.Equal(0, (int)wire.Reply(18, 40, $$"""{"id":103,"players":[{{warden.guid}}]}""")["result"]!);
            Assert.Equal(0, (int)wire.Reply(18, 45, """{"id":103,"playerId":880112}""")["result"]!);
            standIn.Server.Module<GuildModule>().DrillFought(warden, true);
            Assert.Equal(0, (int)wire.Reply(18, 49, """{"id":101}""")["result"]!);
        }

        var kept = Strongholds();

        Assert.Equal((0, 50000, false), kept[101]);
        Assert.Equal((1002, 20000 - 6667, true), kept[103]);
        Assert.Equal((0, 20000, false), kept[104]);
        Assert.Equal((1002, 100000, false), kept[102]);
    }

    [Fact]
    public void AFileWithoutTheFreeStrongholdsGetsTheSeededOne()
    {
        using (var standIn = new SeededStandIn(Now, PlayersFile))
        {
            Assert.Equal(0, (int)standIn.SignIn("guild@zomu.test", "zomu_guild").Reply(18, 39, "{}")["result"]!);
        }
        var file = JsonNode.Parse(File.ReadAllText(PlayersFile))!.AsObject();
        Assert.True(file.Remove("freeStrongholds"));
        File.WriteAllText(PlayersFile, file.ToJsonString());

        var kept = Strongholds();

        Assert.Equal([101, 102, 103, 104], kept.Keys.Order());
        Assert.Equal((0, 20000, false), kept[104]);
    }
}
