namespace Zomu.LocalServers.Http;

/// <summary>
/// A master account as the players file keeps it: the salt and the salted hash of its password in hex (never the
/// password), its lock, where it played and its security e-mail.
/// </summary>
public sealed class MasterAccountRecord
{
    public string name = string.Empty;
    public string passwordSalt = string.Empty;
    public string passwordHash = string.Empty;
    public bool locked;
    public int lastServerId;
    public List<int> history = new();
    public string? securityEmail;
}
