namespace Zomu.LocalServers.Game;

/// <summary>A role's team-copy runs on one day of its clock; another day counts from none.</summary>
public sealed class GameTeamStage
{
    /// <summary>The day the runs were counted on, "yyyy-MM-dd" of the role's clock.</summary>
    public string day = string.Empty;

    public int runs;
}
