namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the sign-in module: the daily sign-in, the first top-up offer and the month calendar. Every reply
/// closes the wait indicator unless the first start-up batch runs; the daily and first top-up states report to the
/// second batch while it runs, and the month state is the first batch's reply 14. A refusal is shown and changes
/// nothing; the three states carry no result and are applied whenever they read.
/// </summary>
[ReceptionOf(ENetModule.QIANDAO)]
public sealed class UISignReception : NetBaseReception<UISignReception>
{
    /// <summary>The first batch's report index of the month state.</summary>
    public const int MonthSignReply = 14;

    public const string DailySignEvent = "每日签到";
    public const string DailyTotalKey = "累计签到次数";
    public const string DailyRewardKey = "领取累计日签到奖励";
    public const string BackSignPurchase = "签到补签";
    public const string FirstChargeMission = "获取首充奖励";
    public const string MonthSignEvent = "月签到";
    public const string MonthSignKey = "签到";
    public const string MonthBackSignKey = "补签";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        switch ((ESignCmd)mCmd)
        {
            case ESignCmd.QIANDAO:
                OnSign(CommonResult.Decode<SignInRecords.SignInReply>(json));
                break;
            case ESignCmd.BUQIAN:
                OnBackSign(CommonResult.Decode<SignInRecords.MakeUpSignInReply>(json));
                break;
            case ESignCmd.QIANDAO_INFO:
                OnSignInfo(json);
                break;
            case ESignCmd.GET_LEIJI_REWARD:
                if (Refused<SignInRecords.GetCumulativeSignInRewardReply>(json)) return;
                MessageCenter.PostMessage(EMessage.Sign_GetTotalReward);
                AnalyticsUtil.OnEvent(DailySignEvent, DailyRewardKey, 0);
                break;
            case ESignCmd.FRIST_CHARGE_STATUS:
                OnFirstCharge(json);
                break;
            case ESignCmd.GET_FRIST_CHARGE_REWARD:
                if (Refused<SignInRecords.GetFirstTopupRewardReply>(json)) return;
                GameAnalytics.OnMissionBegin(FirstChargeMission);
                GameAnalytics.OnMissionCompleted(FirstChargeMission);
                break;
            case ESignCmd.GET_MonthSign:
                OnMonthSign(json);
                break;
            case ESignCmd.New_MonthSign:
                if (Refused<SignInRecords.GetFirstTopupRewardReply>(json)) return;
                AnalyticsUtil.OnEvent(MonthSignEvent, MonthSignKey, 0);
                // the calendar shows the sign only with a new month state
                UISignRequest.GetMonthSignInfo();
                break;
            case ESignCmd.New_BUMonthSign:
                if (Refused<SignInRecords.GetFirstTopupRewardReply>(json)) return;
                AnalyticsUtil.OnEvent(MonthSignEvent, MonthBackSignKey, 0);
                UISignRequest.GetMonthSignInfo();
                break;
            case ESignCmd.New_LJQD_MonthSign:
                var reward = CommonResult.Decode<MonthCumulativeSignReply>(json);
                if (!NetResultCode.ShowIfFailed(reward.result)) UIMonthSignInDataMgr.instance.LJQDBack(reward);
                break;
        }
    }

    private static void OnSign(SignInRecords.SignInReply reply)
    {
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        UISignDataMgr.instance.totalSign = reply.totalNum;
        MessageCenter.PostMessage(EMessage.Sign_Success);
        MessageCenter.PostMessage(EMessage.RedPoint_Sign_Check);
        AnalyticsUtil.OnEvent(DailySignEvent, DailyTotalKey, reply.totalNum);
    }

    private static void OnBackSign(SignInRecords.MakeUpSignInReply reply)
    {
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        UISignDataMgr.instance.totalSign = reply.totalNum;
        MessageCenter.PostMessage(EMessage.Sign_BackSign_Success);
        AnalyticsUtil.OnPurchase(BackSignPurchase, 1, WorldRule.diamond_buqian);
    }

    /// <summary>
    /// The daily state. An unreadable one still reports to the second batch, so the phase cannot wait for ever, and
    /// still counts for a welfare entry, which would otherwise never open; it changes nothing.
    /// </summary>
    private static void OnSignInfo(string json)
    {
        if (CommonResult.Record<UISignInReply>(json) is { } info) UISignDataMgr.instance.SetSignData(info);
        if (!GameInitRequest.AfterDataReception())
        {
            UIMainCityUtil.CheckEnterWelfare(ENetModule.QIANDAO, (int)ESignCmd.QIANDAO_INFO);
            MessageCenter.PostMessage(EMessage.Sign_Refresh);
        }
        MessageCenter.PostMessage(EMessage.RedPoint_Sign_Check);
    }

    private static void OnFirstCharge(string json)
    {
        UIWaiting.Hide();
        if (CommonResult.Record<SignInRecords.FirstTopupStatusReply>(json) is not { } state)
        {
            // the view asked for cannot show a state that did not arrive
            if (!GameInitRequest.AfterDataReception()) UIMainCityUtil.OpenFirstBtn = false;
            return;
        }
        UISignDataMgr.instance.SetFirstSvo(state);
        if (!GameInitRequest.AfterDataReception()) UIMainCityUtil.OpenFirstCharge();
    }

    private static void OnMonthSign(string json)
    {
        if (CommonResult.Record<GetMonthSign>(json) is { } month) UIMonthSignInDataMgr.instance.GetmonthsingData(month);
        GameInitRequest.Reception(MonthSignReply);
    }

    private static bool Refused<T>(string json) where T : CommonResult, new() => NetResultCode.ShowIfFailed(CommonResult.Decode<T>(json).result);
}
