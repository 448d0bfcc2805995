namespace Zomu.Client.Activities;

/// <summary>The invitation tasks and the code the player filled in.</summary>
public sealed class UIWelfareInvitationReply : CommonResult
{
    public string fill_code = string.Empty;
    public List<InvitationTaskRecord> invitationSVo = new();
}
