namespace Zomu.LocalServers.Game;

/// <summary>One bless altar of a role: the card fragment it makes, its level (0 = not built) and its stock.</summary>
public sealed class GameAltar
{
    public int itemId;
    public int level;
    public int currStock;

    /// <summary>Server time in ms at which the running cycle began; a full or unbuilt altar runs none.</summary>
    public long cycleStart;
}
