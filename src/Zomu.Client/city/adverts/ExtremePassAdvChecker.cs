namespace Zomu.Client.City;

/// <summary>Shows its advert while the super month card is not bought.</summary>
public sealed class ExtremePassAdvChecker : IAdvChecker
{
    public bool CanShow() => !UIOperateDataMgr.instance.cardVo.isBuyedExtremeCard;
}
