/*
 * Feeds JSON bodies straight into UIEmailReception and checks what each leaves in the shared
 * UIEmailDataMgr, together with the messages, dialogs, toasts and socket frames it causes. The
 * constructor resets the account and seeds the mailbox with ids 1, 2, 3, 2, so expectations are
 * written against that list. Held turns the mailbox into text and Trace does the same for the side
 * effects, which lets one row of Replies describe a whole outcome. A new reception is made for
 * each message, so what carries over between two calls lives in the shared managers. Recorders
 * have to exist before the message is processed, or its effects go unseen.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// Every reply and push of the mail module from a small body: what it leaves in the mailbox, what it announces,
/// says and sends. A read the server holds as read opens like a first read, a refused delete still lists again, and
/// pushes wait while no list is held.
/// </summary>
[Collection("EngineLog")]
public sealed class MailReceptionTests : IDisposable
{
    /// <summary>
    /// Traces are compared whole, so a message added here must also be added to the expected trace
    /// of each row that raises it.
    /// </summary>
    private static readonly EMessage[] Watched =
    [
        EMessage.EMail_Add_Mail, EMessage.EMail_Refresh_List, EMessage.EMail_Read_Success, EMessage.EMail_GetItem_Success, EMessage.RedPoint_EMail_Check,
    ];

    /// <summary>
    /// Nothing here hands this socket to the reception, yet the requests the reception sends are
    /// read back from its queue.
    /// </summary>
    private readonly GameSocket _socket = new() { callback = new Support.RecordingCallback() };

    public MailReceptionTests()
    {
        // The reset comes before the seeding, so the mails are put into a fresh account. Both
        // request flags start off, and only the second-batch test turns one on.
        ClientReset.Account();
        GameInitRequest.isInitRequest = false;
        GameInitRequest.isGettingAfterData = false;
        // one id twice, as a remove push must take both
        Data.SetMailData([Mail(1, false), Mail(2, true), Mail(3, false), Mail(2, true)]);
    }

    public void Dispose()
    {
        // The managers are static, so mails and a waiting display left by one case would otherwise
        // be there when the next test starts.
        ClientReset.Account();
        UIWaiting.Hide();
    }

    private static UIEmailDataMgr Data => UIEmailDataMgr.instance;

    private static EmailInfoRecord Mail(int id, bool read) => new() { id = id, isRead = read };

    /// <summary>
    /// Keeps order and duplicates, as in "1,2,3,2". A null list reads "none" while an empty one
    /// gives an empty string, so the two cannot be confused.
    /// </summary>
    private static string Held() => Data.mailList is { } l ? string.Join(",", l.Select(m => m.id)) : "none";

    /// <summary>
    /// Parts are grouped by kind, not by time: messages, then dialogs, toasts and sent frames. An
    /// expected trace must follow that order, whatever order the reception works in.
    /// </summary>
    private string Trace(MessageRecorder messages, DialogRecorder dialogs)
    {
        var parts = new List<string>();
        parts.AddRange(messages.Events.Select(e => e.ToString()));
        parts.AddRange(dialogs.Dialogs.Select(d => "dialog " + d.data.Text));
        parts.AddRange(dialogs.Toasts.Select(t => "toast " + t));
        // A frame is reduced to its module and command, as in "sent 11/4", so a wrong body would
        // not fail a trace.
        parts.AddRange(Support.Frames.Read(_socket.QueuedSpan.ToArray()).Select(f => "sent " + f.module + "/" + f.cmd));
        return string.Join(" | ", parts);
    }

    /// <summary>
    /// Columns are the case label, the command, the reply body, the ids held afterwards and the
    /// trace. An unchanged "1,2,3,2" after a successful delete is intended: the mail goes only when
    /// the list asked for by 11/4 arrives.
    /// </summary>
    public static TheoryData<string, EEmailCmd, string, string, string> Replies => new()
    {
        { "a read", EEmailCmd.EMAIL_READ, "{\"result\":0}", "1,2,3,2", "EMail_Read_Success" },
        { "a read the server holds as read", EEmailCmd.EMAIL_READ, "{\"result\":1102}", "1,2,3,2", "EMail_Read_Success" },
        { "a read of a mail gone", EEmailCmd.EMAIL_READ, "{\"result\":1101}", "1,2,3,2", "toast error_1101" },
        { "a collection", EEmailCmd.EMAIL_GET_ITEM, "{\"result\":0}", "1,2,3,2", "EMail_GetItem_Success | dialog ui_mail_GetSuccess" },
        { "a refused collection", EEmailCmd.EMAIL_GET_ITEM, "{\"result\":1103}", "1,2,3,2", "toast error_1103" },
        { "a delete, listed again", EEmailCmd.EMAIL_DELETE, "{\"result\":0}", "1,2,3,2", "RedPoint_EMail_Check | dialog ui_mail_DeleteSuccess | sent 11/4" },
        { "a refused delete, listed all the same", EEmailCmd.EMAIL_DELETE, "{\"result\":1104}", "1,2,3,2", "toast error_1104 | sent 11/4" },
        { "collect-all", EEmailCmd.EMAIL_GET_ALL_ITEM, "{\"result\":0}", "1,2,3,2", "RedPoint_EMail_Check | dialog ui_mail_GetSuccess" },
        { "a refused collect-all", EEmailCmd.EMAIL_GET_ALL_ITEM, "{\"result\":1103}", "1,2,3,2", "toast error_1103" },
        { "delete-all, not listed again", EEmailCmd.DELETE_ALL_EMAIL, "{\"result\":0}", "1,2,3,2", "RedPoint_EMail_Check | dialog ui_mail_DeleteSuccess" },
        { "the list", EEmailCmd.GET_EMAIL_LIST, "{\"emailList\":[{\"id\":7},{\"id\":8,\"isRead\":true}]}", "7,8", "EMail_Refresh_List" },
        { "a list without mails", EEmailCmd.GET_EMAIL_LIST, "{}", "none", "EMail_Refresh_List" },
        { "a delivered mail", EEmailCmd.PUSH_ADD_EMAIL, "{\"id\":9,\"name\":\"Boss bounty\"}", "1,2,3,2,9", "EMail_Add_Mail | RedPoint_EMail_Check" },
        { "an expired mail held twice", EEmailCmd.PUSH_REMOVE_EMAIL, "{\"emailId\":2}", "1,3", "EMail_Refresh_List | RedPoint_EMail_Check" },
        { "an expired mail not held", EEmailCmd.PUSH_REMOVE_EMAIL, "{\"emailId\":5}", "1,2,3,2", "EMail_Refresh_List | RedPoint_EMail_Check" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void EachReplyLeavesTheMailboxAndAnnouncesWhatItCarries(string what, EEmailCmd cmd, string json, string held, string trace)
    {
        // Both recorders start after the constructor's seeding and before the message, so the
        // trace holds this reply alone.
        using var messages = new MessageRecorder().Watch(Watched);
        using var dialogs = new DialogRecorder();

        new UIEmailReception().ProcessNetMessage((int)cmd, json, string.Empty);

        // Assert.True is used with a message so that a failure names the row and shows the actual
        // value.
        Assert.True(held == Held(), what + ": " + Held());
        Assert.True(ShownTexts.Of(trace) == Trace(messages, dialogs), what + ": " + Trace(messages, dialogs));
    }

    [Fact]
    public void PushesWaitWhileAListReplyCarriedNoMails()
    {
        // A list reply without emailList sets the held list to null. The recorder is created after
        // it, so the EMail_Refresh_List of this reply is not counted below.
        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.GET_EMAIL_LIST, "{}", string.Empty);
        using var messages = new MessageRecorder().Watch(EMessage.EMail_Add_Mail, EMessage.EMail_Refresh_List);

        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.PUSH_ADD_EMAIL, "{\"id\":9}", string.Empty);
        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.PUSH_REMOVE_EMAIL, "{\"emailId\":1}", string.Empty);

        Assert.Empty(messages.Events);
        // Still null after the added mail: a push does not start a list of its own.
        Assert.Null(Data.mailList);
        Assert.Null(Data.unReadMail);
    }

    [Fact]
    public void AListThatDoesNotReadIsLoggedAndKeepsTheMailsHeld()
    {
        using var log = new LogCapture();
        using var messages = new MessageRecorder().Watch(EMessage.EMail_Refresh_List);

        // The body breaks off inside the object, so parsing fails before any list could replace
        // the seeded one.
        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.GET_EMAIL_LIST, "{\"emailList\":7", string.Empty);

        Assert.Equal("1,2,3,2", Held());
        Assert.Empty(messages.Events);
        Assert.Contains("nothing is changed", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void AMailOnTheWireTakesItsDefaultsForWhatTheServerLeavesOut()
    {
        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.PUSH_ADD_EMAIL, "{\"id\":9,\"sendTime\":1798448400000}", string.Empty);

        // A pushed mail goes to the end of the list, hence the last index. Its send time is beyond
        // the int range and must come through as a long.
        var mail = Data.mailList![^1];
        Assert.Equal((EmailInfoRecord.DefaultSender, 1798448400000L), (mail.from, mail.sendTime));
        Assert.Empty(mail.items);
        Assert.Empty(mail.cards);
        Assert.Empty(mail.paramList);
    }

    /// <summary>Collect-all leaves the cached flags alone, so the badge follows the mails still unread.</summary>
    [Theory]
    [InlineData("unread mails left", false, true)]
    [InlineData("every mail read", true, false)]
    public void CollectAllWorksTheBadgeOutAgainFromTheUnreadMails(string what, bool allRead, bool badge)
    {
        RedPointManager.Create();
        Data.SetMailData([Mail(1, true), Mail(2, allRead)]);
        // Lit beforehand, so the row with every mail read proves the badge is put out, and the
        // other row proves that collecting does not simply clear it.
        RedPointManager.instance.EMailPointStatus = true;

        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.EMAIL_GET_ALL_ITEM, "{\"result\":0}", string.Empty);

        Assert.True(badge == RedPointManager.instance.EMailPointStatus, what);
    }

    [Fact]
    public void TheListOfTheSecondBatchReportsToIt()
    {
        GameInitRequest.isGettingAfterData = true;
        // Two replies are expected and one is delivered, so the count of 1 shows the report
        // without completing the batch.
        GameInitRequest.afterDataNum = 2;
        GameInitRequest.receptionAfterDataNum = 0;

        new UIEmailReception().ProcessNetMessage((int)EEmailCmd.GET_EMAIL_LIST, "{\"emailList\":[{\"id\":7}]}", string.Empty);

        Assert.Equal(1, GameInitRequest.receptionAfterDataNum);
        Assert.Equal("7", Held());
    }
}
