namespace Zomu.LocalServers.Game;

/// <summary>Request 6/10: the card that is to wait.</summary>
public sealed class CardWaitArgs
{
    public long cardId;
}
