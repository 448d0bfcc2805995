/*
 * Builds the body of each comment request and hands it to Send, which shows the wait before the
 * message goes to the EVALUATE module; UICommentReception handles the replies.
 */
namespace Zomu.Client.Cards;

/// <summary>The comment module's requests; writing and liking are remembered, as their replies read the request back.</summary>
public static class UICommentRequest
{
    /// <summary>
    /// Not remembered: the page reply is handled from its own body, without reading the request
    /// back.
    /// </summary>
    public static void GetEvaluateInfo(int baseId, int page) =>
        Send(CommentCmd.GET_EVALUATE_INFO, new UICommentRecords.GetCommentInfoArgs { baseId = baseId, page = page }, false);

    public static void EvaluateCard(int baseId, string content) =>
        Send(CommentCmd.EVALUATE_CARD, new UICommentRecords.CommentCardArgs { baseId = baseId, content = content }, true);

    public static void OnlikeEvaluate(long playerId, int baseId, int indexId) =>
        Send(CommentCmd.LIKE_EVALUATE, new UICommentRecords.LikeCommentArgs { indexId = indexId, playerId = playerId, baseId = baseId }, true);

    private static void Send(CommentCmd cmd, object body, bool remember)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.EVALUATE, (int)cmd, body, remember);
    }
}
