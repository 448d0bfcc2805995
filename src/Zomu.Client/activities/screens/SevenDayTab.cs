namespace Zomu.Client.Activities;

/// <summary>The tabs of the seven-day screen.</summary>
public enum SevenDayTab
{
    SevenSign = 0,
    NewTask = 1,
    NewTopup = 2,
    SevenDayDiscount = 3,
}
