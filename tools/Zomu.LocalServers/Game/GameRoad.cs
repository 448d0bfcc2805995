/*
 * Answers the requests a client makes on its way from login to the main city, and holds which
 * connection belongs to which role. Attach registers the handlers on the server. After that, Login
 * or Reconnect binds a connection id to an account and server id in _sessions, and the other
 * handlers find their role through that entry. Accounts and roles live in the GameAccountStore,
 * through which logins, role creation and field changes go. PushParam and NotifyLeave work the
 * other way, from the server to the open connections of a role. ApplySeed makes sample accounts
 * and sets the starting values that CreatePlayer uses later.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The game server's side of the road from login to the main city: the Account login and logout, the
/// language, role creation, entering the city, the reconnection, and every request of the start-up data,
/// answered as successes with empty lists until each feature's own server side exists.
/// </summary>
public sealed class GameRoad
{
    /// <summary>
    /// The wire numbers of the two modules handled here, equal to GameModuleId.Account and
    /// GameModuleId.Role. Pushes to a player also go out under Role.
    /// </summary>
    public const int Account = 1;
    public const int Role = 2;

    /// <summary>
    /// Result codes sent in the "result" key, with the same values as their counterparts in
    /// GameResult, so a change to one set must be made in both.
    /// </summary>
    public const int ErrorPlayerNotFound = 7;
    public const int ErrorReconnectFailure = 12;
    public const int ErrorInvalidUserOrPassword = 114;
    public const int ErrorNameInvalid = 211;
    public const int ErrorNameConflict = 212;

    /// <summary>The longest role name, in UTF-8 bytes.</summary>
    public const int MaxNameBytes = 24;

    /// <summary>The counted first-batch requests and the second batch's, as (module, command).</summary>
    public static readonly IReadOnlyList<(int module, int command)> StartupRequests =
    [
        (8, 1), (4, 1), (5, 1), (31, 1), (7, 3), (9, 4), (3, 2), (21, 7), (23, 1), (18, 22), (18, 5), (14, 8), (17, 2),
        (10, 2), (12, 7), (28, 1), (28, 9),
        (20, 1), (10, 3), (11, 4), (12, 3), (12, 5), (13, 1), (14, 6), (16, 1), (17, 1), (22, 1), (22, 4), (22, 11),
        (17, 16), (15, 1), (15, 8), (15, 4), (24, 1), (22, 2), (22, 18), (17, 11), (22, 3), (15, 12), (32, 1),
    ];

    /// <summary>
    /// GamePlayer keeps its data in public fields, which System.Text.Json skips by default. Without
    /// IncludeFields the player record would go out without its guid, name or level.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Keyed by connection id. The value names the account and server rather than a role, so a
    /// login that has no role yet still has a session, and PlayerOf looks the role up afresh on
    /// each call.
    /// </summary>
    private readonly ConcurrentDictionary<int, (GameAccount account, int serverId)> _sessions = new();
    /// <summary>
    /// Null until Attach. Until then ConnectionsOf yields nothing, so PushParam still changes the
    /// store but sends no push.
    /// </summary>
    private LocalGameServer? _server;

    public GameRoad(GameAccountStore store)
    {
        Store = store;
    }

    public GameAccountStore Store { get; }

    /// <summary>What a new role starts with, and the sample accounts.</summary>
    public ServerSeed Seed { get; set; } = ServerSeed.Empty;

    public void Attach(LocalGameServer server)
    {
        _server = server;
        server.Handle(Account, 1, Login);
        server.Handle(Account, 5, Logout);
        server.Handle(Account, 6, SetLanguage);
        server.Handle(Role, 1, CreatePlayer);
        server.Handle(Role, 3, EnterMainScene);
        server.Handle(Role, 10, Reconnect);
        server.Handle(7, 1, r => r.Reply("{\"result\":0}"));
        // Every start-up request gets an empty list, except (7, 3), whose reply is an object
        // carrying the role's story progress and so needs CopyInfo.
        foreach (var (module, command) in StartupRequests)
        {
            if (module == 7 && command == 3) server.Handle(module, command, CopyInfo);
            else server.Handle(module, command, r => r.Reply("{\"result\":0,\"list\":[]}"));
        }
    }

    /// <summary>The role that a connection has logged in with; none before its login or reconnection.</summary>
    public GamePlayer? PlayerOf(GameConnection connection) =>
        _sessions.TryGetValue(connection.Id, out var s) ? s.account.players.GetValueOrDefault(s.serverId) : null;

    /// <summary>A role made ahead of time, as if the account had created it earlier.</summary>
    public GamePlayer SeedPlayer(string user, string password, int serverId, string name, int lastPassMainId) =>
        SeedPlayer(user, password, new JsonObject
        {
            ["serverId"] = serverId,
            ["name"] = name,
            ["icon"] = "head_1",
            ["scriptId"] = 1,
            ["startCardId"] = 4,
            ["lastPassMainId"] = lastPassMainId,
        });

    /// <summary>A role made ahead of time from the seed's starting values and the role's own.</summary>
    public GamePlayer SeedPlayer(string user, string password, JsonObject role)
    {
        var account = Store.LoginOrCreate(user, password, false, out _);
        // Builds the role from the current Seed's starting values and the given ones, so Seed has
        // to be set before this runs.
        var start = Seed.Role(role);
        // A name clash throws instead of being skipped, which stops ApplySeed at that role; the
        // accounts before it stay made.
        if (!Store.TryCreatePlayer(account, start, out var player))
            throw new InvalidOperationException("the name " + start.name + " is taken on server " + start.serverId);
        return player;
    }

    /// <summary>
    /// Makes the seed's accounts and their roles; an account the store already holds (from its players file) is
    /// left as it is. Returns the names of the accounts made.
    /// </summary>
    public List<string> ApplySeed(ServerSeed seed)
    {
        // Set before the loop because SeedPlayer reads it for each role. It also stays in place
        // for the roles CreatePlayer makes later.
        Seed = seed;
        var made = new List<string>();
        foreach (var account in seed.Accounts)
        {
            // Skips the account together with its roles, so a role newly added to the seed for an
            // account already held is not made.
            if (Store.Find(account.User) != null) continue;
            // SeedPlayer logs in by itself for each role; this call makes sure an account with no
            // roles exists too.
            Store.LoginOrCreate(account.User, account.Password, false, out _);
            foreach (var role in account.Roles) SeedPlayer(account.User, account.Password, role);
            made.Add(account.User);
        }
        return made;
    }

    /// <summary>Changes a field of the player's stored record and pushes the change to its open connections.</summary>
    public void PushParam(GamePlayer player, int paramType, string value)
    {
        // The record is changed before the push. A type that ApplyParam has no case for changes no
        // field but is still pushed.
        Store.Update(player, p => ApplyParam(p, paramType, value));
        var push = JsonSerializer.Serialize(new { paramType, paramValue = value });
        foreach (var c in ConnectionsOf(player)) c.Push(Role, 10001, push);
    }

    /// <summary>Tells the player's open connections to leave the game (1 logged in elsewhere, 2 maintenance).</summary>
    public void NotifyLeave(GamePlayer player, int leaveType)
    {
        foreach (var c in ConnectionsOf(player)) c.Push(Role, 4, "{\"leaveType\":" + leaveType + "}");
    }

    /// <summary>
    /// Compares roles by guid. A connection without a role gives null, which equals no guid, so it
    /// is left out.
    /// </summary>
    private IEnumerable<GameConnection> ConnectionsOf(GamePlayer player) =>
        (_server?.Connections ?? []).Where(c => PlayerOf(c)?.guid == player.guid);

    /// <summary>
    /// Maps the wire's parameter number to the field it changes; a number without a case leaves the
    /// role as it is.
    /// </summary>
    private static void ApplyParam(GamePlayer p, int paramType, string value)
    {
        // Called only by the numeric cases, so text values are never parsed; text that is no whole
        // number throws here.
        int Number() => int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        switch (paramType)
        {
            case 0: p.level = Number(); break;
            case 1: p.vipLevel = Number(); break;
            case 2: p.exp = Number(); break;
            case 3: p.vipExp = Number(); break;
            case 4: p.unionId = Number(); break;
            case 5: p.unionName = value; break;
            case 7: p.currGuide = value; break;
            case 8: p.title = value; break;
            case 9: p.buyGoldCount = Number(); break;
            case 10: p.createDays = Number(); break;
            case 11: p.cumulativeLoginDays = Number(); break;
            case 14: p.cookLevel = Number(); break;
            case 15: p.cookexp = Number(); break;
            case 16:
            case 22: p.buyTeamFubenCounts = Number(); break;
            // Appends to the list, where the other cases replace a value.
            case 18: p.pay_item_count.Add(Number()); break;
            case 23: p.code = value; break;
            case 24: p.guidDillCount = Number(); break;
        }
    }

    private void Login(GameRequest r)
    {
        // An empty body, or JSON that is not an object, counts as an object without keys and ends
        // in the refusal below; malformed JSON throws.
        var body = JsonNode.Parse(r.Text.Length == 0 ? "{}" : r.Text) as JsonObject ?? new JsonObject();
        var user = (string?)body["user"] ?? string.Empty;
        var password = (string?)body["password"] ?? string.Empty;
        var visitorName = (string?)body["visitor_name"] ?? string.Empty;
        var serverId = (int?)body["serverId"] ?? 0;
        // The visitor name counts only when no user is given. A visitor named abc logs in as
        // "visitor:abc", apart from a user named abc.
        var visitor = user.Length == 0 && visitorName.Length > 0;
        if (visitor) user = "visitor:" + visitorName;
        if (user.Length == 0)
        {
            r.Reply(new { result = ErrorInvalidUserOrPassword });
            return;
        }
        var account = Store.LoginOrCreate(user, password, visitor, out var matches);
        if (!matches)
        {
            r.Reply(new { result = ErrorInvalidUserOrPassword });
            return;
        }
        // Written only once the password has matched; a second login on the same connection
        // replaces the first.
        _sessions[r.Connection.Id] = (account, serverId);
        // A new connection has no session of its own, so Reconnect looks the role up by remote
        // address through the store.
        Store.RememberPeerLogin(r.Connection.RemoteAddress, user, serverId);
        var reply = new JsonObject
        {
            ["result"] = 0,
            ["lock_date"] = "",
            ["account_id"] = account.account_id,
            ["visitor"] = account.visitor,
            ["unbindQuestion"] = true,
        };
        // The key is left out when the account has no role on this server; CreatePlayer sends it
        // once the role is made.
        if (account.players.TryGetValue(serverId, out var player)) reply["playerBaseSVo"] = JsonSerializer.SerializeToNode(player, Json);
        r.Reply(reply.ToJsonString());
    }

    private void Logout(GameRequest r)
    {
        _sessions.TryRemove(r.Connection.Id, out _);
        // Ends the remembered login along with the session, so that a logout is not undone by a
        // later Reconnect.
        Store.ForgetPeerLogin(r.Connection.RemoteAddress);
        r.Reply("{\"result\":0}");
    }

    private void SetLanguage(GameRequest r)
    {
        if (!_sessions.TryGetValue(r.Connection.Id, out var s))
        {
            r.Reply(new { result = ErrorPlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var language = doc.RootElement.TryGetProperty("languageType", out var v) && v.TryGetInt32(out var n) ? n : 0;
        // The language is kept on the account, so it is shared by its roles on all servers. A
        // missing key gives 0.
        Store.Set(() => s.account.languageType = language);
        r.Reply("{\"result\":0}");
    }

    private void CreatePlayer(GameRequest r)
    {
        if (!_sessions.TryGetValue(r.Connection.Id, out var s))
        {
            r.Reply(new { result = ErrorPlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var root = doc.RootElement;
        string Text(string key) => root.TryGetProperty(key, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : string.Empty;
        int Int(string key) => root.TryGetProperty(key, out var e) && e.TryGetInt32(out var n) ? n : 0;
        var name = Text("name").Trim();
        // The limit counts bytes after trimming, not characters: 24 ASCII letters fit, but of
        // characters taking three bytes each only 8 do, since a ninth makes 27.
        if (name.Length == 0 || Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
        {
            r.Reply(new { result = ErrorNameInvalid });
            return;
        }
        // One role per account and server; a second is answered with the name conflict code
        // whatever its name.
        if (s.account.players.ContainsKey(s.serverId))
        {
            r.Reply(new { result = ErrorNameConflict });
            return;
        }
        // The server id comes from the session, not the body. False means the name is taken on
        // that server.
        if (!Store.TryCreatePlayer(s.account, Seed.NewRole(s.serverId, name, Text("icon"), Int("scriptId"), Int("startCardId")), out var player))
        {
            r.Reply(new { result = ErrorNameConflict });
            return;
        }
        var reply = new JsonObject { ["result"] = 0, ["playerBaseSVo"] = JsonSerializer.SerializeToNode(player, Json) };
        r.Reply(reply.ToJsonString());
    }

    private void EnterMainScene(GameRequest r) =>
        r.Reply(PlayerOf(r.Connection) != null ? "{\"result\":0}" : "{\"result\":" + ErrorPlayerNotFound + "}");

    private void CopyInfo(GameRequest r)
    {
        var player = PlayerOf(r.Connection);
        // Only the last cleared level is filled in, 0 without a role; the counts and lists are
        // fixed.
        r.Reply("{\"lastPassMainId\":" + (player?.lastPassMainId ?? 0) +
                ",\"currFinishNum\":0,\"buyNum\":0,\"canFinihsNum\":0,\"finishedList\":[],\"levelCounts\":[],\"levelStarts\":[],\"chapterStar\":[]}");
    }

    private void Reconnect(GameRequest r)
    {
        using var doc = r.Json();
        // An empty body parses as JSON null, so it gives player id 0, as does a missing key.
        var playerId = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("playerId", out var v) && v.TryGetInt64(out var id) ? id : 0;
        var found = Store.FindReconnect(r.Connection.RemoteAddress, playerId);
        if (found is not { } f)
        {
            Console.Error.WriteLine($"game server: refused a reconnection of player {playerId} from {r.Connection.RemoteAddress}");
            r.Reply(new { result = ErrorReconnectFailure });
            return;
        }
        // Binds the new connection id to the found role, so PlayerOf works from here on without
        // another login.
        _sessions[r.Connection.Id] = (f.account, f.player.serverId);
        r.Reply("{\"result\":0,\"isInBattle\":false}");
    }
}
