namespace Zomu.LocalServers.Game;

/// <summary>One world boss as every role meets it, kept beside the accounts: the window it is in, its HP left and who hit it last.</summary>
public sealed class WorldBossHp
{
    /// <summary>The number of the boss's window since the servers' start; its HP is full again in the next one.</summary>
    public long window = -1;

    public long hp;
    public bool killed;
    public long lastHitter;
    public string lastHitterName = string.Empty;
    public string lastHitterIcon = string.Empty;
    public int lastHitterLevel;
}
