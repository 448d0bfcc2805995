namespace Zomu.Client.Activities;

/// <summary>Commands of the welfare module; there is no command 11.</summary>
public enum EWelfareCmd
{
    GET_INFO = 1,
    GET_CHARGE_REWARD = 2,
    GET_CUMULATIVECHARGE_REWARD = 3,
    GET_EXCHANGE_INFO = 4,
    EXCHANGE = 5,
    refresh_exchange = 6,
    BUY_FUND = 7,
    GET_FUND_INFO = 8,
    GET_PERSON_FUND_REWARD = 9,
    GET_SERVER_FUND_REWARD = 10,
    GET_NEWPLAYERCHONG = 12,
    Get_NEWPLAYERCHONG_Award = 13,
    GetCumulativeReward = 14,
}
