namespace Zomu.LocalServers.Game;

/// <summary>A sample owner's car of the seed: its type, lane, owner, cards by kind, and its timing from the road's making.</summary>
public sealed class GameEscortSample
{
    public int typeId;
    public int lane;
    public long playerId;
    public string name = string.Empty;
    public string icon = string.Empty;
    public int level = 1;

    /// <summary>Minutes left to its arrival; it sets out again each time it arrives.</summary>
    public int minutesLeft;

    /// <summary>Minutes of protection from each start.</summary>
    public int protectMinutes;

    public List<CardRecord> cards = new();
}
