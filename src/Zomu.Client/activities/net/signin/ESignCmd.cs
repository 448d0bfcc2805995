namespace Zomu.Client.Activities;

/// <summary>Commands of the sign-in module: the daily sign-in, the first top-up offer and the month calendar.</summary>
public enum ESignCmd
{
    QIANDAO = 1,
    BUQIAN = 2,
    QIANDAO_INFO = 3,
    GET_LEIJI_REWARD = 4,
    FRIST_CHARGE_STATUS = 5,
    GET_FRIST_CHARGE_REWARD = 6,
    GET_MonthSign = 7,
    New_MonthSign = 8,
    New_BUMonthSign = 9,
    New_LJQD_MonthSign = 10,
}
