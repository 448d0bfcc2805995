namespace Zomu.LocalServers.Http;

/// <summary>One account the local master server knows: its password, whether it is locked, and where it played.</summary>
public sealed class MasterAccount
{
    public MasterAccount(string name, string password)
    {
        Name = name;
        Password = password;
    }

    public string Name { get; }

    public string Password { get; set; }

    public bool Locked { get; set; }

    /// <summary>The game server the account played on last; 0 for none.</summary>
    public int LastServerId { get; set; }

    /// <summary>Every game server the account has played on.</summary>
    public List<int> History { get; } = new();
}
