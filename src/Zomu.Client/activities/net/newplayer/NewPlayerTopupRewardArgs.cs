namespace Zomu.Client.Activities;

/// <summary>A new-player top-up task to claim.</summary>
public sealed class NewPlayerTopupRewardArgs
{
    public int chargeId;
}
