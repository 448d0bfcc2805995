namespace Zomu.Client.Activities;

/// <summary>Wire records of the operations activity module; field names are the JSON keys.</summary>
public static class UIOperationsRecords
{
    public sealed class CumulativeActivityArgs
    {
        public int activityId;
    }

    public sealed class FestivalActivityArgs
    {
        public int activityId;
    }

    public sealed class FestivalData
    {
        public int activityId;
    }

    public sealed class FestivalDayData
    {
        public int activityId;
        public int day;
    }

    /// <summary>Which month card's daily reward is claimed: 0 the month card, 1 the super card.</summary>
    public sealed class GetMonthAndExtremeCardArgs
    {
        public int getType;
    }

    public sealed class GetCumulativeRewardArgs
    {
        public int activityId;
        public int id;
    }

    /// <summary>A festival offer bought or a collect row exchanged, by its row id.</summary>
    public sealed class GetFestivalRewardArgs
    {
        public int activityId;
        public int id;
    }

    /// <summary>A redeem code, as the player typed it.</summary>
    public sealed class GetRedeemCodeRewardArgs
    {
        public string code = string.Empty;
    }

    /// <summary>A seven-day login claim: type 0 one day's reward (its day), 1 the completion reward (day 0).</summary>
    public sealed class GetSevenDayRewardArgs
    {
        public int type;
        public int day;
    }

    /// <summary>The body of a seven-day discount purchase: the offer's row id.</summary>
    public sealed class BuySevenDiscountArgs
    {
        public int id;
    }

    /// <summary>Which activity a record is about and whether it runs.</summary>
    public sealed class OpenInfoRecord
    {
        public int activityId;
        public bool isOpen;
    }

    /// <summary>A cumulative top-up or spending activity: the amount so far and the steps already claimed.</summary>
    public sealed class CumulativeActivityReply
    {
        public int activityId;

        /// <summary>Absent until a reply about the activity has arrived.</summary>
        public OpenInfoRecord? openInfoVos;

        public int currValue;
        public List<int> hasGetRewardList = new();
    }

    /// <summary>The steps claimed after a cumulative claim.</summary>
    public sealed class GetCumulativeRewardReply : CommonResult
    {
        public List<int> hasGetRewardList = new();
    }

    /// <summary>A festival activity: whether it runs and the rows already bought or exchanged.</summary>
    public sealed class FestivalActivityReply
    {
        public int activityId;

        /// <summary>Absent in a reply that does not say which activity it is about.</summary>
        public OpenInfoRecord? openInfoVos;

        public List<int> buyActivityHasGeted = new();
    }

    /// <summary>The rows bought or exchanged after a festival purchase.</summary>
    public sealed class GetFestivalRewardReply : CommonResult
    {
        public List<int> buyActivityHasGeted = new();
    }

    /// <summary>A month card or super card was bought.</summary>
    public sealed class BuyMonthAndExtremeCardReply : CommonResult
    {
        public bool isBuyedMonthCard;
        public bool isBuyedExtremeCard;
    }

    /// <summary>The festival login days, or a refusal in <see cref="error"/>.</summary>
    public sealed class GetFestivalData
    {
        public EResultCode error;
        public List<FestivalLoginDay> activityLogin = new();
    }

    /// <summary>The festival login day just claimed, or a refusal in <see cref="error"/>.</summary>
    public sealed class FestivalClaimItem
    {
        public EResultCode error;
        public FestivalLoginDay? activityLogin;
    }

    /// <summary>How often each seven-day discount offer was bought.</summary>
    public sealed class SevenDayDiscountInfo
    {
        public int id;
        public int count;
    }

    public sealed class GetSevenDayDiscountReply
    {
        public List<SevenDayDiscountInfo> list = new();
    }

    /// <summary>The offer just bought, with its count after the purchase.</summary>
    public sealed class BuySevenDayDiscount : CommonResult
    {
        public SevenDayDiscountInfo? operaSVo;
    }

    /// <summary>An operations activity opened or closed.</summary>
    public sealed class PushActivityStatusReply
    {
        public int activityId;
        public bool isOpen;
    }

    /// <summary>The seven-day login event: days done, the days' states as "day_state" texts, the final reward.</summary>
    public sealed class SevenDayActivityReply
    {
        public int currFinishDays;
        public List<string> hasNotGetReward = new();
        public bool isGetSevenReward;
    }

    /// <summary>The month card and the extreme card: bought, and today's reward taken.</summary>
    public sealed class MonthAndExtremeCardActivityReply : CommonResult
    {
        public bool isBuyedMonthCard;
        public bool isBuyedExtremeCard;
        public bool isMonthDayGeted;
        public bool isExtremeDayGeted;
        public int currMonthGetedNum;
        public int currExtremeGetedNum;
    }

    /// <summary>The collection festival's exchanges so far.</summary>
    public sealed class GetActivityInfo : CommonResult
    {
        public List<CollectExchangeCount> OperaThree = new();
    }

    /// <summary>How often one collection exchange was made.</summary>
    public sealed class CollectExchangeCount
    {
        public int id;
        public int count;
    }

    /// <summary>One festival login day: 0 not yet due, 1 claimable, 2 claimed.</summary>
    public sealed class FestivalLoginDay
    {
        public int id;
        public int state;
    }

    /// <summary>The purchase body of a time-limited or fixed gift, and of a product paid with the wallet currency.</summary>
    public sealed class BuyGiftArgs
    {
        public int giftId;
    }

    /// <summary>The claim body of a week box: its id.</summary>
    public sealed class WeekBoxClaimArgs
    {
        public int weekId;
    }
}
