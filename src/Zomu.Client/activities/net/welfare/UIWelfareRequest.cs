namespace Zomu.Client.Activities;

/// <summary>Senders of the welfare module; each shows the wait indicator first.</summary>
public static class UIWelfareRequest
{
    public static void GetChargeInfo() => Send(EWelfareCmd.GET_INFO, null);

    public static void GetChargeReward(int chargeID) => Send(EWelfareCmd.GET_CHARGE_REWARD, new UIWelfareRecords.GetTopupRewardArgs { chargeId = chargeID });

    public static void GetTotalChargeReward(int totalID) =>
        Send(EWelfareCmd.GET_CUMULATIVECHARGE_REWARD, new UIWelfareRecords.GetCumulativeRewardArgs { curmulativeChargeId = totalID });

    public static void GetExchangeInfo() => Send(EWelfareCmd.GET_EXCHANGE_INFO, null);

    public static void Exchange(int index) => Send(EWelfareCmd.EXCHANGE, new UIWelfareRecords.ExchangeArgs { exchangeId = index });

    public static void RefreshExchange() => Send(EWelfareCmd.refresh_exchange, null);

    /// <summary>The fund is bought through the shop; this older way stays for its reply.</summary>
    public static void BuyFund() => Send(EWelfareCmd.BUY_FUND, null);

    public static void GetFundInfo() => Send(EWelfareCmd.GET_FUND_INFO, null);

    public static void GetPersonFundReward(int perFundId) => Send(EWelfareCmd.GET_PERSON_FUND_REWARD, new UIWelfareRecords.GetPersonalFundRewardArgs { perFundId = perFundId });

    public static void GetServerFundReward(int serFundId) => Send(EWelfareCmd.GET_SERVER_FUND_REWARD, new UIWelfareRecords.GetServerFundRewardArgs { serFundId = serFundId });

    public static void GetNewPlayerChong() => Send(EWelfareCmd.GET_NEWPLAYERCHONG, null);

    public static void GetNewPlayerChongAward(int id) => Send(EWelfareCmd.Get_NEWPLAYERCHONG_Award, new NewPlayerTopupRewardArgs { chargeId = id });

    public static void GetCumulativeReward(int id) => Send(EWelfareCmd.GetCumulativeReward, new NewPlayerCumulativeRewardArgs { curmulativeChargeId = id });

    /// <summary>The weekly activity list; it travels on the activity module.</summary>
    public static void GetWeekActivity()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.Week_Active, null, false);
    }

    /// <summary>The invitation page's state; it travels on the operations module, whose reception takes the reply.</summary>
    public static void GetInviteInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.OPERACTIVITIES, (int)EOperationsCmd.GET_INVITATION_INFO, null, false);
    }

    /// <summary>Claims an invitation task; its reply is the invitation list again, taken by the operations reception.</summary>
    public static void GetInviteReward(int id)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.OPERACTIVITIES, (int)EOperationsCmd.GET_INVITATION_REWARD, new InvitationArgs { id = id }, false);
    }

    /// <summary>Claims a week box; it travels on the activity module, whose reception takes the reply.</summary>
    public static void DrawWeekActivity(int Num)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.Get_WeekActive, new UIOperationsRecords.WeekBoxClaimArgs { weekId = Num }, false);
    }

    private static void Send(EWelfareCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.WELFARE, (int)cmd, body, false);
    }
}
