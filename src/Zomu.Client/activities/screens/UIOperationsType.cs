namespace Zomu.Client.Activities;

/// <summary>The tabs of the operations screen; tab v is configured by the operations activity row v + 1.</summary>
public enum UIOperationsType
{
    CumulativeTopUp = 0,
    CumulativeCost = 1,
    Activity2 = 2,
    Activity1 = 3,
    FirstTopup = 4,
    FestivalRegister = 5,
    Roulette = 15,
}
