namespace Zomu.Client.Pve;

/// <summary>The kind of an activity copy, the tab the activity copy screen opens on.</summary>
public enum ActivityStageType
{
    OfferReward = 1,
    Train = 2,
    Institute = 3,
    Awaken = 4,
}
