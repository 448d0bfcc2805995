namespace Zomu.LocalServers.Game;

/// <summary>Request 6/4: a taunt emote.</summary>
public sealed class SendExpressionArgs
{
    public int groupId;
    public int expressionId;
}
