namespace Zomu.LocalServers.Game;

/// <summary>
/// A row of an operations activity: its id and activity, the amount it is about (a step's target, an offer's price),
/// what it gives, how often it may be exchanged and the items an exchange takes.
/// </summary>
public sealed record OperationsRow(int Id, int ActivityId, int Amount, IReadOnlyList<(int id, int count)> Gives, int Times, IReadOnlyList<(int id, int count)>? TakesList = null)
{
    public IReadOnlyList<(int id, int count)> Takes => TakesList ?? [];
}
