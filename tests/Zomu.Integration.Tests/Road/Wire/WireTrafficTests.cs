using System.Text.RegularExpressions;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Login;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// The bytes a seeded player's road from the login screen to the main city puts on the wire, compared with the
/// recording in "road.wire.txt" beside this file: the master requests the client sends and every game frame each way,
/// taken from relays the client connects through. Run with ZOMU_RECORD_WIRE=1 to record the file again.
/// </summary>
[Collection("GameSocket")]
public sealed class WireTrafficTests
{
    public const string User = "city@zomu.test";
    public const string Password = "zomu_city";

    /// <summary>
    /// The stand-ins' clocks stand at this instant for the whole road: the replies carry times and what follows from
    /// the day (the sign-in calendar, the chat lines' stamps, event windows), which would differ on every run.
    /// </summary>
    public static readonly DateTimeOffset Instant = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_seeded_players_road_into_the_city_sends_and_receives_the_recorded_bytes()
    {
        var (master, game) = RecordRoad(playersFile: null);
        // whether comparing or recording, the road went through both relays: signed in, one game connection, entered
        Assert.Contains(master, r => r.StartsWith("GET /UseLogin?", StringComparison.Ordinal));
        Assert.Equal(2, game.Count);
        Assert.StartsWith("1/1 ", game[0].lines[0]);
        Assert.Contains(game[0].lines, f => f.StartsWith("2/3 ", StringComparison.Ordinal));
        var sections = new List<(string section, IReadOnlyList<string> lines)> { ("master requests", master) };
        sections.AddRange(game);
        WireFixture.Check("road.wire.txt", sections,
            "The wire traffic of " + User + "'s road from the login screen into the main city, as WireTrafficTests records it.\n"
            + "Master: one request a line. Game: one frame a line, module/command, message id, body; heartbeats left out.\n"
            + "Masked: the operating system's name in the login's device, as (os).");
    }

    /// <summary>
    /// Signs in on the login screen by e-mail, picks the server from the list, enters and waits for the hub; then
    /// stops the client and waits for the last bytes in flight. The lines are masked.
    /// </summary>
    internal static (List<string> master, List<(string section, IReadOnlyList<string> lines)> game) RecordRoad(string? playersFile)
    {
        var servers = LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"),
            playersFile: playersFile, seed: ServerSeed.Load(ServerSeed.DefaultPath),
            battles: new BattleOptions { Clock = new ManualBattleClock(Instant.ToUnixTimeMilliseconds()) });
        // the modules that keep a wall clock of their own
        servers.Game.Module<ShopModule>().Clock = () => Instant;
        servers.Game.Module<ActivityModule>().Clock = () => Instant;
        servers.Game.Module<BlessModule>().Clock = () => Instant.ToUnixTimeMilliseconds();
        servers.Game.Module<ActivityModule>().Packs.Clock = () => Instant;
        using var masterTap = new WireTap(servers.Master.Port);
        using var gameTap = new WireTap(servers.Game.Port);
        // the server list names the relay: the client's game connection goes through it
        servers.Master.GamePort = gameTap.Port;
        // the harness stops the servers when it ends; the taps are read after that
        using (var h = new LoginHarness(servers: servers))
        {
            h.Start.MasterAddress = "http://127.0.0.1:" + masterTap.Port;
            h.LaunchToLoginScreen();
            h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
            Screens.LoginScreensTests.DismissNotice(h);
            var login = Panel<UiLoginPanel>(EPanelID.Login);
            Click(h.Start, login.EmailBtn!);
            h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.LoginAccount)?.IsShown == true, "the e-mail sign-in");
            var account = Panel<UiLoginAccountPanel>(EPanelID.LoginAccount);
            account.InputAc!.value = User;
            account.InputPsw!.value = Password;
            Click(h.Start, account.LoginBtn!);
            h.RunUntil(() => h.SignedIn && login.ReChoice!.activeSelf, "the entered look");

            Click(h.Start, login.ReChoice!);
            var list = login.serverListView!;
            h.RunUntil(() => list.itemList.Count > 0, "the server list");
            Click(h.Start, list.itemList[0].go);
            Click(h.Start, Child(list, "ConfirmBtn"));
            Click(h.Start, login.LoginBtn!);
            h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.MainCity) is Zomu.Client.City.UiMainCityPanel { IsShown: true } && !GameInitRequest.isGettingAfterData,
                "the main city's hub and the second batch");
            Settle(masterTap, gameTap);
        }

        var master = Masked(WireTranscript.HttpRequests(masterTap.Connections().Select(c => c.toServer)));
        var game = new List<(string section, IReadOnlyList<string> lines)>();
        var connections = gameTap.Connections();
        for (var i = 0; i < connections.Count; i++)
        {
            game.Add(("game " + (i + 1) + " client to server", Masked(WireTranscript.Frames(connections[i].toServer.Bytes))));
            game.Add(("game " + (i + 1) + " server to client", Masked(WireTranscript.Frames(connections[i].toClient.Bytes))));
        }
        return (master, game);
    }

    /// <summary>With the client no longer ticking, waits until nothing more passes either tap for a while.</summary>
    private static void Settle(WireTap masterTap, WireTap gameTap)
    {
        long Passed() => masterTap.Connections().Concat(gameTap.Connections()).Sum(c => (long)c.toServer.Bytes.Length + c.toClient.Bytes.Length);
        var last = Passed();
        var still = System.Diagnostics.Stopwatch.StartNew();
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (still.ElapsedMilliseconds < 500)
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(20)) throw new Xunit.Sdk.XunitException("the traffic never settled");
            Thread.Sleep(20);
            var now = Passed();
            if (now == last) continue;
            last = now;
            still.Restart();
        }
    }

    /// <summary>
    /// What differs from run to run however the road goes; nothing else is masked. The clocks stand still instead
    /// (<see cref="Instant"/>), the device id is the harness's own, and no port reaches the compared lines (the HTTP
    /// heads that name them are left out).
    /// </summary>
    private static readonly (Regex pattern, string replacement)[] Masks =
    [
        // the login's device names the machine's operating system between the platform and the device id
        (new Regex(@"(""device"":""\d+\|)[^|""]*\|", RegexOptions.CultureInvariant), "$1(os)|"),
    ];

    internal static List<string> Masked(IEnumerable<string> lines) =>
        lines.Select(line => Masks.Aggregate(line, (l, m) => m.pattern.Replace(l, m.replacement))).ToList();
}
