/*
 * Turns comment module replies into changes of the comment data and, after a written comment, of
 * an owned card. ProcessNetMessage lowers the wait, then switches on the command; a failed result
 * is shown and goes no further, except that a failed page also clears isKeepRequest. Replies to
 * writing and liking are applied from the remembered request, which Request reads back, so both
 * must be sent with remember set. Written then asks for page 1, whose reply returns through the
 * same switch.
 */
using System.Globalization;
using System.Text.Json;

namespace Zomu.Client.Cards;

/// <summary>The comment module's receiver: pages into the comment data, a written comment marks its card kind and reloads the first page, a like is counted.</summary>
[ReceptionOf(ENetModule.EVALUATE)]
public sealed class UICommentReception : NetBaseReception<UICommentReception>
{
    private static UICommentDataMgr Comments => UICommentDataMgr.instance;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Command 2 lowers the wait once the first batch is over; a command such as 10001 leaves
        // it untouched.
        if (mCmd <= 9999 && !GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((CommentCmd)mCmd)
        {
            case CommentCmd.GET_EVALUATE_INFO:
                var page = CommonResult.Decode<UICommentRecords.GetCommentInfoReply>(json);
                if (NetResultCode.ShowIfFailed(page.result))
                {
                    Comments.isKeepRequest = false;
                    break;
                }
                Comments.isKeepRequest = true;
                Comments.GetEvaluateInfo(page);
                break;
            case CommentCmd.EVALUATE_CARD:
                if (NetResultCode.ShowIfFailed(CommonResult.ResultOf(json))) break;
                // The comment is already accepted here; without a readable request its card kind
                // is unknown, so nothing is marked or reloaded.
                if (Request<UICommentRecords.CommentCardArgs>(mCmd, clientJson) is not { } written) break;
                Written(written.baseId);
                break;
            case CommentCmd.LIKE_EVALUATE:
                if (NetResultCode.ShowIfFailed(CommonResult.ResultOf(json))) break;
                if (Request<UICommentRecords.LikeCommentArgs>(mCmd, clientJson) is not { } like) break;
                Comments.Liked(like.indexId);
                break;
        }
    }

    private static void Written(int baseId)
    {
        // Find stops at the first owned card of the kind, so one card is marked even when several
        // share the baseId.
        if (UICardDataMgr.instance.cardAllList.Find(c => c.baseId == baseId) is { } card)
        {
            card.isEvaluate = true;
        }
        else
        {
            OutLog.Log("a comment was written on card kind " + baseId.ToString(CultureInfo.InvariantCulture) + ", which the player owns no card of");
            return;
        }
        Comments.page = 1;
        Comments.isKeepRequest = true;
        UICommentRequest.GetEvaluateInfo(baseId, 1);
    }

    /// <summary>The request the reply answers, as it was sent; none, logged, when it was not kept or does not read.</summary>
    private static T? Request<T>(int cmd, string clientJson) where T : class
    {
        try
        {
            // Blank text or a null result falls through to the log below; an exception listed in
            // the catch is logged there instead.
            if (!string.IsNullOrWhiteSpace(clientJson) && Util.ToObject<T>(clientJson) is { } request) return request;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError("comment module: command " + cmd.ToString(CultureInfo.InvariantCulture) + ": the request it answers does not read (" + e.Message + ")", e.StackTrace);
            return null;
        }
        OutLog.LogError("comment module: command " + cmd.ToString(CultureInfo.InvariantCulture) + " answers a request that was not kept", Environment.StackTrace);
        return null;
    }
}
