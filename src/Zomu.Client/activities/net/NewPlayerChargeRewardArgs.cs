namespace Zomu.Client.Activities;

/// <summary>A new-player top-up task to claim.</summary>
public sealed class NewPlayerChargeRewardArgs
{
    public int chargeId;
}
