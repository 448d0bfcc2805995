namespace Zomu.Client.Activities;

/// <summary>
/// The month sign-in state: the day ids signed, the make-up signs used this month, whether the month reward is
/// taken, and the month's type (1 numbers its days from 1, any other value from 101).
/// </summary>
public class GetMonthSign
{
    public List<int> monthSign = new();
    public int monthBuQian;
    public int isMonthReward;
    public int danShuang;

    /// <summary>Days signed this month.</summary>
    public int DayNum => monthSign.Count;
}
