namespace Zomu.Client.Battle.Session;

/// <summary>The answer to a taunt.</summary>
public class SendExpressionReply : CommonResult;
