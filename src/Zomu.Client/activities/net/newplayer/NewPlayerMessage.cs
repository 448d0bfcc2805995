namespace Zomu.Client.Activities;

/// <summary>One new-player top-up reward; 1 in <see cref="state"/> means it can be claimed.</summary>
public sealed class NewPlayerMessage
{
    public int Id;
    public int state;
    public int currChargeValues;
}
