namespace Zomu.Client.Guild;

/// <summary>Wire records of the guild module; field names are the JSON keys.</summary>
public static class UIGuildNetVo
{
    /// <summary>The player's guild.</summary>
    public sealed class GetUnionInfoSVo : CommonResult
    {
        public int giveCount;
    }
}
