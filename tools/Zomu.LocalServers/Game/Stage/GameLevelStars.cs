namespace Zomu.LocalServers.Game;

/// <summary>The stars of a level the role fought.</summary>
public sealed class GameLevelStars
{
    public int levelId;
    public int start;
}
