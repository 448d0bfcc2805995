namespace Zomu.Client.Battle.Session;

/// <summary>The card that waited; it has no result.</summary>
public class CardNextSVo
{
    public long cardId;
    public int groupId;
}
