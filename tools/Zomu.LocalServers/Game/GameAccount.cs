namespace Zomu.LocalServers.Game;

/// <summary>An account of the local game server with its roles, one per game server id.</summary>
public sealed class GameAccount
{
    public string user = string.Empty;
    public int account_id;
    public bool visitor;

    /// <summary>Salted SHA-256 of the password the account first logged in with; later logins must match it.</summary>
    public string passwordHash = string.Empty;
    public string passwordSalt = string.Empty;

    public int languageType;

    /// <summary>The address a code for a new password goes to; empty until one was bound with a mailed code.</summary>
    public string securityEmail = string.Empty;

    /// <summary>Roles by game server id.</summary>
    public Dictionary<int, GamePlayer> players = new();
}
