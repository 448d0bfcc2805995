namespace Zomu.LocalServers.Game;

/// <summary>One thing a drop or a reward gives: an item (or currency) with its count, or a card at its star.</summary>
public readonly record struct BagDrop(int Item, int Card, int Star, int Number);
