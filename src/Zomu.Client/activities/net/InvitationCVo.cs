namespace Zomu.Client.Activities;

/// <summary>An invitation task claim: its <see cref="InviteRewardCfg"/> row.</summary>
public sealed class InvitationCVo
{
    public int id;
}
