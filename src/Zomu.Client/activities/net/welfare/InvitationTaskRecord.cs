namespace Zomu.Client.Activities;

/// <summary>One invitation task: 0 target not met, 1 claimable, 2 claimed.</summary>
public sealed class InvitationTaskRecord
{
    public int id;
    public int invite_count;
    public int level;
    public int state;
    public int vip;
}
