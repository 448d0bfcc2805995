namespace Zomu.Client.Battle.Session;

/// <summary>A taunt emote of the sender's side.</summary>
public class SendExpressionArgs
{
    public int groupId;
    public int expressionId;
}
