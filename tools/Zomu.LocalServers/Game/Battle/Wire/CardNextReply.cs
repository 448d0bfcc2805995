namespace Zomu.LocalServers.Game;

/// <summary>Reply 6/10: the card that waits and its group.</summary>
public sealed class CardNextReply
{
    public int result;
    public long cardId;
    public int groupId;
}
