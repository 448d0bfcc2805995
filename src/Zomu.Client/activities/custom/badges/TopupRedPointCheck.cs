namespace Zomu.Client.Activities;

/// <summary>Recharge tabs never show a dot.</summary>
public sealed class TopupRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTabs tap) => tap.SetRedPoint(false);
}
