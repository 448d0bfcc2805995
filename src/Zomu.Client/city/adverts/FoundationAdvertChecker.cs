namespace Zomu.Client.City;

/// <summary>Shows its advert while the growth fund is not bought.</summary>
public sealed class FoundationAdvertChecker : IAdvertChecker
{
    public bool CanShow() => !UIWelfareDataMgr.instance.isBuyFund;
}
