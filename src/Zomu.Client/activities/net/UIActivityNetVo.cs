namespace Zomu.Client.Activities;

/// <summary>Wire records of the activity module read by the main city; field names are the JSON keys.</summary>
public static class UIActivityNetVo
{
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

    /// <summary>The time-treasure event, its window in server ms.</summary>
    public sealed class LimitTimeActivitySVo : CommonResult
    {
        public long startTime;
        public long endTime;
    }

    /// <summary>An offer that ended.</summary>
    public sealed class NewRandomActivityInfoSvo
    {
        public int giftId;
    }
}
