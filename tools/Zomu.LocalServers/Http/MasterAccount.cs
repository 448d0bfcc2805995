using System.Security.Cryptography;
using System.Text;

namespace Zomu.LocalServers.Http;

/// <summary>
/// One account the local master server knows: a salted hash of its password (never the password itself),
/// whether it is locked, and where it played.
/// </summary>
public sealed class MasterAccount
{
    private readonly byte[] _salt = RandomNumberGenerator.GetBytes(16);
    private byte[] _hash;

    public MasterAccount(string name, string password)
    {
        Name = name;
        _hash = Hash(password);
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

    private byte[] Hash(string password) => SHA256.HashData([.. _salt, .. Encoding.UTF8.GetBytes(password)]);
}
