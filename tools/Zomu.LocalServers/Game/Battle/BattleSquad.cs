namespace Zomu.LocalServers.Game;

/// <summary>
/// The side of a co-op battle: the cards every member of the room brings, the fighter's own first, and the room's
/// creator, who leads it.
/// </summary>
public sealed record BattleSquad(long CaptainId, List<BattleSquadCard> Cards);
