namespace Zomu.Client.Activities;

/// <summary>The invite page's tasks as the last invitation reply gave them; the page redraws its task cells when they change.</summary>
public static class UIWelfareInviteView
{
    private static List<InvitationSVo> _inviteDataList = new();

    public static List<InvitationSVo> InviteDataList
    {
        get => _inviteDataList;
        set
        {
            _inviteDataList = value ?? new List<InvitationSVo>();
            MessageCenter.PostMessage(EMessage.InviteView_Update_TaskItems);
        }
    }

    /// <summary>No tasks, as a new account finds them; nothing is told.</summary>
    public static void Forget() => _inviteDataList = new List<InvitationSVo>();
}
