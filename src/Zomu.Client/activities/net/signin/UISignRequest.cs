namespace Zomu.Client.Activities;

/// <summary>Senders of the sign-in module; only the first top-up state shows the wait indicator itself, the callers of the others show it where they need it.</summary>
public static class UISignRequest
{
    public static void OnSign() => Send(ESignCmd.QIANDAO, null);

    /// <summary>Makes up a missed slot of today, 1 to 3.</summary>
    public static void OnBackSign(int times) => Send(ESignCmd.BUQIAN, new SignInRecords.MakeUpSignInArgs { times = times });

    public static void GetSignInfo() => Send(ESignCmd.QIANDAO_INFO, null);

    public static void GetTotalReward() => Send(ESignCmd.GET_LEIJI_REWARD, null);

    public static void GetFirstChargeStatus()
    {
        UIWaiting.Show();
        Send(ESignCmd.FRIST_CHARGE_STATUS, null);
    }

    public static void GetFirstChargeReward() => Send(ESignCmd.GET_FRIST_CHARGE_REWARD, null);

    public static void GetMonthSignInfo() => Send(ESignCmd.GET_MonthSign, null);

    public static void New_MonthSign() => Send(ESignCmd.New_MonthSign, null);

    /// <summary>Makes up a day of the month calendar by its day id.</summary>
    public static void New_BUMonthSign(int id) => Send(ESignCmd.New_BUMonthSign, new MonthMakeUpSignArgs { signInId = id });

    public static void New_LJQDMonthSign() => Send(ESignCmd.New_LJQD_MonthSign, null);

    private static void Send(ESignCmd cmd, object? body) => GameSocket.SendMessage(ENetModule.QIANDAO, (int)cmd, body, false);
}
