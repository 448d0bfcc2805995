using static Zomu.Client.Guild.UIEmailRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// Receiver of the mail module: the list and the pushes keep <see cref="UIEmailDataMgr"/>, the single-mail replies
/// tell the screens, and every change of the mailbox asks the badge to look again. A refused reply is shown and
/// changes nothing; a single delete re-requests the list whatever its answer, so a mail the server no longer holds
/// leaves the screen.
/// </summary>
[ReceptionOf(ENetModule.EMAIL)]
public sealed class UIEmailReception : NetBaseReception<UIEmailReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        switch ((EEmailCmd)mCmd)
        {
            case EEmailCmd.EMAIL_READ:
                // a mail the server already holds as read opens like a first read
                var read = CommonResult.Decode<EmailReadReply>(json).result;
                if (read == 0 || read == (int)EResultCode.error_email_is_read) MessageCenter.PostMessage(EMessage.EMail_Read_Success);
                else NetResultCode.TipResult((EResultCode)read);
                break;
            case EEmailCmd.EMAIL_GET_ITEM:
                if (NetResultCode.ShowIfFailed(CommonResult.Decode<EmailGetItemReply>(json).result)) return;
                CollectedNote();
                MessageCenter.PostMessage(EMessage.EMail_GetItem_Success);
                break;
            case EEmailCmd.EMAIL_DELETE:
                var deleted = CommonResult.Decode<EmailDeleteReply>(json).result;
                UIEmailRequest.GetEmailList();
                if (NetResultCode.ShowIfFailed(deleted)) return;
                UIDialog.Show("ui_mail_DeleteSuccess");
                MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
                break;
            case EEmailCmd.GET_EMAIL_LIST:
                List(json);
                break;
            case EEmailCmd.EMAIL_GET_ALL_ITEM:
                if (BatchReply.ShowIfFailed(json)) return;
                CollectedNote();
                // mails left unread without goods keep the badge lit
                MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
                break;
            case EEmailCmd.DELETE_ALL_EMAIL:
                if (BatchReply.ShowIfFailed(json)) return;
                UIDialog.Show("ui_mail_DeleteSuccess");
                MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
                break;
            case EEmailCmd.PUSH_ADD_EMAIL:
                if (CommonResult.Record<EmailInfoRecord>(json) is not { } mail) return;
                UIEmailDataMgr.instance.AddMail(mail);
                MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
                break;
            case EEmailCmd.PUSH_REMOVE_EMAIL:
                if (CommonResult.Record<PushDeleteReply>(json) is not { } gone) return;
                UIEmailDataMgr.instance.RemoveMail(gone.emailId);
                MessageCenter.PostMessage(EMessage.RedPoint_EMail_Check);
                break;
        }
    }

    /// <summary>A body that does not read keeps the mails held; one without a list leaves none until the next.</summary>
    /// <summary>The goods of a collect reach the bag before its reply; the note says it only for goods the gain popup does not list.</summary>
    private static void CollectedNote()
    {
        if (!UIGetItemMgr.ShowingGains) UIDialog.Show("ui_mail_GetSuccess");
    }

    private static void List(string json)
    {
        if (CommonResult.Record<EmailListReply>(json) is { } list)
        {
            UIEmailDataMgr.instance.SetMailData(list.emailList);
            MessageCenter.PostMessage(EMessage.EMail_Refresh_List);
        }
        if (GameInitRequest.isGettingAfterData) GameInitRequest.AfterDataReception();
    }
}
