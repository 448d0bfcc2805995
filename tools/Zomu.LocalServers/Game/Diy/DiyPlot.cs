namespace Zomu.LocalServers.Game;

/// <summary>One plot of a stage: when it fires, its parameter, and the script text.</summary>
public sealed class DiyPlot
{
    public int WinCondition;
    public string value = string.Empty;
    public string? PoltValue;
}
