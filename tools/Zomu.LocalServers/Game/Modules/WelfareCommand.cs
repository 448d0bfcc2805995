namespace Zomu.LocalServers.Game;

/// <summary>The welfare module's commands this server answers.</summary>
public enum WelfareCommand
{
    ChargeInfo = 1,
    ExchangeInfo = 4,
    FundInfo = 8,
    NewPlayerCharge = 12,
}
