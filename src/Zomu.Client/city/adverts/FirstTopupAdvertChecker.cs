namespace Zomu.Client.City;

/// <summary>Shows its advert while a reward of the first top-up offer is still open.</summary>
public sealed class FirstTopupAdvertChecker : IAdvertChecker
{
    public bool CanShow() => UISignDataMgr.instance.isFirstCharge;
}
