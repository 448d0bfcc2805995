namespace Zomu.Client.Activities;

/// <summary>The tabs of the seven-day screen.</summary>
public enum SevenDayThing
{
    SevenSign = 0,
    NewTask = 1,
    NewTopup = 2,
    SevenDayDiscount = 3,
}
