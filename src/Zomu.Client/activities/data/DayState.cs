namespace Zomu.Client.Activities;

/// <summary>One day of the month calendar: 0 in <see cref="state"/> is signed, 1 not; an unsigned day before today can be made up.</summary>
public sealed class DayState
{
    public readonly int id;
    public int state;
    public bool IsSign;

    /// <summary>The month's type, as the month reply's <c>danShuang</c>.</summary>
    public readonly int MonthType;

    /// <summary>Today's day id.</summary>
    public int Day;

    public DayState(int id, int state, bool isSign, int monthType, int day)
    {
        this.id = id;
        this.state = state;
        IsSign = isSign;
        MonthType = monthType;
        Day = day;
    }
}
