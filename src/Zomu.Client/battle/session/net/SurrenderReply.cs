namespace Zomu.Client.Battle.Session;

/// <summary>The answer to giving up.</summary>
public class SurrenderReply : CommonResult;
