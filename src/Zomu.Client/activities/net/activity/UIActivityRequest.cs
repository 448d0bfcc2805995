/*
 * Turns each call into one message on the activity module's socket channel, wrapping the arguments
 * in a record where the command needs a body. Nothing is returned or awaited here.
 */
namespace Zomu.Client.Activities;

/// <summary>Senders of the activity module; each but the plain new-activity ask shows the wait indicator first.</summary>
public static class UIActivityRequest
{
    public static void GetActivityInfo() => Send(EActivityCmd.GET_ACTIIVITY_INFO);

    public static void GetTimeTreasure() => Send(EActivityCmd.GET_CHOUKA_INFO);

    public static void GetScoreReward(int scoreID) => Send(EActivityCmd.GET_SCORE_REWARD, new UIActivityRecords.GetScoreRewardArgs { scoreRewardId = scoreID });

    public static void GetGift(List<int> giftIds) => Send(EActivityCmd.Get_Gift, new UIActivityRecords.GetGiftArgs { giftIds = giftIds });

    /// <summary>
    /// Calls the socket directly instead of going through Send, which is why no wait indicator
    /// appears.
    /// </summary>
    public static void NewGetActivityInfo() => GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.NEW_GET_ACTIIVITY_INFO, null, false);

    /// <summary>
    /// Shares its name with the plain ask but sends Buy_NEWACTIICITY_Request, so dropping the
    /// arguments at a call site changes which command goes out.
    /// </summary>
    public static void NewGetActivityInfo(int type, int ActiviId) =>
        Send(EActivityCmd.Buy_NEWACTIICITY_Request, new BuyNewActivityArgs { type = type, ActivityId = ActiviId });

    public static void IsBuyNewActivity(int type, int ActiviId) =>
        Send(EActivityCmd.IsBuy_NewWcyiticity, new BuyNewActivityArgs { type = type, ActivityId = ActiviId });

    internal static void Send(EActivityCmd cmd, object? body = null)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)cmd, body, false);
    }
}
