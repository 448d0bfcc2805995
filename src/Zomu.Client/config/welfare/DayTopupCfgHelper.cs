namespace Zomu.Client.Config;

/// <summary>The daily top-up tasks, whose day ids wrap round the table.</summary>
public class DayTopupCfgHelper : BaseCfgHelper<DayTopupCfgHelper, DayTopupCfg>
{
    /// <summary>
    /// The row of a day id wrapped onto the table's n rows: 1 to n find themselves, n + 1 row 1, 0 row n;
    /// the remainder goes toward zero. None with an empty table.
    /// </summary>
    public override DayTopupCfg? GetCfg(int id)
    {
        var n = cfgList.Count;
        if (n == 0) return null;
        return base.GetCfg((int)(((long)id + n - 1) % n) + 1);
    }

    /// <summary>The first row with exactly this id, file order, without wrapping.</summary>
    public DayTopupCfg? GetOne(int id) => cfgList.Find(r => r.id == id);
}
