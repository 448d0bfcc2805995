namespace Zomu.Client.City;

/// <summary>Wire records of the task module; field names are the JSON keys.</summary>
public static class UITaskNetVo
{
    public sealed class GetTaskListCVo
    {
        public int type;
        public bool all;
    }
}
