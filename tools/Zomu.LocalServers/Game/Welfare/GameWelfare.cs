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

    public void Fill()
    {
        day ??= string.Empty;
        exchangeUses ??= new List<GameExchangeUse>();
        exchangeUses.RemoveAll(u => u == null);
        hasGetList ??= new List<int>();
        hasGetPersonList ??= new List<int>();
    }
}
