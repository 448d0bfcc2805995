namespace Zomu.LocalServers.Game;

/// <summary>
/// The pauses of the enemy's turn, long enough for the client to play each push before the next arrives; every one
/// is multiplied by the pace factor of the options.
/// </summary>
public static class BattlePace
{
    /// <summary>Before a card of the enemy acts, after the push that names it.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(0.5);

    /// <summary>Added to the time a walk takes on the client ((cells − 1) ÷ the move speed).</summary>
    public static readonly TimeSpan WalkMargin = TimeSpan.FromSeconds(0.4);

    /// <summary>After a skill, for its playback.</summary>
    public static readonly TimeSpan Skill = TimeSpan.FromSeconds(2);

    /// <summary>How long a walk of <paramref name="cells"/> cells (the start cell included) takes with its margin.</summary>
    public static TimeSpan Walk(int cells, double moveSpeed) => TimeSpan.FromSeconds((cells - 1) / moveSpeed) + WalkMargin;
}
