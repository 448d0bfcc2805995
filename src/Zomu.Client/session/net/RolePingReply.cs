namespace Zomu.Client.Session;

/// <summary>The heartbeat reply.</summary>
public class RolePingReply : CommonResult
{
    /// <summary>The server's clock, milliseconds since 1970-01-01 UTC.</summary>
    public long last_packate_time;
}
