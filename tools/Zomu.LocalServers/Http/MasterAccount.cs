using System.Security.Cryptography;
using System.Text;

namespace Zomu.LocalServers.Http;

/// <summary>
/// One account the local master server knows: a salted hash of its password (never the password itself),
/// whether it is locked, and where it played.
/// </summary>
public sealed class MasterAccount
{
    private readonly byte[] _salt;
    private byte[] _hash;

    public MasterAccount(string name, string password)
    {
        Name = name;
        _salt = RandomNumberGenerator.GetBytes(16);
        _hash = Hash(password);
    }

    private MasterAccount(string name, byte[] salt, byte[] hash)
    {
        Name = name;
        _salt = salt;
        _hash = hash;
    }

    public string Name { get; }

    public bool Locked { get; set; }

    /// <summary>The game server the account played on last; 0 for none.</summary>
    public int LastServerId { get; set; }

    /// <summary>Every game server the account has played on.</summary>
    public List<int> History { get; } = new();

    /// <summary>Where a mailed code for a new password goes; none until a security e-mail was bound.</summary>
    public string? SecurityEmail { get; set; }

    public void SetPassword(string password) => _hash = Hash(password);

    public bool PasswordMatches(string password) => CryptographicOperations.FixedTimeEquals(_hash, Hash(password));

    /// <summary>The account as the players file keeps it.</summary>
    public MasterAccountRecord Record() => new()
    {
        name = Name,
        passwordSalt = Convert.ToHexString(_salt),
        passwordHash = Convert.ToHexString(_hash),
        locked = Locked,
        lastServerId = LastServerId,
        history = History.ToList(),
        securityEmail = SecurityEmail,
    };

    /// <summary>The account a kept record describes; none when its name, salt or hash is missing or not hex.</summary>
    public static MasterAccount? FromRecord(MasterAccountRecord? record)
    {
        if (record == null || string.IsNullOrEmpty(record.name) || string.IsNullOrEmpty(record.passwordSalt) || string.IsNullOrEmpty(record.passwordHash)) return null;
        byte[] salt, hash;
        try
        {
            salt = Convert.FromHexString(record.passwordSalt);
            hash = Convert.FromHexString(record.passwordHash);
        }
        catch (FormatException)
        {
            return null;
        }
        if (hash.Length != SHA256.HashSizeInBytes) return null;
        var account = new MasterAccount(record.name, salt, hash)
        {
            Locked = record.locked,
            LastServerId = record.lastServerId,
            SecurityEmail = record.securityEmail,
        };
        account.History.AddRange(record.history ?? []);
        return account;
    }

    private byte[] Hash(string password) => SHA256.HashData([.. _salt, .. Encoding.UTF8.GetBytes(password)]);
}
