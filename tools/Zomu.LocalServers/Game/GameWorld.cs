using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the game server's modules share: the accounts and roles of the store, the seed new roles start from, and
/// which account each open connection has signed in with. <see cref="Attach"/> serves it on a server with every
/// module.
/// </summary>
public sealed class GameWorld
{
    private readonly ConcurrentDictionary<int, (GameAccount account, int serverId)> _sessions = new();
    private readonly ConcurrentDictionary<long, long> _leftAt = new();
    private readonly ConcurrentDictionary<long, Lock> _turns = new();
    private readonly ConcurrentDictionary<long, bool> _readied = new();

    public GameWorld(GameAccountStore store, BattleOptions? battles = null)
    {
        Store = store;
        Cards = new CardStore(store);
        Battles = new BattleHall(this, battles ?? new BattleOptions());
    }

    public GameAccountStore Store { get; }

    /// <summary>The roles' cards, kept in the store's roles.</summary>
    public CardStore Cards { get; }

    /// <summary>The battle side: the level each role entered and the battle it fights.</summary>
    public BattleHall Battles { get; }

    /// <summary>What a new role starts with, and the sample accounts.</summary>
    public ServerSeed Seed { get; set; } = ServerSeed.Empty;

    /// <summary>The server the world is served on; none before <see cref="Attach"/>.</summary>
    public LocalGameServer? Server { get; private set; }

    /// <summary>Where the binding codes are mailed; shared with the master server when both run together.</summary>
    public Accounts.Mailbox Mailbox { get; set; } = new();

    /// <summary>Where the guild bosses' table is read, by resource name: the shipped tables, or a test's with a row changed.</summary>
    public Func<string, string?> Tables { get; set; } = ShippedTables.Read;

    /// <summary>The content server's address, which the sample pictures of user-made projects are answered under.</summary>
    public string ContentAddress { get; set; } = string.Empty;

    /// <summary>An account's name and new password, set by a binding or a change here, for the master server's accounts.</summary>
    public event Action<string, string>? CredentialsSet;

    /// <summary>An account's security e-mail bound here, for the master server's forgotten-password lookup.</summary>
    public event Action<string, string>? SecurityEmailSet;

    /// <summary>
    /// A role's session on a connection is over: the connection closed, logged out, or signed in as another role.
    /// What the role held through that connection alone (a co-op room) goes with it.
    /// </summary>
    public event Action<GameConnection, GamePlayer>? SessionEnded;

    /// <summary>Whether the master server already knows an account of this name.</summary>
    public Func<string, bool> MasterKnows { get; set; } = _ => false;

    public void OnCredentialsSet(string user, string password) => CredentialsSet?.Invoke(user, password);

    public void OnSecurityEmailSet(string user, string email) => SecurityEmailSet?.Invoke(user, email);

    /// <summary>
    /// Serves the world on <paramref name="server"/>: each module below, and an empty success for every request of
    /// the client's start-up batch that no module answers. A new module is added here.
    /// </summary>
    public void Attach(LocalGameServer server)
    {
        Server = server;
        server.ServerClock = () => Battles.Clock.NowMs;
        server.ConnectionClosed += c =>
        {
            // the friend and guild lists tell how long ago a player left; kept in memory, as a save per logout would
            // write the whole players file each time
            if (PlayerOf(c) is { } left) _leftAt[left.guid] = Battles.Clock.NowMs;
            SignOut(c);
        };
        server.SignedIn = c => _sessions.ContainsKey(c.Id);
        server.InTurn = InTurn;
        server.Add(new AccountModule(this));
        server.Add(new RoleModule(this));
        server.Add(new StageModule(this));
        server.Add(new ShopModule(this));
        server.Add(new GuildModule(this));
        server.Add(new TrainingCampModule(this));
        server.Add(new MiracleModule(this));
        server.Add(new BlessModule(this));
        server.Add(new BattleModule(this));
        server.Add(new EquipModule(this));
        server.Add(new BagModule(this));
        server.Add(new CardModule(this));
        server.Add(new CommentModule(this));
        server.Add(new TeamStageModule(this));
        server.Add(new RankArenaModule(this));
        server.Add(new TaskModule(this));
        server.Add(new ChatModule(this));
        server.Add(new ActivityModule(this));
        server.Add(new OperationsModule(this));
        server.Add(new FriendModule(this));
        server.Add(new ArenaModule(this));
        server.Add(new EscortModule(this));
        server.Add(new ActivityStageModule(this));
        server.Add(new GiantModule(this));
        server.Add(new BattlePassModule(this));
        server.Add(new SignInModule(this));
        server.Add(new WelfareModule(this));
        server.Add(new DiyStageModule(this));
        server.Add(new MiningModule(this));
        server.Add(new WorkShopModule(this));
        server.Add(new EmailModule(this));
        server.AnswerEmpty(StartupBatch.Requests.Select(r => (r.Module, r.Command)));
        // the hub's world boss button (31/9): its feature has no server side yet
        server.AnswerEmpty([(31, 9)]);
    }

    /// <summary>
    /// Serves a request of a connection: a role's requests one at a time, whichever of its connections sends them, so
    /// no two of them check, pay and mark the same thing at once; another role's go on beside. Only here is a role's
    /// turn taken, one role at a time, so work across roles (a guild, a friend, a chat line) cannot wait in a circle.
    /// A role is made ready before its first request is served, so what it is answered first does not depend on which
    /// request comes first.
    /// </summary>
    private void InTurn(GameConnection connection, Action serve)
    {
        if (PlayerOf(connection) is not { } player)
        {
            serve();
            return;
        }
        lock (_turns.GetOrAdd(player.guid, _ => new Lock()))
        {
            Ready(player);
            serve();
        }
    }

    /// <summary>Gives a role what it is first seen with once per run: its seeded pieces' uids and the stats its cards wear.</summary>
    private void Ready(GamePlayer player)
    {
        if (_readied.ContainsKey(player.guid)) return;
        Server?.ModuleOrNone<EquipModule>()?.Ready(player);
        _readied[player.guid] = true;
    }

    /// <summary>The account a connection has signed in with, and the game server id it chose.</summary>
    public (GameAccount account, int serverId)? SessionOf(GameConnection connection) =>
        _sessions.TryGetValue(connection.Id, out var s) ? s : null;

    public void SignIn(GameConnection connection, GameAccount account, int serverId)
    {
        var before = PlayerOf(connection);
        _sessions[connection.Id] = (account, serverId);
        if (before != null && before.guid != PlayerOf(connection)?.guid) Ended(connection, before);
    }

    public void SignOut(GameConnection connection)
    {
        var before = PlayerOf(connection);
        _sessions.TryRemove(connection.Id, out _);
        if (before != null) Ended(connection, before);
    }

    private void Ended(GameConnection connection, GamePlayer player) => SessionEnded?.Invoke(connection, player);

    /// <summary>The role that a connection has logged in with; none before its login or reconnection.</summary>
    public GamePlayer? PlayerOf(GameConnection connection) =>
        SessionOf(connection) is { } s ? s.account.players.GetValueOrDefault(s.serverId) : null;

    /// <summary>Server time in ms when the role's last connection since the start closed; 0 when none did.</summary>
    public long LeftAt(long playerId) => _leftAt.GetValueOrDefault(playerId);

    /// <summary>The player record a login answers with: the role's own, and when it last left.</summary>
    public JsonNode RecordOf(GamePlayer player)
    {
        var record = player.Record(Store);
        record["leaveGameTime"] = LeftAt(player.guid);
        return record;
    }

    /// <summary>The open connections signed in as <paramref name="player"/>.</summary>
    public IEnumerable<GameConnection> ConnectionsOf(GamePlayer player) =>
        (Server?.Connections ?? []).Where(c => PlayerOf(c)?.guid == player.guid);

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

    /// <summary>The seeded friends and waiting applications of the accounts just made, named by role name on the role's server.</summary>
    private void SeedFriends(List<string> made)
    {
        var roles = made.Select(Store.Find).OfType<GameAccount>().SelectMany(a => a.players.Values).ToList();
        GamePlayer? Named(GamePlayer of, string name) =>
            Store.Read(() => Store.Players().FirstOrDefault(p => p.serverId == of.serverId && p.name == name));
        foreach (var role in roles.Where(p => p.seedFriends.Count + p.seedFriendAsks.Count > 0))
        {
            var friends = role.seedFriends.Select(n => Named(role, n)).OfType<GamePlayer>().ToList();
            var asks = role.seedFriendAsks.Select(n => Named(role, n)).OfType<GamePlayer>().ToList();
            Store.ChangeFriends(f =>
            {
                foreach (var other in friends) f.Befriend(role.guid, other.guid);
                foreach (var other in asks.Where(o => !f.AsksTo(role.guid).Contains(o.guid))) f.AsksTo(role.guid).Add(other.guid);
                return true;
            });
        }
    }

    /// <summary>A role made ahead of time from the seed's starting values and the role's own.</summary>
    public GamePlayer SeedPlayer(string user, string password, JsonObject role)
    {
        var account = Store.LoginOrCreate(user, password, false, out _);
        var start = Seed.Role(role);
        if (!TryCreatePlayer(account, start, out var player))
            throw new InvalidOperationException("the name " + start.name + " is taken on server " + start.serverId);
        if (player.offlineHours > 0) _leftAt[player.guid] = Battles.Clock.NowMs - (long)(player.offlineHours * 3_600_000);
        return player;
    }

    /// <summary>A new role for the account, made from <paramref name="start"/>, with its starting cards; false when its name is taken.</summary>
    public bool TryCreatePlayer(GameAccount account, GamePlayer start, out GamePlayer player)
    {
        if (!Store.TryCreatePlayer(account, start, out player)) return false;
        Cards.Start(player);
        EscortRoads.SendSeeded(this, player, EscortContent.Default);
        WorkShopModule.Seeded(this, player);
        return true;
    }

    /// <summary>
    /// Makes the seed's accounts and their roles; an account the store already holds (from its players file) is
    /// left as it is. Returns the names of the accounts made.
    /// </summary>
    public List<string> ApplySeed(ServerSeed seed)
    {
        Seed = seed;
        var made = new List<string>();
        foreach (var account in seed.Accounts)
        {
            if (Store.Find(account.User) != null) continue;
            Store.LoginOrCreate(account.User, account.Password, false, out _);
            foreach (var role in account.Roles) SeedPlayer(account.User, account.Password, role);
            made.Add(account.User);
        }
        SeedFriends(made);
        // the guilds are made once, after the accounts whose roles they hold; a players file that has them keeps its own
        Store.Guilds(_ => 0, false, () => SeedGuilds.Build(this, seed.Guilds));
        EscortRoads.Seed(this, seed.ConvoyRoad, EscortContent.Default);
        // the seeded chat's room invitation names a room that stands
        Server?.Module<TeamStageModule>().OpenSampleRoom();
        return made;
    }
}
