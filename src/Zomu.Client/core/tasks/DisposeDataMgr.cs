namespace Zomu.Client.Core.Tasks;

/// <summary>
/// The registry behind the forced logout: per-account objects are disposed and forgotten; the
/// configuration lookups are disposed (they drop only player-derived caches) and stay registered.
/// </summary>
public static class DisposeDataMgr
{
    private static readonly List<IReleasable> dataList = new();
    private static readonly List<IReleasable> cfgDataList = new();

    public static void Add(IReleasable dm)
    {
        if (!dataList.Contains(dm)) dataList.Add(dm);
    }

    public static void AddCfgBase(IReleasable dm)
    {
        if (!cfgDataList.Contains(dm)) cfgDataList.Add(dm);
    }

    /// <summary>
    /// Disposes everything registered. A failing object is logged and the walk goes on, so one broken
    /// manager cannot leave the rest of the old account's data alive. Objects made while the walk runs
    /// belong to the next session and stay registered.
    /// </summary>
    public static void ClearAll()
    {
        var perAccount = dataList.ToArray();
        dataList.Clear();
        foreach (var dm in perAccount) DisposeGuarded(dm);
        foreach (var cfg in cfgDataList.ToArray()) DisposeGuarded(cfg);
    }

    internal static int DataCount => dataList.Count;

    internal static bool IsRegistered(IReleasable dm) => dataList.Contains(dm);

    internal static bool IsCfgRegistered(IReleasable dm) => cfgDataList.Contains(dm);

    private static void DisposeGuarded(IReleasable dm)
    {
        try
        {
            dm.Dispose();
        }
        catch (Exception e)
        {
            OutLog.LogError("dispose of " + dm.GetType().Name + " failed: " + e.Message, e.StackTrace);
        }
    }
}
