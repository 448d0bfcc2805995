namespace Zomu.Client.Activities;

/// <summary>Commands of the activity module used so far.</summary>
public enum EActivityCmd
{
    GET_ACTIIVITY_INFO = 1,
    GET_CHOUKA_INFO = 2,
    Week_Active = 11,
    GET_ROULETTE_MESSAGES = 16,
    PUSH_RANDOM_ACTIVITY = 10001,
    PUSH_RANDOM_ACTIVITY_END = 10002,
}
