namespace Zomu.LocalServers.Game;

/// <summary>
/// The clock the battle side paces itself by: the server-clock times it sends and the pauses of the enemy's turn.
/// The servers run on <see cref="SystemBattleClock"/>; tests give a <see cref="ManualBattleClock"/> and move it on.
/// </summary>
public abstract class BattleClock
{
    /// <summary>Server-clock time in milliseconds since 1970.</summary>
    public abstract long NowMs { get; }

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> has passed; disposing the handle cancels it.</summary>
    public abstract IDisposable After(TimeSpan delay, Action action);
}
