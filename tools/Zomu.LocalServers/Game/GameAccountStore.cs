using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The accounts and roles of the local game server, in memory and, when a file is named, saved to it
/// as JSON after every change (written to a side file, then moved over, so a crash leaves the old one).
/// Also remembers which account logged in last from each peer address, which is what a reconnection
/// is checked against; that survives a server restart with the same store.
/// </summary>
public sealed class GameAccountStore
{
    private static readonly JsonSerializerOptions FileOptions = new() { IncludeFields = true, WriteIndented = true };

    private readonly object _gate = new();
    private readonly State _state = new();

    public GameAccountStore(string? filePath = null)
    {
        FilePath = filePath;
        if (filePath != null && File.Exists(filePath))
        {
            try
            {
                _state = JsonSerializer.Deserialize<State>(File.ReadAllText(filePath), FileOptions) ?? new State();
            }
            catch (JsonException e)
            {
                // a broken file is set aside, not overwritten: its players may still be read by hand
                var aside = filePath + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
                File.Move(filePath, aside);
                Console.Error.WriteLine($"game server: player file {filePath} is not readable ({e.Message}); moved to {aside}, starting empty");
                _state = new State();
            }
        }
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
            player.code = "Z" + (_state.lastGuid * 7919 % 1000000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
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

    public void Set(Action change)
    {
        lock (_gate)
        {
            change();
            Save();
        }
    }

    private void Save()
    {
        if (FilePath == null) return;
        var side = FilePath + ".new";
        File.WriteAllText(side, JsonSerializer.Serialize(_state, FileOptions));
        File.Move(side, FilePath, overwrite: true);
    }

    private static string NewSalt() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    private static string Hash(string salt, string password) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(salt + "\n" + password)));

    private sealed class State
    {
        public int lastAccountId;
        public long lastGuid = 1000;
        public Dictionary<string, GameAccount> accounts = new();
        public Dictionary<string, PeerLogin> lastLoginByPeer = new();
    }

    private sealed class PeerLogin
    {
        public string user = string.Empty;
        public int serverId;
    }
}
