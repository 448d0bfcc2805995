namespace Zomu.Client.Activities;

/// <summary>The pages of the welfare screen; page t is configured by the operations activity row t + 7.</summary>
public enum UIWelfareType
{
    BuyCard = 0,
    Sign = 1,
    RedeemCode = 2,
    GrowthFund = 3,
    Exchange = 4,
    EveryDayTask = 5,
    Invite = 10,
}
