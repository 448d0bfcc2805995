namespace Zomu.Client.Battle.Session;

/// <summary>The acting card waits and drops back in the turn order.</summary>
public class CardWait
{
    public long cardId;
}
