/*
 * Gives each welfare request the number it is dispatched by; WelfareModule's constructor binds
 * every member to its handler, so a new member needs a binding there too.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The welfare module's commands this server answers.</summary>
public enum WelfareCommand
{
    ChargeInfo = 1,
    ChargeReward = 2,
    TotalChargeReward = 3,
    ExchangeInfo = 4,
    Exchange = 5,
    RefreshExchange = 6,
    FundInfo = 8,
    PersonFundReward = 9,
    ServerFundReward = 10,
    NewPlayerCharge = 12,
    NewPlayerChargeReward = 13,
    NewPlayerTotalReward = 14,
}
