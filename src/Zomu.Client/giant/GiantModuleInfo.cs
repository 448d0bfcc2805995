namespace Zomu.Client.Giant;

/// <summary>The fight allowance the giant hub shows in its fight modes.</summary>
public class GiantModuleInfo
{
    /// <summary>Tickets (item 102) one fight costs; 0 when fights cost nothing.</summary>
    public int Consumenumber;

    /// <summary>Best damage of one fight against the current world boss.</summary>
    public int Highest;

    public int Score;

    /// <summary>Extra fights bought so far.</summary>
    public int BuyTimes;

    /// <summary>Fights left.</summary>
    public int FreeTimes;
}
