namespace Zomu.LocalServers.Game;

/// <summary>A step of a battle pass track: its task id, pass type, target, whether it is the paid track, and its one item.</summary>
public sealed record PassStep(int Id, int Type, int Args, bool Paid, int ItemId, int ItemCount);
