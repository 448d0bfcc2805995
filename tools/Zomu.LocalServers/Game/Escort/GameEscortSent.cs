namespace Zomu.LocalServers.Game;

/// <summary>A seeded convoy: its car type, its cards and its arrival in minutes from the role's making (below 0: already arrived).</summary>
public sealed class GameEscortSent
{
    public int typeId;
    public List<long> cardIds = new();
    public int arriveMinutes;
}
