using System.Text;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// The stand-in's players file of an earlier run, "players.json" beside this file, is read by the servers and written
/// again to the same bytes: a name change in the stand-in's records must not change what a used data folder holds.
/// Run with ZOMU_RECORD_WIRE=1 to write the file again from the seeded road into the city.
/// </summary>
[Collection("GameSocket")]
public sealed class PlayersFileTests : IDisposable
{
    private const string Name = "players.json";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N"));

    public PlayersFileTests() => Directory.CreateDirectory(_folder);

    [Fact]
    public void A_players_file_of_an_earlier_run_is_read_and_written_again_to_the_same_bytes()
    {
        var file = Path.Combine(_folder, Name);
        if (WireFixture.Recording)
        {
            // the seeding writes the sample players and the road adds the login's peer; the file a first run leaves
            // is read once more before it is kept, as reading fills what the seeding left short (a giant's six skills)
            WireTrafficTests.RecordRoad(file);
            Rewrite(file);
            File.Copy(file, WireFixture.PathOf(Name), overwrite: true);
        }
        var recorded = File.ReadAllBytes(WireFixture.PathOf(Name));
        File.WriteAllBytes(file, recorded);
        Rewrite(file);

        var written = File.ReadAllBytes(file);
        if (written.AsSpan().SequenceEqual(recorded)) return;
        var difference = WireFixture.FirstDifference(Lines(recorded), Lines(written));
        Assert.Fail("the players file is written differently from how it was read:\n" + (difference ?? "the lines agree; the line ends differ"));
    }

    /// <summary>Starts the servers on the file as the app starts on a used data folder (the seed, then the file's players over it) and has them write it.</summary>
    private static void Rewrite(string file)
    {
        using var servers = LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"),
            playersFile: file, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        Assert.NotNull(servers.World.Store.Find(WireTrafficTests.User));
        // a change of nothing still writes the whole file
        servers.World.Store.Set(() => { });
    }

    private static List<(string section, IReadOnlyList<string> lines)> Lines(byte[] file) => [(Name, Encoding.UTF8.GetString(file).Split('\n'))];

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
