namespace Zomu.Client.Activities;

/// <summary>Commands of the welfare module used so far.</summary>
public enum EWelfareCmd
{
    GET_INFO = 1,
    GET_EXCHANGE_INFO = 4,
    GET_FUND_INFO = 8,
    GET_NEWPLAYERCHONG = 12,
}
