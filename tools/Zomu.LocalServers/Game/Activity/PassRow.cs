namespace Zomu.LocalServers.Game;

/// <summary>
/// A battle pass: its type, the span of cumulative login days it is offered on (0: no last day) and the product that
/// buys it (0: none).
/// </summary>
public sealed record PassRow(int Id, int Type, int StartDay, int EndDay, int OrderId = 0)
{
    /// <summary>Offered on <paramref name="loginDays"/>: from its first day to a day past its last, as the client shows it.</summary>
    public bool OpenOn(int loginDays) => StartDay <= loginDays && (EndDay == 0 || loginDays <= (long)EndDay + 1);
}
