namespace Zomu.Client.Activities;

/// <summary>Wire records of the activity module; field names are the JSON keys.</summary>
public static class UIActivityNetVo
{
    public sealed class GetScoreRewardCVo
    {
        public int scoreRewardId;
    }

    /// <summary>A claimed score reward of the time-treasure event.</summary>
    public sealed class GetScoreRewardSVo : CommonResult
    {
        public int scoreRewardId;
    }

    public sealed class GetGiftCVo
    {
        public List<int> giftIds = new();
    }

    /// <summary>The time-treasure event: the player's score and rank (-1 unranked), the ranking, the claims, and its window in server ms.</summary>
    public sealed class LimitTimeActivitySVo : CommonResult
    {
        public int myScore;
        public int myRank;
        /// <summary>None when the reply left the ranking out.</summary>
        public List<UIActivityScoreRankVo>? rands;
        public bool isGetRankReward;
        public List<int> getedScoreRewards = new();
        public long startTime;
        public long endTime;
    }

    /// <summary>The running limited-time offers.</summary>
    public sealed class RandomActivitySvo : CommonResult
    {
        public List<RandomActivityInfoSvo> infoSvo = new();
    }

    /// <summary>One limited-time offer; <see cref="remainingTime"/> is its end as server time in ms.</summary>
    public sealed class RandomActivityInfoSvo
    {
        public int currRandomActivityId;
        public int currRandomActivityRewardId;
        public long remainingTime;
    }

    /// <summary>An offer that ended.</summary>
    public sealed class NewRandomActivityInfoSvo
    {
        public int giftId;
    }
}
