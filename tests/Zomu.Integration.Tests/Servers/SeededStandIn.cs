using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>A game server with the shipped seed on a clock of the test's, and the wires of the accounts signed in to it.</summary>
public sealed class SeededStandIn : IDisposable
{
    private readonly List<StandInWire> _wires = new();

    /// <param name="file">The players file the store keeps, so a second stand-in on it is a restart; none keeps it in memory.</param>
    public SeededStandIn(long now, string? file = null)
    {
        World = new GameWorld(new GameAccountStore(file), new BattleOptions { Clock = new ManualBattleClock(now) });
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        World.Seed = seed;
        World.Attach(Server);
        Server.Start(0);
        // one write of the file for the whole seed, as the app's start makes it
        using (World.Store.Batch()) World.ApplySeed(seed);
    }

    public LocalGameServer Server { get; } = new();

    public GameWorld World { get; }

    public void Dispose()
    {
        foreach (var w in _wires) w.Dispose();
        Server.Dispose();
        World.Battles.Dispose();
    }

    public GamePlayer Role(string user) => World.Store.Find(user)!.players.Values.Single();

    public long Id(string user) => Role(user).guid;

    public StandInWire SignIn(string user, string password)
    {
        var wire = new StandInWire(Server.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $"{{\"user\":\"{user}\",\"password\":\"{password}\",\"serverId\":1}}")["result"]!);
        _wires.Add(wire);
        return wire;
    }

    /// <summary>The frames of the module that reached a wire before the heartbeat's reply, with their commands.</summary>
    public static List<(int command, JsonObject body)> Pushed(StandInWire wire, int module)
    {
        wire.Send(2, 2, string.Empty);
        var found = new List<(int, JsonObject)>();
        while (true)
        {
            var f = wire.Next();
            if (f.Module == 2 && f.Command == 2) return found;
            if (f.Module == module) found.Add((f.Command, (JsonObject)JsonNode.Parse(f.BodyText())!));
        }
    }
}
