namespace Zomu.Client.Activities;

/// <summary>Wire records of the weekly activity boxes, which travel on the activity module.</summary>
public static class UIWeekBoxRecords
{
    /// <summary>One box: 1 in <see cref="state"/> means it can be opened.</summary>
    public sealed class WeekBoxRecord
    {
        public int id;
        public int score;
        public int rewardId;
        public int state;
        public int error;
    }
}
