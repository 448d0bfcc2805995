namespace Zomu.Client.City;

/// <summary>Shows its advert while the super month card is not bought.</summary>
public sealed class ExtremePassAdvertChecker : IAdvertChecker
{
    public bool CanShow() => !UIOperationsDataMgr.instance.cardVo.isBuyedExtremeCard;
}
