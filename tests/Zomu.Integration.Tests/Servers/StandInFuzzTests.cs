using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// Every command of every module sent by one role with bodies whose every key a handler reads is hostile: wrong
/// types, negative and huge amounts, another role's ids. None gives the sender something for nothing, leaves a holding
/// below zero or a copy of the other role's cards and pieces, none changes the other role, and the players file reads
/// after each command.
/// </summary>
public sealed partial class StandInFuzzTests : IDisposable
{
    private const long Now = 1_772_622_000_000;
    // a role with the gold, goods and cards to grow, so a body that slips past a check meets something to pay with
    private const string Actor = "growth@zomu.test";
    private const string Other = "cards@zomu.test";

    private readonly string _folder = Directory.CreateTempSubdirectory("zomu-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The keys the stand-in's handlers read from a body, taken from its sources so a new handler is fuzzed too.</summary>
    private static List<string> Keys()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Zomu.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var sources = Directory.EnumerateFiles(Path.Combine(dir.FullName, "tools", "Zomu.LocalServers", "Game"), "*.cs", SearchOption.AllDirectories);
        return sources.SelectMany(f => KeyRead().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)).Distinct().Order(StringComparer.Ordinal).ToList();
    }

    [GeneratedRegex("""\b(?:Int|Long|Str|Bool|Text|Fraction|Ints|Longs|TryGetProperty)\((?:\w+, )?"([A-Za-z_]\w*)"|\["([A-Za-z_]\w*)"\]""")]
    private static partial Regex KeyRead();

    /// <summary>Values of the wrong kind, or past what any amount or id can be: every key takes one at a time.</summary>
    private static readonly JsonNode?[] Wrong = ["x", true, new JsonArray(), null, 1e300];

    /// <summary>Amounts no request may take: negative, or past what a count can hold.</summary>
    private static readonly JsonNode?[] Amounts = [-1, int.MinValue, int.MaxValue, 9_007_199_254_740_993];

    /// <summary>Ids that name something: the sender's own (so an amount meets a real thing) and the other role's.</summary>
    private static JsonNode?[] Ids(GamePlayer actor, GamePlayer other) =>
    [
        actor.goods.First(g => g.goodsNum > 0 && g.baseId > 2).baseId, actor.cards[0].cardId, actor.equipments.FirstOrDefault()?.uid ?? "none",
        other.guid, other.cards[0].cardId, other.equipments.FirstOrDefault()?.uid ?? "none",
    ];

    private static bool IdLike(string key) => key.EndsWith("id", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Each wrong value and each id in every key; then each id in the id-like keys with a hostile amount in all the
    /// others.
    /// </summary>
    private static List<string> Bodies(List<string> keys, JsonNode?[] ids)
    {
        var bodies = Wrong.Concat(ids).Select(v => Body(keys, _ => v)).ToList();
        for (var i = 0; i < ids.Length; i++)
        {
            var (id, amount) = (ids[i], Amounts[i % Amounts.Length]);
            bodies.Add(Body(keys, k => IdLike(k) ? id : amount));
        }
        return bodies;
    }

    private static string Body(List<string> keys, Func<string, JsonNode?> value)
    {
        var body = new JsonObject();
        foreach (var key in keys) body[key] = value(key)?.DeepClone();
        return body.ToJsonString();
    }

    /// <summary>What the role holds, by kind: currencies, goods by id, cards, pieces and the wallet.</summary>
    private static Dictionary<string, long> Holdings(GamePlayer p)
    {
        var held = new Dictionary<string, long>
        {
            ["gold"] = p.gold,
            ["diamond"] = p.diamond,
            ["skillPoint"] = p.skillPoint,
            ["wallet"] = p.wallet,
            ["cards"] = p.cards.Count,
            ["pieces"] = p.equipments.Count,
        };
        foreach (var g in p.goods) held["goods " + g.baseId] = held.GetValueOrDefault("goods " + g.baseId) + g.goodsNum;
        return held;
    }

    /// <summary>The other role's cards and pieces the sender holds as well: a copy made of them.</summary>
    private static List<string> Shared(GamePlayer actor, GamePlayer other) =>
        actor.cards.Select(c => "card " + c.cardId).Intersect(other.cards.Select(c => "card " + c.cardId))
            .Concat(actor.equipments.Select(e => "piece " + e.uid).Intersect(other.equipments.Select(e => "piece " + e.uid)))
            .ToList();

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private static string Json(object o) => JsonSerializer.Serialize(o, Fields);

    /// <summary>
    /// Sends the bodies one after another and then a heartbeat, and takes every frame up to its answer: a connection's
    /// requests are served in order, so the command has then been served for each (a chat line is answered by pushes).
    /// </summary>
    private static void Serve(StandInWire wire, int module, int command, List<string> bodies)
    {
        foreach (var body in bodies) wire.Send(module, command, body);
        wire.Send((int)GameModuleId.Role, (int)RoleCommand.Ping, string.Empty);
        wire.Until((int)GameModuleId.Role, (int)RoleCommand.Ping);
    }

    [Fact]
    public void Hostile_bodies_on_every_command_create_nothing_touch_no_other_role_and_leave_the_file_readable()
    {
        var file = Path.Combine(_folder, "players.json");
        // the two roles alone, so the file each change writes stays small
        var seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var world = new GameWorld(new GameAccountStore(file), new BattleOptions { Clock = new ManualBattleClock(Now) }) { Seed = seed };
        using var battles = world.Battles;
        using var server = new LocalGameServer();
        world.Attach(server);
        server.Start(0);
        var (actorSeed, otherSeed) = (seed.Accounts.Single(a => a.User == Actor), seed.Accounts.Single(a => a.User == Other));
        var actor = world.SeedPlayer(actorSeed.User, actorSeed.Password, actorSeed.Roles[0]);
        var other = world.SeedPlayer(otherSeed.User, otherSeed.Password, otherSeed.Roles[0]);
        var store = world.Store;
        using var wire = new StandInWire(server.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $"{{\"user\":\"{Actor}\",\"password\":\"{actorSeed.Password}\",\"serverId\":1}}")["result"]!);
        var bodies = Bodies(Keys(), store.Read(() => Ids(actor, other)));
        var faults = new List<string>();
        // signing in and out belong to the account, not the role's holdings
        foreach (var module in server.Modules.Where(m => m.Id != GameModuleId.Account))
        {
            // the heartbeat is the fence each command's bodies are served up to
            foreach (var command in module.Commands.Where(c => module.Id != GameModuleId.Role || c != (int)RoleCommand.Ping).Order())
            {
                var what = $"{(int)module.Id}/{command}";
                // what a plain request gives is the command's own; hostile bodies may give no more
                Serve(wire, (int)module.Id, command, ["{}"]);
                var (before, otherBefore) = store.Read(() => (Holdings(actor), Json(other)));
                Serve(wire, (int)module.Id, command, bodies);
                var (after, otherAfter) = store.Read(() => (Holdings(actor), Json(other)));
                var gained = after.Where(h => h.Value > before.GetValueOrDefault(h.Key)).Select(h => h.Key).ToList();
                var spent = before.Where(h => h.Value > after.GetValueOrDefault(h.Key)).Select(h => h.Key).ToList();
                if (gained.Count > 0 && spent.Count == 0) faults.Add($"{what}: gained {string.Join(", ", gained.Select(k => $"{k} {before.GetValueOrDefault(k)}->{after[k]}"))} for nothing");
                if (after.Where(h => h.Value < 0).ToList() is { Count: > 0 } below) faults.Add($"{what}: below zero: {string.Join(", ", below.Select(h => h.Key + " " + h.Value))}");
                if (otherAfter != otherBefore) faults.Add($"{what}: changed the other role");
                if (store.Read(() => Shared(actor, other)) is { Count: > 0 } shared) faults.Add($"{what}: holds the other role's {string.Join(", ", shared)}");
                try
                {
                    using var _ = JsonDocument.Parse(File.ReadAllText(file));
                }
                catch (JsonException e)
                {
                    faults.Add($"{what}: the players file does not read: {e.Message}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
