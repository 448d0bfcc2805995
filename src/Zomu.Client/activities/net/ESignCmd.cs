namespace Zomu.Client.Activities;

/// <summary>Commands of the sign-in module used so far.</summary>
public enum ESignCmd
{
    QIANDAO_INFO = 3,
    FRIST_CHARGE_STATUS = 5,
    GET_MonthSign = 7,
}
