namespace Zomu.LocalServers.Game;

/// <summary>A role's state on one custom activity page: how many of its goods it has bought.</summary>
public sealed class GamePageState
{
    public int bought;
}
