namespace Zomu.LocalServers.Game;

/// <summary>A private chat line of a seeded role: with whom, which way, what, and how many hours before the servers' start it was sent.</summary>
public sealed class GameChatSeedLine
{
    /// <summary>The other role's name.</summary>
    public string with = string.Empty;

    /// <summary>The seeded role sent it; otherwise it came from <see cref="with"/>.</summary>
    public bool fromSelf;

    public string content = string.Empty;

    public double hoursAgo;
}
