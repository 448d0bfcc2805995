/*
 * Sends page, write and like requests to the EVALUATE module like UICommentRequest, but built from
 * EvaluateCmd and the UIEvaluateNetVo bodies.
 */
namespace Zomu.Client.Cards;

/// <summary>The comment module's requests; writing and liking are remembered, as their replies read the request back.</summary>
public static class UIEvaluateRequest
{
    public static void GetEvaluateInfo(int baseId, int page) =>
        Send(EvaluateCmd.GET_EVALUATE_INFO, new UIEvaluateNetVo.GetEvaluateInfoCVo { baseId = baseId, page = page }, false);

    public static void EvaluateCard(int baseId, string content) =>
        Send(EvaluateCmd.EVALUATE_CARD, new UIEvaluateNetVo.EvaluateCardCvo { baseId = baseId, content = content }, true);

    public static void OnlikeEvaluate(long playerId, int baseId, int indexId) =>
        Send(EvaluateCmd.LIKE_EVALUATE, new UIEvaluateNetVo.OnlikeEvaluateCvo { indexId = indexId, playerId = playerId, baseId = baseId }, true);

    /// <summary>
    /// Shows the wait before sending; remember must be true for writing and liking, since
    /// UICommentReception takes baseId or indexId from the kept request.
    /// </summary>
    private static void Send(EvaluateCmd cmd, object body, bool remember)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.EVALUATE, (int)cmd, body, remember);
    }
}
