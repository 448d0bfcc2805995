namespace Zomu.Client.Activities;

/// <summary>A new-player cumulative step to claim.</summary>
public sealed class NewPlayerCumulativeRewardArgs
{
    public int curmulativeChargeId;
}
