namespace Zomu.Client.Activities;

/// <summary>Wire records of the activity module; field names are the JSON keys.</summary>
public static class UIActivityRecords
{
    public sealed class GetScoreRewardArgs
    {
        public int scoreRewardId;
    }

    /// <summary>A claimed score reward of the time-treasure event.</summary>
    public sealed class GetScoreRewardReply : CommonResult
    {
        public int scoreRewardId;
    }

    public sealed class GetGiftArgs
    {
        public List<int> giftIds = new();
    }

    /// <summary>The time-treasure event: the player's score and rank (-1 unranked), the ranking, the claims, and its window in server ms.</summary>
    public sealed class LimitTimeActivityReply : CommonResult
    {
        public int myScore;
        public int myRank;
        /// <summary>None when the reply left the ranking out.</summary>
        public List<UIActivityScoreRankRecord>? rands;
        public bool isGetRankReward;
        public List<int> getedScoreRewards = new();
        public long startTime;
        public long endTime;
    }

    /// <summary>The running limited-time offers.</summary>
    public sealed class RandomActivityReply : CommonResult
    {
        public List<RandomActivityInfoReply> infoSvo = new();
    }

    /// <summary>One limited-time offer; <see cref="remainingTime"/> is its end as server time in ms.</summary>
    public sealed class RandomActivityInfoReply
    {
        public int currRandomActivityId;
        public int currRandomActivityRewardId;
        public long remainingTime;
    }

    /// <summary>An offer that ended.</summary>
    public sealed class NewRandomActivityInfoReply
    {
        public int giftId;
    }
}
