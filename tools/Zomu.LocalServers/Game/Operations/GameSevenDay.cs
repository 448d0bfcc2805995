namespace Zomu.LocalServers.Game;

/// <summary>
/// A new role's seven-day event as the players file keeps it: the login days claimed, the reward of all seven, the
/// discount offers bought, what was topped up on each of the first days and the top-up rewards claimed.
/// </summary>
public sealed class GameSevenDay
{
    /// <summary>The login days whose reward is claimed.</summary>
    public List<int> claimedDays = new();

    /// <summary>The reward of all seven days is taken.</summary>
    public bool finalTaken;

    /// <summary>How often each discount offer (<c>NewBirdBuyCfg</c> id) was bought.</summary>
    public List<GameCollectCount> offers = new();

    /// <summary>Diamonds topped up on login day n, at index n - 1.</summary>
    public List<int> dayTopup = new();

    /// <summary>The daily top-up rewards claimed (<c>DayChargeCfg</c> ids).</summary>
    public List<int> chargeClaimed = new();

    /// <summary>The period's total top-up reward is claimed.</summary>
    public bool totalClaimed;

    public int TopupOn(int day) => day >= 1 && day <= dayTopup.Count ? dayTopup[day - 1] : 0;

    public void Fill()
    {
        claimedDays ??= new List<int>();
        offers ??= new List<GameCollectCount>();
        offers.RemoveAll(o => o == null);
        dayTopup ??= new List<int>();
        chargeClaimed ??= new List<int>();
    }
}
