namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's operations activities as the players file keeps them: the diamonds topped up and spent, the cumulative
/// steps claimed, the festival offers bought and the collect rows' exchange counts. The top-up count and the first
/// top-up claims are the role's <see cref="GamePlayer.realMoneyPurchases"/> and <see cref="GameSignIn.firstChargeClaimed"/>.
/// </summary>
public sealed class GameOperations
{
    /// <summary>Diamonds granted by real-money top-ups.</summary>
    public int topup;

    /// <summary>Diamonds taken by any of the server's modules.</summary>
    public int spent;

    /// <summary>The cumulative steps claimed (<c>CumulativeActivityCfg</c> ids).</summary>
    public List<int> claimed = new();

    /// <summary>The festival offers bought (<c>BuyActivityCfg</c> ids).</summary>
    public List<int> bought = new();

    /// <summary>How often each collect row was exchanged.</summary>
    public List<GameCollectCount> collect = new();

    /// <summary>The festival login days the role has logged in on; those up to it can be claimed.</summary>
    public int festivalDays;

    /// <summary>The festival login days claimed (<c>ActivityDayLoginCfg</c> ids).</summary>
    public List<int> festivalClaimed = new();

    /// <summary>The gift codes the role has redeemed, each once.</summary>
    public List<string> usedCodes = new();

    /// <summary>The invitation code the role was invited with; empty when it came uninvited.</summary>
    public string invitedWith = string.Empty;

    /// <summary>The invitation tasks claimed (<c>InviteRewardCfg</c> ids).</summary>
    public List<int> inviteClaimed = new();

    /// <summary>The exchanges of a collect row so far.</summary>
    public int CountOf(int id) => collect.Find(c => c.id == id)?.count ?? 0;

    public void Fill()
    {
        claimed ??= new List<int>();
        bought ??= new List<int>();
        collect ??= new List<GameCollectCount>();
        festivalClaimed ??= new List<int>();
        usedCodes ??= new List<string>();
        invitedWith ??= string.Empty;
        inviteClaimed ??= new List<int>();
        collect.RemoveAll(c => c == null);
    }
}
