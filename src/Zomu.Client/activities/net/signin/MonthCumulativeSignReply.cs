namespace Zomu.Client.Activities;

/// <summary>The month's cumulative reward claimed: 1 in <see cref="isMonthReward"/> once it is taken.</summary>
public sealed class MonthCumulativeSignReply : CommonResult
{
    public int isMonthReward;
}
