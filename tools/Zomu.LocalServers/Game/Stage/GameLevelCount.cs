namespace Zomu.LocalServers.Game;

/// <summary>A branch level's clears and bought resets.</summary>
public sealed class GameLevelCount
{
    public int levelId;
    public int count;
    public int resteTimes;
}
