namespace Zomu.Client.Activities;

/// <summary>One discounted pack as the pack list answers it: 1 in <see cref="state"/> when it can be bought, the period's purchases.</summary>
public sealed class DiscountedPackRecord : CommonResult
{
    public int id;
    public int state;
    public int count;
}
