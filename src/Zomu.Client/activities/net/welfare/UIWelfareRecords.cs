namespace Zomu.Client.Activities;

/// <summary>Wire records of the welfare module; field names are the JSON keys.</summary>
public static class UIWelfareRecords
{
    /// <summary>The daily and cumulative top-up state.</summary>
    public sealed class TopupGetInfoReply
    {
        public int currCharegeId;
        public int currCumulativeId;
        public int currChargeValue;
        public int finishChargeNum;
        public bool isGetDayChargeReward;
        public bool isCurrChangId;
    }

    public sealed class GetTopupRewardArgs
    {
        public int chargeId;
    }

    public sealed class GetTopupRewardReply : CommonResult
    {
        public int finishChargeNum;
    }

    public sealed class GetCumulativeRewardArgs
    {
        public int curmulativeChargeId;
    }

    public sealed class ExchangeInfoReply
    {
        public List<ExchangeRecord> exchanges = new();
        public int refeshNum;
    }

    /// <summary>One exchange on offer and how often it was used.</summary>
    public sealed class ExchangeRecord
    {
        public int exchangeId;
        public int exchangeNum;
    }

    public sealed class ExchangeArgs
    {
        public int exchangeId;
    }

    /// <summary>An exchange made: its new use count.</summary>
    public sealed class ExchangeReply : CommonResult
    {
        public int exchangeId;
        public int exchangeNums;
    }

    public sealed class RefreshExchangeReply : CommonResult
    {
        public List<ExchangeRecord> exchanges = new();
        public int refeshNum;
    }

    /// <summary>The growth fund: the level rewards claimed, whether it is owned, the server's purchases and the server rewards claimed.</summary>
    public sealed class FundInfoReply
    {
        public List<int> hasGetList = new();
        public bool isBuyFund;
        public int tatolBuyNum;
        public List<int> hasGetPersonList = new();
    }

    public sealed class GetPersonalFundRewardArgs
    {
        public int perFundId;
    }

    public sealed class GetPersonalFundRewardReply : CommonResult
    {
        public List<int> hasGetList = new();
    }

    /// <summary>A server-fund claim; as a request body it carries a result of 0 too.</summary>
    public sealed class GetServerFundRewardArgs : CommonResult
    {
        public int serFundId;
    }

    public sealed class GetServerFundRewardReply : CommonResult
    {
        public List<int> hasGetSerList = new();
    }
}
