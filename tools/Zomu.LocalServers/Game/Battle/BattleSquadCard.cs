namespace Zomu.LocalServers.Game;

/// <summary>One card of a co-op battle's side and the member who brings it.</summary>
public sealed record BattleSquadCard(long OwnerId, string OwnerName, CardRecord Card);
