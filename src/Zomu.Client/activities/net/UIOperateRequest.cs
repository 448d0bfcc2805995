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

    private static void Send(EOperateCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.OPERACTIVITIES, (int)cmd, body, false);
    }
}
