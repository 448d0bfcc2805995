namespace Zomu.Client.Activities;

/// <summary>Recharge tabs never show a dot.</summary>
public sealed class RechargeRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTaps tap) => tap.SetRedPoint(false);
}
