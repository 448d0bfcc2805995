namespace Zomu.Client.Activities;

/// <summary>
/// Receiver of the welfare module: the top-up, exchange, growth fund and new-player top-up replies. Every reply closes
/// the wait indicator unless the first start-up batch runs; the four info replies report to the second batch while it
/// runs, and the top-up, exchange and fund info count for a pending welfare entry. A refusal is shown and changes
/// nothing; the info records carry no result and are applied whenever they read.
/// </summary>
[ReceptionOf(ENetModule.WELFARE)]
public sealed class UIWelfareReception : NetBaseReception<UIWelfareReception>
{
    public const string DayChargeEvent = "每日充值";
    public const string DayChargeKey = "领取每日充值奖励";
    public const string RefreshPurchase = "刷新兑换信息";
    public const string FundEvent = "购买成长基金";
    public const string NewPlayerEvent = "新手7日首充";
    public const string NewPlayerTaskKey = "新手7日首充活动当日消费任务领取";
    public const string NewPlayerAllKey = "新手7日首充活动当日消费完成全部任务";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        var data = UIWelfareDataMgr.instance;
        switch ((EWelfareCmd)mCmd)
        {
            case EWelfareCmd.GET_INFO:
                if (CommonResult.Record<UIWelfareRecords.TopupGetInfoReply>(json) is { } charge) data.SetChargeData(charge);
                Entry(mCmd);
                break;
            case EWelfareCmd.GET_CHARGE_REWARD:
                var day = CommonResult.Decode<UIWelfareRecords.GetTopupRewardReply>(json);
                if (NetResultCode.ShowIfFailed(day.result)) return;
                data.finishChargeNum = day.finishChargeNum;
                data.isGetDayChargeReward = true;
                MessageCenter.PostMessage(EMessage.Welfare_GetChargeReward);
                AnalyticsUtil.OnEvent(DayChargeEvent, DayChargeKey, 0);
                break;
            case EWelfareCmd.GET_CUMULATIVECHARGE_REWARD:
                if (NetResultCode.ShowIfFailed(CommonResult.ResultOf(json))) return;
                data.finishChargeNum = 0;
                data.currCumulativeId++;
                MessageCenter.PostMessage(EMessage.Welfare_GetyTotalChargeReward);
                break;
            case EWelfareCmd.GET_EXCHANGE_INFO:
                if (CommonResult.Record<UIWelfareRecords.ExchangeInfoReply>(json) is { } offer) data.SetExchangeData(offer.exchanges, offer.refeshNum);
                Entry(mCmd);
                break;
            case EWelfareCmd.EXCHANGE:
                // a refused exchange used nothing: its record names no new count
                var exchange = CommonResult.Decode<UIWelfareRecords.ExchangeReply>(json);
                if (!NetResultCode.ShowIfFailed(exchange.result)) data.SetExchangeData(exchange.exchangeId, exchange.exchangeNums);
                break;
            case EWelfareCmd.refresh_exchange:
                var refresh = CommonResult.Decode<UIWelfareRecords.RefreshExchangeReply>(json);
                if (NetResultCode.ShowIfFailed(refresh.result)) return;
                AnalyticsUtil.OnPurchase(RefreshPurchase, 1, BuyCountCfgHelper.instance.GetCfg(data.refeshNum + 1)?.exchange ?? 0);
                data.SetExchangeData(refresh.exchanges, refresh.refeshNum);
                break;
            case EWelfareCmd.BUY_FUND:
                if (NetResultCode.ShowIfFailed(CommonResult.ResultOf(json))) return;
                data.isBuyFund = true;
                data.tatolBuyNum++;
                MessageCenter.PostMessage(EMessage.Welfare_BuyFund);
                MessageCenter.PostMessage(EMessage.WelFare_buyfund, data.isBuyFund, data.tatolBuyNum);
                MessageCenter.PostMessage(EMessage.RedPoint_Fund_Check);
                AnalyticsUtil.OnEvent(FundEvent, FundEvent, 0);
                break;
            case EWelfareCmd.GET_FUND_INFO:
                if (CommonResult.Record<UIWelfareRecords.FundInfoReply>(json) is { } fund) data.SetFundData(fund);
                Entry(mCmd);
                break;
            case EWelfareCmd.GET_PERSON_FUND_REWARD:
                var person = CommonResult.Decode<UIWelfareRecords.GetPersonalFundRewardReply>(json);
                if (NetResultCode.ShowIfFailed(person.result)) return;
                data.hasGetList = person.hasGetList ?? new List<int>();
                MessageCenter.PostMessage(EMessage.Welfare_GetPersonFund);
                MessageCenter.PostMessage(EMessage.RedPoint_Fund_Check);
                break;
            case EWelfareCmd.GET_SERVER_FUND_REWARD:
                var server = CommonResult.Decode<UIWelfareRecords.GetServerFundRewardReply>(json);
                if (NetResultCode.ShowIfFailed(server.result)) return;
                data.hasGetPersonList = server.hasGetSerList ?? new List<int>();
                MessageCenter.PostMessage(EMessage.Welfare_GetServerFund);
                MessageCenter.PostMessage(EMessage.RedPoint_Fund_Check);
                break;
            case EWelfareCmd.GET_NEWPLAYERCHONG:
                if (CommonResult.Record<GetNewPlayerTopUp>(json) is { } newPlayer) SevenDayDataMgr.instance.GetCh(newPlayer);
                GameInitRequest.AfterDataReception();
                break;
            case EWelfareCmd.Get_NEWPLAYERCHONG_Award:
                OnNewPlayerClaim(json, NewPlayerTaskKey);
                break;
            case EWelfareCmd.GetCumulativeReward:
                OnNewPlayerClaim(json, NewPlayerAllKey);
                break;
        }
    }

    /// <summary>A new-player top-up claim changes no state of its own, so the state is asked for again after it.</summary>
    private static void OnNewPlayerClaim(string json, string key)
    {
        if (NetResultCode.ShowIfFailed(CommonResult.ResultOf(json))) return;
        AnalyticsUtil.OnEvent(NewPlayerEvent, key, 0);
        UIWelfareRequest.GetNewPlayerChong();
    }

    /// <summary>An info reply counts for a pending welfare entry, and reports to the second batch while it runs.</summary>
    private static void Entry(int cmd)
    {
        UIMainCityUtil.CheckEnterWelfare(ENetModule.WELFARE, cmd);
        GameInitRequest.AfterDataReception();
    }
}
