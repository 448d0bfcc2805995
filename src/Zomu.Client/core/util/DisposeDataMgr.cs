namespace Zomu.Client.Core.Util;

/// <summary>
/// Keeps what a forced logout must dispose: per-account data managers (dropped after disposal) and
/// configuration lookups (kept, since their rows survive a logout).
/// </summary>
public static class DisposeDataMgr
{
    private static readonly List<IDispose> DataMgrs = new();
    private static readonly List<IDispose> CfgBases = new();

    public static void AddDataMgr(IDispose dm)
    {
        if (!DataMgrs.Contains(dm)) DataMgrs.Add(dm);
    }

    public static void AddCfgBase(IDispose dm)
    {
        if (!CfgBases.Contains(dm)) CfgBases.Add(dm);
    }

    public static void ClearAll()
    {
        foreach (var dm in DataMgrs.ToArray()) DisposeGuarded(dm);
        DataMgrs.Clear();
        foreach (var cfg in CfgBases.ToArray()) DisposeGuarded(cfg);
    }

    private static void DisposeGuarded(IDispose target)
    {
        try
        {
            target.Dispose();
        }
        catch (Exception e)
        {
            // one failing manager must not keep the rest of the account's data alive
            OutLog.LogError(e.Message, e.StackTrace);
            OutLog.LogException(e);
        }
    }
}
