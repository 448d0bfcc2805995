using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The game server's players file: one of the wrong shape, one that cannot be written, one that cannot be moved.</summary>
public sealed class PlayersFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-players-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _lines = new();

    public PlayersFileTests()
    {
        Directory.CreateDirectory(_folder);
        ServerLog.Line += OnLine;
    }

    public void Dispose()
    {
        ServerLog.Line -= OnLine;
        Directory.Delete(_folder, true);
    }

    private void OnLine(string line)
    {
        lock (_lines) _lines.Add(line);
    }

    private string[] Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>The result of a login of <paramref name="user"/> on a fresh connection, and the reply's body.</summary>
    private static (int result, string body) Login(LocalGameServer server, string user)
    {
        using var client = new RawGameClient(server.Port);
        client.Send(1, 1, "{\"user\":\"" + user + "\",\"password\":\"secret1\",\"serverId\":1}");
        var (module, command, body) = client.Read();
        Assert.Equal((1, 1), (module, command));
        using var reply = System.Text.Json.JsonDocument.Parse(body);
        return (reply.RootElement.GetProperty("result").GetInt32(), body);
    }

    private static LocalGameServer Serve(GameAccountStore store)
    {
        var server = new LocalGameServer();
        new GameWorld(store).Attach(server);
        server.Start();
        return server;
    }

    [Fact]
    public void A_second_start_on_a_filled_file_writes_nothing_and_a_change_writes_it_indented_with_every_role()
    {
        var file = Path.Combine(_folder, "players.json");
        using (var first = Serve(new GameAccountStore(file)))
            Assert.Equal(GameResult.Ok, Login(first, "kept@zomu.test").result);
        var written = (File.ReadAllText(file), File.GetLastWriteTimeUtc(file));
        File.SetLastWriteTimeUtc(file, written.Item2.AddMinutes(-5));
        var stamp = File.GetLastWriteTimeUtc(file);

        // the sample comments are in the file already: starting again must not write it
        var store = new GameAccountStore(file);
        using var second = Serve(store);
        Assert.Equal((written.Item1, stamp), (File.ReadAllText(file), File.GetLastWriteTimeUtc(file)));

        Assert.Equal(GameResult.Ok, Login(second, "added@zomu.test").result);
        var text = File.ReadAllText(file);
        Assert.StartsWith("{\n  \"", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        var again = new GameAccountStore(file);
        Assert.NotNull(again.Find("kept@zomu.test"));
        Assert.NotNull(again.Find("added@zomu.test"));
        Assert.Equal(store.Comments(all => all.Values.Sum(l => l.Count), false), again.Comments(all => all.Values.Sum(l => l.Count), false));
    }

    [Fact]
    public void Changes_in_a_batch_reach_the_file_once_at_its_end_and_a_batch_that_changes_nothing_writes_nothing()
    {
        var file = Path.Combine(_folder, "players.json");
        var store = new GameAccountStore(file);
        using (store.Batch())
        {
            using (store.Batch()) store.LoginOrCreate("one@zomu.test", "secret1", false, out _);
            store.LoginOrCreate("two@zomu.test", "secret1", false, out _);
            // held back while the outer batch is open
            Assert.False(File.Exists(file));
        }
        var kept = new GameAccountStore(file);
        Assert.NotNull(kept.Find("one@zomu.test"));
        Assert.NotNull(kept.Find("two@zomu.test"));

        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddMinutes(-5));
        var stamp = File.GetLastWriteTimeUtc(file);
        using (store.Batch()) Assert.NotNull(store.Find("one@zomu.test"));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void A_second_start_with_the_shipped_seed_on_the_file_the_first_one_filled_writes_nothing()
    {
        var file = Path.Combine(_folder, "players.json");
        var content = Path.Combine(AppContext.BaseDirectory, "content-server");
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        using (LocalServers.LocalServers.StartAll(content, playersFile: file, seed: seed))
        {
        }
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddMinutes(-5));
        var written = (File.ReadAllText(file), File.GetLastWriteTimeUtc(file));
        using (var second = LocalServers.LocalServers.StartAll(content, playersFile: file, seed: seed))
            Assert.All(seed.Accounts, a => Assert.NotNull(second.World.Store.Find(a.User)));
        Assert.Equal(written, (File.ReadAllText(file), File.GetLastWriteTimeUtc(file)));
    }

    [Fact]
    public void A_players_file_with_null_fields_answers_every_login_with_an_error_result_and_loses_no_role()
    {
        var file = Path.Combine(_folder, "players.json");
        File.WriteAllText(file, """
            {
              "lastAccountId": 0,
              "lastGuid": 0,
              "accounts": {
                "nohash@zomu.test": { "user": null, "account_id": 5, "passwordHash": null, "passwordSalt": null, "players": null },
                "nosalt@zomu.test": { "user": "nosalt@zomu.test", "account_id": 6, "passwordHash": "AB12", "passwordSalt": null, "players": { "1": null } },
                "role@zomu.test": { "account_id": 7, "passwordHash": null, "passwordSalt": "00",
                  "players": { "1": { "guid": 2000, "serverId": 1, "name": null, "icon": null, "battleGroup": null, "pay_item_count": null } } },
                "empty@zomu.test": null
              },
              "lastLoginByPeer": { "127.0.0.1": null, "10.0.0.1": { "user": null } }
            }
            """);
        var store = new GameAccountStore(file);
        using var server = Serve(store);
        foreach (var user in new[] { "nohash@zomu.test", "nosalt@zomu.test", "role@zomu.test" })
            Assert.Equal(GameResult.InvalidUserOrPassword, Login(server, user).result);

        // the role is kept, whole, and new ids come after every id the file gave out
        var role = store.Find("role@zomu.test")!.players[1];
        Assert.Equal((2000L, "", ""), (role.guid, role.name, role.icon));
        Assert.Empty(role.battleGroup);
        var (result, body) = Login(server, "new@zomu.test");
        Assert.Equal(0, result);
        Assert.Contains("\"account_id\":8", body);
        Assert.Contains(Lines, l => l.Contains("account nohash@zomu.test has no password", StringComparison.Ordinal));
        Assert.Contains(Lines, l => l.Contains("account empty@zomu.test is empty", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ \"accounts\": null, \"lastLoginByPeer\": null }")]
    public void A_players_file_without_its_lists_starts_empty_and_serves(string text)
    {
        var file = Path.Combine(_folder, "players.json");
        File.WriteAllText(file, text);
        using var server = Serve(new GameAccountStore(file));
        Assert.Equal(0, Login(server, "first@zomu.test").result);
        Assert.Contains("first@zomu.test", File.ReadAllText(file));
    }

    [Fact]
    public void A_players_file_that_cannot_be_written_is_reported_at_start_and_the_server_goes_on_in_memory()
    {
        // a file where its folder should be: nothing can be written below it, not even by root
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "");
        var store = new GameAccountStore(Path.Combine(blocker, "players.json"));
        Assert.Contains(Lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.True(store.SaveFailing);
        using var server = Serve(store);
        Assert.Equal(0, Login(server, "memory@zomu.test").result);
        Assert.NotNull(store.Find("memory@zomu.test"));
    }

    [Fact]
    public void A_broken_players_file_that_cannot_be_set_aside_is_left_as_it_is_and_the_server_starts()
    {
        // a broken file in a folder nothing may change: root may write anywhere, so Linux's own status file of the
        // process stands in
        const string file = "/proc/self/status";
        var before = File.ReadAllText(file).Length;
        var store = new GameAccountStore(file);
        Assert.Contains(Lines, l => l.Contains("cannot be set aside", StringComparison.Ordinal));
        using var server = Serve(store);
        Assert.Equal(0, Login(server, "kept@zomu.test").result);
        Assert.True(File.Exists(file) && File.ReadAllText(file).Length > before / 2);
    }
}
