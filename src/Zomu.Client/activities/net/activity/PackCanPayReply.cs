namespace Zomu.Client.Activities;

/// <summary>Whether a pack may be bought now: 0 in <see cref="code"/> when it may.</summary>
public sealed class PackCanPayReply : CommonResult
{
    public int orderId;
    public int code;
}
