namespace Zomu.LocalServers.Game;

/// <summary>One card's place in a formation: the card (or giant), its cell, and its owner.</summary>
public sealed class CardPosition
{
    public long cardId;
    public int index;
    public long playerId;
}
