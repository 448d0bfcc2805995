namespace Zomu.Client.Config;

public class ActivityStageCfgHelper : BaseCfgHelper<ActivityStageCfgHelper, ActivityStageCfg>
{
    /// <summary>The entries of the activity-copy list: the first copy of each group, in the order the groups first appear.</summary>
    private readonly List<ActivityStageCfg> GetCfgData = new();

    /// <summary>A load brings new rows, so the entries are worked out again from them.</summary>
    public override void Init() => GetCfgData.Clear();

    /// <summary>The entries, filled at the first request after a load or a logout; handed out read-only.</summary>
    public IReadOnlyList<ActivityStageCfg> GetEntraCfg()
    {
        if (GetCfgData.Count == 0) Fill();
        return GetCfgData.AsReadOnly();
    }

    public bool IsNotContain(int type) => !GetCfgData.Exists(r => r.bigType == type);

    /// <summary>A new list of the copies of one group, file order.</summary>
    public List<ActivityStageCfg> GetCfgByType(int type) => cfgList.Where(r => r.bigType == type).ToList();

    /// <summary>The lowest opening level among the entries; 0 when there is none.</summary>
    public int GetFuBenMinLv()
    {
        if (GetCfgData.Count == 0) Fill();
        return GetCfgData.Count == 0 ? 0 : GetCfgData.Min(r => r.MinLv);
    }

    public override void Dispose() => GetCfgData.Clear();

    private void Fill()
    {
        foreach (var row in cfgList)
        {
            if (IsNotContain(row.bigType)) GetCfgData.Add(row);
        }
    }
}
