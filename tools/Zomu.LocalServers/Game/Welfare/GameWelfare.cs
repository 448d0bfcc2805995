namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's welfare state as the players file keeps it: the exchanges used on the day named (a new day starts them
/// again) with the refreshes bought that day, and the growth fund.
/// </summary>
public sealed class GameWelfare
{
    /// <summary>The role's date ("yyyy-MM-dd") of <see cref="exchangeUses"/> and <see cref="refeshNum"/>.</summary>
    public string day = string.Empty;

    public List<GameExchangeUse> exchangeUses = new();

    public int refeshNum;

    public bool isBuyFund;

    /// <summary>The fund's level rewards claimed (<c>PersonFundCfg</c> ids).</summary>
    public List<int> hasGetList = new();

    /// <summary>The fund's server rewards claimed (<c>ServerFundCfg</c> ids).</summary>
    public List<int> hasGetPersonList = new();

    /// <summary>The super card is owned (the month card is the role's <c>monthCard</c>).</summary>
    public bool superCard;

    /// <summary>The month card's daily claims so far.</summary>
    public int monthCardClaims;

    /// <summary>The role's date ("yyyy-MM-dd") of the last month card claim and of the last super card claim.</summary>
    public string monthCardDay = string.Empty;

    public string superCardDay = string.Empty;

    /// <summary>The daily top-up counter: today's step is the day row after it, wrapped over the table.</summary>
    public int chargeCounter;

    /// <summary>Diamonds topped up today, against today's step.</summary>
    public int todayTopup;

    /// <summary>Today's step was claimed.</summary>
    public bool dayChargeClaimed;

    /// <summary>The current cumulative top-up step (a <c>TotalChargeCfg</c> id); 0 for the table's first, past the last once all are claimed.</summary>
    public int totalStep;

    /// <summary>Diamonds topped up towards the current cumulative step.</summary>
    public int totalTopup;

    public void Fill()
    {
        day ??= string.Empty;
        monthCardDay ??= string.Empty;
        superCardDay ??= string.Empty;
        exchangeUses ??= new List<GameExchangeUse>();
        exchangeUses.RemoveAll(u => u == null);
        hasGetList ??= new List<int>();
        hasGetPersonList ??= new List<int>();
    }
}
