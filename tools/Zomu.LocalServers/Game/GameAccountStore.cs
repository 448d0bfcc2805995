using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The accounts and roles of the local game server, in memory and, when a file is named, saved to it
/// as JSON after every change (written to a side file, then moved over, so a crash leaves the old one).
/// Also remembers which account logged in last from each peer address, which is what a reconnection
/// is checked against; that survives a server restart with the same store. The master server's accounts are kept
/// beside them (<see cref="KeepMasterAccounts"/>), so one file holds both servers' view. A file that does not read
/// is set aside and the store starts empty; one that reads is checked, and what is missing in it is
/// made empty. A file that cannot be written is reported at start and at the first failed save, and the
/// store goes on in memory.
/// </summary>
public sealed class GameAccountStore
{
    // the servers' own options, so the roles' types are described once for the file and the wire alike; the
    // indentation comes from the writer (indenting options would be described again, at a cost the start-up paid)
    private static JsonSerializerOptions FileOptions => LocalGameServer.JsonOptions;

    private static readonly JsonWriterOptions FileLayout = new() { Indented = true };

    private readonly object _gate = new();
    private readonly State _state = new();
    private bool _saveFailing;

    // set when the file on disk must stay as found (it could not be read or set aside)
    private bool _keepFile;

    // open batches, and whether one of them held back a write
    private int _batches;
    private bool _heldBack;

    public GameAccountStore(string? filePath = null)
    {
        FilePath = filePath;
        if (filePath == null) return;
        if (File.Exists(filePath)) _state = Load(filePath);
        CheckWritable(filePath);
    }

    /// <summary>Whether the last save failed (the file cannot be written); the store then holds the truth in memory only.</summary>
    public bool SaveFailing
    {
        get { lock (_gate) return _saveFailing; }
    }

    public string? FilePath { get; }

    /// <summary>The account of this name; made on its first login, which fixes its password.</summary>
    public GameAccount LoginOrCreate(string user, string password, bool visitor, out bool passwordMatches)
    {
        lock (_gate)
        {
            if (!_state.accounts.TryGetValue(user, out var account))
            {
                account = new GameAccount { user = user, account_id = ++_state.lastAccountId, visitor = visitor, passwordSalt = NewSalt() };
                account.passwordHash = Hash(account.passwordSalt, password);
                _state.accounts[user] = account;
                Save();
            }
            passwordMatches = CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(account.passwordHash), Encoding.UTF8.GetBytes(Hash(account.passwordSalt, password)));
            return account;
        }
    }

    /// <summary>A new password for an account, as a change on the master server or here sets it.</summary>
    public bool SetPassword(string user, string password)
    {
        lock (_gate)
        {
            if (!_state.accounts.TryGetValue(user, out var account)) return false;
            account.passwordSalt = NewSalt();
            account.passwordHash = Hash(account.passwordSalt, password);
            Save();
            return true;
        }
    }

    /// <summary>A visitor account given a name and password of its own, its roles kept; false when the name is taken.</summary>
    public bool BindVisitor(GameAccount account, string name, string password)
    {
        lock (_gate)
        {
            if (_state.accounts.ContainsKey(name)) return false;
            _state.accounts.Remove(account.user);
            foreach (var login in _state.lastLoginByPeer.Values.Where(l => l.user == account.user)) login.user = name;
            account.user = name;
            account.visitor = false;
            account.passwordSalt = NewSalt();
            account.passwordHash = Hash(account.passwordSalt, password);
            _state.accounts[name] = account;
            Save();
            return true;
        }
    }

    public bool PasswordMatches(GameAccount account, string password)
    {
        lock (_gate)
        {
            return CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(account.passwordHash), Encoding.UTF8.GetBytes(Hash(account.passwordSalt, password)));
        }
    }

    /// <summary>Every stored role; read it under <see cref="Read{T}"/>.</summary>
    public IEnumerable<GamePlayer> Players() => _state.accounts.Values.SelectMany(a => a.players.Values);

    public GameAccount? Find(string user)
    {
        lock (_gate) return _state.accounts.GetValueOrDefault(user);
    }

    /// <summary>
    /// A role for the account on the server <paramref name="start"/> names, made from it (its name, look and starting
    /// values); the store gives it its ids. False when the name is taken there.
    /// </summary>
    public bool TryCreatePlayer(GameAccount account, GamePlayer start, out GamePlayer player)
    {
        lock (_gate)
        {
            player = null!;
            foreach (var other in _state.accounts.Values)
            {
                if (other.players.TryGetValue(start.serverId, out var p) && p.name == start.name) return false;
            }
            player = start;
            player.guid = ++_state.lastGuid;
            player.accountId = account.account_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // a sample role keeps the invitation code its seed gave it
            if (player.code.Length == 0) player.code = "Z" + (_state.lastGuid * 7919 % 1000000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
            account.players[start.serverId] = player;
            Save();
            return true;
        }
    }

    /// <summary>Changes a stored role and saves.</summary>
    public void Update(GamePlayer player, Action<GamePlayer> change)
    {
        lock (_gate)
        {
            change(player);
            Save();
        }
    }

    /// <summary>Reads stored roles under the store's lock, so no change is half made while it reads; nothing is saved.</summary>
    public T Read<T>(Func<T> read)
    {
        lock (_gate) return read();
    }

    public void RememberPeerLogin(string peer, string user, int serverId)
    {
        lock (_gate)
        {
            _state.lastLoginByPeer[peer] = new PeerLogin { user = user, serverId = serverId };
            Save();
        }
    }

    /// <summary>The role that logged in last from this peer, when it is the player named.</summary>
    public (GameAccount account, GamePlayer player)? FindReconnect(string peer, long playerId)
    {
        lock (_gate)
        {
            if (!_state.lastLoginByPeer.TryGetValue(peer, out var login)) return null;
            if (!_state.accounts.TryGetValue(login.user, out var account)) return null;
            if (!account.players.TryGetValue(login.serverId, out var player) || player.guid != playerId) return null;
            return (account, player);
        }
    }

    public void ForgetPeerLogin(string peer)
    {
        lock (_gate)
        {
            if (_state.lastLoginByPeer.Remove(peer)) Save();
        }
    }

    /// <summary>
    /// Reads or changes the comments on card kinds under the store's lock (saved with the players, when
    /// <paramref name="save"/>): they belong to no one role, so they sit beside the accounts.
    /// </summary>
    public T Comments<T>(Func<Dictionary<int, List<GameComment>>, T> use, bool save)
    {
        lock (_gate)
        {
            var result = use(_state.comments);
            if (save) Save();
            return result;
        }
    }

    /// <summary>The world bosses' HP under the store's lock (saved when <paramref name="save"/>): every role fights the same bosses, so they sit beside the accounts.</summary>
    public T WorldBosses<T>(Func<Dictionary<int, WorldBossHp>, T> use, bool save)
    {
        lock (_gate)
        {
            var result = use(_state.worldBosses);
            if (save) Save();
            return result;
        }
    }

    /// <summary>
    /// Uses the sample user-made projects under the store's lock (and saves when <paramref name="save"/>): they belong
    /// to no role, so they sit beside the accounts; <paramref name="seed"/> fills them once, on a file without them.
    /// </summary>
    public T DiyProjects<T>(Func<List<DiyProject>, T> use, bool save, Func<List<DiyProject>>? seed = null)
    {
        lock (_gate)
        {
            if (!_state.diySeeded && seed != null)
            {
                _state.diyProjects = seed();
                _state.diySeeded = true;
                save = true;
            }
            var result = use(_state.diyProjects);
            if (save) Save();
            return result;
        }
    }

    /// <summary>
    /// Uses the guilds under the store's lock (and saves when <paramref name="save"/>): a guild belongs to no one role,
    /// so the guilds sit beside the accounts; <paramref name="seed"/> fills them once, on a file without them.
    /// </summary>
    public T Guilds<T>(Func<List<GameGuild>, T> use, bool save, Func<List<GameGuild>>? seed = null)
    {
        lock (_gate)
        {
            if (!_state.guildsSeeded && seed != null)
            {
                _state.guilds = seed();
                _state.guildsSeeded = true;
                save = true;
            }
            var result = use(_state.guilds);
            if (save) Save();
            return result;
        }
    }

    /// <summary>
    /// Uses the escort road under the store's lock (and saves when <paramref name="save"/>): every role drives on the
    /// same road, so it sits beside the accounts.
    /// </summary>
    public T EscortRoad<T>(Func<GameEscortRoad, T> use, bool save)
    {
        lock (_gate)
        {
            var result = use(_state.escortRoad);
            if (save) Save();
            return result;
        }
    }

    /// <summary>
    /// Uses the sample friend's workshop under the store's lock (and saves when <paramref name="save"/>);
    /// <paramref name="seed"/> makes it on a file without one. Every role visits the same friend, so it sits beside
    /// the accounts.
    /// </summary>
    public T WorkShopFriend<T>(Func<GameWorkShopFriend> seed, Func<GameWorkShopFriend, T> use, bool save)
    {
        ArgumentNullException.ThrowIfNull(seed);
        ArgumentNullException.ThrowIfNull(use);
        lock (_gate)
        {
            var result = use(_state.workShopFriend ??= seed());
            if (save) Save();
            return result;
        }
    }

    /// <summary>
    /// The guild war's strongholds no guild holds, kept beside the guilds and saved with them; <paramref name="seed"/>
    /// fills them once, on a file without them. Changed under the store's lock, as the guilds are.
    /// </summary>
    public List<GameStronghold> FreeStrongholds(Func<List<GameStronghold>> seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        lock (_gate)
        {
            if (_state.freeStrongholds == null)
            {
                _state.freeStrongholds = seed();
                Save();
            }
            return _state.freeStrongholds;
        }
    }

    /// <summary>Changes the guilds under the store's lock; saved only when <paramref name="change"/> says it changed something.</summary>
    public void ChangeGuilds(Func<List<GameGuild>, bool> change)
    {
        lock (_gate)
        {
            if (change(_state.guilds)) Save();
        }
    }

    /// <summary>Changes the friend relations under the store's lock; saved only when <paramref name="change"/> says it changed something.</summary>
    public void ChangeFriends(Func<GameFriends, bool> change)
    {
        lock (_gate)
        {
            if (change(_state.friends)) Save();
        }
    }

    /// <summary>The master server's accounts as the file kept them (the two servers share one players file).</summary>
    public List<Http.MasterAccountRecord> MasterAccounts()
    {
        lock (_gate) return _state.masterAccounts.ToList();
    }

    /// <summary>The master server's accounts as they stand now, saved beside the game's.</summary>
    public void KeepMasterAccounts(List<Http.MasterAccountRecord> accounts)
    {
        lock (_gate)
        {
            _state.masterAccounts = accounts;
            Save();
        }
    }

    public void Set(Action change)
    {
        lock (_gate)
        {
            change();
            Save();
        }
    }

    /// <summary>
    /// Holds back the file's writes until the returned scope ends, then writes once if anything changed: seeding a new
    /// file makes hundreds of changes, and writing the whole file for each made a first start seconds longer.
    /// </summary>
    public IDisposable Batch()
    {
        lock (_gate) _batches++;
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        lock (_gate)
        {
            if (--_batches > 0 || !_heldBack) return;
            _heldBack = false;
            Save();
        }
    }

    private sealed class BatchScope(GameAccountStore store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            store.EndBatch();
        }
    }

    private void Save()
    {
        if (FilePath == null || _keepFile) return;
        if (_batches > 0)
        {
            _heldBack = true;
            return;
        }
        var side = FilePath + ".new";
        try
        {
            using (var stream = File.Create(side))
            using (var writer = new Utf8JsonWriter(stream, FileLayout))
            {
                JsonSerializer.Serialize(writer, _state, FileOptions);
            }
            File.Move(side, FilePath, overwrite: true);
            if (_saveFailing) ServerLog.Write($"game server: the players file {FilePath} is written again");
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the change stands in memory; the player still gets the answer
            if (!_saveFailing) ServerLog.Write($"game server: the players file {FilePath} cannot be written ({e.Message}); changes are kept in memory only");
            _saveFailing = true;
        }
    }

    private State Load(string path)
    {
        State? state;
        try
        {
            state = JsonSerializer.Deserialize<State>(File.ReadAllText(path), FileOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            SetAside(path, e.Message);
            return new State();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // unreadable, not broken: it stays as it is, and nothing is saved over it
            ServerLog.Write($"game server: the players file {path} cannot be read ({e.Message}); starting empty and leaving it untouched");
            _keepFile = true;
            return new State();
        }
        return Checked(state ?? new State(), path);
    }

    /// <summary>A broken file is set aside, not overwritten: its players may still be read by hand.</summary>
    private void SetAside(string path, string why)
    {
        var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            ServerLog.Write($"game server: the players file {path} is not readable ({why}); moved to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write($"game server: the players file {path} is not readable ({why}) and cannot be set aside ({e.Message}); starting empty and leaving it untouched");
            _keepFile = true;
        }
    }

    /// <summary>What a file may lack or hold wrongly, made whole: nulls become empty, and the counters stay above every id given out.</summary>
    private static State Checked(State state, string path)
    {
        var faults = new List<string>();
        state.accounts ??= new Dictionary<string, GameAccount>();
        state.lastLoginByPeer ??= new Dictionary<string, PeerLogin>();
        state.comments ??= new Dictionary<int, List<GameComment>>();
        state.diyProjects ??= new List<DiyProject>();
        state.worldBosses ??= new Dictionary<int, WorldBossHp>();
        foreach (var (id, boss) in state.worldBosses.ToArray())
        {
            if (boss == null) state.worldBosses.Remove(id);
            else boss.lastHitterName ??= string.Empty;
        }
        state.guilds ??= new List<GameGuild>();
        state.guilds.RemoveAll(g => g == null);
        foreach (var guild in state.guilds) guild.Fill();
        state.freeStrongholds?.RemoveAll(h => h == null);
        foreach (var h in state.freeStrongholds ?? []) h.hurts ??= new List<GameStrongholdHurt>();
        state.friends ??= new GameFriends();
        state.friends.Fill();
        state.diyProjects.RemoveAll(p => p == null);
        foreach (var project in state.diyProjects) project.Fill();
        state.masterAccounts ??= new List<Http.MasterAccountRecord>();
        state.masterAccounts.RemoveAll(a => a == null);
        foreach (var (kind, list) in state.comments.ToArray())
        {
            if (list == null) state.comments[kind] = new List<GameComment>();
            else list.RemoveAll(c => c == null);
            foreach (var c in state.comments[kind]) c.Fill();
        }
        foreach (var (name, account) in state.accounts.ToArray())
        {
            if (account == null)
            {
                state.accounts.Remove(name);
                faults.Add($"account {name} is empty and was left out");
                continue;
            }
            if (string.IsNullOrEmpty(account.user)) account.user = name;
            if (account.passwordHash == null || account.passwordSalt == null || account.passwordHash.Length == 0)
                faults.Add($"account {name} has no password; its logins are refused");
            account.passwordHash ??= string.Empty;
            account.passwordSalt ??= string.Empty;
            account.players ??= new Dictionary<int, GamePlayer>();
            foreach (var (server, player) in account.players.ToArray())
            {
                if (player == null)
                {
                    account.players.Remove(server);
                    faults.Add($"account {name} has an empty role on server {server}; left out");
                    continue;
                }
                player.Fill();
                state.lastGuid = Math.Max(state.lastGuid, player.guid);
            }
            state.lastAccountId = Math.Max(state.lastAccountId, account.account_id);
        }
        foreach (var (peer, login) in state.lastLoginByPeer.ToArray())
        {
            if (login?.user == null) state.lastLoginByPeer.Remove(peer);
        }
        foreach (var fault in faults) ServerLog.Write($"game server: the players file {path}: {fault}");
        return state;
    }

    /// <summary>Says at start, not at the first login, that the file will not keep what players do.</summary>
    private void CheckWritable(string path)
    {
        if (_keepFile) return;
        var probe = path + ".new";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write($"game server: the players file {path} cannot be written ({e.Message}); changes are kept in memory only");
            _saveFailing = true;
        }
    }

    private static string NewSalt() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    private static string Hash(string salt, string password) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(salt + "\n" + password)));

    private sealed class State
    {
        // the file's own records: null where a file leaves a member out or writes null
        public int lastAccountId;
        public long lastGuid = 1000;
        public Dictionary<string, GameAccount> accounts = new();
        public Dictionary<string, PeerLogin> lastLoginByPeer = new();
        public Dictionary<int, List<GameComment>> comments = new();
        public List<Http.MasterAccountRecord> masterAccounts = new();
        public List<DiyProject> diyProjects = new();
        public bool diySeeded;
        public Dictionary<int, WorldBossHp> worldBosses = new();
        public List<GameGuild> guilds = new();
        public bool guildsSeeded;

        // null on a file from before the war kept its free strongholds: seeded then
        public List<GameStronghold>? freeStrongholds;
        public GameFriends friends = new();
        public GameEscortRoad escortRoad = new();

        // the sample friend whose workshop every role may visit; made at its first visit
        public GameWorkShopFriend? workShopFriend;
    }

    private sealed class PeerLogin
    {
        public string user = string.Empty;
        public int serverId;
    }
}
