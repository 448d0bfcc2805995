namespace Zomu.LocalServers.Game;

/// <summary>One card pool of a role: its luck counter and when its next free draw is due (ms; 0 due now).</summary>
public sealed class GamePoolState
{
    public int type;
    public int LuckValue;
    public long freeTime;
}
