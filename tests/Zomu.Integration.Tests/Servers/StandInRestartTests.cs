/*
 * Runs the local master and game servers on a temporary players file, stops them, starts them
 * again on the same file and checks what the second run knows. Start gives both runs the same
 * content, seed and file, so whatever the second knows beyond the seed was read from the file.
 * Master and SignIn talk to the master over HTTP, while GameLogin and Reply talk to the game
 * server over a raw connection. The first run has to be disposed before the second starts or the
 * file is edited.
 */
using System.Text.Json.Nodes;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.LocalServers.Http;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-ins started twice on one players file, as the app starts them on one data folder: what the first run
/// made (a role, its cards and cleared levels, an account signed up on the master and its new password) is there in
/// the second.
/// </summary>
public sealed class StandInRestartTests : IDisposable
{
    private const string User = "kept@zomu.test";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-restart-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws on a missing folder, hence the check for a test that failed before
    /// anything was written.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content-server");

    /// <summary>
    /// The test does not create these folders itself; the servers have to make them.
    /// </summary>
    private string PlayersFile => Path.Combine(_folder, "local-servers", "players.json");

    private LocalServers.LocalServers Start() => LocalServers.LocalServers.StartAll(ContentRoot, playersFile: PlayersFile, seed: ServerSeed.Load(ServerSeed.DefaultPath));

    /// <summary>
    /// The query is sent as given, so callers escape their values first. GetStringAsync throws on
    /// an HTTP error status, which fails the test.
    /// </summary>
    private static JsonNode Master(LocalServers.LocalServers servers, string endpoint, string query)
    {
        using var http = new HttpClient();
        return JsonNode.Parse(http.GetStringAsync(servers.MasterAddress + "/" + endpoint + "?" + query).GetAwaiter().GetResult())!;
    }

    private static string SignIn(LocalServers.LocalServers servers, string user, string password) =>
        (string)Master(servers, "UseLogin", "user=" + Uri.EscapeDataString(user) + "&password=" + Uri.EscapeDataString(password))["result"]!;

    /// <summary>A game login on a connection of its own; the connection stays open for more.</summary>
    private static RawGameClient GameLogin(LocalServers.LocalServers servers, string password, out int result)
    {
        var client = new RawGameClient(servers.Game.Port);
        // The password goes into the JSON unescaped, so it must hold no quote or backslash.
        client.Send((int)GameModuleId.Account, (int)AccountCommand.Login, "{\"user\":\"" + User + "\",\"password\":\"" + password + "\",\"serverId\":1}");
        result = (int)JsonNode.Parse(Reply(client, AccountCommand.Login))!["result"]!;
        return client;
    }

    /// <summary>The body of the next reply to an account command, past any push before it.</summary>
    private static string Reply(RawGameClient client, AccountCommand command)
    {
        // Ends only with the matching reply or with an exception from Read, so it must follow a
        // request that is answered.
        while (true)
        {
            var (module, cmd, body) = client.Read();
            if ((module, cmd) == ((int)GameModuleId.Account, (int)command)) return body;
        }
    }

    [Fact]
    public void A_second_start_on_the_same_players_file_knows_the_role_its_cards_and_copy_state_and_the_changed_password()
    {
        long guid;
        List<long> cards;
        // The block disposes the first servers before the second start below.
        using (var first = Start())
        {
            Assert.Equal("createsuccess", (string)Master(first, "UseRegist", "user=" + Uri.EscapeDataString(User) + "&password=secret_1")["error"]!);
            Assert.Equal("success", (string)Master(first, "UseLogin", "visitor_name=device-1")["result"]!);
            using (var client = GameLogin(first, "secret_1", out var login))
            {
                Assert.Equal(GameResult.Ok, login);
                // The account was signed up on the master, yet after the game login it is found in
                // the game's store too.
                var account = first.World.Store.Find(User)!;
                Assert.True(first.World.TryCreatePlayer(account, first.World.Seed.NewRole(1, "Keeper", "head_1", 1, 4), out var role));
                guid = role.guid;
                first.World.Store.Update(role, p =>
                {
                    p.copy.lastPassMainId = 2;
                    p.copy.levelStarts.Add(new GameLevelStars { levelId = 1, start = 3 });
                });
                cards = first.World.Cards.List(role).ConvertAll(c => c.cardId);
                // The change is asked of the game server, and the second run checks it on the
                // master as well as in the game.
                client.Send((int)GameModuleId.Account, (int)AccountCommand.ChangePassword, """{"oldPassword":"secret_1","newPassword":"secret_2"}""");
                Assert.Equal(GameResult.Ok, (int)JsonNode.Parse(Reply(client, AccountCommand.ChangePassword))!["result"]!);
            }
        }

        using var second = Start();
        Assert.Equal("success", SignIn(second, User, "secret_2"));
        Assert.Equal("password_error", SignIn(second, User, "secret_1"));
        Assert.NotNull(second.Master.VisitorAccount("device-1"));
        // a seeded account is known as before
        Assert.Equal("success", SignIn(second, "city@zomu.test", "zomu_city"));
        using (GameLogin(second, "secret_1", out var refused)) Assert.Equal(GameResult.InvalidUserOrPassword, refused);
        using (GameLogin(second, "secret_2", out var login)) Assert.Equal(GameResult.Ok, login);
        // Single also shows that starting again with the seed gave the account no second role.
        var kept = Assert.Single(second.World.Store.Find(User)!.players).Value;
        Assert.Equal((guid, "Keeper"), (kept.guid, kept.name));
        // The card ids are compared in order with those noted in the first run, so cards dealt
        // anew under other ids would fail.
        Assert.Equal(cards, second.World.Cards.List(kept).ConvertAll(c => c.cardId));
        Assert.Equal(3, cards.Count);
        Assert.Equal(2, kept.LastPassMainId);
        Assert.Equal(3, Assert.Single(kept.copy.levelStarts).start);

        // the file keeps salted hashes, never a password
        var text = File.ReadAllText(PlayersFile);
        Assert.DoesNotContain("secret_1", text);
        Assert.DoesNotContain("secret_2", text);
        Assert.DoesNotContain("zomu_city", text);
    }

    [Fact]
    public void A_kept_master_account_whose_hash_is_unreadable_is_left_out_saying_so_and_the_others_sign_in()
    {
        using (var first = Start()) Assert.Equal("createsuccess", (string)Master(first, "UseRegist", "user=" + Uri.EscapeDataString(User) + "&password=secret_1")["error"]!);
        var file = JsonNode.Parse(File.ReadAllText(PlayersFile))!;
        var accounts = file["masterAccounts"]!.AsArray();
        // The file is edited between the runs: one entry has a hash that cannot be read as hex,
        // the next is null. Neither may stop the start or the good account's sign-in.
        accounts.Add(new JsonObject { ["name"] = "broken@zomu.test", ["passwordSalt"] = "00", ["passwordHash"] = "not hex" });
        accounts.Add(null);
        File.WriteAllText(PlayersFile, file.ToJsonString());
        var lines = new List<string>();
        void OnLine(string line)
        {
            // Lines may come from the servers' own threads, so the list is locked both here and
            // where it is read.
            lock (lines) lines.Add(line);
        }
        // Hooked up before the start, because the line about the account left out is written while
        // the servers load the file.
        ServerLog.Line += OnLine;
        try
        {
            using var second = Start();
            Assert.Equal("success", SignIn(second, User, "secret_1"));
            Assert.Null(second.Master.Account("broken@zomu.test"));
            lock (lines) Assert.Contains(lines, l => l.Contains("broken@zomu.test", StringComparison.Ordinal) && l.Contains("left out", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting lines from other
            // tests.
            ServerLog.Line -= OnLine;
        }
    }
}
