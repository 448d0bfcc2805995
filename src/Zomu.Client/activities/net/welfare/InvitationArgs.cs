namespace Zomu.Client.Activities;

/// <summary>An invitation task claim: its <see cref="InviteRewardCfg"/> row.</summary>
public sealed class InvitationArgs
{
    public int id;
}
