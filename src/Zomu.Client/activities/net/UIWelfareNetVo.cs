namespace Zomu.Client.Activities;

/// <summary>Wire records of the welfare module; field names are the JSON keys.</summary>
public static class UIWelfareNetVo
{
    /// <summary>The daily and cumulative top-up state.</summary>
    public sealed class ChargeGetInfoSVo
    {
        public int currCharegeId;
        public int currCumulativeId;
        public int currChargeValue;
        public int finishChargeNum;
        public bool isGetDayChargeReward;
        public bool isCurrChangId;
    }

    public sealed class GetChargeRewardCVo
    {
        public int chargeId;
    }

    public sealed class GetChargeRewardSVo : CommonResult
    {
        public int finishChargeNum;
    }

    public sealed class GetCumulativeRewardCVo
    {
        public int curmulativeChargeId;
    }

    public sealed class ExchangeInfoSVo
    {
        public List<ExchangeVo> exchanges = new();
        public int refeshNum;
    }

    /// <summary>One exchange on offer and how often it was used.</summary>
    public sealed class ExchangeVo
    {
        public int exchangeId;
        public int exchangeNum;
    }

    public sealed class ExchangeCVo
    {
        public int exchangeId;
    }

    /// <summary>An exchange made: its new use count.</summary>
    public sealed class ExchangeSVo : CommonResult
    {
        public int exchangeId;
        public int exchangeNums;
    }

    public sealed class RefreshExchangeSVo : CommonResult
    {
        public List<ExchangeVo> exchanges = new();
        public int refeshNum;
    }

    /// <summary>The growth fund: the level rewards claimed, whether it is owned, the server's purchases and the server rewards claimed.</summary>
    public sealed class FundInfoSVo
    {
        public List<int> hasGetList = new();
        public bool isBuyFund;
        public int tatolBuyNum;
        public List<int> hasGetPersonList = new();
    }

    public sealed class GetPerFundRewardCVo
    {
        public int perFundId;
    }

    public sealed class GetPerFundRewardSVo : CommonResult
    {
        public List<int> hasGetList = new();
    }

    /// <summary>A server-fund claim; as a request body it carries a result of 0 too.</summary>
    public sealed class GetSerFundRewardCVo : CommonResult
    {
        public int serFundId;
    }

    public sealed class GetSerFundRewardSVo : CommonResult
    {
        public List<int> hasGetSerList = new();
    }
}
