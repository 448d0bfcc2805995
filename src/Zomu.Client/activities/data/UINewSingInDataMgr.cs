namespace Zomu.Client.Activities;

/// <summary>The monthly sign-in's per-account data: the last month reply and the calendar built from it.</summary>
public sealed class UINewSingInDataMgr : PureSingletonForcible<UINewSingInDataMgr>
{
    /// <summary>The last month reply; none until the first arrives.</summary>
    public GetMonthSign? GetMonthVo;

    /// <summary>Today's day id; 0 until the first month reply.</summary>
    public int IntraDayId;

    /// <summary>Every day of the month in order, as the last reply left them.</summary>
    public readonly List<DayState> DayStates = new();

    public bool SignedIToday()
    {
        if (GetMonthVo == null || IntraDayId == 0) return false;
        return GetMonthVo.monthSign.Contains(IntraDayId) || GetMonthVo.isMonthReward == 1;
    }

    /// <summary>The day id of a day of the month: the day itself in a month of type 1, 100 past it in the other.</summary>
    public static int DayId(int day, int danShuang) => danShuang == 1 ? day : 100 + day;

    /// <summary>Takes the month reply and builds the month's calendar on the server clock's month.</summary>
    public void GetmonthsingData(GetMonthSign vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        vo.monthSign ??= new List<int>();
        GetMonthVo = vo;
        var today = TimerUtils.GetServerTime();
        IntraDayId = DayId(today.Day, vo.danShuang);
        DayStates.Clear();
        for (var day = 1; day <= DateTime.DaysInMonth(today.Year, today.Month); day++)
        {
            var id = DayId(day, vo.danShuang);
            var signed = vo.monthSign.Contains(id);
            DayStates.Add(new DayState(id, signed ? 0 : 1, !signed && id < IntraDayId, vo.danShuang, IntraDayId));
        }
        MessageCenter.PostMessage(EMessage.RedPoint_NewSing_Check);
    }

    /// <summary>The month's cumulative reward was claimed.</summary>
    public void LJQDBack(LJQDMonthSign vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        if (GetMonthVo != null) GetMonthVo.isMonthReward = vo.isMonthReward;
        MessageCenter.PostMessage(EMessage.RedPoint_NewSing_Check);
    }
}
