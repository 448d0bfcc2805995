namespace Zomu.Client.Activities;

/// <summary>Senders of the operations activity module (and the roulette state, which travels on the activity module).</summary>
public static class UIOperateRequest
{
    public static void GetCumulativeInfo(int id) => Send(EOperateCmd.CUMULATIVEACTIVTY, new UIOperateNetVo.CumulativeActivitysCVo { activityId = id });

    public static void GetFestivalActivitysInfo(int id) => Send(EOperateCmd.FESTIVALACTIVITY, new UIOperateNetVo.FestivalActivitysCVo { activityId = id });

    public static void FestivalLogion(int id) => Send(EOperateCmd.FESTIVALLOGION, new UIOperateNetVo.FestivalData { activityId = id });

    public static void GetCard() => Send(EOperateCmd.MOTHCARDACTIVITY, null);

    public static void GetSevenAtiveActivty() => Send(EOperateCmd.SEVENATIVEACTIVTY, null);

    public static void GetSevenDiscountInfo() => Send(EOperateCmd.GET_NEW_BIRD_INFO, null);

    public static void GetRouletteStatus() => UIActivityRequest.Send(EActivityCmd.GET_ROULETTE_MESSAGES);

    /// <summary>Buys a time-limited gift; the id is kept for the answer's analytics event.</summary>
    public static void BuyTimeGift(int giftId) => BuyGift(EActivityCmd.Buy_Time_Gift, giftId);

    /// <summary>Buys a fixed gift (a pack found buyable); the id is kept for the answer's analytics event.</summary>
    public static void BuyFixedGift(int giftid) => BuyGift(EActivityCmd.Buy_Fixed_Gift, giftid);

    private static void BuyGift(EActivityCmd cmd, int giftId)
    {
        UIActivityDataMgr.instance.BuyGiftId = giftId;
        UIActivityRequest.Send(cmd, new UIOperateNetVo.GiftSvo { giftId = giftId });
    }

    private static void Send(EOperateCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.OPERACTIVITIES, (int)cmd, body, false);
    }
}
