namespace Zomu.Client.Activities;

/// <summary>The operations activities' per-account data: accumulated values and the seven-day login event's day states.</summary>
public sealed class UIOperateDataMgr : PureSingletonForcible<UIOperateDataMgr>
{
    public int cumulativeTopup;
    public int cumulativeCost;
    public bool isOpenCumulativeCost;
    public bool isOpenCumulativeTopup;

    /// <summary>State of each seven-day login day, in ascending day order; 1 is claimable.</summary>
    public readonly SortedDictionary<int, int> SevenSplitDic = new();

    /// <summary>Some day of the seven-day login event can be claimed.</summary>
    public bool IsOpenSevenPanel() => SevenSplitDic.ContainsValue(1);

    /// <summary>Rebuilds the day states from the server's "day_state" texts; a day that does not parse is skipped, a state that does not parse is 0.</summary>
    public void SplitString(IEnumerable<string>? hasNotGetReward)
    {
        SevenSplitDic.Clear();
        if (hasNotGetReward == null) return;
        foreach (var entry in hasNotGetReward)
        {
            var parts = (entry ?? string.Empty).Split('_');
            if (!int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var day)) continue;
            SevenSplitDic[day] = parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0;
        }
    }
}
