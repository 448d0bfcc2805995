namespace Zomu.Client.Activities;

/// <summary>The monthly sign-in's per-account data: the last month reply and the calendar built from it.</summary>
public sealed class UIMonthSignInDataMgr : PureSingletonForcible<UIMonthSignInDataMgr>
{
    /// <summary>The last month reply; none until the first arrives.</summary>
    public GetMonthSign? GetMonthVo;

    /// <summary>Today's day id; 0 until the first month reply.</summary>
    public int IntraDayId;

    /// <summary>Every day of the month in order, as the replies left them; emptied only when the month's type changes.</summary>
    public readonly List<DayState> DayStateList = new();

    /// <summary>The month type of <see cref="DayStateList"/>.</summary>
    public int MonthType;

    /// <summary>
    /// Today's id is among the signed days. A claimable month reward does not count as a sign: it would keep the
    /// badge, the login pop-up and the sign button away on a day not signed.
    /// </summary>
    public bool SignedIToday() => GetMonthVo != null && IntraDayId != 0 && GetMonthVo.monthSign.Contains(IntraDayId);

    /// <summary>The day id of a day of the month: the day itself in a month of type 1, 100 past it in the other.</summary>
    public static int DayId(int day, int danShuang) => danShuang == 1 ? day : 100 + day;

    /// <summary>
    /// Takes the month reply and brings the calendar to the server clock's month: days already listed are updated in
    /// place (matched by id), new ones appended; a changed month type starts the list again.
    /// </summary>
    public void GetmonthsingData(GetMonthSign vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        vo.monthSign ??= new List<int>();
        var today = TimerUtils.GetServerTime();
        if (MonthType != vo.danShuang) DayStateList.Clear();
        MonthType = vo.danShuang;
        IntraDayId = DayId(today.Day, MonthType);
        for (var day = 1; day <= DateTime.DaysInMonth(today.Year, today.Month); day++)
        {
            var id = DayId(day, MonthType);
            var signed = vo.monthSign.Contains(id);
            var state = signed ? 0 : 1;
            var canMakeUp = !signed && id < IntraDayId;
            if (DayStateList.Find(d => d.id == id) is not { } kept)
            {
                DayStateList.Add(new DayState(id, state, canMakeUp, MonthType, IntraDayId));
                continue;
            }
            kept.Day = IntraDayId;
            kept.state = state;
            kept.IsSign = canMakeUp;
        }
        GetMonthVo = vo;
        MessageCenter.PostMessage(EMessage.UpNewSingPanel);
        MessageCenter.PostMessage(EMessage.RedPoint_NewSing_Check);
    }

    /// <summary>The month's cumulative reward was claimed; nothing happens without month data.</summary>
    public void LJQDBack(MonthCumulativeSignReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        if (GetMonthVo == null) return;
        GetMonthVo.isMonthReward = vo.isMonthReward;
        MessageCenter.PostMessage(EMessage.UpNewSingPanel);
        MessageCenter.PostMessage(EMessage.RedPoint_NewSing_Check);
    }

    /// <summary>Whether the list holds the id.</summary>
    public static bool IsBoolExists(List<int>? list, int id) => list?.Contains(id) ?? false;
}
