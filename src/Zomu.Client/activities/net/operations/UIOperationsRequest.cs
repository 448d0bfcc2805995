namespace Zomu.Client.Activities;

/// <summary>Senders of the operations activity module (and the roulette state, which travels on the activity module).</summary>
public static class UIOperationsRequest
{
    public static void GetCumulativeInfo(int id) => Send(EOperationsCmd.CUMULATIVEACTIVTY, new UIOperationsRecords.CumulativeActivityArgs { activityId = id });

    public static void GetFestivalActivitiesInfo(int id) => Send(EOperationsCmd.FESTIVALACTIVITY, new UIOperationsRecords.FestivalActivityArgs { activityId = id });

    public static void FestivalLogion(int id) => Send(EOperationsCmd.FESTIVALLOGION, new UIOperationsRecords.FestivalData { activityId = id });

    public static void GetCard() => Send(EOperationsCmd.MOTHCARDACTIVITY, null);

    public static void GetSevenDayActivty() => Send(EOperationsCmd.SEVENATIVEACTIVTY, null);

    public static void GetSevenDiscountInfo() => Send(EOperationsCmd.GET_NEW_BIRD_INFO, null);

    public static void GetCumulativeReward(int activeID, int id) =>
        Send(EOperationsCmd.GETCUMULATIVEREWARD, new UIOperationsRecords.GetCumulativeRewardArgs { activityId = activeID, id = id });

    /// <summary>Claims a seven-day login reward: type 0 the day's, type 1 the completion reward (day 0).</summary>
    public static void GetSevenAticeReward(int type, int day) => Send(EOperationsCmd.GETSEVENATIVEREWARD, new UIOperationsRecords.GetSevenDayRewardArgs { type = type, day = day });

    /// <summary>Claims today's reward of the month card (0) or the super card (1).</summary>
    public static void GetCardReward(int type) => Send(EOperationsCmd.GETMECARDREWARD, new UIOperationsRecords.GetMonthAndExtremeCardArgs { getType = type });

    public static void GetFestivalativeReward(int activeID, int id) =>
        Send(EOperationsCmd.GETFESTIVALATIVEREWARD, new UIOperationsRecords.GetFestivalRewardArgs { activityId = activeID, id = id });

    /// <summary>Redeems a code; the text goes as typed, the server judges it.</summary>
    public static void GetCodeReward(string code) => Send(EOperationsCmd.GETREDEEMCODEREWARD, new UIOperationsRecords.GetRedeemCodeRewardArgs { code = code });

    public static void GetFestivalItem(int id, int day) => Send(EOperationsCmd.GETFESTIVALLOGION, new UIOperationsRecords.FestivalDayData { activityId = id, day = day });

    public static void GetActivityCountInfo(int id) => Send(EOperationsCmd.GETCOLLECTACTIVITYLIST, new UIOperationsRecords.FestivalActivityArgs { activityId = id });

    public static void GetActivityCountReward(int activeID, int id) =>
        Send(EOperationsCmd.GETCOLLECTACTIVITYREWARD, new UIOperationsRecords.GetFestivalRewardArgs { activityId = activeID, id = id });

    /// <summary>Buys a seven-day discount offer by its row id.</summary>
    public static void BuySevenDiscount(int index) => Send(EOperationsCmd.BUY_NEW_BIRD_REWARD, new UIOperationsRecords.BuySevenDiscountArgs { id = index });

    public static void GetRouletteStatus() => UIActivityRequest.Send(EActivityCmd.GET_ROULETTE_MESSAGES);

    /// <summary>Buys a time-limited gift; the id is kept for the answer's analytics event.</summary>
    public static void BuyTimeGift(int giftId) => BuyGift(EActivityCmd.Buy_Time_Gift, giftId);

    /// <summary>Buys a fixed gift (a pack found buyable); the id is kept for the answer's analytics event.</summary>
    public static void BuyFixedGift(int giftid) => BuyGift(EActivityCmd.Buy_Fixed_Gift, giftid);

    private static void BuyGift(EActivityCmd cmd, int giftId)
    {
        UIActivityDataMgr.instance.BuyGiftId = giftId;
        UIActivityRequest.Send(cmd, new UIOperationsRecords.BuyGiftArgs { giftId = giftId });
    }

    private static void Send(EOperationsCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.OPERACTIVITIES, (int)cmd, body, false);
    }
}
