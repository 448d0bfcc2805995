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
}
