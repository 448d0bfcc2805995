namespace Zomu.Client.Activities;

/// <summary>Wire records of the operations activity module; field names are the JSON keys.</summary>
public static class UIOperateNetVo
{
    public sealed class CumulativeActivitysCVo
    {
        public int activityId;
    }

    public sealed class FestivalActivitysCVo
    {
        public int activityId;
    }

    public sealed class FestivalData
    {
        public int activityId;
    }

    /// <summary>Which activity a record is about and whether it runs.</summary>
    public sealed class OpenInfoVo
    {
        public int activityId;
        public bool isOpen;
    }

    /// <summary>A cumulative top-up or spending activity: the amount so far and the steps already claimed.</summary>
    public sealed class CumulativeActivitysSVo
    {
        public int activityId;

        /// <summary>Absent until a reply about the activity has arrived.</summary>
        public OpenInfoVo? openInfoVos;

        public int currValue;
        public List<int> hasGetRewardList = new();
    }

    /// <summary>The seven-day login event: days done, the days' states as "day_state" texts, the final reward.</summary>
    public sealed class SevenActivitysSVo
    {
        public int currFinishDays;
        public List<string> hasNotGetReward = new();
        public bool isGetSevenReward;
    }

    /// <summary>The month card and the extreme card: bought, and today's reward taken.</summary>
    public sealed class MECardActivitysSVo : CommonResult
    {
        public bool isBuyedMonthCard;
        public bool isBuyedExtremeCard;
        public bool isMonthDayGeted;
        public bool isExtremeDayGeted;
    }

    /// <summary>The collection festival's exchanges so far.</summary>
    public sealed class GetActivityInfo
    {
        public List<ActivityCount> OperaThree = new();
    }

    /// <summary>How often one collection exchange was made.</summary>
    public sealed class ActivityCount
    {
        public int id;
        public int count;
    }

    /// <summary>One festival login day: 0 not yet due, 1 claimable, 2 claimed.</summary>
    public sealed class Fesyival
    {
        public int id;
        public int state;
    }

    /// <summary>The purchase body of a time-limited or fixed gift, and of a product paid with the wallet currency.</summary>
    public sealed class GiftSvo
    {
        public int giftId;
    }

    /// <summary>The claim body of a week box: its id.</summary>
    public sealed class Pa
    {
        public int weekId;
    }
}
