namespace Zomu.Client.City;

/// <summary>Shows its advert while the month card is not bought.</summary>
public sealed class MonthPassAdvChecker : IAdvChecker
{
    public bool CanShow() => !UIOperateDataMgr.instance.cardVo.isBuyedMonthCard;
}
