namespace Zomu.Client.Activities;

/// <summary>The daily sign-in and the first top-up state; dropped at a forced logout.</summary>
public sealed class UISignDataMgr : PureSingletonForcible<UISignDataMgr>
{
    /// <summary>Today's morning, midday and evening sign-ins taken.</summary>
    public bool firstIsRevive;

    public bool twoIsRevive;
    public bool threeIsRevive;

    /// <summary>The last first top-up state; none until it arrives.</summary>
    public QiandaoNetVo.GetFristChargeStatus? fristChargeSvo;

    /// <summary>Some first top-up step is still open (to earn or to claim).</summary>
    public bool isFirstCharge => fristChargeSvo?.charge.Exists(c => c.status is 0 or -1) ?? false;
}
