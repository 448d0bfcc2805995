namespace Zomu.Client.Battle.Session;

/// <summary>The answer to giving up.</summary>
public class SurrenderSVo : CommonResult;
