namespace Zomu.Client.City;

/// <summary>Shows its advert while the month card is not bought.</summary>
public sealed class MonthPassAdvertChecker : IAdvertChecker
{
    public bool CanShow() => !UIOperationsDataMgr.instance.cardVo.isBuyedMonthCard;
}
