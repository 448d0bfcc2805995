namespace Zomu.Client.Guild;

/// <summary>The player's mailbox; dropped at a forced logout.</summary>
public sealed class UIEmailDataMgr : PureSingletonForcible<UIEmailDataMgr>
{
    /// <summary>Every mail; none until the first list arrives.</summary>
    public List<EmailInfoVo>? mailList;

    /// <summary>A new list of the mails not read yet, in list order; none while no list has arrived.</summary>
    public List<EmailInfoVo>? unReadMail => mailList?.FindAll(m => !m.isRead);
}
