namespace Zomu.LocalServers.Game;

/// <summary>One task of a role as this server keeps it; the fields beside <see cref="type"/> are the client's keys.</summary>
public sealed class GameTask
{
    public int taskId;
    public int currValue;
    public int targetValue;

    /// <summary>0 in progress, 1 done and claimable, 2 claimed.</summary>
    public int state;

    public int day;

    /// <summary>Novice 1, achievement 2, everyday 3.</summary>
    public int type;
}
