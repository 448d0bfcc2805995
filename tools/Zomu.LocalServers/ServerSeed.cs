using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Zomu.LocalServers.Game;

namespace Zomu.LocalServers;

/// <summary>
/// What the local servers start with, read from a JSON file: "newRole", the values every new role starts with
/// (keys are the role record's fields), and "accounts", sample players with their roles, made on the master and
/// game servers at start unless the game server's players file already holds them. Account names are e-mail
/// addresses and passwords 6 to 20 characters, as the client's sign-in checks demand.
/// </summary>
public sealed partial class ServerSeed
{
    public const string DefaultFileName = "seed.json";

    /// <summary>Role fields the game server gives out itself.</summary>
    private static readonly HashSet<string> ServerGiven = new(StringComparer.Ordinal) { "guid", "accountId" };

    /// <summary>The names the role record's JSON reader takes: its public fields, and the properties it reads under a name of their own.</summary>
    private static readonly HashSet<string> RoleFields = new(
        typeof(GamePlayer).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)
            .Concat(typeof(GamePlayer).GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.CanWrite && p.GetCustomAttribute<JsonPropertyNameAttribute>() != null)
                .Select(p => p.GetCustomAttribute<JsonPropertyNameAttribute>()!.Name)),
        StringComparer.Ordinal);

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private ServerSeed(JsonObject newRole, IReadOnlyList<SeedAccount> accounts, IReadOnlyList<JsonObject>? guilds = null, IReadOnlyList<GameEscortSample>? convoyRoad = null, IReadOnlyList<SeedRedeemCode>? redeemCodes = null)
    {
        NewRoleValues = newRole;
        Accounts = accounts;
        Guilds = guilds ?? [];
        ConvoyRoad = convoyRoad ?? [];
        RedeemCodes = redeemCodes ?? [];
    }

    /// <summary>No sample accounts, and new roles with the role record's own defaults.</summary>
    public static ServerSeed Empty { get; } = new(new JsonObject(), []);

    public IReadOnlyList<SeedAccount> Accounts { get; }

    /// <summary>The sample guilds, each the guild's fields and its members (a seeded account's "user", or a sample).</summary>
    public IReadOnlyList<JsonObject> Guilds { get; }

    /// <summary>The sample owners' cars the escort road starts with.</summary>
    public IReadOnlyList<GameEscortSample> ConvoyRoad { get; }

    /// <summary>The gift codes the operations module pays, each once per role.</summary>
    public IReadOnlyList<SeedRedeemCode> RedeemCodes { get; }

    private JsonObject NewRoleValues { get; }

    /// <summary>The seed file shipped beside the servers' assembly.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, DefaultFileName);

    public static ServerSeed Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(path + ": the seed cannot be read: " + e.Message, e);
        }
        return Parse(text, path);
    }

    public static ServerSeed Parse(string text, string source)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException(source + ": the seed must be a JSON object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(source + ": the seed is not valid JSON: " + e.Message, e);
        }
        foreach (var (key, _) in root)
        {
            if (key is not ("newRole" or "accounts" or "guilds" or "convoyRoad" or "redeemCodes")) throw new InvalidDataException(source + ": unknown key \"" + key + "\" (the seed holds \"newRole\", \"accounts\", \"guilds\", \"convoyRoad\" and \"redeemCodes\")");
        }
        var newRole = root["newRole"] switch
        {
            null => new JsonObject(),
            JsonObject o => CheckRole(o, source + ": newRole", isNew: true),
            _ => throw new InvalidDataException(source + ": newRole must be an object"),
        };
        var accounts = new List<SeedAccount>();
        if (root["accounts"] is { } list)
        {
            if (list is not JsonArray array) throw new InvalidDataException(source + ": accounts must be a list");
            var users = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < array.Count; i++)
            {
                var where = source + ": accounts[" + i + "]";
                var account = ReadAccount(array[i] as JsonObject ?? throw new InvalidDataException(where + " must be an object"), where);
                if (!users.Add(account.User)) throw new InvalidDataException(where + ": the account " + account.User + " is seeded twice");
                accounts.Add(account);
            }
        }
        var guilds = new List<JsonObject>();
        if (root["guilds"] is { } guildList)
        {
            if (guildList is not JsonArray array) throw new InvalidDataException(source + ": guilds must be a list");
            for (var i = 0; i < array.Count; i++)
            {
                var where = source + ": guilds[" + i + "]";
                var guild = array[i] as JsonObject ?? throw new InvalidDataException(where + " must be an object");
                SeedGuilds.Check(guild, where, accounts.Select(a => a.User).ToHashSet(StringComparer.Ordinal));
                guilds.Add(guild);
            }
        }
        var road = new List<GameEscortSample>();
        if (root["convoyRoad"] is { } carList)
        {
            if (carList is not JsonArray array) throw new InvalidDataException(source + ": convoyRoad must be a list");
            for (var i = 0; i < array.Count; i++) road.Add(ReadSampleCar(array[i], source + ": convoyRoad[" + i + "]"));
        }
        var codes = new List<SeedRedeemCode>();
        if (root["redeemCodes"] is { } codeList)
        {
            if (codeList is not JsonArray array) throw new InvalidDataException(source + ": redeemCodes must be a list");
            for (var i = 0; i < array.Count; i++) codes.Add(ReadRedeemCode(array[i], source + ": redeemCodes[" + i + "]"));
        }
        var seed = new ServerSeed(newRole, accounts, guilds, road, codes);
        // every role is built once now, so a value of the wrong kind is reported at start rather than at first login
        CheckCards(seed.NewRole(1, "check", "", 0, 0), source + ": newRole");
        foreach (var a in accounts)
        {
            foreach (var r in a.Roles) CheckCards(seed.Role(r), source + ": the role " + r["name"] + " of " + a.User);
        }
        return seed;
    }

    /// <summary>A new role's record: the seed's starting values, then what the player chose.</summary>
    public GamePlayer NewRole(int serverId, string name, string icon, int scriptId, int startCardId)
    {
        var values = (JsonObject)NewRoleValues.DeepClone();
        values["serverId"] = serverId;
        values["name"] = name;
        values["icon"] = icon;
        values["scriptId"] = scriptId;
        values["startCardId"] = startCardId;
        return Build(values, "newRole");
    }

    /// <summary>A seeded role's record: the seed's starting values with the role's own over them.</summary>
    public GamePlayer Role(JsonObject role)
    {
        var values = (JsonObject)NewRoleValues.DeepClone();
        // the role's own values come after the starting ones, in the role's order: its copy state is read before its
        // short-form progress, which fills that state
        foreach (var (key, value) in role)
        {
            values.Remove(key);
            values[key] = value?.DeepClone();
        }
        return Build(values, "role " + role["name"]);
    }

    private static GamePlayer Build(JsonObject values, string what)
    {
        try
        {
            var player = values.Deserialize<GamePlayer>(Json) ?? throw new InvalidDataException("seed: " + what + " is empty");
            GameGoods.CheckStart(player.goods, what);
            return player;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("seed: " + what + ": a value has the wrong kind: " + e.Message, e);
        }
    }

    /// <summary>A seeded card names its kind, which the content must have a card row of.</summary>
    private static void CheckCards(GamePlayer role, string where)
    {
        for (var i = 0; i < role.cards.Count; i++)
        {
            var card = role.cards[i] ?? throw new InvalidDataException(where + ": cards[" + i + "] is empty");
            if (BattleContent.Default.Card(card.baseId) == null)
                throw new InvalidDataException(where + ": cards[" + i + "] is of kind " + card.baseId + ", which has no card row");
        }
    }

    private static SeedAccount ReadAccount(JsonObject o, string where)
    {
        foreach (var (key, _) in o)
        {
            if (key is not ("user" or "password" or "roles")) throw new InvalidDataException(where + ": unknown key \"" + key + "\"");
        }
        var user = Text(o, "user", where);
        var password = Text(o, "password", where);
        if (!EmailPattern().IsMatch(user)) throw new InvalidDataException(where + ": the account name \"" + user + "\" is not an e-mail address");
        if (password.Length is < 6 or > 20 || !PasswordPattern().IsMatch(password))
            throw new InvalidDataException(where + ": the password of " + user + " must be 6 to 20 letters, digits or '_'");
        var roles = new List<JsonObject>();
        if (o["roles"] is { } list)
        {
            if (list is not JsonArray array) throw new InvalidDataException(where + ": roles must be a list");
            var servers = new HashSet<int>();
            for (var i = 0; i < array.Count; i++)
            {
                var at = where + ".roles[" + i + "]";
                var role = CheckRole(array[i] as JsonObject ?? throw new InvalidDataException(at + " must be an object"), at, isNew: false);
                var server = role["serverId"] is JsonValue v && v.TryGetValue<int>(out var id) && id > 0 ? id : throw new InvalidDataException(at + ": serverId must be a game server id above 0");
                if (!servers.Add(server)) throw new InvalidDataException(at + ": " + user + " has two roles on server " + server);
                if (role["name"] is not JsonValue n || !n.TryGetValue<string>(out var name) || name.Trim().Length == 0) throw new InvalidDataException(at + ": a role needs a name");
                roles.Add(role);
            }
        }
        return new SeedAccount(user, password, roles);
    }

    private static GameEscortSample ReadSampleCar(JsonNode? node, string where)
    {
        try
        {
            var car = (node as JsonObject ?? throw new InvalidDataException(where + " must be an object")).Deserialize<GameEscortSample>(Json)
                ?? throw new InvalidDataException(where + " is empty");
            if (car.playerId <= 0) throw new InvalidDataException(where + ": a sample car needs its owner's playerId above 0");
            if (car.cards.Count is 0 or > 5) throw new InvalidDataException(where + ": a sample car carries one to five cards");
            foreach (var card in car.cards)
            {
                if (BattleContent.Default.Card(card.baseId) == null) throw new InvalidDataException(where + ": card kind " + card.baseId + " has no card row");
            }
            return car;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new InvalidDataException(where + ": a value has the wrong kind: " + e.Message, e);
        }
    }

    /// <summary>A gift code names a text that is not empty and the reward row it pays.</summary>
    private static SeedRedeemCode ReadRedeemCode(JsonNode? node, string where)
    {
        var o = node as JsonObject ?? throw new InvalidDataException(where + " must be an object");
        foreach (var (key, _) in o)
        {
            if (key is not ("code" or "rewardId")) throw new InvalidDataException(where + ": unknown key \"" + key + "\"");
        }
        var code = Text(o, "code", where);
        if (code.Trim().Length == 0) throw new InvalidDataException(where + ": a gift code must not be empty");
        var reward = o["rewardId"] is JsonValue v && v.TryGetValue<int>(out var id) && id > 0 ? id : throw new InvalidDataException(where + ": rewardId must be a reward row id above 0");
        return new SeedRedeemCode(code, reward);
    }

    private static JsonObject CheckRole(JsonObject role, string where, bool isNew)
    {
        foreach (var (key, _) in role)
        {
            if (ServerGiven.Contains(key)) throw new InvalidDataException(where + ": \"" + key + "\" is given by the game server, not the seed");
            // a sample role may carry its own invitation code; every new role is given one of its own
            if (isNew && key == "code") throw new InvalidDataException(where + ": \"code\" is given by the game server to each new role");
            if (isNew && key is "serverId" or "name") throw new InvalidDataException(where + ": \"" + key + "\" belongs to each role, not to every new one");
            if (!RoleFields.Contains(key)) throw new InvalidDataException(where + ": unknown role field \"" + key + "\"");
        }
        return role;
    }

    private static string Text(JsonObject o, string key, string where) =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw new InvalidDataException(where + ": \"" + key + "\" must be a text");

    // the client's own checks of an e-mail name and a password
    [GeneratedRegex(@"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^[\w@]*\z")]
    private static partial Regex PasswordPattern();
}

/// <summary>A sample account of the seed: its name, password and roles (each the role record's fields).</summary>
public sealed record SeedAccount(string User, string Password, IReadOnlyList<JsonObject> Roles);
