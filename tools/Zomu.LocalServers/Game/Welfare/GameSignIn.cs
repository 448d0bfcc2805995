namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's sign-in state as the players file keeps it: the days signed in all, the slots signed on the day named, the
/// month calendar's signs of the month named, and the first top-up rewards claimed. A day or month that has passed
/// counts as nothing signed.
/// </summary>
public sealed class GameSignIn
{
    public int totalNum;

    /// <summary>The role's date ("yyyy-MM-dd") of <see cref="slots"/>.</summary>
    public string day = string.Empty;

    /// <summary>Today's signed slots, 1 to 3.</summary>
    public List<int> slots = new();

    /// <summary>The role's month ("yyyy-MM") of <see cref="monthSigns"/>.</summary>
    public string month = string.Empty;

    /// <summary>The month calendar's signed day ids.</summary>
    public List<int> monthSigns = new();

    /// <summary>Make-up signs used in <see cref="month"/>.</summary>
    public int monthBuQian;

    /// <summary>The first top-up rewards (their <c>ChargeLimitCfg</c> ids) claimed.</summary>
    public List<int> firstChargeClaimed = new();

    /// <summary>The running sign-in day number on <see cref="signDayFrom"/>; it rises each day after. 0: the day of the month.</summary>
    public int signDay;

    /// <summary>The role's date ("yyyy-MM-dd") of <see cref="signDay"/>.</summary>
    public string signDayFrom = string.Empty;

    /// <summary>The next cumulative sign reward to pay (a <c>TotalSignCfg</c> id); 0: the first still ahead of the days signed.</summary>
    public int totalSignId;

    /// <summary>The month card of <see cref="month"/> was claimed.</summary>
    public bool monthRewardClaimed;

    public void Fill()
    {
        day ??= string.Empty;
        month ??= string.Empty;
        signDayFrom ??= string.Empty;
        slots ??= new List<int>();
        monthSigns ??= new List<int>();
        firstChargeClaimed ??= new List<int>();
    }
}
