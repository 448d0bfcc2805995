namespace Zomu.Client.Battle.Session;

/// <summary>The card that waited; a refused wait carries only its result.</summary>
public class CardWaitReply : CommonResult
{
    public long cardId;
    public int groupId;
}
