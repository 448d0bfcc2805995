using System.Net;
using System.Text.Json.Nodes;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-ins listen before their accounts and roles are made (the app opens its window meanwhile): the start-up's
/// first request is answered at once, and what needs the accounts waits for them and gets its usual answer, or a
/// refusal naming the fault when they cannot be made. The seed's read is held open here, so the wait is the test's.
/// </summary>
public sealed class StandInStartOrderTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content-server");

    private static readonly ServerSeed Seed = ServerSeed.Load(ServerSeed.DefaultPath);

    private static Task<HttpResponseMessage> SignIn(HttpClient http, LocalServers.LocalServers servers, SeedAccount account) =>
        http.GetAsync(servers.MasterAddress + "/UseLogin?user=" + Uri.EscapeDataString(account.User) + "&password=" + Uri.EscapeDataString(account.Password));

    private static RawGameClient GameLogin(LocalServers.LocalServers servers, SeedAccount account)
    {
        var client = new RawGameClient(servers.Game.Port);
        client.Send((int)GameModuleId.Account, (int)AccountCommand.Login,
            new JsonObject { ["user"] = account.User, ["password"] = account.Password, ["serverId"] = 1 }.ToJsonString());
        return client;
    }

    /// <summary>The body of the next reply to the login, past any push before it.</summary>
    private static int LoginResult(RawGameClient client)
    {
        while (true)
        {
            var (module, cmd, body) = client.Read();
            if ((module, cmd) == ((int)GameModuleId.Account, (int)AccountCommand.Login)) return (int)JsonNode.Parse(body)!["result"]!;
        }
    }

    /// <summary>Starts the stand-ins with their seed still being read, a master sign-in and a game login of a seeded account sent and waiting.</summary>
    private static (LocalServers.LocalServers servers, Task<HttpResponseMessage> signIn, RawGameClient game) StartWaiting(HttpClient http, Task<ServerSeed> seed)
    {
        var servers = LocalServers.LocalServers.Begin(ContentRoot, seedLoading: seed);
        var account = Seed.Accounts[0];
        var signIn = SignIn(http, servers, account);
        var game = GameLogin(servers, account);
        Wait.Until(() => servers.Master.WaitingForReady == 1 && servers.Game.Connections.Count == 1, "the sign-in and the game connection waiting for the accounts");
        Assert.False(servers.Ready.IsCompleted);
        Assert.False(signIn.IsCompleted);
        return (servers, signIn, game);
    }

    [Fact]
    public async Task Requests_sent_before_the_accounts_are_made_get_their_usual_answers_once_they_are_and_the_content_address_comes_at_once()
    {
        using var http = new HttpClient();
        var seed = new TaskCompletionSource<ServerSeed>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (servers, signIn, game) = StartWaiting(http, seed.Task);
        using (servers)
        using (game)
        {
            // the start-up's first request needs no account: answered while the seed is still being read
            using var oss = await http.PostAsync(servers.MasterAddress + "/GetOssClient", new FormUrlEncodedContent([new("AppId", "1")]));
            Assert.Contains(servers.Content.Address + "/2", await oss.Content.ReadAsStringAsync());
            Assert.False(servers.Ready.IsCompleted);

            seed.SetResult(Seed);
            await servers.Ready;
            using var signedIn = await signIn;
            Assert.Equal("success", (string)JsonNode.Parse(await signedIn.Content.ReadAsStringAsync())!["result"]!);
            Assert.Equal(GameResult.Ok, LoginResult(game));
            Assert.Equal(0, servers.Master.WaitingForReady);
            Assert.Same(Seed, servers.World.Seed);
        }
    }

    [Fact]
    public async Task A_seed_that_does_not_read_faults_the_start_refuses_what_waited_and_is_thrown_by_the_waiting_start()
    {
        var lines = new List<string>();
        void OnLine(string line)
        {
            lock (lines) lines.Add(line);
        }
        ServerLog.Line += OnLine;
        try
        {
            using var http = new HttpClient();
            var seed = new TaskCompletionSource<ServerSeed>(TaskCreationOptions.RunContinuationsAsynchronously);
            var (servers, signIn, game) = StartWaiting(http, seed.Task);
            using (servers)
            using (game)
            {
                seed.SetException(new InvalidDataException("seed.json: accounts[0] is broken"));
                var fault = await Assert.ThrowsAsync<InvalidDataException>(() => servers.Ready);
                Assert.Equal("seed.json: accounts[0] is broken", fault.Message);
                using var refused = await signIn;
                Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
                Assert.True(game.ClosedByServer(), "the waiting game connection is closed");
                lock (lines) Assert.Contains(lines, l => l.Contains("UseLogin", StringComparison.Ordinal) && l.Contains("accounts[0] is broken", StringComparison.Ordinal));
            }
        }
        finally
        {
            ServerLog.Line -= OnLine;
        }

        var thrown = Assert.Throws<InvalidDataException>(() => LocalServers.LocalServers.StartAll(ContentRoot,
            seedLoading: Task.FromException<ServerSeed>(new InvalidDataException("seed.json: unreadable"))));
        Assert.Equal("seed.json: unreadable", thrown.Message);
    }
}
