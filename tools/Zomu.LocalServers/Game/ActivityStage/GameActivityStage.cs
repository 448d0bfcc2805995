namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's activity copies: the attempts left and bought on one server day, per big type (index big type - 1), and
/// the levels won, which may be swept. A day of none (as a seed gives) is taken as the day it is first met.
/// </summary>
public sealed class GameActivityStage
{
    public string day = string.Empty;
    public List<int> restCounts = new();
    public List<int> boughtCounts = new();
    public List<int> sweepable = new();
}
