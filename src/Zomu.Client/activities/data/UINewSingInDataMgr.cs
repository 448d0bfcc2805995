namespace Zomu.Client.Activities;

/// <summary>The monthly sign-in's per-account data; so far what tells whether today is signed.</summary>
public sealed class UINewSingInDataMgr : PureSingletonForcible<UINewSingInDataMgr>
{
    /// <summary>The last month reply; none until the first arrives.</summary>
    public GetMonthSign? GetMonthVo;

    /// <summary>Today's day id; 0 until the first month reply.</summary>
    public int IntraDayId;

    public bool SignedIToday()
    {
        if (GetMonthVo == null || IntraDayId == 0) return false;
        return GetMonthVo.monthSign.Contains(IntraDayId) || GetMonthVo.isMonthReward == 1;
    }
}
