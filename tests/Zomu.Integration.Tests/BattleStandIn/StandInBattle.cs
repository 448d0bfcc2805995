using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// A stand-in game server with its battle side on a manual clock, a role, and a wire client signed in as it.
/// Scripts come from the stand-in's own folder unless a test writes its own.
/// </summary>
public sealed class StandInBattle : IDisposable
{
    public const string Password = "secret1";
    public const int ServerId = 1;

    private readonly string? _folder;

    public StandInBattle(int lastPassMainId = 0, string? script = null, int seed = 1, string? scriptName = null, string? playersFile = null, string? logFile = null)
    {
        var folder = BattleOptions.DefaultScriptsFolder;
        if (script != null)
        {
            _folder = Path.Combine(Path.GetTempPath(), "zomu-battles-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            File.WriteAllText(Path.Combine(_folder, (scriptName ?? "test") + ".json"), script);
            folder = _folder;
        }
        World = new GameWorld(new GameAccountStore(playersFile), new BattleOptions
        {
            Clock = Clock,
            Seed = seed,
            ScriptsFolder = folder,
            ScriptName = script != null && scriptName != null ? scriptName : null,
            LogFile = logFile,
        });
        World.Attach(Server);
        Server.Start(0);
        Player = World.SeedPlayer("vera@zomu.test", Password, ServerId, "Vera", lastPassMainId);
        Wire = SignIn();
    }

    public ManualBattleClock Clock { get; } = new();

    public LocalGameServer Server { get; } = new();

    public GameWorld World { get; }

    public GamePlayer Player { get; }

    public StandInWire Wire { get; private set; }

    public LocalBattle Battle => World.Battles.BattleOf(Player) ?? throw new Xunit.Sdk.XunitException("the role fights no battle");

    public long Hero => LocalBattle.StartCardId(Player);

    /// <summary>A new connection signed in as the role.</summary>
    public StandInWire SignIn(string user = "vera@zomu.test")
    {
        var wire = new StandInWire(Server.Port);
        var reply = wire.Ask(1, 1, $"{{\"user\":\"{user}\",\"password\":\"{Password}\",\"serverId\":{ServerId}}}");
        Assert.Equal(0, (int)reply["result"]!);
        return wire;
    }

    /// <summary>Enters main level 1 (or another) and its battle: the init push.</summary>
    public JsonObject Enter(int levelId = 1)
    {
        Assert.Equal(0, (int)Wire.Ask(7, 1, $"{{\"levelId\":{levelId},\"type\":1}}")["result"]!);
        Assert.Equal(0, (int)Wire.Ask(6, 6, "{\"battleType\":1,\"group\":[],\"playerId\":0}")["result"]!);
        return Wire.Expect(6, 10001);
    }

    /// <summary>Enters and starts the battle proper; the start's reply.</summary>
    public JsonObject Start(int levelId = 1)
    {
        Enter(levelId);
        return Wire.Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}");
    }

    /// <summary>Drops the wire and waits until the server has seen it go.</summary>
    public void Drop()
    {
        var id = Server.Connections.Single(c => World.PlayerOf(c) != null).Id;
        Wire.Dispose();
        Wait.Until(() => Server.Connections.All(c => c.Id != id), "the server to see the connection close");
    }

    /// <summary>A new connection that reconnects as the role; the reconnection's reply.</summary>
    public JsonObject Reconnect()
    {
        Wire = new StandInWire(Server.Port);
        return Wire.Ask(2, 10, $"{{\"playerId\":{Player.guid}}}");
    }

    /// <summary>A request the battle accepts, followed by its push.</summary>
    public JsonObject Accept(int command, string body, int push)
    {
        var reply = Wire.Ask(6, command, body);
        Assert.True((int)reply["result"]! == 0, $"6/{command} {body} was refused: {Battle.LastRefusal}");
        return Wire.Expect(6, push);
    }

    public static string Move(long cardId, params (int x, int y)[] path) =>
        new JsonObject
        {
            ["groupId"] = 1,
            ["cardId"] = cardId,
            ["paths"] = new JsonArray(path.Select(p => (JsonNode)new JsonObject { ["x"] = p.x, ["y"] = p.y }).ToArray()),
            ["isMove"] = true,
        }.ToJsonString();

    public static string Skill(long cardId, int skillType, int x, int y) =>
        $"{{\"playerId\":0,\"skillId\":0,\"cardId\":0,\"attacks\":[{{\"playerId\":0,\"cardId\":{cardId},\"skillType\":{skillType},\"attackType\":0}}],\"x\":{x},\"y\":{y},\"groupId\":1}}";

    public static string TakeBack(long cardId) => $"{{\"groupId\":1,\"cardId\":{cardId},\"paths\":[],\"isMove\":false}}";

    public static string RoundOver(long cardId) => $"{{\"groupId\":1,\"cardId\":{cardId},\"playerId\":0}}";

    public void Dispose()
    {
        Wire.Dispose();
        Server.Dispose();
        World.Battles.Dispose();
        if (_folder != null) Directory.Delete(_folder, true);
    }
}
