namespace Zomu.LocalServers.Game;

/// <summary>A line of a guild's event log: the notice row of its text, the text's parameters and when it happened.</summary>
public sealed class GameGuildEvent
{
    public int noticeId;

    /// <summary>Each a kind and a value joined by a colon, as the client localises them.</summary>
    public List<string> _paramArr = new();

    /// <summary>Server time in ms.</summary>
    public long at;
}
